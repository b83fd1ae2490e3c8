/*
 * Tests the parts that turn a build into packages for each system: icons, macOS property lists and
 * bundles, Mach-O binaries, archives with their checksums, and the Windows launcher. It also
 * covers how the game finds its assets and how SlideFinder judges a picture. Most tests build a
 * tiny input in memory or in a scratch folder, call one tool and read the result back by the
 * format's own rules, so a wrong offset or length shows up. Thin, Universal and Words make the
 * Mach-O inputs from plain numbers. The test classes share no state.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using Brindle.Tools.Package;
using SkiaSharp;

namespace Brindle.Tests.Tools;

public class IconContainerTests
{
    /// <summary>
    /// Read from the test's output folder, so the game's assets have to be copied there by the
    /// build.
    /// </summary>
    private static readonly string s_Emblem = Path.Combine(AppContext.BaseDirectory, "assets/pictures/menu/emblem.svg");

    [Fact]
    public void EachIconEntryPointsAtAPngOfItsOwnSide()
    {
        int[] sizes = [16, 48, 256];
        byte[] ico = IconImages.Ico([.. sizes.Select(size => (size, IconImages.Png(s_Emblem, size)))]);

        // The little-endian header: a reserved zero, type 1 for icons, and the number of entries.
        Assert.Equal([0, 0, 1, 0, (byte)sizes.Length, 0], ico[..6]);
        for (int i = 0; i < sizes.Length; i++)
        {
            // Entries of 16 bytes follow the 6-byte header; the picture's length is at byte 8 of
            // an entry and its offset from the file's start at byte 12.
            ReadOnlySpan<byte> entry = ico.AsSpan(6 + 16 * i, 16);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // A side is stored in one byte, so 256 is written as 0, while 16 and 48 stand as they
            // are.
            Assert.Equal(sizes[i] % 256, entry[0]);
            using SKBitmap image = SKBitmap.Decode(ico.AsSpan(offset, length));
            Assert.Equal((sizes[i], sizes[i]), (image.Width, image.Height));
        }

        // A side of 512 cannot be expressed in that byte and must be refused rather than wrapped
        // round to 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => IconImages.Ico([(512, [])]));
    }

    [Fact]
    public void TheMacIconFileIsAChainOfTypedLengths()
    {
        // The two lengths differ so that a reader stepping by a fixed size would miss the second
        // picture.
        byte[] first = [1, 2, 3], second = [4, 5];
        byte[] icns = IconImages.Icns([("ic07", first), ("ic08", second)]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new List<string>();
        // Starts after the 8-byte file header and steps by each part's length, which includes the
        // part's own 8 bytes: 8, then 19, then 29, the end of the file.
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            found.Add($"{Encoding.ASCII.GetString(icns, at, 4)} {Convert.ToHexString(icns, at + 8, length - 8)}");
            at += length;
        }

        Assert.Equal(["ic07 010203", "ic08 0405"], found);
        // Types are four characters, and a shorter one would shift everything after it.
        Assert.Throws<ArgumentException>(() => IconImages.Icns([("ic7", first)]));
    }

    [Fact]
    public void TheEmblemFillsTheIconWithoutClipping()
    {
        using SKBitmap icon = SKBitmap.Decode(IconImages.Png(s_Emblem, 64));

        // Drawn in the middle, with clear corners: the hexagon touches no corner.
        Assert.NotEqual(0, icon.GetPixel(32, 32).Alpha);
        // Clear corners show that the background stays transparent and that the drawing does not
        // spill over the square.
        Assert.All([(0, 0), (63, 0), (0, 63), (63, 63)], corner =>
            Assert.Equal(0, icon.GetPixel(corner.Item1, corner.Item2).Alpha));
    }
}

public class BundlePropertyTests
{
    [Fact]
    public void WrittenPropertiesReadBackWithTheirTextsEscaped()
    {
        OrderedDictionary<string, object> written = new()
        {
            ["Name"] = "Fish & <Chips>",
            ["Sharp"] = true,
            ["Dull"] = false,
        };

        string xml = PropertyList.Write(written);

        // Reading back compares just the entries, so the document type is looked for in the text
        // itself.
        Assert.Contains("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\"", xml);
        Assert.Equal(written, PropertyList.Read(xml));
    }

    /// <summary>
    /// In order: a root that is no dictionary, a key without a value, a value where a key belongs,
    /// a kind of value that is not supported, a repeated key, and a missing plist element.
    /// </summary>
    [Theory]
    [InlineData("<plist><array/></plist>")]
    [InlineData("<plist><dict><key>A</key></dict></plist>")]
    [InlineData("<plist><dict><string>A</string><string>B</string></dict></plist>")]
    [InlineData("<plist><dict><key>A</key><array/></dict></plist>")]
    [InlineData("<plist><dict><key>A</key><true/><key>A</key><false/></dict></plist>")]
    [InlineData("<dict><key>A</key><true/></dict>")]
    public void AMalformedListIsRefused(string xml) =>
        Assert.Throws<InvalidDataException>(() => PropertyList.Read(xml));

    [Fact]
    public void TheBundleNamesEverythingMacOsNeedsToOpenIt()
    {
        OrderedDictionary<string, object> properties = MacBundle.Properties("1.2.3", new Version(12, 0));
        // The properties go through text and back first, so what is judged is what a reader of the
        // file would get.
        Assert.Empty(MacBundle.Faults(PropertyList.Read(PropertyList.Write(properties))));

        (string Key, object? Value, string Fault)[] spoiled =
        [
            ("CFBundleExecutable", null, "lacks CFBundleExecutable"),
            ("CFBundleIdentifier", "", "lacks CFBundleIdentifier"),
            ("CFBundlePackageType", "FMWK", "not an application"),
            ("NSHighResolutionCapable", false, "high-density"),
        ];
        foreach ((string key, object? value, string fault) in spoiled)
        {
            // A fresh copy for each case keeps the faults apart. A null value removes the key and
            // an empty one blanks it, and both must count as lacking.
            Dictionary<string, object> copy = new(properties);
            if (value is null)
                copy.Remove(key);
            else
                copy[key] = value;
            Assert.Contains(MacBundle.Faults(copy), found => found.Contains(fault, StringComparison.Ordinal));
        }
    }
}

public sealed class BundleAssetTests : IDisposable
{
    private readonly DirectoryInfo m_Scratch = Directory.CreateTempSubdirectory("brindle-bundle-");

    /// <summary>
    /// Assets beside the program win, even inside a bundle. Without them, a program in
    /// Contents/MacOS is sent to Resources, although that folder does not exist here. The last case
    /// has MacOS but no Contents above it, so it is no bundle and keeps the path beside the
    /// program.
    /// </summary>
    [Theory]
    [InlineData("Game", true, "Game/assets")]
    [InlineData("Game.app/Contents/MacOS", false, "Game.app/Contents/Resources/assets")]
    [InlineData("Game.app/Contents/MacOS", true, "Game.app/Contents/MacOS/assets")]
    [InlineData("Game/MacOS", false, "Game/MacOS/assets")]
    public void TheGameFindsItsAssetsBesideItOrAmongItsBundlesResources(string program, bool beside, string found)
    {
        string folder = Directory.CreateDirectory(Path.Combine(m_Scratch.FullName, program)).FullName;
        if (beside)
            Directory.CreateDirectory(Path.Combine(folder, "assets"));

        string expected = Path.Combine(m_Scratch.FullName, found.Replace('/', Path.DirectorySeparatorChar));
        // The trailing separator matches the form of AppContext.BaseDirectory. Taking the parent
        // of such a path merely drops the separator, so the search has to allow for it.
        Assert.Equal(expected, HostSettings.FindAssets(folder + Path.DirectorySeparatorChar));
    }

    public void Dispose() => m_Scratch.Delete(recursive: true);
}

public class MachOTests
{
    [Fact]
    public void AUniversalBinaryIsCutToTheSliceOfOneArchitecture()
    {
        // The minimum packs the major version above two bytes for minor and patch: 0x000C0300 is
        // 12.3 and 0x000B0000 is 11.0.
        byte[] arm = Thin(0x0100000C, minimum: 0x000C0300, signed: true), intel = Thin(0x01000007, 0x000B0000, false);
        byte[] universal = Universal((0x01000007, intel), (0x0100000C, arm));

        // The architectures come in the order of the slices in the file, Intel first here.
        Assert.Equal([MacArchitecture.X64, MacArchitecture.Arm64], MachO.Architectures(universal));
        Assert.Equal(arm, MachO.Thin(universal, MacArchitecture.Arm64));
        Assert.Equal(intel, MachO.Thin(universal, MacArchitecture.X64));
        // A file that is already thin comes back unchanged if it is of the wanted architecture;
        // asking for one that is absent throws, whether the file is thin or universal.
        Assert.Equal(arm, MachO.Thin(arm, MacArchitecture.Arm64));
        Assert.Throws<InvalidDataException>(() => MachO.Thin(arm, MacArchitecture.X64));
        Assert.Throws<InvalidDataException>(() => MachO.Thin(Universal((0x01000007, intel)), MacArchitecture.Arm64));
    }

    [Fact]
    public void ItsCommandsTellTheOldestSystemAndTheSignature()
    {
        byte[] signed = Thin(0x0100000C, minimum: 0x000C0300, signed: true);
        byte[] unsigned = Thin(0x01000007, minimum: 0x000B0000, signed: false);

        Assert.Equal((new Version(12, 3), true), (MachO.MinimumSystem(signed), MachO.IsSigned(signed)));
        Assert.Equal((new Version(11, 0), false), (MachO.MinimumSystem(unsigned), MachO.IsSigned(unsigned)));
        // Foreign bytes give an empty list, not an exception. The text is long so that the refusal
        // rests on its first bytes and not on its length.
        Assert.Empty(MachO.Architectures("MZ not a Mach-O at all, but long enough"u8));
    }

    /// <summary>A 64-bit Mach-O header with a build-version command and, if asked, a code signature.</summary>
    private static byte[] Thin(int cpu, uint minimum, bool signed)
    {
        // The second word of a command is its own size in bytes: six words make 24 here, and the
        // four of the signature make 16. Change the words and the size must follow, as a reader
        // steps from command to command by it.
        var commands = new List<byte[]> { Words(0x32, 24, 1, minimum, minimum, 0) };
        if (signed)
            commands.Add(Words(0x1D, 16, 0, 0));
        // The header carries both totals: 2 commands and 40 bytes when signed, 1 and 24 when not.
        uint count = (uint)commands.Count, length = (uint)commands.Sum(command => command.Length);
        byte[] header = Words(0xFEEDFACF, (uint)cpu, 0, 2, count, length, 0, 0);
        return [.. header, .. commands.SelectMany(command => command)];
    }

    /// <summary>
    /// Joins slices behind a table of where each lies. This table is big-endian, unlike the slices,
    /// which Words writes little-endian.
    /// </summary>
    private static byte[] Universal(params (int Cpu, byte[] Slice)[] slices)
    {
        var file = new List<byte>();
        var header = new byte[8 + 20 * slices.Length];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0xCAFEBABE);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), slices.Length);
        // The first slice follows the table directly: with two slices that is 8 + 2 * 20 = 48. The
        // unsigned Intel slice takes 56 bytes, so the next one starts at 104.
        int offset = header.Length;
        for (int i = 0; i < slices.Length; i++)
        {
            Span<byte> entry = header.AsSpan(8 + 20 * i);
            BinaryPrimitives.WriteInt32BigEndian(entry, slices[i].Cpu);
            BinaryPrimitives.WriteInt32BigEndian(entry[8..], offset);
            BinaryPrimitives.WriteInt32BigEndian(entry[12..], slices[i].Slice.Length);
            offset += slices[i].Slice.Length;
        }

        file.AddRange(header);
        foreach ((_, byte[] slice) in slices)
            file.AddRange(slice);
        return [.. file];
    }

    private static byte[] Words(params uint[] words)
    {
        var bytes = new byte[4 * words.Length];
        for (int i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4 * i), words[i]);
        return bytes;
    }
}

public sealed class ArchiveTests : IDisposable
{
    private readonly DirectoryInfo m_Scratch = Directory.CreateTempSubdirectory("brindle-archive-");

    [Fact]
    public void UnpackedProgramsStayExecutableAndNothingElseBecomesSo()
    {
        // Windows has no Unix file modes, and setting one there throws, so the test passes without
        // checking anything.
        if (OperatingSystem.IsWindows())
            return;
        string top = Directory.CreateDirectory(Path.Combine(m_Scratch.FullName, "Game.app", "Contents")).FullName;
        File.WriteAllText(Path.Combine(top, "Game"), "#!/bin/sh\n");
        // Just the owner may run the file, yet the test later expects everyone to, so the archives
        // must set modes of their own instead of copying these.
        File.SetUnixFileMode(Path.Combine(top, "Game"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        File.WriteAllText(Path.Combine(top, "Info.plist"), "");
        string zip = Path.Combine(m_Scratch.FullName, "game.zip"), tar = Path.Combine(m_Scratch.FullName, "game.tgz");
        string game = Path.GetDirectoryName(top)!;

        Archives.Zip(game, zip);
        Archives.TarGz(game, tar);

        using ZipArchive zipped = ZipFile.OpenRead(zip);
        // Folders have entries too, ending in a slash and placed before what they hold.
        Assert.Equal(["Game.app/", "Game.app/Contents/", "Game.app/Contents/Game", "Game.app/Contents/Info.plist"],
            zipped.Entries.Select(entry => entry.FullName));
        string bare = Path.Combine(m_Scratch.FullName, "bare.zip");
        Archives.Zip(game, bare, withTop: false);
        // Without the top folder, names start at Contents/ and Game.app/ gets no entry.
        using (ZipArchive unwrapped = ZipFile.OpenRead(bare))
            Assert.Equal(["Contents/", "Contents/Game", "Contents/Info.plist"], unwrapped.Entries.Select(e => e.FullName));
        string unpacked = Directory.CreateDirectory(Path.Combine(m_Scratch.FullName, "unpacked")).FullName;
        using (var gzip = new GZipStream(File.OpenRead(tar), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        (string Name, bool Executable)[] files = [("Game", true), ("Info.plist", false)];
        foreach ((string name, bool executable) in files)
        {
            // The zip's mode is read from the entry itself, the tar's from the file after
            // unpacking; both have to agree.
            UnixFileMode fromZip = Archives.ModeOf(zipped.GetEntry($"Game.app/Contents/{name}")!)!.Value;
            UnixFileMode fromTar = File.GetUnixFileMode(Path.Combine(unpacked, "Game.app", "Contents", name));
            Assert.Equal(executable, fromZip.HasFlag(UnixFileMode.OtherExecute));
            Assert.Equal(fromZip, fromTar);
        }
    }

    [Fact]
    public void TheSumsNameEveryArchiveAndCatchAChangedOne()
    {
        string folder = m_Scratch.FullName;
        File.WriteAllText(Path.Combine(folder, "Game-linux.tar.gz"), "linux");
        File.WriteAllText(Path.Combine(folder, "Game-win.zip"), "windows");
        Checksums.Write(folder);

        // The sum of "linux", as sha256sum gives it.
        Assert.Equal("caf90169eefa5f807d577486b9f795ab86ae2983c5c20806cff959117e90af18  Game-linux.tar.gz",
            File.ReadAllLines(Path.Combine(folder, Checksums.FileName))[0]);
        Assert.Empty(Checksums.Faults(folder));
        // One fault of each kind: a changed archive, a new one without a sum, and below a listed
        // one that is gone.
        File.WriteAllText(Path.Combine(folder, "Game-win.zip"), "windows, changed");
        File.WriteAllText(Path.Combine(folder, "Game-mac.zip"), "mac");
        File.Delete(Path.Combine(folder, "Game-linux.tar.gz"));
        // The order is part of the check: first the archives present, by name, then the names in
        // the list that have no file. The list does not report itself.
        Assert.Equal(
        [
            "SHA256SUMS has no sum for Game-mac.zip",
            "Game-win.zip does not match its sum in SHA256SUMS",
            "SHA256SUMS names Game-linux.tar.gz, which is not there",
        ], Checksums.Faults(folder));
    }

    public void Dispose() => m_Scratch.Delete(recursive: true);
}

public class WindowsProgramTests
{
    [Fact]
    public void TheLauncherIsPointedIntoItsFolderAndNamedAsTheProgram()
    {
        // A field of 1024 bytes, the 11 of the name and zeros after it, which leaves room for a
        // longer path.
        byte[] field = [.. "Brindle.dll"u8, .. new byte[1024 - 11]];
        byte[] version = [.. Text("InternalName\0"), 0, 0, .. Text("Brindle.dll\0"), .. Text("OriginalFilename\0"), 0, 0,
            .. Text("Brindle.dll\0"), .. Text("LegalCopyright\0"), 0, 0, .. Text("(c) Us\0")];
        // Each value starts on a whole word, as in a program's version information.
        byte[] program = [.. "MZ"u8, 0, 0, .. field, .. version];

        // The version texts hold the same file name in UTF-16, so its bytes there differ from the
        // UTF-8 name in the field.
        PortableExecutable.PointAt(program, "lib\\Brindle.dll");
        PortableExecutable.NameAsProgram(program);

        // The field starts after the 4 bytes of the head; 17 is the 15 characters of the new path
        // and two of the zeros that must follow it.
        Assert.Equal("lib\\Brindle.dll\0\0", Encoding.UTF8.GetString(program, 4, 17));
        Assert.Equal(["Brindle.exe", "Brindle.exe", "(c) Us"],
            new[] { "InternalName", "OriginalFilename", "LegalCopyright" }.Select(key =>
                PortableExecutable.VersionText(program, key)));
        // A second pointing finds no field of the library's name left to fill.
        Assert.Throws<InvalidDataException>(() => PortableExecutable.PointAt(program, "lib\\Brindle.dll"));
    }

    private static byte[] Text(string text) => Encoding.Unicode.GetBytes(text);
}

public class SlideFinderTests
{
    /// <summary>
    /// High means near the top, not tall, as the panel is 100 pixels tall in each case. The second
    /// starts at 450, in the lower half of the 720 rows, and the third is only 100 wide.
    /// </summary>
    [Theory]
    [InlineData(100, 400, true)]
    [InlineData(450, 400, false)]
    [InlineData(100, 100, false)]
    public void APanelCountsOnlyWhenItIsWideAndHigh(int top, int width, bool isSlide)
    {
        using var picture = new SKBitmap(1280, 720);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(new SKColor(40, 90, 60));
            using var paper = new SKPaint { Color = new SKColor(244, 240, 232) };
            canvas.DrawRect(400, top, width, 100, paper);
        }

        // The random name keeps cases and test runs that overlap from writing to the same file.
        string path = Path.Combine(Path.GetTempPath(), $"brindle-slide-{Guid.NewGuid()}.png");
        using (SKData png = picture.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(path, png.ToArray());
        try
        {
            Assert.Equal(isSlide, SlideFinder.ShowsSlide(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
