using System.Collections.Concurrent;

namespace Brindle.Engine.Timing;

/// <summary>Brings awaits back to the game's thread at the start of a frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_Posted = new();

    public override void Post(SendOrPostCallback d, object? state) => m_Posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (int left = m_Posted.Count; left > 0 && m_Posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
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
}
