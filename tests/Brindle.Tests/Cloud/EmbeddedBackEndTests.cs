using Brindle.Cloud;
using Brindle.Cloud.Embedded;

namespace Brindle.Tests.Cloud;

public sealed class EmbeddedBackEndTests : IDisposable
{
    private readonly CloudOptions m_Options =
        new()
        {
            Directory = Directory.CreateTempSubdirectory("brindle-").FullName,
            Warn = _ => { },
            InlineWrites = true,
        };

    public void Dispose() => Directory.Delete(m_Options.Directory, recursive: true);

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"signedIn":"../x","accounts":[null,{"id":"../x"}]}""")]
    public void ADamagedStoreSignsNobodyInAndIsReplaced(string content)
    {
        File.WriteAllText(Path.Combine(m_Options.Directory, "accounts.json"), content);
        AccountService accounts = new CloudBackEnd(m_Options).Accounts;
        Assert.Null(accounts.CurrentUser);
        CloudUser user = AsyncContextExt.RunAsync(accounts.SignInAnonymously);
        Assert.Equal(user, new CloudBackEnd(m_Options).Accounts.CurrentUser);
    }

    [Fact]
    public void ADamagedStoreIsKeptAsideAndOneThatCannotBeReadIsNeverReplaced()
    {
        string path = Path.Combine(m_Options.Directory, "accounts.json");
        File.WriteAllText(path, """{"signedIn":"a","accounts":[{"id":"a","nickName":"Fern""");
        AsyncContextExt.RunAsync(new CloudBackEnd(m_Options).Accounts.SignInAnonymously);
        Assert.StartsWith("""{"signedIn":"a""", File.ReadAllText(path + ".damaged-1"));

        File.Delete(path);
        FileObstacles.Make("pipe", path);
        AsyncContextExt.RunAsync(new CloudBackEnd(m_Options).Accounts.SignInAnonymously);
        Assert.NotEqual(FileKind.Regular, FileKinds.Of(path));
    }

    [Fact]
    public void TheJournalKeepsTheNewestEventsWithinItsBound()
    {
        IAnalytics analytics = new CloudBackEnd(m_Options).Analytics;
        analytics.CollectionEnabled = true;
        for (int i = 0; i < 40; i++)
            analytics.LogEvent($"event{i}", [new("padding", new string('x', 100_000))]);

        FileInfo[] files = new DirectoryInfo(m_Options.Directory).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, AnalyticsJournal.LargestFile));
        Assert.Contains("event39", File.ReadLines(Path.Combine(m_Options.Directory, AnalyticsJournal.FileName)).Last());
    }

    [Theory]
    [InlineData(AnalyticsJournal.FileName)]
    [InlineData(AnalyticsJournal.OlderFileName)]
    public async Task AJournalThatIsNoRegularFileIsLeftAsItIsAndTheQuitGoesOn(string name)
    {
        string path = Path.Combine(m_Options.Directory, name);
        FileObstacles.Make("pipe", path);
        List<string> warnings = [];
        var backEnd = new CloudBackEnd(m_Options with { InlineWrites = false, Warn = warnings.Add });
        backEnd.Analytics.CollectionEnabled = true;
        for (int i = 0; i < 3; i++)
            backEnd.Analytics.LogEvent($"event{i}", []);

        await Task.Run(backEnd.Dispose).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(FileKind.Other, FileKinds.Of(path));
        Assert.Single(warnings);
    }

    [Fact]
    public void ASessionThatKeepsNothingWritesNothing()
    {
        string accounts = Path.Combine(m_Options.Directory, "accounts.json");
        File.WriteAllText(accounts, """{"signedIn":"a","accounts":[{"id":"a","nickName":"Fern""");
        var backEnd = new CloudBackEnd(m_Options with { KeepsNothing = true });
        CloudUser user = AsyncContextExt.RunAsync(backEnd.Accounts.SignInAnonymously);
        backEnd.Analytics.CollectionEnabled = true;
        backEnd.Analytics.LogEvent("event", []);
        backEnd.Dispose();

        Assert.NotNull(user);
        Assert.Equal([accounts], Directory.GetFileSystemEntries(m_Options.Directory));
    }

    [Fact]
    public void AnEventAfterALineCutShortStartsALineOfItsOwn()
    {
        string path = Path.Combine(m_Options.Directory, AnalyticsJournal.FileName);
        File.WriteAllText(path, """{"name":"cut""");
        IAnalytics analytics = new CloudBackEnd(m_Options).Analytics;
        analytics.CollectionEnabled = true;
        analytics.LogEvent("whole", []);

        Assert.StartsWith("""{"name":"whole""", File.ReadLines(path).Last());
    }
}
