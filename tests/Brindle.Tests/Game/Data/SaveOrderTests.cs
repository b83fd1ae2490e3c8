/*
 * Saves several times in quick succession and checks that loading, deleting and quitting each take
 * effect after the saves that came before. Every save writes a higher total_steps, so the number
 * read back tells which one was last on disk.
 */
namespace Brindle.Tests.Game.Data;

/// <summary>Runs on real worker threads, which the headless host does without.</summary>
public sealed class SaveOrderTests : IDisposable
{
    private const int Saves = 6;

    private readonly DirectoryInfo m_Directory = Directory.CreateTempSubdirectory("brindle-");

    public void Dispose() => m_Directory.Delete(recursive: true);

    [Fact]
    public void ReadersDeletionAndQuitAllWaitForEarlierSaves()
    {
        using (Launch())
        {
            var match = new MatchData();
            SaveRepeatedly(match);
            Assert.Equal(Saves, new MatchData().Table.total_steps);
            // The new match continues at 6 steps and goes on to 12.
            SaveRepeatedly(match = new MatchData());
            LoadSaveManager.DeleteSaves();
            // A save still under way would bring the file back after the deletion.
            Assert.False(LoadSaveManager.IsContinueButton());
            SaveRepeatedly(match);
        }

        using (Launch())
            Assert.Equal(3 * Saves, new MatchData().Table.total_steps);
    }

    private static void SaveRepeatedly(MatchData match)
    {
        for (int i = 0; i < Saves; i++)
        {
            match.Table.total_steps++;
            match.Save();
        }
    }

    private GameLoop Launch() => new(new HostSettings { UserDirectory = m_Directory.FullName }, []);
}
