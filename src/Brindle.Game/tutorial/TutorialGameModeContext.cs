namespace Brindle.Tutorial;

/// <summary>The tutorial: an easy match on a fixed island, which never touches the save.</summary>
public sealed class TutorialGameModeContext : MatchContext
{
    private const uint MasterSeed = 3883103;

    private readonly GameplaySimulationSystemTutorial m_GameplaySimulationSystem =
        SystemProvider.GetSystem<GameplaySimulationSystemTutorial>();

    protected override MatchRules Rules => m_GameplaySimulationSystem;

    public override void OnContextDestroyed()
    {
        AnalyticsManager.LogTutorialEvent(EVO_ANALYTIC_EVENT.tutorial_exit);
        base.OnContextDestroyed();

        // While the flag stands, a real save is hidden from the menu.
        UniqueAssetData.Default.GetAsset<NewGameData>()?.SetIsTutorial(false);
    }

    protected override void Prepare(NewGameData game)
    {
        game.SetIsTutorial(true);
        game.SetDifficulty(DifficultyLevel.EASY);
        game.ResetSpecies();
    }

    protected override uint ChooseMasterSeed(Metadata_InitialData table)
    {
        table.master_seed = MasterSeed;
        return MasterSeed;
    }

    protected override void InitRules(GameplaySimulationSystemArgs match)
    {
        MapInteraction.PostInit();
        m_GameplaySimulationSystem.Init(match);
    }
}
