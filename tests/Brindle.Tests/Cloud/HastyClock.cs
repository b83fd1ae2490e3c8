using System.Collections.Concurrent;

namespace Brindle.Tests.Cloud;

/// <summary>A clock on which every timer is due at once, having moved on by as long as it was set for.</summary>
internal sealed class HastyClock : TimeProvider
{
    private long m_Ticks = DateTimeOffset.UtcNow.Ticks;

    /// <summary>How long each timer was set for, in order.</summary>
    public ConcurrentQueue<TimeSpan> Waits { get; } = [];

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref m_Ticks), TimeSpan.Zero);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        Waits.Enqueue(dueTime);
        Interlocked.Add(ref m_Ticks, dueTime.Ticks);
        ThreadPool.QueueUserWorkItem(_ => callback(state));
        return new Fired();
    }

    private sealed class Fired : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => false;

        public void Dispose()
        {
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
