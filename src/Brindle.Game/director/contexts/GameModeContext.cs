/*
 * Fills in the steps that MatchContext leaves open for a full match. During loading the base calls
 * Prepare, ChooseMasterSeed, InitRules and Complete, in that order. Whether save files exist
 * decides if the species and the seed are kept or replaced, and Complete ends the loading with
 * analytics and the clouds.
 */
namespace Brindle.Director;

/// <summary>A full match, new or continued.</summary>
public sealed class GameModeContext : MatchContext
{
    // Seeds are kept in the table as floats, which hold every whole number of this range exactly.
    private const int SeedLimit = 9_999_999;

    private readonly GameplaySimulationSystem m_GameplaySimulationSystem =
        SystemProvider.GetSystem<GameplaySimulationSystem>();

    private readonly MatchAnalyticsSystem m_MatchAnalyticsSystem = SystemProvider.GetSystem<MatchAnalyticsSystem>();

    protected override MatchRules Rules => m_GameplaySimulationSystem;

    protected override void Prepare(NewGameData game)
    {
        game.SetIsTutorial(false);
        if (!LoadSaveManager.AreSaveFilesAvailable())
            game.ResetSpecies();
    }

    /// <summary>
    /// Without a save a new seed is drawn and stored first, so that the number returned here is the
    /// one Complete later reports. With a save the table's own seed stands: 1234567f gives 1234567.
    /// </summary>
    protected override uint ChooseMasterSeed(Metadata_InitialData table)
    {
        if (!LoadSaveManager.AreSaveFilesAvailable())
            table.master_seed = Chance.Range(0, SeedLimit);
        return (uint)table.master_seed;
    }

    protected override void InitRules(GameplaySimulationSystemArgs match) => m_GameplaySimulationSystem.Init(match);

    protected override Task Complete(GameplaySimulationSystemArgs match)
    {
        m_MatchAnalyticsSystem.Init(new MatchAnalyticsSystemEventArgs
        {
            runner = match.monoRunner,
            m_newGameData = NewGame,
            m_simulationSystem = match.simulationSystem,
            m_gameplaySimulationSystem = m_GameplaySimulationSystem,
            m_metadataUpgrade = match.upgradeData,
        });
        ReportStart(match.Table.master_seed);
        // The runner's object must carry the GameMode component. The base awaits this task, so
        // IsReady stays false until the clouds are done.
        return match.monoRunner.Object.Get<GameMode>().cloudGenerator.Init();
    }

    private static void ReportStart(float seed)
    {
        if (!AnalyticsManager.isNewGame)
        {
            AnalyticsManager.LogNewOrContinueGameEvent(
                EVO_ANALYTIC_EVENT.continue_singlePlayer_game, new() { ["match_id"] = seed });
            return;
        }

        // Any value other than EASY and MEDIUM is reported as "LEGENDARY".
        string difficulty = NewGame.Difficulty switch
        {
            DifficultyLevel.EASY => "CASUAL",
            DifficultyLevel.MEDIUM => "NORMAL",
            _ => "LEGENDARY",
        };
        AnalyticsManager.LogNewOrContinueGameEvent(
            EVO_ANALYTIC_EVENT.singlePlayer_game_start,
            new() { ["difficulty"] = difficulty, ["singlePlayer_match_id"] = seed });
    }
}
