namespace Brindle.Engine.Audio;

/// <summary>
/// Makes clips' samples one at a time on a thread of its own, so that the game's jobs never queue behind them. A
/// piece of music passes through some tens of megabytes while it is made, so several at once would weigh on the
/// memory long after; the collector is asked to give that back once each is done. There is one for the process, whose
/// thread outlives any one game's clips.
/// </summary>
internal sealed class ClipRenderer
{
    /// <summary>Seconds of a clip whose making leaves enough behind to be worth a full collection.</summary>
    private const float LongClip = 10f;

    private readonly Lock m_Lock = new();
    private readonly PriorityQueue<(Action Render, TaskCompletionSource Done, float Length), float> m_Waiting = new();
    private bool m_Running;

    private ClipRenderer()
    {
    }

    public static ClipRenderer Shared { get; } = new();

    /// <summary>A short effect goes before the music, which is heard only some moments later anyway.</summary>
    public Task Queue(AudioClip clip, Action render)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (m_Lock)
        {
            m_Waiting.Enqueue((render, done, clip.Length), clip.Length);
            if (!m_Running)
            {
                m_Running = true;
                new Thread(RenderAll) { IsBackground = true, Name = "Clip renderer" }.Start();
            }
        }

        return done.Task;
    }

    private void RenderAll()
    {
        while (true)
        {
            (Action Render, TaskCompletionSource Done, float Length) job;
            lock (m_Lock)
            {
                if (!m_Waiting.TryDequeue(out job, out _))
                {
                    m_Running = false;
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

    private static void GiveBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
