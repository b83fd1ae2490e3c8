namespace Brindle.Testing;

/// <summary>
/// Runs a match on the real scene by calling its systems, for whoever needs a match in some state rather than the
/// clicks that lead there.
/// </summary>
public sealed class MatchDriver
{
    /// <summary>The rules' routines must see every step, so a step never takes fewer than two frames.</summary>
    public const float LongestFrame = 0.1f;

    // Health that a staged fight takes a thousand steps to wear down.
    private const float Tireless = 10_000f;

    private readonly HeadlessHost m_Host;

    /// <summary>Takes hold of the match that the host is opening, once it is ready.</summary>
    public MatchDriver(HeadlessHost host)
    {
        m_Host = host;
        host.RunFrames();
        host.RunUntil(() => Scenes.Find<GameMode>()?.Context.IsReady == true);
        Navigation = Scenes.Find<GameMode>()!.Setup.navigation;
        (Rules, Map) =
            (SystemProvider.GetSystem<GameplaySimulationSystem>(), SystemProvider.GetSystem<RegionMapSystem>());
        Simulation = SystemProvider.GetSystem<SimulationSystem>();
        Table = Simulation.GetSimData();
    }

    public static NewGameData Game => UniqueAssetData.Default.RequireAsset<NewGameData>();

    public GameplaySimulationSystem Rules { get; }

    public RegionMapSystem Map { get; }

    public SimulationSystem Simulation { get; }

    public FasterUINavigation Navigation { get; }

    public Metadata_InitialData Table { get; }

    public IEnumerable<TerritoryData> Territories => Map.Cells.Select(key => Map[key]);

    public bool HasEnded => Navigation.GetTopView() is UIWin or UILose;

    /// <summary>Has the start-up lead to the main menu; call it before the first frame.</summary>
    public static void SkipTutorial() => Preferences.SetInt("tutorial_status", 1);

    /// <summary>Launches as a player who has done the tutorial, as far as the landing screen.</summary>
    public static void Launch(HeadlessHost host)
    {
        SkipTutorial();
        host.RunUntil(() => Scenes.ActiveIndex > SceneIndex.StartUp && UniqueAssetData.Default.Initialized);
        host.RunUntil(() => Scenes.Find<UISplashScreenPresentation>() is null);
    }

    /// <summary>Launches, and clicks on to the main menu.</summary>
    public static void LaunchToMenu(HeadlessHost host)
    {
        Launch(host);
        host.RunUntil(() => Scenes.Find<UILanding>()?.Object.FindInChildren<Button>() is { IsUsable: true } begin
            && CanvasProbe.CanReach(begin));
        host.Click(Screen.Size / 2f);
        host.RunUntil(() => Scenes.Find<UIMainMenu>() is { Status: ViewStatus.ACTIVE });
    }

    /// <summary>Opens a new match, which waits for its first territory. One seed always gives one island.</summary>
    public static MatchDriver Open(HeadlessHost host, DifficultyLevel difficulty = DifficultyLevel.EASY, int seed = 1)
    {
        Launch(host);
        LoadSaveManager.DeleteSaves();
        Game.SetDifficulty(difficulty);
        AnalyticsManager.isNewGame = true;
        Chance.Seed(seed);
        Scenes.Load(SceneIndex.Match);
        return new MatchDriver(host);
    }

    /// <summary>Opens the saved match.</summary>
    public static MatchDriver Continue(HeadlessHost host)
    {
        Launch(host);
        AnalyticsManager.isNewGame = false;
        Scenes.Load(SceneIndex.Match);
        return new MatchDriver(host);
    }

    /// <summary>Confirms the first territory: the one given, or the grassland nearest the middle.</summary>
    public MatchDriver Settle(int3? home = null)
    {
        m_Host.RunUntil(() => Navigation.GetTopView() is UIStartingGame { Status: ViewStatus.ACTIVE });
        Rules.Start!.TerritoryConfirmation(home is { } key ? Map[key] : Territories
            .Where(territory => territory.biomeType == Biome.GRASSLAND)
            .MinBy(territory => territory.centerCoords.Length()));
        return this;
    }

    /// <summary>Runs at top speed for some steps or to the match's end, closing pop-ups unanswered.</summary>
    public void RunSteps(int count)
    {
        float target = Table.total_steps + count;
        float frameTime = m_Host.FrameTime;
        m_Host.FrameTime = LongestFrame;
        m_Host.RunUntil(() => Table.total_steps >= target || !KeepRunning(), withinSeconds: 60f + count);
        m_Host.FrameTime = frameTime;
    }

    /// <summary>Buys upgrades with DNA given for the purpose, whatever they require.</summary>
    public void Grant(params IEnumerable<EUpgrades> upgrades)
    {
        foreach (string id in upgrades.Select(upgrade => upgrade.ToString()))
        {
            float dna = Table.total_dna;
            Table.total_dna = float.MaxValue;
            Rules.UpgradeData.Unlock(id);
            Table.total_dna = dna;
        }
    }

    /// <summary>Runs, with free upgrades and no predator or penalty to fear, until a condition holds.</summary>
    public void Flourish(Func<bool> until)
    {
        const int StepLimit = 3000;
        Grant(Enum.GetValues<EUpgrades>().Where(IsHelpful));
        while (!until() && !HasEnded)
        {
            if (Table.total_steps > StepLimit)
                throw new TimeoutException($"The match did not get there in {StepLimit} steps.");
            (Table.dominance_starting_amount, Table.resistances) = (100f, 100f);
            foreach (TerritoryData hunted in Territories.Where(land => land is { existsPredator: true }))
            {
                Map[hunted.index] = hunted with { healthPredator = 1f, healthFighter = Table.fighter_base_health };
                if (hunted is { existsFighter: false, isCoolingDown: false })
                    SendAlpha(hunted.index);
            }

            RunSteps(1);
        }
    }

    /// <summary>
    /// Goes on to an island that is settled whole and half sentient, with long fights under way, each against an alpha
    /// on its den, and perhaps predators that nobody fights besides.
    /// </summary>
    public void StageLateFights(int fights = 3, int unopposed = 0)
    {
        Flourish(until: () => Table.total_sentient_territories >= Map.Cells.Length / 2);
        foreach (int3 key in Map.Cells)
            Map.territoryMetadata[key] = Map.territoryMetadata[key] with { intelligence_rate = 0f };
        Table.stage5_max_predators = fights + unopposed + Table.total_predators;
        Table.random_event_check = Tireless;
        (Table.fighter_base_health, Table.fighter_spawn_delay, Table.resistances) = (Tireless, 1f, 100f);
        Table.predator_base_health = Tireless;
        TerritoryData[] hunted = [.. Territories
            .Where(land => land is { occupationStatus: OcuppationStatus.SETTLED, existsPredator: false })
            .Take(fights + unopposed)];
        foreach ((TerritoryData land, int i) in hunted.Select((land, i) => (land, i)))
        {
            Rules.Predators.SetPredatorOnTerritory(land.index);
            Map[land.index] = Map[land.index] with { healthPredator = Tireless, healthFighter = Tireless };
            if (i >= fights)
                continue;
            Map.SetFighter(land.index, existsFighter: true);
            Map.SetDen(land.index, existsDen: true);
        }

        RunSteps(15);
    }

    /// <summary>Heals both sides of every fight, so that staged fights last as long as the match is played.</summary>
    public void ProlongFights()
    {
        foreach (TerritoryData land in Territories.Where(land => land is { existsPredator: true, existsFighter: true }))
            Map[land.index] = land with { healthPredator = Tireless, healthFighter = Tireless };
    }

    private void SendAlpha(int3 target)
    {
        int idle = Array.FindIndex(Map.Cells, key => Map[key] is { existsFighter: true, existsPredator: false });
        if (idle >= 0)
            Map.MoveFighter(Map.Cells[idle], target, cost: 1);
        else
            Map.SetFighter(target, existsFighter: true);
    }

    private bool IsHelpful(EUpgrades upgrade) =>
        upgrade.ToString().Split('_')[0] is "unlock" or "growth" or "speed" or "migration" or "unit" or "intelligence"
        && !Rules.UpgradeData.GetData(upgrade.ToString()).unlocked;

    /// <summary>Closes a pop-up or asks for top speed, as needed; false once the match has ended.</summary>
    public bool KeepRunning()
    {
        if (HasEnded)
            return false;
        if (Navigation.HasPopup)
        {
            // The evolution screen gives the camera back on its own way out, which a plain dismissal skips.
            bool evolution = Navigation.GetTopView() is UIEvolution;
            Navigation.HideDialogLast(animated: false);
            if (evolution)
                CameraController.ChangeCameraStatus(ECameraStatus.Playing);
        }
        else if (Simulation.GetSimulationPauseState() || Simulation.speed != ESimulationSpeed.Faster)
            Simulation.SpeedFaster();
        return true;
    }
}
