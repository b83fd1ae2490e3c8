/*
 * Checks that stored files come through damage, obstacles and unfinished writes. The tests go
 * through Preferences or straight to StoredFile, SafeFile and WriteHealth, then look at the host's
 * user directory and at what was logged. Content that reads but does not decode is set aside, a
 * file that cannot be read stays where it is, and a draft left by a failed write can stand in for
 * its file. Tests that change a preference call Flush before they look at the disk.
 */
using System.Text;

namespace Brindle.Tests.Engine.Storage;

public sealed class StoredFileTests : IDisposable
{
    private const string Settings = """{"LANG_PREF_KEY":"DE","GameSettings.MusicVolume":"40"}""";

    private readonly HeadlessHost m_Host = new();

    private string PreferencesPath => Path.Combine(m_Host.UserDirectory, Preferences.FileName);

    public void Dispose() => m_Host.Dispose();

    public static TheoryData<string> Damages => ["truncated", "flipped", "not UTF-8", "empty", "not an object"];

    public static TheoryData<string> Obstacles => [.. FileObstacles.Kinds];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AFileThatDoesNotDecodeIsSetAsideWholeAndTheDefaultsApply(string damage)
    {
        byte[] written = Damage(Encoding.UTF8.GetBytes(Settings), damage);
        File.WriteAllBytes(PreferencesPath, written);

        Assert.Equal("fallback", Preferences.GetString("LANG_PREF_KEY", "fallback"));
        Preferences.SetString("LANG_PREF_KEY", "FR");
        Preferences.Flush();

        // The copy is compared as bytes because some of the damaged contents are not valid text.
        Assert.Equal(written, File.ReadAllBytes(PreferencesPath + ".damaged-1"));
        Assert.Contains("\"FR\"", File.ReadAllText(PreferencesPath));
        Assert.Contains(m_Host.TakeErrors(), line => line.Contains("set aside as preferences.json.damaged-1"));
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void WhatCannotBeReadIsLeftAloneAndNeverWrittenOver(string obstacle)
    {
        FileObstacles.Make(obstacle, PreferencesPath);

        Assert.Equal("fallback", Preferences.GetString("LANG_PREF_KEY", "fallback"));
        Preferences.SetString("LANG_PREF_KEY", "FR");
        Preferences.Flush();

        Assert.True(Path.Exists(PreferencesPath));
        // Something is still at the path and it is not a regular file, so the flush has neither
        // replaced the obstacle nor moved it aside.
        Assert.NotEqual(FileKind.Regular, FileKinds.Of(PreferencesPath));
        Assert.Empty(Directory.GetFiles(m_Host.UserDirectory, "*.damaged-*"));
        Assert.Contains(m_Host.TakeErrors(), line => line.Contains("left as it is"));
    }

    [Fact]
    public void AnUnreadableFileKeepsItsSettings()
    {
        // Permissions do not stop the superuser, who runs some test machines.
        if (!FileObstacles.PermissionsApply)
            return;
        File.WriteAllText(PreferencesPath, Settings);
        Action readable = FileObstacles.MakeUnreadable(PreferencesPath);

        Assert.Equal(Unreadable.NotAllowed, StoredFile.WhyUnreadable(PreferencesPath));
        Preferences.SetString("LANG_PREF_KEY", "FR");
        Preferences.Flush();

        // Access has to be given back before the file can be compared. The old content shows that
        // FR was not written over settings that could not be read.
        readable();
        Assert.Equal(Settings, File.ReadAllText(PreferencesPath));
        Assert.NotEmpty(m_Host.TakeErrors());
    }

    [Fact]
    public void AByteOrderMarkIsReadAndAValueOfTheWrongTypeCostsOnlyItself()
    {
        File.WriteAllText(
            PreferencesPath,
            """{"LANG_PREF_KEY":"DE","GameSettings.MusicVolume":80,"tutorial_status":{"done":1}}""",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        // The music volume is a bare number here and is read like the quoted form. The object
        // under tutorial_status counts as no value, yet the file is not treated as damaged.
        Assert.Equal("DE", Preferences.GetString("LANG_PREF_KEY"));
        Assert.Equal(80, Preferences.GetInt("GameSettings.MusicVolume"));
        Assert.False(Preferences.HasKey("tutorial_status"));
        Assert.Empty(Directory.GetFiles(m_Host.UserDirectory, "*.damaged-*"));
        Assert.Empty(m_Host.TakeErrors());
    }

    [Fact]
    public void AReadStopsAtItsLimitWhateverTheFileClaims()
    {
        string path = Path.Combine(m_Host.UserDirectory, "big");
        File.WriteAllBytes(path, new byte[5000]);

        // The limit is inclusive: 5000 bytes fail at 4096 and pass at 5000. A missing file gives
        // null instead of an exception.
        Assert.Throws<InvalidDataException>(() => StoredFile.ReadBounded(path, 4096));
        Assert.Equal(5000, StoredFile.ReadBounded(path, 5000)!.Length);
        Assert.Null(StoredFile.ReadBounded(path + "-missing", 5000));
    }

    [Fact]
    public void TheNewestWholeDraftWinsWhoeverWroteItAndOneStillBeingWrittenIsLeftAlone()
    {
        string path = Path.Combine(m_Host.UserDirectory, "kept");
        File.WriteAllText(path, "old");
        // Process ids are reused, so a draft under this process's own id may be a whole copy of an earlier launch.
        (string Name, string Content, int Minutes)[] drafts =
        [
            (".2147483600.tmp", "torn", 0), (FileObstacles.DraftOf(path)[path.Length..], "new", -1),
            (".2147483601-1.tmp", "older than the file", -3), (".2147483602.tmp", "still being written", 1),
        ];
        foreach ((string name, string content, int minutes) in drafts)
        {
            File.WriteAllText(path + name, content);
            File.SetLastWriteTimeUtc(path + name, DateTime.UtcNow.AddMinutes(minutes));
        }

        // At two minutes old the file stands between its drafts: "new" is a minute younger and the
        // third draft a minute older.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-2));
        (string?, StoredState) read;
        // Holding the draft open plays the part of a writer still at work. It has the latest time
        // of the four, yet it must be neither read nor removed.
        using (new FileStream(path + ".2147483602.tmp", FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            read = StoredFile.Read(path, 100, Text);

        // The torn draft is newer, but Text refuses it, so the next one wins and takes the place
        // of the file. The torn and the outdated drafts are cleared away.
        Assert.Equal(("new", StoredState.Read), read);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["kept", "kept.2147483602.tmp"], Names("kept*"));
    }

    [Fact]
    public void ACopyThatCannotReplaceItsFileIsReadFromItsDraftUntilAWriteLands()
    {
        // A folder refuses the replace as a file held open by another program does on Windows.
        string path = Path.Combine(m_Host.UserDirectory, "kept");
        Directory.CreateDirectory(path);

        Assert.False(SafeFile.Write(path, "first"u8));
        // A failed write leaves its draft behind, and this one takes the place of the first
        // instead of adding another.
        Assert.False(SafeFile.Write(path, "second"u8));
        Assert.Equal(("second", StoredState.Read), StoredFile.Read(path, 100, Text));
        Assert.Single(Names("kept.*.tmp"));

        Directory.Delete(path);
        // Removing the folder leaves no file at the path, so the content still comes from the
        // draft.
        Assert.Equal(("second", StoredState.Read), StoredFile.Read(path, 100, Text));
        // A write that lands leaves no draft, so "second" cannot come back in a later read.
        Assert.True(SafeFile.Write(path, "third"u8));
        Assert.Equal(["kept"], Names("kept*"));
        Assert.Equal("third", File.ReadAllText(path));
    }

    [Fact]
    public void ALinkIsKeptAndItsTargetWritten()
    {
        string target = Path.Combine(Directory.CreateDirectory(Path.Combine(m_Host.UserDirectory, "synced")).FullName,
            "kept");
        string path = Path.Combine(m_Host.UserDirectory, "kept");
        File.WriteAllText(target, "old");
        File.CreateSymbolicLink(path, target);

        Assert.True(SafeFile.Write(path, "new"u8));

        // Replacing the link itself would have left a plain file at the path and the old text in
        // the target.
        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.Equal(("new", StoredState.Read), StoredFile.Read(path, 100, Text));
    }

    [Fact]
    public void NumbersStayNumbersAndValuesOfUnknownKindsAreKept()
    {
        const string Written = """{"zoom":1.25,"shown":true,"layout":{"panes":[1,2]},"LANG_PREF_KEY":"DE"}""";
        File.WriteAllText(PreferencesPath, Written);

        Assert.Equal("1.25", Preferences.GetString("zoom"));
        Preferences.SetString("LANG_PREF_KEY", "FR");
        Preferences.Flush();

        // The whole text is compared, so the key order, the unquoted 1.25 and the nested layout
        // all have to come through the rewrite unchanged.
        Assert.Equal(Written.Replace("DE", "FR"), File.ReadAllText(PreferencesPath));
    }

    [Fact]
    public void AFailureIsLoggedOnceForEachKindAndTriesThatCanWaitBackOff()
    {
        List<string> lines = [];
        var health = new WriteHealth("The save", lines.Add);
        IOException full = new("No space left on device : 'a'") { HResult = 28 };

        health.Failed(full);
        // The message differs but the type and HResult are the same, so this counts as the same
        // kind and adds no line.
        health.Failed(new IOException("No space left on device : 'b'") { HResult = 28 });
        // After a failure the next try is not due at once.
        Assert.False(health.IsDue);
        health.Failed(new UnauthorizedAccessException("Read-only file system"));
        // Success clears what has been reported, so the same failure is logged again below. The
        // notice of recovery goes to the host's log and not to lines.
        health.Succeeded();
        health.Failed(full);

        Assert.Equal(
            [
                "The save could not be written: No space left on device : 'a'",
                "The save could not be written: Read-only file system",
                "The save could not be written: No space left on device : 'a'",
            ],
            lines);
        Assert.True(health.IsFailing);
        Assert.Contains("The save can be written again.", m_Host.Messages);
    }

    /// <summary>
    /// The decoder for the draft tests. Its InvalidDataException is what tells StoredFile.Read that
    /// a draft is not whole.
    /// </summary>
    private static string Text(byte[] content) =>
        Encoding.UTF8.GetString(content) is var text and not "torn" ? text : throw new InvalidDataException();

    /// <summary>
    /// GetFiles leaves out folders and promises no order, so the names are sorted before they are
    /// compared.
    /// </summary>
    private IEnumerable<string?> Names(string pattern) =>
        Directory.GetFiles(m_Host.UserDirectory, pattern).Select(Path.GetFileName).Order();

    /// <summary>
    /// Cutting three bytes leaves a string unclosed. Inverting ten ASCII bytes sets their top bits
    /// and so breaks the UTF-8, in which 0xFF cannot occur either. The last case is sound JSON with
    /// an array at its root.
    /// </summary>
    private static byte[] Damage(byte[] content, string damage) => damage switch
    {
        "truncated" => content[..^3],
        "flipped" => [.. content[..10], .. content[10..20].Select(b => (byte)~b), .. content[20..]],
        "not UTF-8" => [.. content[..18], 0xFF, .. content[18..]],
        "empty" => [],
        _ => "[1, 2, 3]"u8.ToArray(),
    };
}
