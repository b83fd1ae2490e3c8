/*
 * Tests signing and sealing on binaries and bundles made on the spot. Binary lays out a small
 * unsigned file word by word; CodeSigningTests signs it and compares the faults reported for
 * sound, altered and mismatched input. BundleSealTests uses the same builder to fill an
 * application bundle, seals it, spoils at most one file and expects the exact faults. Binary fills
 * its code from a fixed seed, so results can be compared byte for byte.
 */
using System.Buffers.Binary;
using Brindle.Tools.Package;

namespace Brindle.Tests.Tools;

public class CodeSigningTests
{
    private static readonly CodeSigning.Bound s_Bound = new("<plist/>"u8.ToArray(), "<resources/>"u8.ToArray());

    [Fact]
    public void ASignedBinaryHoldsOneSignatureThatItsOwnBytesAndWhatItBindsMatch()
    {
        byte[] unsigned = Binary(executable: true);
        byte[] signed = CodeSigning.Sign(unsigned, "game.test", s_Bound);

        Assert.Empty(CodeSigning.Faults(signed, "game.test", s_Bound));
        // Signing a signed file must give the same bytes: the old signature is replaced, not
        // followed by a second.
        Assert.Equal(signed, CodeSigning.Sign(signed, "game.test", s_Bound));
        // Offset 16 is the header's count of load commands: Binary writes 2 there and the
        // signature's command makes 3.
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32LittleEndian(signed.AsSpan(16)));
        // The link-edit segment runs to the file's end, over the signature.
        Assert.Equal((ulong)signed.Length, LinkEditEnd(signed));
        // Signing may touch the commands before 0x1000 and add bytes after the old end, but the
        // code and link-edit data between stay as they were.
        Assert.Equal(unsigned[0x1000..], signed[0x1000..unsigned.Length]);
        Assert.Equal(["has no signature"], CodeSigning.Faults(unsigned, "game.test", s_Bound));
    }

    [Fact]
    public void EachChangeToTheCodeOrWhatItBindsIsFound()
    {
        byte[] signed = CodeSigning.Sign(Binary(executable: false), "libtest", new(null, null));
        byte[] changed = (byte[])signed.Clone();
        // Byte 0x1800 is 6144, inside the 4096-byte page that starts at 4096, and the fault names
        // where the page starts.
        changed[0x1800] ^= 1;

        (byte[] Binary, string Identifier, CodeSigning.Bound Bound, string Fault)[] cases =
        [
            (changed, "libtest", new(null, null), "has changed since it was signed, from byte 4096"),
            (signed, "libother", new(null, null), "is signed as \"libtest\", not \"libother\""),
            (signed, "libtest", new("<plist/>"u8.ToArray(), null), "does not bind Info.plist"),
            (CodeSigning.Sign(signed, "libtest", s_Bound), "libtest", new(null, "<resources/>"u8.ToArray()),
                "binds Info.plist, which it should not"),
            (CodeSigning.Sign(signed, "libtest", s_Bound), "libtest", new("<plist/>"u8.ToArray(), "<other/>"u8.ToArray()),
                "does not bind the bundle's resources"),
        ];
        foreach ((byte[] binary, string identifier, CodeSigning.Bound bound, string fault) in cases)
            Assert.Equal([fault], CodeSigning.Faults(binary, identifier, bound));
    }

    [Fact]
    public void ABinaryWithNoRoomForTheSignatureCommandIsRefused()
    {
        // The commands end at 32 + 152 + 72 = 256 and the code starts at 264, which leaves 8 bytes
        // where a signature command needs 16.
        byte[] crowded = Binary(executable: false, firstSection: 32 + 152 + 72 + 8);
        Assert.Throws<InvalidDataException>(() => CodeSigning.Sign(crowded, "libtest", new(null, null)));
    }

    /// <summary>
    /// A thin Arm binary: a text segment with one section of code, and a link-edit segment whose odd length ends
    /// the file, as a linker leaves one unsigned.
    /// </summary>
    internal static byte[] Binary(bool executable, int firstSection = 0x1000)
    {
        const int TextCommand = 72 + 80, LinkEditCommand = 72, LinkEditAt = 0x2000, LinkEditSize = 0x123;
        var file = new byte[LinkEditAt + LinkEditSize];
        // The fill starts at the first section, so what lies before it stays zero for the header
        // and commands; the fixed seed gives the same file for the same arguments.
        new Random(7).NextBytes(file.AsSpan(firstSection));
        Words(file, 0, 0xFEEDFACF, 0x0100000C, 0, executable ? 2u : 6u, 2, TextCommand + LinkEditCommand, 0, 0);
        Segment(file, 32, TextCommand, "__TEXT", 0, 0x4000, 0, LinkEditAt, sections: 1);
        "__text"u8.CopyTo(file.AsSpan(32 + 72));
        // Offset 48 in the section record holds where its code starts in the file, which limits
        // the room for further commands.
        Words(file, 32 + 72 + 48, (uint)firstSection);
        Segment(file, 32 + TextCommand, LinkEditCommand, "__LINKEDIT", 0x4000, 0x4000, LinkEditAt, LinkEditSize, 0);
        return file;
    }

    /// <summary>
    /// The link-edit command starts at 32 + 152 = 184, with its file offset 40 bytes in and its
    /// size at 48; for an unsigned file the sum is 0x2000 + 0x123 = 0x2123.
    /// </summary>
    private static ulong LinkEditEnd(byte[] file) =>
        BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(32 + 152 + 40))
        + BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(32 + 152 + 48));

    private static void Segment(byte[] file, int at, int size, string name, ulong address, ulong vmSize, ulong offset,
        ulong fileSize, uint sections)
    {
        Words(file, at, 0x19, (uint)size);
        System.Text.Encoding.ASCII.GetBytes(name).CopyTo(file, at + 8);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(at + 24), address);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(at + 32), vmSize);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(at + 40), offset);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(at + 48), fileSize);
        Words(file, at + 64, sections);
    }

    private static void Words(byte[] file, int at, params uint[] words)
    {
        for (int i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at + 4 * i), words[i]);
    }
}

public sealed class BundleSealTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row of the theory, so each builds and spoils a bundle of
    /// its own, which Dispose then deletes.
    /// </summary>
    private readonly DirectoryInfo m_Scratch = Directory.CreateTempSubdirectory("brindle-seal-");

    /// <summary>
    /// Which check speaks depends on the file: a changed library is caught by its own signature, a
    /// newly signed one only by the seal, and Info.plist by the main binary that binds it.
    /// </summary>
    public static TheoryData<string, string[]> Spoilings => new()
    {
        { "", [] },
        { "change Resources/assets/a.txt", ["Resources/assets/a.txt has changed since it was sealed",
            "Resources/assets/a.txt is not sealed for older systems"] },
        { "change MacOS/Game.dll", ["MacOS/Game.dll has changed since it was sealed"] },
        { "change MacOS/libtest.dylib", ["MacOS/libtest.dylib has changed since it was signed, from byte 4096"] },
        { "resign MacOS/libtest.dylib", ["MacOS/libtest.dylib is not the code that was sealed"] },
        { "change Info.plist", ["MacOS/Brindle does not bind Info.plist"] },
        { "add MacOS/extra.json", ["MacOS/extra.json is not sealed"] },
        { "remove Resources/assets/a.txt", ["Resources/assets/a.txt is sealed but missing"] },
        { "add Resources/code.dylib", ["Resources/code.dylib is code among the resources",
            "Resources/code.dylib is not sealed"] },
    };

    [Theory]
    [MemberData(nameof(Spoilings))]
    public void TheSealCatchesEveryFileThatChangedCameOrWent(string spoiling, string[] faults)
    {
        if (OperatingSystem.IsWindows())
            return;
        string bundle = Path.Combine(m_Scratch.FullName, "Test.app");
        string contents = Path.Combine(bundle, "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(contents, "Resources", "assets"));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), "<plist/>");
        File.WriteAllBytes(Path.Combine(contents, "MacOS", "Brindle"), CodeSigningTests.Binary(executable: true));
        File.WriteAllBytes(Path.Combine(contents, "MacOS", "libtest.dylib"), CodeSigningTests.Binary(false));
        File.WriteAllText(Path.Combine(contents, "MacOS", "Game.dll"), "managed");
        File.WriteAllText(Path.Combine(contents, "Resources", "assets", "a.txt"), "asset");

        // Sealing must come after the last file is written and before the spoiling, or the spoiled
        // file would be sealed as it stands.
        BundleSeal.Seal(bundle, "game.test", "Brindle");
        if (spoiling.Split(' ', 2) is [string verb, string name])
        {
            // A change inverts byte 0x1800 if the file is that long, and appends one byte in
            // either case; resign builds with the section at 0x1100, which gives different code
            // under a valid signature.
            string path = Path.Combine(contents, name);
            if (verb == "remove")
                File.Delete(path);
            else if (verb == "resign")
                File.WriteAllBytes(path, CodeSigning.Sign(CodeSigningTests.Binary(false, 0x1100), "libtest", new(null, null)));
            else if (verb == "add")
                File.WriteAllBytes(path, name.EndsWith(".dylib", StringComparison.Ordinal)
                    ? CodeSigningTests.Binary(false) : [1]);
            else
                File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Select((b, i) => i == 0x1800 ? (byte)~b : b), 1]);
        }

        Assert.Equal(faults, BundleSeal.Faults(bundle, "game.test", "Brindle"));
        Assert.Contains("<key>MacOS/libtest.dylib</key>",
            File.ReadAllText(Path.Combine(contents, BundleSeal.ResourcesPath)), StringComparison.Ordinal);
    }

    public void Dispose() => m_Scratch.Delete(recursive: true);
}
