namespace Brindle.Engine.Timing;

public static class TaskExtensions
{
    /// <summary>Lets a task run on unawaited; its error is logged and its cancellation is not one.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // The work outlived its scene.
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
