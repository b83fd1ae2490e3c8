using System.Collections.Concurrent;

namespace Brindle.Engine.Jobs;

/// <summary>Work on the thread pool. A job touches only the data it was handed.</summary>
public static class Job
{
    public static Task<T> Run<T>(Func<T> work) => App.Host.InlineJobs ? RunHere(work) : Task.Run(work);

    public static JobHandle Schedule(IJob job, JobHandle after = default) => Schedule(job.Execute, after);

    /// <summary>Runs a job for every index below a count, in batches spread over the workers.</summary>
    public static JobHandle Schedule(IParallelJob job, int count, int batchSize, JobHandle after = default) =>
        Schedule(() => RunBatches(job, count, batchSize), after);

    private static JobHandle Schedule(Action work, JobHandle after) => new(Run(() =>
    {
        after.Complete();
        work();
        return true;
    }));

    private static void RunBatches(IParallelJob job, int count, int batchSize)
    {
        if (count <= 0)
            return;
        Parallel.ForEach(Partitioner.Create(0, count, batchSize), batch =>
        {
            for (int index = batch.Item1; index < batch.Item2; index++)
                job.Execute(index);
        });
    }

    private static Task<T> RunHere<T>(Func<T> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }
}

public interface IJob
{
    void Execute();
}

public interface IParallelJob
{
    void Execute(int index);
}
