/*
 * Builds a small published game in a scratch folder and checks the third-party notices that
 * ThirdPartyNotices writes for it. The constructor lays out a package cache, a folder of standard
 * licence texts and the game itself. A test then calls Notices() to write the text and asks Faults
 * to compare that text with the files shipped. Tests change the game folder either before the
 * notices are written, to alter their content, or afterwards, to make them out of date. Font()
 * assembles the fonts byte by byte, and FontNames is also tested on them directly.
 */
using System.Buffers.Binary;
using System.Text;
using Brindle.Tools.Package;

namespace Brindle.Tests.Tools;

public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// Serves both as the standard MIT text and as the body of one package's own licence, so a
    /// search for it counts how many of the two were printed. It is a single line, so a search for
    /// the trimmed text is unaffected by line ends.
    /// </summary>
    private const string Mit = "Permission is granted, on the usual terms.\n";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own folder
    /// and may spoil it freely.
    /// </summary>
    private readonly DirectoryInfo m_Scratch = Directory.CreateTempSubdirectory("brindle-notices-");

    private string Packages => Path.Combine(m_Scratch.FullName, "packages");

    private string Standard => Path.Combine(m_Scratch.FullName, "standard");

    private string Top => Path.Combine(m_Scratch.FullName, "Game");

    /// <summary>
    /// A published game with a package that only names its licence, one that carries its own texts, .NET itself,
    /// a font with its licence beside it and one without.
    /// </summary>
    public NoticeTests()
    {
        // Has no text of its own, so its licence text has to come from MIT.txt in the standard
        // folder.
        Package("acme.lib/1.0.0", "Acme.Lib", "<license type=\"expression\">MIT</license>", []);
        Package("acme.lib.natives/1.0.0", "Acme.Lib.Natives", "<license type=\"expression\">MIT</license>",
            [("LICENSE.txt", "Copyright Acme.\r\n" + Mit.Replace("\n", "\r\n", StringComparison.Ordinal)),
                ("THIRD-PARTY-NOTICES.txt", "Acme includes zlib.\n")]);
        // The folder is the lower-case id and the version, which the runtimepack entry in Deps
        // gives without a path.
        Package("microsoft.netcore.app.runtime.linux-x64/10.0.1", "Microsoft.NETCore.App.Runtime.linux-x64",
            "<license type=\"file\">LICENSE.TXT</license>", [("LICENSE.TXT", "The runtime's licence.\n")]);
        Directory.CreateDirectory(Standard);
        File.WriteAllText(Path.Combine(Standard, "MIT.txt"), Mit);

        Directory.CreateDirectory(Path.Combine(Top, "assets", "fonts", "plain"));
        File.WriteAllText(Path.Combine(Top, "Brindle.deps.json"), Deps);
        // These are the last path parts of the files listed in Deps, which is what ties a shipped
        // file to its library: lib/net10.0/Acme.dll there is Acme.dll here.
        foreach (string file in (string[])["Acme.dll", "libacme.so", "System.Runtime.dll", "Game.dll"])
            File.WriteAllBytes(Path.Combine(Top, file), "\u007fELF"u8.ToArray());
        File.WriteAllBytes(Path.Combine(Top, "Brindle"), "\u007fELF"u8.ToArray());
        File.WriteAllBytes(Path.Combine(Top, "assets", "fonts", "Sample.ttf"), Font("Sample Sans", "Version 2.001"));
        File.WriteAllText(Path.Combine(Top, "assets", "fonts", "OFL.txt"), "SIL Open Font License, Version 1.1\n");
        // Lies in a folder of its own so that OFL.txt is not beside it, which leaves this font
        // without a licence.
        File.WriteAllBytes(Path.Combine(Top, "assets", "fonts", "plain", "Bare.otf"), Font("Bare", null));
    }

    /// <summary>
    /// Acme.Unused lists a dependency but no runtime or native file, and no package folder is made
    /// for it, so it must stay out of the notices.
    /// </summary>
    private static string Deps => """
        {
          "runtimeTarget": { "name": ".NETCoreApp,Version=v10.0/linux-x64" },
          "targets": {
            ".NETCoreApp,Version=v10.0/linux-x64": {
              "Game/1.0.0": { "runtime": { "Game.dll": {} } },
              "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.1": { "runtime": { "System.Runtime.dll": {} } },
              "Acme.Lib/1.0.0": { "runtime": { "lib/net10.0/Acme.dll": {} } },
              "Acme.Lib.Natives/1.0.0": { "native": { "runtimes/linux-x64/native/libacme.so": {} } },
              "Acme.Unused/1.0.0": { "dependencies": { "Acme.Lib": "1.0.0" } }
            }
          },
          "libraries": {
            "Game/1.0.0": { "type": "project" },
            "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64/10.0.1": { "type": "runtimepack" },
            "Acme.Lib/1.0.0": { "type": "package", "path": "acme.lib/1.0.0" },
            "Acme.Lib.Natives/1.0.0": { "type": "package", "path": "acme.lib.natives/1.0.0" },
            "Acme.Unused/1.0.0": { "type": "package", "path": "acme.unused/1.0.0" }
          }
        }
        """;

    [Fact]
    public void EachShippedComponentGetsItsLicenceAndEachTextIsGivenOnce()
    {
        string notices = Notices();
        string[] lines = notices.Split('\n');

        // An entry's heading is recognised by the licence line that follows it. The bound on i
        // keeps the last line from looking past the end.
        Assert.Equal([".NET 10.0.1", "Acme.Lib 1.0.0", "Acme.Lib.Natives 1.0.0", "Bare", "Sample Sans (Version 2.001)"],
            lines.Where((line, i) => i + 1 < lines.Length && lines[i + 1].StartsWith("  Licence: ", StringComparison.Ordinal)));
        Assert.DoesNotContain("Acme.Unused", notices, StringComparison.Ordinal);
        Assert.Contains("  Files: Sample.ttf\n", notices, StringComparison.Ordinal);
        Assert.Contains("  Licence: OFL-1.1\n", notices, StringComparison.Ordinal);
        Assert.Contains("  Copyright: Copyright Sample Foundry\n", notices, StringComparison.Ordinal);
        // The package's own licence, with its other line ends, and the standard one it names are not the same text.
        Assert.Single(Occurrences(notices, "Acme includes zlib."));
        Assert.Single(Occurrences(notices, "The runtime's licence."));
        Assert.Equal(2, Occurrences(notices, Mit.TrimEnd()).Count);
        Assert.Equal(["Bare has no licence text in THIRD-PARTY-NOTICES.txt"], ThirdPartyNotices.Faults(notices, Top, Top));
    }

    [Fact]
    public void WhatIsShippedWithoutANoticeIsNamed()
    {
        // Must be written before Notices() runs: it gives Bare its missing text, so the test
        // starts from notices without faults.
        File.WriteAllText(Path.Combine(Top, "assets", "fonts", "plain", "LICENSE"), "Use it freely.\n");
        string notices = Notices();
        Assert.Empty(ThirdPartyNotices.Faults(notices, Top, Top));

        // Both files arrive after the notices are written, so no entry can cover them. Their four
        // bytes hold no font names, and the fault gives the font's path instead.
        File.WriteAllBytes(Path.Combine(Top, "libstray.so"), [1, 2, 3, 4]);
        File.WriteAllBytes(Path.Combine(Top, "assets", "Late.woff2"), [1, 2, 3, 4]);
        // The space after Acme.Lib keeps the heading of Acme.Lib.Natives out of the replacement,
        // so just one entry loses its name.
        string withoutAcme = notices.Replace("Acme.Lib 1.0.0\n", "Acme.Lob 1.0.0\n", StringComparison.Ordinal);
        // Cuts the notices off at the last bracketed label, so an entry still refers to a text
        // that is gone.
        string withoutText = notices[..notices.LastIndexOf('[')];

        // Sorting by ordinal value makes the comparison independent of the order in which Faults
        // finds things; capitals come before small letters.
        Assert.Equal(
        [
            "Acme.Lib 1.0.0 is shipped without an entry in THIRD-PARTY-NOTICES.txt",
            "libstray.so is shipped, but no library it came with names it",
            "the font assets/Late.woff2 is shipped without an entry in THIRD-PARTY-NOTICES.txt",
        ], ThirdPartyNotices.Faults(withoutAcme, Top, Top).Order(StringComparer.Ordinal));
        Assert.Contains(ThirdPartyNotices.Faults(withoutText, Top, Top),
            fault => fault.StartsWith("text [", StringComparison.Ordinal) && fault.EndsWith("is missing from "
                + ThirdPartyNotices.FileName, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFontNamesItselfFromItsNamingTable(bool inCollection)
    {
        byte[] font = Font("Sample Sans", "Version 2.001");
        // The collection header is 16 bytes: the tag, a version, a count of one font and that
        // font's offset, 16.
        byte[] file = inCollection ? [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 16, .. font] : font;
        if (inCollection)
            Relocate(file, 16);

        // The family is the Windows one, not the Mac's "Wrong Family", while the version comes
        // from the Mac record because the Windows one is French.
        Assert.Equal(new FontNames("Sample Sans", "Version 2.001", "Copyright Sample Foundry"), FontNames.Read(file));
        Assert.Equal(new FontNames(null, null, null), FontNames.Read("not a font at all"u8));
    }

    public void Dispose() => m_Scratch.Delete(recursive: true);

    private string Notices()
    {
        var notices = new ThirdPartyNotices(Packages, Standard);
        notices.Add("linux-x64", Top, Top);
        return notices.Write("1.0.0", ["linux-x64"]);
    }

    /// <summary>
    /// Gives the start of each match, or an empty list. The search resumes one character on, so
    /// overlapping matches count too: "aa" is found in "aaa" at 0 and 1.
    /// </summary>
    private static List<int> Occurrences(string text, string part)
    {
        var found = new List<int>();
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0;
            at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
            found.Add(at);
        return found;
    }

    /// <summary>
    /// The licence is put into the nuspec as raw XML, so callers pass a whole element.
    /// </summary>
    private void Package(string path, string id, string licence, (string Name, string Text)[] files)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Packages, path)).FullName;
        File.WriteAllText(Path.Combine(folder, $"{id.ToLowerInvariant()}.nuspec"), $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata><id>{id}</id><authors>Acme</authors>{licence}</metadata>
            </package>
            """);
        foreach ((string name, string text) in files)
            File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>An sfnt with only a naming table: copyright and family on Windows, family and version on the Mac.</summary>
    private static byte[] Font(string family, string? version)
    {
        var names = new List<(ushort Platform, ushort Language, ushort Id, byte[] Text)>
        {
            (3, 0x409, 0, Encoding.BigEndianUnicode.GetBytes("Copyright Sample Foundry")),
            (3, 0x409, 1, Encoding.BigEndianUnicode.GetBytes(family)),
            (1, 0, 1, Encoding.Latin1.GetBytes("Wrong Family")),
            (3, 0x40C, 5, Encoding.BigEndianUnicode.GetBytes("Version française")),
        };
        // Without this record the French version is the sole one left, and the notices then give
        // the font no version, as the plain heading "Bare" shows.
        if (version is not null)
            names.Add((1, 0, 5, Encoding.Latin1.GetBytes(version)));
        // The file header takes 12 bytes and the single table record 16, so the naming table
        // starts at 28.
        const int TableAt = 12 + 16;
        // The strings follow a 6-byte table header and 12 bytes for each name: with five names
        // they start at 66 within the table.
        int stringsAt = 6 + 12 * names.Count;
        var file = new byte[TableAt + stringsAt + names.Sum(name => name.Text.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 1);
        "name"u8.CopyTo(file.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(12 + 8), TableAt);
        Span<byte> table = file.AsSpan(TableAt);
        BinaryPrimitives.WriteUInt16BigEndian(table[2..], (ushort)names.Count);
        BinaryPrimitives.WriteUInt16BigEndian(table[4..], (ushort)stringsAt);
        int offset = 0;
        for (int i = 0; i < names.Count; i++)
        {
            Span<byte> record = table.Slice(6 + 12 * i, 12);
            (ushort platform, ushort language, ushort id, byte[] text) = names[i];
            BinaryPrimitives.WriteUInt16BigEndian(record, platform);
            BinaryPrimitives.WriteUInt16BigEndian(record[4..], language);
            BinaryPrimitives.WriteUInt16BigEndian(record[6..], id);
            BinaryPrimitives.WriteUInt16BigEndian(record[8..], (ushort)text.Length);
            BinaryPrimitives.WriteUInt16BigEndian(record[10..], (ushort)offset);
            text.CopyTo(table[(stringsAt + offset)..]);
            offset += text.Length;
        }

        return file;
    }

    /// <summary>Moves a font's table offsets, which count from the file's start, by where it now lies.</summary>
    private static void Relocate(byte[] file, int by)
    {
        // The same field that Font() fills, now shifted with the font: moved by 16, it lies at
        // byte 36 and goes from 28 to 44. One field is enough because the font has one table.
        Span<byte> offset = file.AsSpan(by + 12 + 8);
        BinaryPrimitives.WriteInt32BigEndian(offset, BinaryPrimitives.ReadInt32BigEndian(offset) + by);
    }
}
