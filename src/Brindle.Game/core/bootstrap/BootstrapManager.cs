namespace Brindle.Core;

/// <summary>Runs the start-up stages once and reports how they ended.</summary>
public sealed class BootstrapManager : PersistentSingletone<BootstrapManager>
{
    public BootstrapStage[] m_Stages = [];

    private readonly Dictionary<Type, BootstrapObject> m_BOQueryCollection = [];

    public enum InitState
    {
        NONE,
        INIT_FULL,

        /// <summary>An optional stage failed; the game goes on without it.</summary>
        INIT_ERROR,

        /// <summary>A mandatory stage failed.</summary>
        FAILED,
    }

    public Action? OnBootstrapInitialized { get; set; }

    public Action? OnBootstrapFalied { get; set; }

    public InitState InitializationStatus { get; private set; }

    /// <summary>What the first mandatory stage that failed said.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>The start-up object of exactly this class, or none.</summary>
    public T? QueryBoostrapObj<T>() where T : BootstrapObject => (T?)m_BOQueryCollection.GetValueOrDefault(typeof(T));

    protected override void Start() => Init().Forget();

    protected override void OnDestroy()
    {
        foreach (BootstrapObject dependency in AllObjects())
            dependency.Deinit();
    }

    private async Task<bool> Succeeds(BootstrapStage stage)
    {
        try
        {
            await stage.SolveDependencies();
            return true;
        }
        catch (Exception error)
        {
            Log.Error("A start-up stage failed", error);
            // A stage's own message names the stage; what it wraps says what went wrong.
            if (stage.isMandatoryStage)
                FailureReason ??= error.InnerException?.Message ?? error.Message;
            return false;
        }
    }

    private async Task Init()
    {
        foreach (BootstrapObject dependency in AllObjects())
            m_BOQueryCollection.Add(dependency.GetType(), dependency);

        Task<bool> mandatory = RunStages(isMandatory: true);
        Task<bool> optional = RunStages(isMandatory: false);
        InitializationStatus = (await mandatory, await optional) switch
        {
            (false, _) => InitState.FAILED,
            (true, false) => InitState.INIT_ERROR,
            (true, true) => InitState.INIT_FULL,
        };
        (InitializationStatus == InitState.FAILED ? OnBootstrapFalied : OnBootstrapInitialized)?.Invoke();
    }

    private async Task<bool> RunStages(bool isMandatory)
    {
        bool[] results = await Task.WhenAll(
            m_Stages.Where(stage => stage.isMandatoryStage == isMandatory).Select(Succeeds));
        return !results.Contains(false);
    }

    private IEnumerable<BootstrapObject> AllObjects() => m_Stages.SelectMany(stage => stage.bootDependencies);
}
