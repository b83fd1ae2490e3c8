/*
 * Checks the log file on a real disk: its rollover into a previous file, whole lines from many
 * threads, appending across sessions and stamping each line of an entry. Other tests put obstacles
 * where the files belong and check that logging gives up without throwing or replacing them. Most
 * tests dispose the log before reading, so that what they read is complete.
 */
using Brindle.Desktop;

namespace Brindle.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// Bounds the wait for opening a log, so that a blocked constructor fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(10);

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("brindle-log-");

    private string Current => Path.Combine(m_Folder.FullName, LogFile.FileName);

    private string Previous => Path.Combine(m_Folder.FullName, LogFile.PreviousFileName);

    [Fact]
    public void AFullFileBecomesThePreviousOneAndBothStayUnderTheLimit()
    {
        const int Limit = 2000;
        using (var log = new LogFile(m_Folder.FullName, Limit))
        {
            // These lines cannot fit in 2000 bytes, so the file has to roll over at least once.
            for (int i = 0; i < 200; i++)
                log.Write(LogLevel.Info, $"line {i:000}");
        }

        string[] previous = File.ReadAllLines(Previous), current = File.ReadAllLines(Current);
        Assert.All([Previous, Current], path => Assert.InRange(new FileInfo(path).Length, 1, Limit));

        // The newest lines survive, whole and in order, across the two files.
        int[] numbers = [.. previous.Concat(current).Select(line => int.Parse(line[^3..]))];
        // The first surviving number may be above 0, since older lines can be gone. From there to
        // 199 there must be no gap or swap: if 150 comes first, exactly 50 numbers follow in
        // order, itself included.
        Assert.Equal(199, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
    }

    [Fact]
    public void LinesFromManyThreadsArriveWhole()
    {
        const int Threads = 8, Lines = 250;
        using (var log = new LogFile(m_Folder.FullName))
            Parallel.For(0, Threads, thread =>
            {
                // The 40 trailing letters make a line long enough for a cut or mixed one to fail
                // the pattern below.
                for (int i = 0; i < Lines; i++)
                    log.Write(LogLevel.Warning, $"thread {thread} line {i} {new string('x', 40)}");
            });

        // Just the lines written by the threads are counted, so any others in the file do not
        // upset the total of 2000.
        string[] written =
            [.. File.ReadLines(Current).Where(line => line.Contains("thread", StringComparison.Ordinal))];
        Assert.Equal(Threads * Lines, written.Length);
        Assert.All(written, line => Assert.Matches(@"^[\d-]+ [\d:.]+ \[Warning\] thread \d line \d+ x{40}$", line));
    }

    [Fact]
    public void ASessionAddsToTheFileThatTheLastOneLeft()
    {
        using (var first = new LogFile(m_Folder.FullName))
            first.Write(LogLevel.Error, "from the first");
        using (var second = new LogFile(m_Folder.FullName))
            second.Write(LogLevel.Info, "from the second");

        string[] lines = File.ReadAllLines(Current);
        // The first session's line may stand anywhere, but the second's must be last, which shows
        // that the file was added to and not begun again.
        Assert.Contains(lines, line => line.EndsWith("[Error] from the first", StringComparison.Ordinal));
        Assert.EndsWith("[Info] from the second", lines[^1]);
    }

    [Fact]
    public void EveryLineOfAnEntryCarriesItsTime()
    {
        // The entry mixes both kinds of line break and must come out as three stamped lines. The
        // indent survives: one space after the level plus three of its own make the four expected
        // below.
        using (var log = new LogFile(m_Folder.FullName))
            log.Write(LogLevel.Error, "It failed:\r\n   at First()\n   at Second()");

        string[] lines = File.ReadAllLines(Current)[^3..];
        Assert.All(lines, line => Assert.Matches(@"^[\d-]+ [\d:.]+ \[Error\] .+$", line));
        Assert.EndsWith("[Error]    at Second()", lines[^1]);
    }

    public static TheoryData<string> Refusals => new()
    {
        // Things other than a regular file stand where the file would go: opening a pipe would wait for a reader.
        "folder",
        "pipe",
        "endless device",

        // The disk is full: the device takes the opening and refuses every byte.
        "full disk",
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ADiskThatRefusesTheFileNeverFailsTheGame(string refusal)
    {
        // Systems without this device cannot play a full disk, so the case is passed over there.
        if (refusal == "full disk" && !File.Exists("/dev/full"))
            return;
        string path = refusal == "full disk" ? "/dev/full" : Current;
        if (path == Current)
            FileObstacles.Make(refusal, Current);

        CancellationToken ending = TestContext.Current.CancellationToken;
        // The constructor runs on another thread because opening a pipe can block, and a blocked
        // call could not time itself out.
        LogFile log = await Task.Run(() => new LogFile(path, Previous, LogFile.DefaultLimit), ending)
            .WaitAsync(s_Patience, ending);
        log.Write(LogLevel.Error, "lost");
        log.Write(LogLevel.Error, "lost too");
        log.Dispose();

        Assert.False(log.IsWriting);
        // An obstacle must not be moved aside as a full log would be, so no previous file may
        // appear.
        Assert.False(File.Exists(Previous));
        if (path == Current)
            Assert.Equal(FileKind.Other, FileKinds.Of(Current));
    }

    [Fact]
    public void APreviousFileThatIsNoRegularFileIsNeverWrittenOver()
    {
        FileObstacles.Make("pipe", Previous);
        using (var log = new LogFile(m_Folder.FullName, 500))
        {
            for (int i = 0; i < 20; i++)
                log.Write(LogLevel.Info, $"line {i:000}");
            // This is read while the log is still open, so it shows that the log stopped because
            // it could not roll over, not because it was closed.
            Assert.False(log.IsWriting);
        }

        Assert.Equal(FileKind.Other, FileKinds.Of(Previous));
        Assert.InRange(new FileInfo(Current).Length, 1, 500);
    }

    public void Dispose() => m_Folder.Delete(recursive: true);
}
