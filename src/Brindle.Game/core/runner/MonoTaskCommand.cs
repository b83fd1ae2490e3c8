namespace Brindle.Core;

/// <summary>An action that runs at each pass of its list. Without an action it cancels itself.</summary>
public sealed class MonoTaskCommand(Action? action) : IMonoRunnerCommand
{
    public bool CancellationStatus { get; private set; }

    public void OnExecute()
    {
        if (action is null)
            CancelCommand();
        else if (!CancellationStatus)
            action();
    }

    public void CancelCommand() => CancellationStatus = true;
}
