/*
 * Checks the match's tuning table, the defaults that a difficulty picks, and the preferences that
 * outlast a launch. The table tests work on a new MatchData, while the settings test writes
 * through GameSettings and PersistentDataValidator, restarts the host and reads the values back.
 */
namespace Brindle.Tests.Game.Data;

public sealed class TuningTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EachPropertyHasTheKeyOfItsOwnDefault()
    {
        Metadata_InitialData table = new MatchData().Table;
        var keys = table.GetType().GetProperties().Where(key => key.PropertyType == typeof(float)).ToList();
        Assert.Equal(132, keys.Count);

        // Each property gets a value of its own, from -0.5 to -131.5, and all are set before any
        // is checked, so two properties that shared an entry would show. Halves are exact in a
        // float, so plain equality holds.
        foreach (var (number, key) in keys.Index())
            key.SetValue(table, -0.5f - number);

        Assert.All(keys, (key, number) =>
        {
            Assert.Equal(-0.5f - number, key.GetValue(table));
            // The properties must come in the order of runtimeData, as one number reaches both.
            Assert.Equal(-0.5f - number, table.runtimeData[number].value_medium);
            Assert.Equal(-0.5f - number, table.GetData(key.Name).value);
        });
    }

    [Theory]
    [InlineData(DifficultyLevel.EASY, 100, 200, 3)]
    [InlineData(DifficultyLevel.MEDIUM, 90, 200, 3)]
    [InlineData(DifficultyLevel.HARD, 90, 150, 5)]
    public void TheDifficultyChoosesTheDefaults(DifficultyLevel difficulty, float dominance, float health, int cap)
    {
        var match = new MatchData(difficulty);
        match.NewGame.evolutionStage = EvolutionStage.FinalStage;

        Assert.Equal((dominance, health), (match.Table.dominance_starting_amount, match.Table.fighter_base_health));
        Assert.Equal(cap, match.NewGame.GetMaxPredatorsPerStage(match.Table));
    }

    [Fact]
    public void SettingsAndTheTutorialFlagOutliveALaunch()
    {
        Assert.Equal((100, 100, true, EGraphicsQualityProfile.Medium), Settings());
        (GameSettings.SoundEffectVolume, GameSettings.MusicVolume, GameSettings.AllowHints) = (30, 0, false);
        // The cast lets 9 through, and after the restart it reads as Medium, the value seen before
        // anything was set.
        GameSettings.GraphicsQuality = (EGraphicsQualityProfile)9;
        new PersistentDataValidator().TutorialDone = true;
        Assert.True(File.Exists(Path.Combine(m_Host.UserDirectory, Preferences.FileName)));

        m_Host.Restart();

        Assert.Equal((30, 0, false, EGraphicsQualityProfile.Medium), Settings());
        Assert.True(new PersistentDataValidator().TutorialDone);
    }

    private static (int, int, bool, EGraphicsQualityProfile) Settings() =>
        (GameSettings.SoundEffectVolume, GameSettings.MusicVolume,
            GameSettings.AllowHints, GameSettings.GraphicsQuality);
}
