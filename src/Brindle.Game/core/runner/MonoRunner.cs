/*
 * Keeps a list of commands per phase and passes each list to ExecuteRoutines from the engine
 * callback of that phase. The start methods wrap an action in a MonoTaskCommand and append it; it
 * runs at each pass until cancelled, and a later pass of the same list drops it. RegisterEngine
 * does this for each phase interface that a system implements, and leaves the commands on the
 * system for UnregisterEngine to cancel. Awake also publishes this runner as the one on which
 * MonoRoutineCommand starts routines.
 */
namespace Brindle.Core;

/// <summary>Runs a scene's commands in the phases of each frame, and hosts its routines.</summary>
public sealed class MonoRunner : Component
{
    private const int InitialCommands = 10;

    private readonly FasterList<IMonoRunnerCommand> m_EarlyUpdateCommands = new(InitialCommands);
    private readonly FasterList<IMonoRunnerCommand> m_UpdateCommands = new(InitialCommands);
    private readonly FasterList<IMonoRunnerCommand> m_FixedUpdateCommands = new(InitialCommands);
    private readonly FasterList<IMonoRunnerCommand> m_LateUpdateCommands = new(InitialCommands);
    private readonly FasterList<IMonoRunnerCommand> m_EndOfFrameCommands = new(InitialCommands);
    private readonly FasterList<IMonoRunnerCommand> m_RoutineCommandCleaner = new(InitialCommands);
    private readonly FasterList<IMonoRunnerCommand> m_OnApplicationQuit = new(InitialCommands);
    /// <summary>
    /// Compares by reference, so two systems that count as equal are still registered separately.
    /// </summary>
    private readonly HashSet<IEngineSystem> m_EngineHashSet = new(ReferenceEqualityComparer.Instance);

    public IMonoRunnerCommand StartEarlyUpdateCommand(Action? action) => Append(m_EarlyUpdateCommands, action);

    public IMonoRunnerCommand StartUpdateCommand(Action? action) => Append(m_UpdateCommands, action);

    public IMonoRunnerCommand StartFixedUpdateCommand(Action? action) => Append(m_FixedUpdateCommands, action);

    public IMonoRunnerCommand StartLateUpdateCommand(Action? action) => Append(m_LateUpdateCommands, action);

    public IMonoRunnerCommand StartEndOfFrameCommand(Action? action) => Append(m_EndOfFrameCommands, action);

    /// <summary>Runs an action at every pause of the application, and again when it quits.</summary>
    public IMonoRunnerCommand RegisterOnApplicationQuit(Action? action) => Append(m_OnApplicationQuit, action);

    /// <summary>Runs a routine up to its first wait, and on until it ends, is cancelled or the scene ends.</summary>
    public IMonoRunnerCommand StartCoroutineCommand(IEnumerator<Wait> routine)
    {
        // The routine starts inside this constructor, on MonoRoutineCommand.Runner, which is the
        // runner that woke last and not necessarily this one.
        var command = new MonoRoutineCommand(routine);
        m_RoutineCommandCleaner.Add(command);
        return command;
    }

    /// <summary>Starts a command for each phase that the system implements, unless it is registered already.</summary>
    public void RegisterEngine(IEngineSystem engine)
    {
        // A second registration would run each phase twice and overwrite the stored commands,
        // leaving the first set out of reach of UnregisterEngine.
        if (!m_EngineHashSet.Add(engine))
            return;
        if (engine is IEngineSystemEarlyUpdate early)
            early.EarlyUpdateCommand = StartEarlyUpdateCommand(early.EarlyUpdateEngine);
        if (engine is IEngineSystemUpdate update)
            update.UpdateCommand = StartUpdateCommand(update.UpdateEngine);
        if (engine is IEngineSystemLateUpdate late)
            late.LateUpdateCommand = StartLateUpdateCommand(late.LateUpdateEngine);
        if (engine is IEngineSystemFixedUpdate fixedStep)
            fixedStep.FixedUpdateCommand = StartFixedUpdateCommand(fixedStep.FixedUpdateEngine);
        if (engine is IEngineSystemEndUpdate end)
            end.EndUpdateCommand = StartEndOfFrameCommand(end.EndUpdateEngine);
    }

    /// <summary>
    /// Cancelling only marks the commands: a pass that has yet to reach them skips them and drops
    /// them from its list. The system may be registered again at once, since that starts new
    /// commands.
    /// </summary>
    public void UnregisterEngine(IEngineSystem engine)
    {
        if (!m_EngineHashSet.Remove(engine))
            return;
        (engine as IEngineSystemEarlyUpdate)?.EarlyUpdateCommand?.CancelCommand();
        (engine as IEngineSystemUpdate)?.UpdateCommand?.CancelCommand();
        (engine as IEngineSystemLateUpdate)?.LateUpdateCommand?.CancelCommand();
        (engine as IEngineSystemFixedUpdate)?.FixedUpdateCommand?.CancelCommand();
        (engine as IEngineSystemEndUpdate)?.EndUpdateCommand?.CancelCommand();
    }

    protected override void Awake() => MonoRoutineCommand.Runner = this;

    protected override void Start() => StartRoutine(RunEndOfFrames());

    protected override void FixedUpdate() => this.ExecuteRoutines(m_FixedUpdateCommands);

    protected override void Update()
    {
        // Early commands run before the update commands, within the same engine callback.
        this.ExecuteRoutines(m_EarlyUpdateCommands);
        this.ExecuteRoutines(m_UpdateCommands);
    }

    protected override void LateUpdate() => this.ExecuteRoutines(m_LateUpdateCommands);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            OnApplicationQuit();
    }

    protected override void OnApplicationQuit() => this.ExecuteRoutines(m_OnApplicationQuit);

    protected override void OnDestroy() => MonoRoutineCommand.Runner = null;

    /// <summary>
    /// A null action is accepted: its command cancels itself at the first pass and is removed at
    /// the next.
    /// </summary>
    private static MonoTaskCommand Append(FasterList<IMonoRunnerCommand> list, Action? action)
    {
        var command = new MonoTaskCommand(action);
        list.Add(command);
        return command;
    }

    private IEnumerator<Wait> RunEndOfFrames()
    {
        while (true)
        {
            // Waiting comes first, so no pass runs inside Start, where the routine begins.
            yield return Wait.EndOfFrame;
            this.ExecuteRoutines(m_EndOfFrameCommands);
            // Executing a routine command does nothing, so this pass only sweeps out the cancelled ones.
            this.ExecuteRoutines(m_RoutineCommandCleaner);
        }
    }
}
