namespace Brindle.Simulation;

/// <summary>
/// What the rules of every kind of match share: the species' stage, the start of play, and the sounds.
/// </summary>
public abstract class MatchRules : ISimulationEvent
{
    private static readonly AudioEvent[] s_FightSounds =
        [AudioEvent.PredatorSpawn, AudioEvent.StateDangerous, AudioEvent.StateNoDangerous, AudioEvent.Fighting];

    static MatchRules() => ProcessState.OnReset(() => OnGameStarted = null);

    /// <summary>Raised when a match starts or is continued, once its HUD is up; not by the tutorial.</summary>
    public static event Action? OnGameStarted;

    public EvolutionStage evolutionStage { get; set; }

    public Metadata_UpgradeData UpgradeData => Args.upgradeData;

    protected GameplaySimulationSystemArgs Args { get; private set; } = null!;

    protected NewGameData NewGame { get; private set; } = null!;

    protected Metadata_InitialData Table => Args.Table;

    /// <summary>One simulation step.</summary>
    public abstract void Invoke();

    /// <summary>Moves the species on by a stage and has every territory show its new form.</summary>
    public virtual void OnDidEvolve()
    {
        SetStage(evolutionStage + 1);
        AudioDispatcher.Dispatch(AudioEvent.Evolution);
        foreach (TerritoryInterfaceHandler view in Args.regionGInterfaces.Values)
            view.OnEvolve();
    }

    public virtual void OnDisposeEngine()
    {
        AudioDispatcher.Unregister(AudioEvent.TerritoryConfirmation);
        Array.ForEach(s_FightSounds, AudioDispatcher.Unregister);
    }

    /// <summary>Whether these rules play a game of their own, whose start is announced.</summary>
    protected virtual bool StartsAGame => false;

    protected void RaiseGameStarted()
    {
        if (StartsAGame)
            OnGameStarted?.Invoke();
    }

    /// <summary>Starts the music and the ambience, and loads the sounds that the rules play.</summary>
    protected static void StartSounds()
    {
        AudioDispatcher.StopAudio();
        AudioDispatcher.InitializeAudio();
        AudioDispatcher.RegisterAndDispatchAmbient(AudioEvent.GameEarly);
        AudioDispatcher.RegisterAndDispatchAmbientBackground(AudioEvent.Ambient);
        AudioDispatcher.Register(AudioEvent.Evolution);
        Array.ForEach(s_FightSounds, AudioDispatcher.Register);
    }

    /// <summary>Binds the rules to their match and opens the channels on which they publish.</summary>
    protected void Attach(GameplaySimulationSystemArgs args)
    {
        Args = args;
        NewGame = UniqueAssetData.Default.RequireAsset<NewGameData>();
        EventBuffer.Add(new GSSUpdateCombatIconsEvent());
        EventBuffer.Add(new GSSUpdateCombatAssistEvent());
        EventBuffer.Add(new PredatorRetreatEvent());
        EventBuffer.Add(new UIPenalizationColorEvent());
        EventBuffer.Add(new UIShowDominancePenalization());
        EventBuffer.Add(new UIShowDNAAmount());
    }

    protected void SetStage(EvolutionStage stage) => NewGame.evolutionStage = evolutionStage = stage;

    /// <summary>Starts the clock of a new match, whose first step runs at once, and hands out the first DNA.</summary>
    protected void StartNewMatch()
    {
        SetStage(EvolutionStage.Lizard);
        Args.simulationSystem.StartSimulation();
        Table.total_dna = Table.dna_initial_amount;
    }
}
