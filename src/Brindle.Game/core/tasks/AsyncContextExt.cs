using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Brindle.Core;

/// <summary>Runs asynchronous work to its end on the calling thread, and makes jobs awaitable.</summary>
public static class AsyncContextExt
{
    /// <summary>Returns when the action, and every asynchronous operation it started, has ended.</summary>
    public static void RunAsync(Action asyncMethod, MainThreadSynchronizationContext? ctx = null)
    {
        ArgumentNullException.ThrowIfNull(asyncMethod);
        ctx ??= new MainThreadSynchronizationContext(trackOperations: true);
        Pump(ctx, () =>
        {
            ctx.OperationStarted();
            asyncMethod();
            ctx.OperationCompleted();
        });
    }

#pragma warning disable RS0030 // The pump has run the task to its end, so this only hands over its value or error.
    /// <summary>Returns when the task has ended, and raises its error if it had one.</summary>
    public static void RunAsync(Func<Task> asyncMethod, MainThreadSynchronizationContext? ctx = null) =>
        PumpTask(asyncMethod, ctx).GetAwaiter().GetResult();

    public static T RunAsync<T>(Func<Task<T>> asyncMethod, MainThreadSynchronizationContext? ctx = null) =>
        PumpTask(asyncMethod, ctx).GetAwaiter().GetResult();
#pragma warning restore RS0030

    public static JobHandleAwaiter GetAwaiter(this JobHandle jobHandle) => new(jobHandle);

    public static JobHandleAwaiter ScheduleAsync<T>(this T job) where T : IJob => new(Job.Schedule(job));

    public static JobHandleAwaiter ScheduleAsync<T>(this T job, int arrayLength, int innerloopBatchCount)
        where T : IParallelJob => new(Job.Schedule(job, arrayLength, innerloopBatchCount));

    private static TTask PumpTask<TTask>(Func<TTask> asyncMethod, MainThreadSynchronizationContext? ctx)
        where TTask : Task
    {
        ArgumentNullException.ThrowIfNull(asyncMethod);
        ctx ??= new MainThreadSynchronizationContext(trackOperations: false);
        TTask task = null!;
        Pump(ctx, () =>
        {
            task = asyncMethod() ?? throw new InvalidOperationException("No task provided.");
            task.ContinueWith(_ => ctx.Complete(), TaskScheduler.Default);
        });
        return task;
    }

    private static void Pump(MainThreadSynchronizationContext context, Action begin)
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        try
        {
            SynchronizationContext.SetSynchronizationContext(context);
            begin();
            context.RunOnCurrentThread();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Awaits a job by holding the thread until it is done; no frame passes meanwhile.</summary>
    public readonly struct JobHandleAwaiter(JobHandle jobHandle) : INotifyCompletion
    {
        public bool IsCompleted => jobHandle.IsCompleted;

        public JobHandleAwaiter GetAwaiter() => this;

        public void OnCompleted(Action continuation)
        {
            // Never sleeping keeps the wait as short as the job.
            for (SpinWait spinner = default; !IsCompleted;)
                spinner.SpinOnce(sleep1Threshold: -1);
            continuation();
        }

        /// <summary>Raises the job's error, if it had one, in the code that awaited it.</summary>
        public void GetResult() => jobHandle.Complete();
    }

    /// <summary>Queues continuations from any thread for the one thread that runs them.</summary>
    /// <param name="trackOperations">Whether the queue completes by itself when the last operation ends.</param>
    public sealed class MainThreadSynchronizationContext(bool trackOperations) : SynchronizationContext
    {
        private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> m_Queue = [];
        private int m_OperationCount;

        public JobHandle CurrentHandle { get; set; }

        public override void Post(SendOrPostCallback d, object? state) => m_Queue.Add((d, state));

        public override void Send(SendOrPostCallback d, object? state) =>
            throw new NotSupportedException("Synchronously sending is not supported.");

        /// <summary>Runs what is posted, in order, until the queue is complete and empty.</summary>
        public void RunOnCurrentThread()
        {
            foreach ((SendOrPostCallback callback, object? state) in m_Queue.GetConsumingEnumerable())
                callback(state);
        }

        public void Complete() => m_Queue.CompleteAdding();

        public override void OperationStarted()
        {
            if (trackOperations)
                Interlocked.Increment(ref m_OperationCount);
        }

        public override void OperationCompleted()
        {
            if (trackOperations && Interlocked.Decrement(ref m_OperationCount) == 0)
                Complete();
        }
    }
}
