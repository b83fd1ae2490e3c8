/*
 * Checks the record of won species lines that UnlockedSpeciesData keeps in memory and in one file
 * of the host's user directory. The tests save wins, reload with Restart, which stands for a new
 * launch, or with Init, and compare what GetData gives with what should have lasted. xUnit makes a
 * new instance of the class for each test, so each starts from a host of its own.
 */
using static Brindle.Data.DifficultyLevel;

namespace Brindle.Tests.Game.Data;

public sealed class SpeciesRecordTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    private string FilePath => Path.Combine(m_Host.UserDirectory, "unlocked_species.sav");

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AWinRecordsTheLineAndNeverLowersADifficulty()
    {
        Assert.False(UnlockedSpeciesData.TrySavingNewRecord([-1, -1, -1, -1], HARD));
        Assert.False(File.Exists(FilePath));
        Assert.True(UnlockedSpeciesData.TrySavingNewRecord([2, 1, 0, 0], MEDIUM));

        // A win straight after a launch must add to the file, not replace it.
        m_Host.Restart();
        // False does not mean that nothing was stored: this win raises (2, -1, 1) from MEDIUM to
        // HARD and adds (2, 0, 2), as the expected table shows. The EASY win after it changes
        // nothing.
        Assert.False(UnlockedSpeciesData.TrySavingNewRecord([2, 0, -1, -1], HARD));
        Assert.False(UnlockedSpeciesData.TrySavingNewRecord([2, 1, 0, 0], EASY));
        m_Host.Restart();
        UnlockedSpeciesData.Init();

        Dictionary<(int, int, int), DifficultyLevel> expected = new()
        {
            [(2, -1, 1)] = HARD,
            [(2, 0, 2)] = HARD,
            [(2, 1, 2)] = MEDIUM,
            [(2, 1, 3)] = MEDIUM,
            [(2, 1, 4)] = MEDIUM,
        };
        Assert.Equal(expected, UnlockedSpeciesData.GetData);
        object stored = SecondOpinion.Read(File.ReadAllBytes(FilePath));
        Assert.Equal(expected, (Dictionary<(int, int, int), DifficultyLevel>)stored);
    }

    [Fact]
    public void ARecordThatCannotBeReadIsNeverWrittenOverAndAWinJoinsItLaterEvenAfterARestart()
    {
        // A directory at the file's path cannot be read or written as a file.
        Directory.CreateDirectory(FilePath);
        Assert.True(UnlockedSpeciesData.TrySavingNewRecord([2, 1, 0, 0], MEDIUM));
        Assert.True(Directory.Exists(FilePath));
        Assert.Contains("species_record_unreadable", m_Host.Messages);
        Assert.True(UnlockedSpeciesData.TrySavingNewRecord([2, 2, 0, 0], HARD));
        Assert.All(m_Host.TakeErrors(), error => Assert.Contains("left as it is", error));

        m_Host.Restart();
        Directory.Delete(FilePath);
        SerializeUtility.Serialize(new SpeciesRecord { [(0, 2, 4)] = HARD }, FilePath);
        UnlockedSpeciesData.Init();
        UnlockedSpeciesData.TrySavingNewRecord([1, 0, 0, 0], EASY);
        m_Host.Restart();

        Assert.Equal(
            [
                (0, 2, 4), (1, -1, 1), (1, 0, 2), (1, 0, 3), (1, 0, 4), (2, -1, 1), (2, 1, 2), (2, 1, 3), (2, 1, 4),
                (2, 2, 2), (2, 2, 3), (2, 2, 4),
            ],
            UnlockedSpeciesData.GetData.Keys.Order());
        // Both wins saved while the path was blocked hold this key, MEDIUM first and HARD second,
        // so the better one must survive the restart and the merge.
        Assert.Equal(HARD, UnlockedSpeciesData.GetData[(2, -1, 1)]);
        Assert.Equal([FilePath], Directory.GetFiles(m_Host.UserDirectory, "unlocked_species*"));
    }

    [Fact]
    public void ADamagedRecordIsUsableOrSetAside()
    {
        UnlockedSpeciesData.TrySavingNewRecord([2, 1, 0, 0], MEDIUM);
        foreach (byte[] damaged in Fuzz.Variants(File.ReadAllBytes(FilePath), count: 600))
        {
            File.WriteAllBytes(FilePath, damaged);
            UnlockedSpeciesData.Init();
            Assert.All(UnlockedSpeciesData.GetData.Values, best => Assert.InRange(best, EASY, HARD));
            // Exactly one error must go with a file set aside, and no such file may appear without
            // it. Deleting it lets the next variant use the number 1 again.
            Assert.Equal(m_Host.TakeErrors().Count == 1, File.Exists(FilePath + ".damaged-1"));
            File.Delete(FilePath + ".damaged-1");
        }
    }
}
