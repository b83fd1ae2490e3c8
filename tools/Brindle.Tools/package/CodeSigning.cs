/*
 * Writes and checks the ad hoc signature at the end of a thin 64-bit Mach-O binary. Read walks the
 * load commands into a Layout, from which Sign works out where the code ends, makes room for the
 * signature, updates the headers and then hashes the result page by page. Faults and
 * CodeDirectoryHash find the code directory again through CodeDirectory. The Mach-O headers are
 * little-endian while the signature is big-endian, so the two kinds of read and write must not be
 * mixed. The field offsets in Sign and Faults describe the same layout and have to change
 * together.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Brindle.Tools.Package;

/// <summary>
/// Signs a thin macOS binary ad hoc: a code directory of SHA-256 page hashes with no certificate, which macOS on Arm
/// requires of all code it runs and which seals a bundle's Info.plist and resources into its main program.
/// </summary>
internal static class CodeSigning
{
    /// <summary>
    /// The code directory stores this as a power of two: 4096 is 2 to the 12th, hence the 12 at
    /// byte 39 in Sign and Faults.
    /// </summary>
    public const int PageSize = 4096;

    /// <summary>A code directory's own hash, truncated as a bundle's resources record nested code by it.</summary>
    public const int CodeDirectoryHashSize = 20;

    private const uint Magic64 = 0xFEEDFACF, ExecutableType = 2;
    private const uint SegmentCommand = 0x19, SignatureCommand = 0x1D;
    private const uint SuperBlobMagic = 0xFADE0CC0, CodeDirectoryMagic = 0xFADE0C02;
    private const uint RequirementsMagic = 0xFADE0C01, SignatureWrapperMagic = 0xFADE0B01;
    private const uint CodeDirectorySlot = 0, RequirementsSlot = 2, SignatureSlot = 0x10000;
    /// <summary>
    /// Special slots are numbered from 1 and lie before the page hashes, so slot n begins n times
    /// 32 bytes ahead of the first page hash.
    /// </summary>
    private const int InfoSlot = 1, ResourcesSlot = 3;
    private const uint AdHoc = 0x2, MainBinary = 0x1;
    /// <summary>
    /// The header is 88 bytes because its last field, the flags at 80, takes 8. The identifier
    /// follows directly.
    /// </summary>
    private const int Version = 0x20400, HeaderSize = 88, HashSize = 32, Sha256 = 2;

    /// <summary>The empty set of requirements that an ad hoc signature carries.</summary>
    private static readonly byte[] s_Requirements = [0xFA, 0xDE, 0x0C, 0x01, 0, 0, 0, 12, 0, 0, 0, 0];

    /// <summary>What a signature binds beside the code's own pages: the bundle's Info.plist and sealed resources.</summary>
    public sealed record Bound(byte[]? InfoPlist, byte[]? CodeResources);

    /// <summary>The binary signed anew under the identifier, any signature it had replaced.</summary>
    public static byte[] Sign(byte[] unsigned, string identifier, Bound bound)
    {
        // AddSignatureCommand writes into the array, so a copy keeps the caller's bytes as they
        // were.
        byte[] binary = (byte[])unsigned.Clone();
        Layout layout = Read(binary);
        int commandAt = layout.SignatureCommand ?? AddSignatureCommand(binary, layout);
        // Hashed code ends where the signature begins. A signed binary keeps its old start, so
        // signing again replaces the signature instead of adding one; an unsigned one starts at
        // the end of link-edit rounded up to 16, so 1000 becomes 1008.
        int codeLimit = layout.SignatureCommand is null ? Align(layout.LinkEditEnd, 16)
            : (int)BinaryPrimitives.ReadUInt32LittleEndian(binary.AsSpan(commandAt + 8));
        byte[] identity = Encoding.UTF8.GetBytes(identifier + "\0");
        // Slots are counted up to the highest one used: 3 with resources, else 2. With 2, slot 1
        // is still there and stays zero if no Info.plist is bound.
        int specialSlots = bound.CodeResources is not null ? ResourcesSlot : (int)RequirementsSlot;
        // Rounded up, so a last part page gets its own hash: 10000 bytes make 3 pages, the last of
        // 1808 bytes.
        int pages = (codeLimit + PageSize - 1) / PageSize;
        int directoryLength = HeaderSize + identity.Length + HashSize * (specialSlots + pages);
        const int IndexLength = 12 + 3 * 8;
        // The blob is an index, the code directory, the requirements and an 8-byte wrapper. For
        // the identifier \"game\" with 2 special slots and 3 pages the directory takes 88 + 5 + 5
        // * 32 = 253 bytes and the blob 36 + 253 + 12 + 8 = 309, which is padded to 320.
        int blobLength = IndexLength + directoryLength + s_Requirements.Length + 8;
        int size = Align(blobLength, 16);

        byte[] signed = new byte[codeLimit + size];
        // Copying stops at the code limit, which drops an old signature. If rounding moved the
        // limit past the end of the binary, the gap stays zero.
        binary.AsSpan(0, Math.Min(codeLimit, binary.Length)).CopyTo(signed);
        // The header edits from here on must come before the page hashes below, because the load
        // commands lie within the hashed pages; a later edit would make the signature invalid.
        BinaryPrimitives.WriteUInt32LittleEndian(signed.AsSpan(commandAt + 8), (uint)codeLimit);
        BinaryPrimitives.WriteUInt32LittleEndian(signed.AsSpan(commandAt + 12), (uint)size);
        // The link-edit segment ends the file, and so holds the signature.
        ulong linkEditSize = (ulong)(codeLimit + size) - layout.LinkEditFileOffset;
        BinaryPrimitives.WriteUInt64LittleEndian(signed.AsSpan(layout.LinkEditCommand + 48), linkEditSize);
        // The size in memory is rounded up to whole pages of the processor: 0x4001 bytes take
        // 0x8000 on Arm.
        ulong vmSize = (linkEditSize + layout.VmPage - 1) / layout.VmPage * layout.VmPage;
        BinaryPrimitives.WriteUInt64LittleEndian(signed.AsSpan(layout.LinkEditCommand + 32), vmSize);

        Span<byte> blob = signed.AsSpan(codeLimit, blobLength);
        WriteBig(blob, 0, SuperBlobMagic, (uint)blobLength, 3u);
        int requirementsAt = IndexLength + directoryLength, wrapperAt = requirementsAt + s_Requirements.Length;
        // Each index entry is a slot type and an offset from the start of the blob, in the order
        // in which the parts lie.
        WriteBig(blob, 12, CodeDirectorySlot, IndexLength, RequirementsSlot, (uint)requirementsAt, SignatureSlot,
            (uint)wrapperAt);
        s_Requirements.CopyTo(blob[requirementsAt..]);
        // The wrapper holds just its magic and its own length of 8: there is no certificate to put
        // in it.
        WriteBig(blob, wrapperAt, SignatureWrapperMagic, 8u);

        Span<byte> directory = blob.Slice(IndexLength, directoryLength);
        // This is the place of page 0's hash, and special slots are found by counting back from
        // it. In the example above it is 88 + 5 + 64 = 157, so slot 1 is at 125 and slot 2 at 93,
        // right after the identifier.
        int hashesAt = HeaderSize + identity.Length + HashSize * specialSlots;
        uint flags = layout.FileType == ExecutableType ? MainBinary : 0;
        // These nine words fill bytes 0 to 35, so the single-byte fields begin at 36. Bytes that
        // are not written here stay zero from the new array.
        WriteBig(directory, 0, CodeDirectoryMagic, (uint)directoryLength, Version, AdHoc, (uint)hashesAt,
            HeaderSize, (uint)specialSlots, (uint)pages, (uint)codeLimit);
        directory[36] = HashSize;
        directory[37] = Sha256;
        directory[39] = 12;
        BinaryPrimitives.WriteUInt64BigEndian(directory[64..], layout.TextFileOffset);
        BinaryPrimitives.WriteUInt64BigEndian(directory[72..], layout.TextFileSize);
        BinaryPrimitives.WriteUInt64BigEndian(directory[80..], flags);
        identity.CopyTo(directory[HeaderSize..]);
        // The special slots count back from the page hashes: Info.plist first, then the requirements, then resources.
        if (bound.InfoPlist is { } info)
            SHA256.HashData(info, directory[(hashesAt - InfoSlot * HashSize)..]);
        SHA256.HashData(s_Requirements, directory[(hashesAt - (int)RequirementsSlot * HashSize)..]);
        if (bound.CodeResources is { } resources)
            SHA256.HashData(resources, directory[(hashesAt - ResourcesSlot * HashSize)..]);
        // Page hashes cover the bytes of the finished file up to the code limit. The signature
        // lies beyond it, so filling in these hashes does not change what they cover.
        for (int page = 0; page < pages; page++)
        {
            int start = page * PageSize;
            Span<byte> hash = directory[(hashesAt + HashSize * page)..];
            SHA256.HashData(signed.AsSpan(start, Math.Min(PageSize, codeLimit - start)), hash);
        }

        return signed;
    }

    /// <summary>The truncated hash of a signed binary's code directory, by which a bundle names nested code.</summary>
    public static byte[] CodeDirectoryHash(byte[] signed) =>
        SHA256.HashData(CodeDirectory(signed) ?? throw new InvalidDataException("The binary is not signed."))
            [..CodeDirectoryHashSize];

    /// <summary>
    /// What is wrong with a binary's signature: every hash in it worked out again from the binary and what it binds.
    /// </summary>
    public static List<string> Faults(byte[] binary, string identifier, Bound bound)
    {
        if (CodeDirectory(binary) is not { } directory)
            return ["has no signature"];
        var faults = new List<string>();
        ReadOnlySpan<byte> at = directory;
        int hashesAt = (int)BinaryPrimitives.ReadUInt32BigEndian(at[16..]);
        int identityAt = (int)BinaryPrimitives.ReadUInt32BigEndian(at[20..]);
        int specialSlots = (int)BinaryPrimitives.ReadUInt32BigEndian(at[24..]);
        int pages = (int)BinaryPrimitives.ReadUInt32BigEndian(at[28..]);
        int codeLimit = (int)BinaryPrimitives.ReadUInt32BigEndian(at[32..]);
        // If no zero byte ends the identifier, the result is -1 and the name is read as empty,
        // which is then reported as a mismatch.
        int end = directory.AsSpan(identityAt).IndexOf((byte)0);
        string found = Encoding.UTF8.GetString(directory, identityAt, Math.Max(end, 0));
        if (found != identifier)
            faults.Add($"is signed as \"{found}\", not \"{identifier}\"");
        if (directory[36] != HashSize || directory[37] != Sha256 || directory[39] != 12)
            faults.Add("is not hashed with SHA-256 in pages of 4 KB");
        if ((BinaryPrimitives.ReadUInt32BigEndian(at[12..]) & AdHoc) == 0)
            faults.Add("is not signed ad hoc");
        // The command is present here, since CodeDirectory would have returned null without it.
        int signatureAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(binary.AsSpan(Read(binary).SignatureCommand!.Value + 8));
        // Without this test, a directory that covers fewer pages could have correct hashes and
        // still leave code unchecked.
        if (pages != (codeLimit + PageSize - 1) / PageSize || codeLimit != signatureAt)
            faults.Add("has a code directory that does not cover all before its signature");
        // A code limit past the end of the file was reported just above, and skipping the loop
        // then keeps the slices within the array. The first changed page ends the search, so one
        // fault stands for all later ones.
        for (int page = 0; page < pages && codeLimit <= binary.Length; page++)
        {
            int start = page * PageSize;
            byte[] hash = SHA256.HashData(binary.AsSpan(start, Math.Min(PageSize, codeLimit - start)));
            if (!at.Slice(hashesAt + HashSize * page, HashSize).SequenceEqual(hash))
            {
                faults.Add($"has changed since it was signed, from byte {start}");
                break;
            }
        }

        (int Slot, byte[]? Content, string Name)[] special =
        [
            (InfoSlot, bound.InfoPlist, "Info.plist"), ((int)RequirementsSlot, s_Requirements, "its requirements"),
            (ResourcesSlot, bound.CodeResources, "the bundle's resources"),
        ];
        foreach ((int slot, byte[]? content, string name) in special)
        {
            // Content that should not be bound must have a zero hash, and a slot beyond the
            // directory's count is treated as zero. Nested code, bound to nothing, thus passes
            // with 2 slots, and fails if it holds a hash for Info.plist or resources.
            byte[] expected = content is null ? new byte[HashSize] : SHA256.HashData(content);
            byte[] held = slot <= specialSlots ? at.Slice(hashesAt - slot * HashSize, HashSize).ToArray()
                : new byte[HashSize];
            if (!held.AsSpan().SequenceEqual(expected))
                faults.Add(content is null ? $"binds {name}, which it should not" : $"does not bind {name}");
        }

        return faults;
    }

    private static byte[]? CodeDirectory(byte[] binary)
    {
        // Gives a copy of the directory, or null when there is no signature command, the blob has
        // another magic, or no index entry leads to a code directory. A file that is no thin
        // 64-bit Mach-O throws in Read.
        Layout layout = Read(binary);
        if (layout.SignatureCommand is not int command)
            return null;
        int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(binary.AsSpan(command + 8));
        ReadOnlySpan<byte> blob = binary.AsSpan(offset);
        if (BinaryPrimitives.ReadUInt32BigEndian(blob) != SuperBlobMagic)
            return null;
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(blob[8..]);
        for (int i = 0; i < count; i++)
        {
            // Entry i has its type at 12 + 8 * i and its offset 4 bytes later; the directory's
            // length is the second word of the directory itself.
            if (BinaryPrimitives.ReadUInt32BigEndian(blob[(12 + 8 * i)..]) != CodeDirectorySlot)
                continue;
            int at = (int)BinaryPrimitives.ReadUInt32BigEndian(blob[(16 + 8 * i)..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(blob[(at + 4)..]);
            return BinaryPrimitives.ReadUInt32BigEndian(blob[at..]) == CodeDirectoryMagic
                ? blob.Slice(at, length).ToArray() : null;
        }

        return null;
    }

    /// <summary>Adds a signature command after the others, in the room that the linker leaves before the code.</summary>
    private static int AddSignatureCommand(byte[] binary, Layout layout)
    {
        // Commands begin after the 32-byte header. With 1000 bytes of commands the new one goes at
        // 1032, and the first section must start at 1048 or later, or the command would overwrite
        // it.
        int at = 32 + layout.CommandsSize;
        if (at + 16 > layout.FirstSectionOffset)
            throw new InvalidDataException("The binary has no room for a signature command.");
        BinaryPrimitives.WriteUInt32LittleEndian(binary.AsSpan(at), SignatureCommand);
        BinaryPrimitives.WriteUInt32LittleEndian(binary.AsSpan(at + 4), 16);
        // The header's count and total size must grow with the command, or a reader would stop
        // before it. The command's last two words, the signature's offset and size, are filled in
        // by Sign.
        BinaryPrimitives.WriteUInt32LittleEndian(binary.AsSpan(16), (uint)layout.Commands + 1);
        BinaryPrimitives.WriteUInt32LittleEndian(binary.AsSpan(20), (uint)layout.CommandsSize + 16);
        return at;
    }

    private static Layout Read(byte[] binary)
    {
        ReadOnlySpan<byte> file = binary;
        if (file.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64)
            throw new InvalidDataException("The file is no thin 64-bit Mach-O.");
        bool arm = BinaryPrimitives.ReadInt32LittleEndian(file[4..]) == 0x0100000C;
        // The first section's offset starts at the file's length, so that each section found can
        // lower it by Math.Min.
        var layout = new Layout
        {
            FileType = BinaryPrimitives.ReadUInt32LittleEndian(file[12..]),
            Commands = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[16..]),
            CommandsSize = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[20..]),
            VmPage = arm ? 0x4000u : 0x1000u,
            FirstSectionOffset = binary.Length,
        };
        for (int i = 0, offset = 32; i < layout.Commands; i++)
        {
            uint kind = BinaryPrimitives.ReadUInt32LittleEndian(file[offset..]);
            if (kind == SignatureCommand)
                layout.SignatureCommand = offset;
            else if (kind == SegmentCommand)
                ReadSegment(file, offset, layout);
            // Each command carries its own length in its second word, so kinds that are not
            // handled here are stepped over.
            offset += (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
        }

        // Commands start at 32, so an offset of 0 can only mean that the segment was not found.
        if (layout.LinkEditCommand == 0)
            throw new InvalidDataException("The binary has no link-edit segment to hold a signature.");
        return layout;
    }

    private static void ReadSegment(ReadOnlySpan<byte> file, int offset, Layout layout)
    {
        string name = Encoding.ASCII.GetString(file.Slice(offset + 8, 16)).TrimEnd('\0');
        ulong fileOffset = BinaryPrimitives.ReadUInt64LittleEndian(file[(offset + 40)..]);
        ulong fileSize = BinaryPrimitives.ReadUInt64LittleEndian(file[(offset + 48)..]);
        if (name == "__TEXT")
            (layout.TextFileOffset, layout.TextFileSize) = (fileOffset, fileSize);
        else if (name == "__LINKEDIT")
            (layout.LinkEditCommand, layout.LinkEditFileOffset, layout.LinkEditEnd) =
                (offset, fileOffset, (int)(fileOffset + fileSize));
        // Sections are read for each segment, whatever its name, because the room for a new
        // command ends at the earliest of them. Their records follow the segment's own 72 bytes.
        int sections = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 64)..]);
        for (int i = 0; i < sections; i++)
        {
            // A section's file offset is at 48 in its record of 80; zero-filled sections have none.
            uint at = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 72 + 80 * i + 48)..]);
            if (at != 0)
                layout.FirstSectionOffset = Math.Min(layout.FirstSectionOffset, (int)at);
        }
    }

    /// <summary>
    /// Rounds up to a multiple: 309 to 16 gives 320, and 320 stays 320.
    /// </summary>
    private static int Align(int value, int to) => (value + to - 1) / to * to;

    private static void WriteBig(Span<byte> to, int at, params uint[] words)
    {
        for (int i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(to[(at + 4 * i)..], words[i]);
    }

    /// <summary>
    /// A class and not a struct, so that ReadSegment can fill in the same object that Read returns.
    /// </summary>
    private sealed class Layout
    {
        public uint FileType;
        public int Commands, CommandsSize, FirstSectionOffset;
        /// <summary>
        /// Null means that the binary has no signature yet, which sends Sign to
        /// AddSignatureCommand.
        /// </summary>
        public int? SignatureCommand;
        public int LinkEditCommand, LinkEditEnd;
        public ulong LinkEditFileOffset, TextFileOffset, TextFileSize, VmPage;
    }
}
