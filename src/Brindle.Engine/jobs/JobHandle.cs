namespace Brindle.Engine.Jobs;

/// <summary>A scheduled job. The default handle stands for one that has finished.</summary>
public readonly struct JobHandle(Task task)
{
    public bool IsCompleted => task?.IsCompleted ?? true;

    /// <summary>Ends with the job, and lets the thread that awaits it go on meanwhile.</summary>
    public Task Finished => task ?? Task.CompletedTask;

#pragma warning disable RS0030 // Waiting is what a job's handle is for: chained jobs and awaited ones wait here.
    /// <summary>Blocks until the job has finished, and raises its error if it had one.</summary>
    public void Complete() => task?.GetAwaiter().GetResult();
#pragma warning restore RS0030
}
