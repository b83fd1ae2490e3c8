namespace Brindle.Director;

/// <summary>
/// The rule book of a full match: runs each subject's rules in their order at the head of every step.
/// </summary>
public sealed class GameplaySimulationSystem : MatchRules, IEngineSystem, IEngineSystem<GameplaySimulationSystemArgs>
{
    /// <summary>The step of a scene on which it first saves, and shows the units of a continued match.</summary>
    private const int SettlingStep = 2;

    private GameEventSystem m_GameEvents = null!;
    private PopulationChecks m_PopulationChecks = null!;
    private ResistanceRule m_Resistances = null!;
    private MatchCombat m_Combat = null!;
    private GameFlow? m_Flow;
    private bool m_Resumed;
    private int m_SceneSteps;
    private int m_StepsSinceDna;
    private int m_StepsSinceSave;

    public RoamingPredators Predators { get; private set; } = null!;

    /// <summary>
    /// The state that takes the player's choice of a first territory; none until the rules are set up.
    /// </summary>
    public Flow_Start? Start => m_Flow?.Start;

    protected override bool StartsAGame => true;

    /// <summary>Sets the rules up; a saved match goes on from inside this call.</summary>
    public void Init(GameplaySimulationSystemArgs? args)
    {
        if (args is null)
            return;
        Attach(args);
        m_Resumed = LoadSaveManager.AreSaveFilesAvailable();
        m_StepsSinceSave = (int)Table.autosave_steps - SettlingStep;
        CreateSubjects();
        if (m_Resumed)
            RestoreSaved();

        m_Flow = new GameFlow(args, this);
        m_Flow.Begin(m_Resumed ? NewGame.evolutionStage : null);

        StartSounds();
    }

    public override void OnDisposeEngine()
    {
        m_Flow?.End();
        m_Flow = null;
        base.OnDisposeEngine();
    }

    public override void Invoke()
    {
        if (!m_PopulationChecks.IsInPenalization)
            PenalizationColour.Publish(DominanceColors.green);
        CountStep();
        m_PopulationChecks.DominancePenalties();
        m_Resistances.ResistanceCheck();
        if (m_Resumed && m_SceneSteps == SettlingStep)
            ShowSavedUnits();
        if (m_SceneSteps > SettlingStep)
            m_Combat.UpdateCombat();
        Predators.CountDownToSpawner();
        YieldDna();
        m_Flow!.Tick();
        RollRandomEvent();
        Autosave();
    }

    public GameEventSystem GetGameEventSystem() => m_GameEvents;

    /// <summary>Writes the match as it stands to the save file.</summary>
    public void SaveMatch() =>
        LoadSaveManager.SaveData(Table, UpgradeData, Args.regionMapSystem, NewGame, m_GameEvents.GetEventData());

    /// <summary>The player has confirmed the first territory of a new match.</summary>
    public void OnDidStartGame(TerritoryData initialTerritoryData)
    {
        StartNewMatch();
        ShowHud();
    }

    /// <summary>A saved match is ready to go on.</summary>
    public void OnDidLoadGame()
    {
        SetStage(NewGame.evolutionStage);
        Args.simulationSystem.StartSimulation();
        Flow_Start.RevealIsland(Args.navigation);
        ShowHud();
    }

    public override void OnDidEvolve()
    {
        base.OnDidEvolve();
        if (evolutionStage == EvolutionStage.ThirdStage)
            AudioDispatcher.RegisterAndDispatchAmbient(AudioEvent.GameLate);
    }

    private void CreateSubjects()
    {
        var ledger = new DominanceLedger(Table);
        Predators = new RoamingPredators(Args, ledger);
        m_Combat = new MatchCombat(Args, Predators, ledger);
        m_PopulationChecks = new PopulationChecks(Args, ledger, m_Resumed);
        m_Resistances = new ResistanceRule(Args, ledger);
        m_GameEvents = new GameEventSystem(Args.simulationData);
    }

    private void RestoreSaved()
    {
        newgamedataSave saved = LoadSaveManager.LoadNewGameData();
        NewGame.evolutionStage = saved.evolutionStage;
        NewGame.speciesEvo = saved.speciesEvo;
        NewGame.SetDifficulty(saved.difficulty);
        m_GameEvents.KeepOnly(LoadSaveManager.LoadEventData()!);
    }

    private void ShowHud()
    {
        Args.navigation.ShowDialog<UIGameplay>(animated: true, hideLast: true)!
            .Init(Args.monoRunner, Args.simulationData, UpgradeData, NewGame.speciesEvo);
        RaiseGameStarted();
    }

    private void CountStep()
    {
        m_SceneSteps++;
        Table.total_steps++;
        Table.current_year += Table.years_per_step;
        if (NewGame.evolutionStage == EvolutionStage.SecondStage)
            Table.steps_after_stage_four++;
    }

    private void ShowSavedUnits()
    {
        CombatIcons.RegisterCombatIconsFromLoad(Args.regionMapSystem);
        Predators.RestartStepsToDangerousAndProps();
    }

    // Bonuses may lift DNA above the cap, but only until the next yield.
    private void YieldDna()
    {
        if (++m_StepsSinceDna < Table.dna_yield_rate)
            return;
        m_StepsSinceDna = 0;
        Table.total_dna += Table.dna_yield_amount;
        if (Table.total_dna < Table.max_dna)
            EventBuffer.Publish(new UIShowDNAAmount { amount = (int)Table.dna_yield_amount });
        Table.total_dna = MathF.Min(Table.total_dna, Table.max_dna);
    }

    private void RollRandomEvent()
    {
        if (Table.total_steps % (int)Table.random_event_check != 0f)
            return;
        (bool fired, EventData gameEvent) = m_GameEvents.RandomEventCheck((int)Table.total_steps);
        if (fired && !MatchOutcome.IsDecided(Table, Args.regionMapSystem))
            Args.navigation.ShowInTurn<UIGameEvent>(view => view.Init(gameEvent, Args.simulationData));
    }

    private void Autosave()
    {
        if (++m_StepsSinceSave < Table.autosave_steps)
            return;
        SaveMatch();
        m_StepsSinceSave = 0;
    }
}
