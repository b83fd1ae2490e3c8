using System.Buffers.Binary;
using System.Text;

namespace Brindle.Tools.Package;

/// <summary>What a font file says of itself in its naming table: its family, version and copyright.</summary>
internal sealed record FontNames(string? Family, string? Version, string? Copyright)
{
    public static readonly string[] Extensions = [".ttf", ".otf", ".ttc", ".otc", ".woff", ".woff2", ".pfb", ".pfa"];

    /// <summary>
    /// Id 16 is tried before 1, since fonts often put a weight into family 1, as in "Some Sans
    /// Light".
    /// </summary>
    private const ushort CopyrightId = 0, FamilyId = 1, VersionId = 5, TypographicFamilyId = 16;
    private const ushort WindowsPlatform = 3, MacPlatform = 1;

    public static bool IsFont(string path) =>
        Extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase);

    /// <summary>The names of a TrueType or OpenType font, or of a collection's first font; none for other files.</summary>
    public static FontNames Read(ReadOnlySpan<byte> file)
    {
        try
        {
            // A plain font's directory starts at byte 0; a collection gives its first font's
            // offset after a 12-byte header.
            int font = 0;
            if (file.StartsWith("ttcf"u8))
                font = BinaryPrimitives.ReadInt32BigEndian(file[12..]);
            return Names(file, font) ?? new FontNames(null, null, null);
        }
        catch (ArgumentOutOfRangeException)
        {
            return new FontNames(null, null, null);
        }
    }

    private static FontNames? Names(ReadOnlySpan<byte> file, int font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[(font + 4)..]);
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> record = file.Slice(font + 12 + 16 * i, 16);
            // The offset counts from the start of the file, inside a collection too, so font is
            // not added to it.
            if (record.StartsWith("name"u8))
                return NameTable(file, BinaryPrimitives.ReadInt32BigEndian(record[8..]));
        }

        return null;
    }

    private static FontNames NameTable(ReadOnlySpan<byte> file, int table)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[(table + 2)..]);
        int strings = table + BinaryPrimitives.ReadUInt16BigEndian(file[(table + 4)..]);
        var found = new Dictionary<ushort, (ushort Platform, string Text)>();
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> record = file.Slice(table + 6 + 12 * i, 12);
            ushort platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            ushort language = BinaryPrimitives.ReadUInt16BigEndian(record[4..]);
            ushort id = BinaryPrimitives.ReadUInt16BigEndian(record[6..]);
            int length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
            // English names only: Windows' US English, or the Mac's Roman English.
            bool english = platform == WindowsPlatform ? language == 0x409 : platform == MacPlatform && language == 0;
            // A Windows record replaces a Mac one with the same id and is then kept, whatever
            // order they come in.
            if (!english || (found.TryGetValue(id, out var had) && had.Platform == WindowsPlatform))
                continue;
            ReadOnlySpan<byte> bytes = file.Slice(strings + offset, length);
            string text = platform == WindowsPlatform ? Encoding.BigEndianUnicode.GetString(bytes)
                : Encoding.Latin1.GetString(bytes);
            found[id] = (platform, text.Trim());
        }

        // Text that was blank before trimming counts as missing, so a blank id 16 still falls back
        // to id 1.
        string? Name(ushort id) => found.TryGetValue(id, out var name) && name.Text.Length > 0 ? name.Text : null;
        return new FontNames(Name(TypographicFamilyId) ?? Name(FamilyId), Name(VersionId), Name(CopyrightId));
    }
}
