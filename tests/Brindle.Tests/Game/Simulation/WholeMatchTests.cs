/*
 * Plays whole matches on the real scenes, from settling to a win or loss, and checks that saves
 * repeat, continue and survive a failed start. Each test drives the match through MatchDriver and
 * restarts the host in between, as a player would close and reopen the game. The save file in the
 * host's user directory is what links one run to the next.
 */
using Brindle.Content.Scenes;
using Brindle.Content.Tables;

namespace Brindle.Tests.Game.Simulation;

public sealed class WholeMatchTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(GameScenes.All);

    private string SavePath => Path.Combine(m_Host.UserDirectory, "game_global_save.sav");

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AFlourishingSpeciesPassesEveryStageAndWins()
    {
        MatchDriver match = MatchDriver.Open(m_Host).Settle();
        HashSet<EvolutionStage> stages = [];
        // The condition serves as a probe: it notes the current stage whenever it is asked and, by
        // returning false, does not stop the play itself.
        match.Flourish(until: () =>
        {
            stages.Add(match.Rules.evolutionStage);
            return false;
        });

        Assert.IsType<UIWin>(match.Navigation.GetTopView());
        Assert.Equal(5, stages.Count);
        Assert.All(match.Territories, land => Assert.Equal(OcuppationStatus.SENTIENT, land.occupationStatus));
    }

    [Fact]
    public void AnIdleSpeciesLosesTheSameWayEveryTime()
    {
        // Both runs use the same seed, and their final saves are compared byte for byte, so a
        // single random draw outside the seed would show.
        Assert.Equal(PlayIdle(), PlayIdle());

        byte[] PlayIdle()
        {
            MatchDriver match = MatchDriver.Open(m_Host, DifficultyLevel.HARD, seed: 5).Settle();
            match.RunSteps(5000);
            Assert.IsType<UILose>(match.Navigation.GetTopView());
            // Must come before the restart, which closes the match that is to be saved.
            byte[] end = Save(match);
            m_Host.Restart();
            return end;
        }
    }

    [Fact]
    public void AContinuedMatchSavesAsItWasSaved()
    {
        MatchDriver match = MatchDriver.Open(m_Host, DifficultyLevel.MEDIUM).Settle();
        match.Flourish(until: () => match.Rules.evolutionStage == EvolutionStage.ThirdStage);
        // This also writes the save from which the match continues below.
        List<object> saved = SavedState(match);

        m_Host.Restart();
        match = MatchDriver.Continue(m_Host);

        Assert.Equal(saved, SavedState(match));
        // Equal data alone would not show that the match still runs, so it is played on to its
        // win.
        match.Flourish(until: () => false);
        Assert.IsType<UIWin>(match.Navigation.GetTopView());
    }

    [Fact]
    public void AFailedSetUpReturnsToTheMenuWithTheSaveUntouched()
    {
        MatchDriver match = MatchDriver.Open(m_Host).Settle();
        match.RunSteps(5);
        byte[] saved = Save(match);
        m_Host.Restart();
        MatchDriver.Launch(m_Host);

        // Put in place after the launch and before the match scene loads, so that the set-up of
        // the match meets the error.
        AssetLoader.Substitute(MapSettings.Noise.Key, () => throw new IOException("unreadable"));
        Scenes.Load(SceneIndex.Match);
        m_Host.RunFrames();
        m_Host.RunUntil(() => Scenes.ActiveIndex == SceneIndex.MainMenu);

        Assert.Contains("unreadable", Assert.Single(m_Host.TakeErrors()));
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// Saves the match, then reads the save back through the loader as one flat list. Upgrades and
    /// evolutions are sorted because their order does not matter here, while speciesEvo keeps its
    /// order. A missing reduction queue counts as an empty one.
    /// </summary>
    private static List<object> SavedState(MatchDriver match)
    {
        match.Rules.SaveMatch();
        LoadSaveManager.LoadUpgradeData(out int[] unlocked, out _, out EUpgrades[] evolutions);
        newgamedataSave game = LoadSaveManager.LoadNewGameData();
        return
        [
            game.difficulty, game.evolutionStage, .. game.speciesEvo, .. unlocked.Order(), .. evolutions.Order(),
            .. LoadSaveManager.LoadMetadata()!.Select(entry => entry.value),
            .. LoadSaveManager.LoadTerritoryData()!,
            .. LoadSaveManager.LoadTerritoryLocalData()!,
            .. LoadSaveManager.LoadUpgradeQueue()!.Select(queue => string.Join(',', queue)),
            .. LoadSaveManager.LoadReductionsQueue()!.SelectMany(queue => queue ?? []),
            .. LoadSaveManager.LoadEventData()!,
        ];
    }

    private byte[] Save(MatchDriver match)
    {
        match.Rules.SaveMatch();
        // Makes sure the game itself would offer this save for continuing, before its bytes are
        // used for a comparison.
        Assert.True(LoadSaveManager.IsContinueButton());
        return File.ReadAllBytes(SavePath);
    }
}
