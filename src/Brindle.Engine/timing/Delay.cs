namespace Brindle.Engine.Timing;

/// <summary>Awaitable waits on the host's real-time clock. Main thread only.</summary>
public static class Delay
{
    private static readonly List<Pending> s_Pending = [];

    static Delay() => ProcessState.OnReset(s_Pending.Clear);

    public static Task NextFrame(CancellationToken lifetime = default) => Seconds(0f, lifetime);

    /// <summary>
    /// Ends in the first later frame by which the time has passed, or cancelled once the lifetime has.
    /// </summary>
    public static Task Seconds(float seconds, CancellationToken lifetime = default)
    {
        var completion = new TaskCompletionSource();
        s_Pending.Add(new Pending(completion, Clock.RealNow + seconds, Clock.Frame, lifetime));
        return completion.Task;
    }

    internal static void FinishDue()
    {
        for (int i = 0; i < s_Pending.Count;)
        {
            Pending wait = s_Pending[i];
            bool cancelled = wait.Lifetime.IsCancellationRequested;
            if (!cancelled && (wait.Frame == Clock.Frame || wait.Due > Clock.RealNow))
            {
                i++;
                continue;
            }

            s_Pending.RemoveAt(i);
            if (cancelled)
                wait.Completion.SetCanceled(wait.Lifetime);
            else
                wait.Completion.SetResult();
        }
    }

    private readonly record struct Pending(
        TaskCompletionSource Completion, double Due, long Frame, CancellationToken Lifetime);
}
