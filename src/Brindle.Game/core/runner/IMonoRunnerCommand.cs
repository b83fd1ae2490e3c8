namespace Brindle.Core;

/// <summary>Work started on a runner. Only cancelling stops it; dropping the command does not.</summary>
public interface IMonoRunnerCommand
{
    /// <summary>True once the command is cancelled.</summary>
    bool CancellationStatus { get; }

    void OnExecute();

    void CancelCommand();
}
