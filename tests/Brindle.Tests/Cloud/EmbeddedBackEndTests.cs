/*
 * Tests the back end that keeps accounts and an event journal as files in one folder. Most tests
 * put a file or an obstacle in place, open a back end on it, act, and then look at both the
 * service's answers and the files themselves. Opening a second back end on the same folder stands
 * for the next start of the game. Each case gets a temporary folder of its own, which Dispose
 * removes.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Brindle.Cloud;
using Brindle.Cloud.Embedded;

namespace Brindle.Tests.Cloud;

public sealed class EmbeddedBackEndTests : IDisposable
{
    /// <summary>
    /// With inline writes a call has written its files by the time it returns, so the tests can
    /// read them straight away.
    /// </summary>
    private readonly CloudOptions m_Options =
        new()
        {
            Directory = Directory.CreateTempSubdirectory("brindle-").FullName,
            Warn = _ => { },
            InlineWrites = true,
        };

    public void Dispose() => Directory.Delete(m_Options.Directory, recursive: true);

    /// <summary>
    /// Reads the file itself and not the service, to prove what was stored. Single throws unless
    /// exactly one account has the id, and a null entry would throw too, so it suits only a store
    /// that has been cleaned up.
    /// </summary>
    private int ReadCoins(string id) => JsonDocument.Parse(File.ReadAllText(Store)).RootElement
        .GetProperty("accounts").EnumerateArray().Single(account => account.GetProperty("id").GetString() == id)
        .GetProperty("coins").GetInt32();

    private string Store => Path.Combine(m_Options.Directory, "accounts.json");

    /// <summary>
    /// The cases are a file that can't be parsed, one with no fit account, and one with a fit
    /// account between unfit entries. The second argument is the user who should still be signed
    /// in.
    /// </summary>
    [Theory]
    [InlineData("not json", null)]
    [InlineData("""{"signedIn":"../x","accounts":[null,{"id":"../x"}]}""", null)]
    [InlineData("""{"signedIn":"a1","accounts":[{"id":"a1","coins":250},{"id":"a 2","coins":9},null]}""", "a1")]
    public void WhatFailsACheckIsKeptAsideWholeAndTheRestGoesOn(string content, string? kept)
    {
        // Written before the back end is made.
        File.WriteAllText(Store, content);
        AccountService accounts = new CloudBackEnd(m_Options).Accounts;
        Assert.Equal(kept, accounts.CurrentUser?.UserId);
        // Where an account was kept, signing in gives that one back, as the last assertion checks;
        // otherwise it makes a user, who must survive a reopening.
        CloudUser user = AsyncContextExt.RunAsync(accounts.SignInAnonymously);

        // The copy has to equal the whole former content, including the entries that were dropped.
        Assert.Equal(content, File.ReadAllText(Store + ".damaged-1"));
        Assert.Equal(user, new CloudBackEnd(m_Options).Accounts.CurrentUser);
        if (kept is not null)
            Assert.Equal((kept, 250), (user.UserId, ReadCoins(kept)));
    }

    [Fact]
    public void AStrayEditOfWhoIsSignedInGivesBackTheLinkedAccount()
    {
        // The id "a1X" matches no account. Of the three, only a1 has a subject and an issuer,
        // which marks it as the one to return to.
        File.WriteAllText(Store, """
            {"signedIn":"a1X","accounts":[{"id":"a0"},{"id":"a1","subject":"s","issuer":"i","coins":250},{"id":"a2"}]}
            """);
        Assert.Equal("a1", new CloudBackEnd(m_Options).Accounts.CurrentUser?.UserId);
        // Opened again to show that the choice lasts, and the count below shows that no account
        // was added or lost on the way.
        Assert.Equal("a1", new CloudBackEnd(m_Options).Accounts.CurrentUser?.UserId);
        Assert.Equal(3, Regex.Count(File.ReadAllText(Store), "\"id\""));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public void AStoreThatCannotBeReadMeansNobodySignedInAndIsNeverReplaced(string obstacle)
    {
        FileObstacles.Make(obstacle, Store);
        AccountService accounts = new CloudBackEnd(m_Options).Accounts;
        Assert.True(accounts.IsUnavailable);
        Assert.Equal(CloudErrorCode.Unavailable,
            Assert.Throws<CloudException>(() => AsyncContextExt.RunAsync(accounts.SignInAnonymously)).Code);
        Assert.Null(accounts.CurrentUser);
        Assert.NotEqual(FileKind.Regular, FileKinds.Of(Store));
        // The obstacle is still the only entry, so neither a new store nor a copy set aside was
        // written.
        Assert.Equal([Store], Directory.GetFileSystemEntries(m_Options.Directory));
    }

    [Fact]
    public void ACredentialFindsItsAccountByIssuerAndSubjectAndAnOlderLinkByItsSubject()
    {
        File.WriteAllText(
            Store, """{"accounts":[{"id":"old","subject":"s"},{"id":"a1","subject":"s","issuer":"i"}]}""");
        AccountService accounts = new CloudBackEnd(m_Options).Accounts;
        string SignIn(string issuer) =>
            AsyncContextExt.RunAsync(() => accounts.SignIn(new Credential("t", issuer, "s", "Robin"))).UserId;

        // The calls run from left to right. Issuer "i" matches a1 in full; "j" matches nothing in
        // full and falls back on the account that has the subject but no issuer.
        Assert.Equal(("a1", "old"), (SignIn("i"), SignIn("j")));
        Assert.Equal("old", SignIn("j"));
        // The sign-in through "j" tied the old account to that issuer, so another issuer with the
        // same subject no longer gets it.
        Assert.NotEqual("old", SignIn("k"));
    }

    [Fact]
    public void TheJournalKeepsTheNewestEventsWithinItsBound()
    {
        IAnalytics analytics = new CloudBackEnd(m_Options).Analytics;
        analytics.CollectionEnabled = true;
        // Forty events of 100,000 characters make at least 4,000,000, enough to push older ones
        // out of the two files.
        for (int i = 0; i < 40; i++)
            analytics.LogEvent($"event{i}", [new("padding", new string('x', 100_000))]);

        FileInfo[] files = new DirectoryInfo(m_Options.Directory).GetFiles();
        // Nobody signs in here, so the folder holds the journal and its older file and nothing
        // else.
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
        // Writes are not inline here, so that quitting has to wait for them, as it would in play.
        var backEnd = new CloudBackEnd(m_Options with { InlineWrites = false, Warn = warnings.Add });
        backEnd.Analytics.CollectionEnabled = true;
        for (int i = 0; i < 3; i++)
            backEnd.Analytics.LogEvent($"event{i}", []);

        // Opening a pipe can block for good. The time limit turns such a hang into a failed test.
        await Task.Run(backEnd.Dispose, TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(FileKind.Other, FileKinds.Of(path));
        // Three events were logged, but the trouble is reported once.
        Assert.Single(warnings);
    }

    // A damaged file can't be set aside in such a session, so it is left as unreadable: nobody is signed in on it.
    [Theory]
    [InlineData("""{"signedIn":null,"accounts":[]}""", true)]
    [InlineData("""{"signedIn":"a","accounts":[{"id":"a","nickName":"Fern""", false)]
    public void ASessionThatKeepsNothingWritesNothing(string stored, bool signsIn)
    {
        string accounts = Path.Combine(m_Options.Directory, "accounts.json");
        File.WriteAllText(accounts, stored);
        var backEnd = new CloudBackEnd(m_Options with { KeepsNothing = true });
        // Catches the exception instead of failing, since whether one comes is what differs
        // between the two cases.
        Exception? refusal = Record.Exception(() => AsyncContextExt.RunAsync(backEnd.Accounts.SignInAnonymously));
        backEnd.Analytics.CollectionEnabled = true;
        backEnd.Analytics.LogEvent("event", []);
        // Disposed before the folder is checked, so that a write still waiting would show up.
        backEnd.Dispose();

        Assert.Equal(signsIn, refusal is null);
        Assert.Equal([accounts], Directory.GetFileSystemEntries(m_Options.Directory));
        Assert.Equal(stored, File.ReadAllText(accounts));
    }

    [Fact]
    public void AnEventAfterALineCutShortStartsALineOfItsOwn()
    {
        string path = Path.Combine(m_Options.Directory, AnalyticsJournal.FileName);
        // The line has no line break at its end, as after a write that was cut off.
        File.WriteAllText(path, """{"name":"cut""");
        IAnalytics analytics = new CloudBackEnd(m_Options).Analytics;
        analytics.CollectionEnabled = true;
        analytics.LogEvent("whole", []);

        // If the event had been added directly behind the fragment, the last line would start with
        // "cut".
        Assert.StartsWith("""{"name":"whole""", File.ReadLines(path).Last());
    }
}
