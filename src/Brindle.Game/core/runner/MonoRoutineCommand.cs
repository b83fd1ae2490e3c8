namespace Brindle.Core;

/// <summary>A routine started at once on the current runner. Without a runner it never runs.</summary>
public sealed class MonoRoutineCommand(IEnumerator<Wait> routine) : IMonoRunnerCommand
{
    private readonly Routine? m_Routine = Runner?.StartRoutine(routine);

    static MonoRoutineCommand() => ProcessState.OnReset(() => Runner = null);

    /// <summary>The runner that woke last, until any runner is destroyed.</summary>
    public static MonoRunner? Runner { get; internal set; }

    public bool CancellationStatus { get; private set; }

    /// <summary>Does nothing: the engine resumes the routine.</summary>
    public void OnExecute()
    {
    }

    public void CancelCommand()
    {
        CancellationStatus = true;
        m_Routine?.Stop();
    }
}
