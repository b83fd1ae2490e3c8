namespace Brindle.Core;

/// <summary>
/// Polls a condition on a worker thread, by the wall clock, so the condition must be safe to read there. The poll
/// ends by cancelling its source, and goes on after a time-out until the caller cancels it.
/// </summary>
public static class TasksHelper
{
    public enum TaskHelperStatus
    {
        FAULTED,
        COMPLETED,
        CANCELLED,
        TIMEOUT,
    }

    /// <summary>Waits for a condition to hold. Without a time-out, an error or a cancellation is the task's.</summary>
    public static async Task<TaskHelperStatus> WaitUntil(
        Func<bool> condition, CancellationTokenSource? cts, float frequencySecs, float timeoutSecs)
    {
        if (cts is null)
            throw new ArgumentException("Missing CancellationTokenSource");
        Task poll = Task.Run(() => Poll(condition, cts, Milliseconds(frequencySecs)), cts.Token);
        if (Milliseconds(timeoutSecs) < 1)
            await poll;
        else if (await Task.WhenAny(poll, Task.Delay(Milliseconds(timeoutSecs))) != poll)
            return TaskHelperStatus.TIMEOUT;

        if (poll.Exception is not { } error)
            return poll.IsCanceled ? TaskHelperStatus.CANCELLED : TaskHelperStatus.COMPLETED;
        Log.Error("The condition of a wait failed", error);
        return TaskHelperStatus.FAULTED;
    }

    /// <summary>Waits for as long as a condition holds.</summary>
    public static Task<TaskHelperStatus> WaitWhile(
        Func<bool> condition, CancellationTokenSource? cts, float frequencySecs, float timeoutSecs) =>
        WaitUntil(() => !condition(), cts, frequencySecs, timeoutSecs);

    private static async Task Poll(Func<bool> condition, CancellationTokenSource cts, int intervalMilliseconds)
    {
        while (!cts.IsCancellationRequested)
        {
            if (condition())
                cts.Cancel();
            else
                await Task.Delay(intervalMilliseconds);
        }
    }

    private static int Milliseconds(float seconds) => (int)(seconds * 1000f);
}
