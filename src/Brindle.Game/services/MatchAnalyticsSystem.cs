namespace Brindle.Services;

/// <summary>Times a visit to a match, reports on it regularly, and closes the session at a pause or quit.</summary>
public sealed class MatchAnalyticsSystem : IEngineSystem, IEngineSystem<MatchAnalyticsSystemEventArgs>
{
    private const float UpdateSeconds = 20f;
    private const int LongestWholeIdList = 95, CutIdListLength = 94;

    private float m_MatchStartTime;

    /// <summary>The seconds of game time since <see cref="Init"/>.</summary>
    public float m_Match_duration => Clock.Time - m_MatchStartTime;

    public IMonoRunnerCommand? AnalyticsRoutineCommand { get; private set; }

    public void Init(MatchAnalyticsSystemEventArgs? args)
    {
        if (args is null)
            return;
        AnalyticsRoutineCommand = args.runner.StartCoroutineCommand(SendUpdates(args));
        m_MatchStartTime = Clock.Time;
        // The scene's context sends the same pair at a pause; readers of the analytics expect both.
        args.runner.RegisterOnApplicationQuit(AnalyticsManager.LogSessionEvents);
    }

    public void OnDisposeEngine() => AnalyticsRoutineCommand?.CancelCommand();

    /// <summary>Reports how the match ended; an ended match has nothing more to report.</summary>
    public void LogMatchEnd(Dictionary<string, object> parameters)
    {
        AnalyticsRoutineCommand?.CancelCommand();
        AnalyticsManager.LogNewOrContinueGameEvent(EVO_ANALYTIC_EVENT.singlePlayer_match_end, parameters);
    }

    private static IEnumerator<Wait> SendUpdates(MatchAnalyticsSystemEventArgs match)
    {
        while (true)
        {
            yield return Wait.RealSeconds(UpdateSeconds);
            Metadata_InitialData values = match.m_simulationSystem.GetSimData();
            AnalyticsManager.LogNewOrContinueGameEvent(EVO_ANALYTIC_EVENT.singlePlayer_match_update, new()
            {
                ["difficulty"] = match.m_newGameData.Difficulty,
                ["singlePlayer_match_id"] = values.master_seed,
                ["population"] = values.global_population,
                ["intelligent_territories"] = values.intelligence_rate,
                ["resistance"] = values.resistances,
                ["upgrade_ids"] = UnlockedIds(match.m_metadataUpgrade),
            });
        }
    }

    private static string UnlockedIds(Metadata_UpgradeData upgrades)
    {
        string ids = string.Join(',', upgrades.GetUnlockedData().Select(upgrade => upgrade.upgrade_id));
        return ids.Length > LongestWholeIdList ? ids[..CutIdListLength] : ids;
    }
}
