/*
 * Checks that notices take their language from the stored preferences without touching them, and
 * that a long notice is wrapped to a limited width. The first test puts a file, or an obstacle
 * from FileObstacles, where the preferences are kept and asks StartNotice.Texts for a text; the
 * second wraps one notice in each language of the text file.
 */
using System.Text;
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

public sealed class StartNoticeTests : IDisposable
{
    private const string Key = "notice_already_open";

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("brindle-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    /// <summary>
    /// A byte order mark is tolerated. A code in small letters, JSON cut short, and a pipe or
    /// folder in the file's place must yield a text other than the French one, not an exception.
    /// </summary>
    public static TheoryData<string, bool> StoredLanguages => new()
    {
        // What stands where the preferences are kept, and whether it names French.
        { """{"LANG_PREF_KEY":"FR","tutorial_status":"1"}""", true },
        { "\uFEFF" + """{"LANG_PREF_KEY":"FR"}""", true },
        { """{"LANG_PREF_KEY":"fr"}""", false },
        { """{"LANG_PREF_KEY":"FR" """, false },
        { "pipe", false },
        { "folder", false },
    };

    [Theory]
    [MemberData(nameof(StoredLanguages))]
    public async Task TheNoticesSpeakTheStoredLanguageAndLeaveThePreferencesAlone(string stored, bool french)
    {
        string path = Path.Combine(m_Folder.FullName, Preferences.FileName);
        if (FileObstacles.Kinds.Contains(stored))
            FileObstacles.Make(stored, path);
        else
            File.WriteAllText(path, stored);
        var settings = new HostSettings { UserDirectory = m_Folder.FullName, AssetDirectory = ShippedAssets.Directory };

        // Run apart and for ten seconds at most, as reading a pipe that nobody writes to could
        // block for ever.
        CancellationToken ending = TestContext.Current.CancellationToken;
        Func<string, string> texts =
            await Task.Run(() => StartNotice.Texts(settings), ending).WaitAsync(TimeSpan.FromSeconds(10), ending);
        string text = texts(Key);

        Assert.Equal(french, text == TextFile.Read()[Key]["FR"]);
        // The entry must still stand alone: nothing may be added beside it.
        Assert.Equal([path], Directory.GetFileSystemEntries(m_Folder.FullName));
        if (!FileObstacles.Kinds.Contains(stored))
            Assert.Equal(Encoding.UTF8.GetBytes(stored), File.ReadAllBytes(path));
    }

    [Fact]
    public void ALongNoticeIsBrokenIntoLinesThatFitInEveryLanguage()
    {
        foreach ((string code, string text) in TextFile.Read()["notice_lock_blocked"].Where(entry => entry.Key != "HT_id"))
        {
            string message = string.Format(text, "Brindle", "/home/player/.local/share/Brindle/running.lock");
            string[] lines = Notice.Wrap(message).Split('\n');

            Assert.True(lines.Length > 1, code);
            Assert.All(lines, line => Assert.InRange(line.Sum(Columns), 1, Notice.Widest));
            // Breaking may turn a space into a line's end, so spaces are left out on both sides;
            // any other letter lost or added fails.
            Assert.Equal(Letters(message), Letters(string.Concat(lines)));
        }

        static string Letters(string text) => text.Replace(" ", "", StringComparison.Ordinal);

        // Chinese, Japanese and Korean letters take two columns, and the zero-width space between Thai words none.
        static int Columns(char letter) => letter switch
        {
            '\u200B' => 0,
            >= '\u2E80' and <= '\uD7AF' or >= '\uFF00' and <= '\uFFEF' => 2,
            _ => 1,
        };
    }
}
