namespace Brindle.Director;

/// <summary>An end of a match: the music changes and the island stands still.</summary>
public abstract class EndState(GameplaySimulationSystemArgs match, AudioEvent music) : FlowState
{
    protected FasterUINavigation Navigation => match.navigation;

    protected Metadata_InitialData Table => match.Table;

    public override void OnEnter()
    {
        Navigation.CloseNotes();
        AudioDispatcher.StopAudio();
        AudioDispatcher.RegisterAndDispatchAmbient(music);
        match.simulationSystem.PauseSimulation();
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
    }

    /// <summary>Tells analytics how the match ended, with the species if it is new to the collection.</summary>
    public static void ReportEnd(
        Metadata_InitialData table, string endType, string creatureUnlocked, int[]? newSpecies = null)
    {
        MatchAnalyticsSystem analytics = SystemProvider.GetSystem<MatchAnalyticsSystem>();
        Dictionary<string, object> parameters = new()
        {
            ["difficulty"] = UniqueAssetData.Default.RequireAsset<NewGameData>().Difficulty,
            ["singlePlayer_match_id"] = table.master_seed,
            ["end_type"] = endType,
            ["match_duration"] = analytics.m_Match_duration,
            ["creature_unlocked"] = creatureUnlocked,
        };
        if (newSpecies is not null)
            parameters["creature_id"] = string.Join(',', newSpecies);
        analytics.LogMatchEnd(parameters);
    }
}
