namespace Brindle.Tutorial;

/// <summary>
/// The tutorial: a match on a fixed island, at whatever difficulty the player last chose, which never touches the save.
/// </summary>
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
        game.ResetSpecies();
    }

    // Only the renderer follows the player's choice here: the cameras keep the look that the scene gave them.
    protected override void ApplyGraphicsQuality() => GraphicsQuality.ApplyRenderPipeline();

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
