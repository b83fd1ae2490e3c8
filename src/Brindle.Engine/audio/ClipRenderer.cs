namespace Brindle.Engine.Audio;

/// <summary>
/// Makes clips' samples one at a time on a thread of its own, so that the game's jobs never queue behind them. A
/// piece of music passes through some tens of megabytes while it is made, so several at once would weigh on the
/// memory long after; the collector is asked to give that back once each is done.
/// </summary>
internal static class ClipRenderer
{
    /// <summary>Seconds of a clip whose making leaves enough behind to be worth a full collection.</summary>
    private const float LongClip = 10f;

    private static readonly Lock s_Lock = new();
    private static readonly PriorityQueue<(Action Render, TaskCompletionSource Done, float Length), float> s_Waiting = new();
    private static bool s_Running;

    /// <summary>A short effect goes before the music, which is heard only some moments later anyway.</summary>
    public static Task Queue(AudioClip clip, Action render)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (s_Lock)
        {
            s_Waiting.Enqueue((render, done, clip.Length), clip.Length);
            if (!s_Running)
            {
                s_Running = true;
                new Thread(RenderAll) { IsBackground = true, Name = "Clip renderer" }.Start();
            }
        }

        return done.Task;
    }

    private static void RenderAll()
    {
        while (true)
        {
            (Action Render, TaskCompletionSource Done, float Length) job;
            lock (s_Lock)
            {
                if (!s_Waiting.TryDequeue(out job, out _))
                {
                    s_Running = false;
                    return;
                }
            }

            // What the game let go of meanwhile is given back first, so that the making adds to less.
            if (job.Length >= LongClip)
                GiveBackMemory();
            try
            {
                job.Render();
                job.Done.SetResult();
            }
            catch (Exception error)
            {
                job.Done.SetException(error);
            }

            if (job.Length >= LongClip)
                GiveBackMemory();
        }
    }

    private static void GiveBackMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
