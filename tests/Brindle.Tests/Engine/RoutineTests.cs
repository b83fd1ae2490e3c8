/*
 * Checks how routines run on a component and how awaited work comes back to the main thread. Count
 * adds to m_Steps before each wait, so a test can read a routine's progress as a number after a
 * known count of frames. Runner is an empty component that the routines are started on.
 */
namespace Brindle.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly Runner m_Runner = new SceneObject("runner").Add<Runner>();
    private int m_Steps;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ARoutineRunsToItsFirstWaitAndASlowFrameRunsOneStep()
    {
        m_Runner.StartRoutine(Count(0.2f));
        Assert.Equal(1, m_Steps);
        m_Host.RunFrames(11);
        Assert.Equal(1, m_Steps);
        // The wait of 0.2 seconds ends in the twelfth frame, which fits frames of a sixtieth of a
        // second.
        m_Host.RunFrames(1);
        Assert.Equal(2, m_Steps);

        // Five seconds cover 25 waits, but the routine takes one step in the frame and does not
        // catch up.
        m_Host.Loop.RunFrame(5f, 5f);
        Assert.Equal(3, m_Steps);
    }

    [Fact]
    public void DeactivationEndsARoutineForGoodAndStartsNone()
    {
        m_Runner.StartRoutine(Count(0f));
        m_Runner.Object.SetActive(false);
        Assert.False(m_Runner.StartRoutine(Count(0f)).IsRunning);
        m_Runner.Object.SetActive(true);
        m_Host.RunFrames(3);

        // The one step comes from the first start. The start while inactive does not even run to
        // its first wait, and activation does not resume the old routine.
        Assert.Equal(1, m_Steps);
    }

    [Fact]
    public void AnErrorInANestedStepIsLoggedAndEndsOnlyItsRoutine()
    {
        Routine failing = m_Runner.StartRoutine(Outer());
        m_Runner.StartRoutine(Count(0f));
        m_Host.RunFrames(3);

        Assert.False(failing.IsRunning);
        // One step at the start and one in each of three frames: the neighbour runs on past the
        // error.
        Assert.Equal(4, m_Steps);
        Assert.Contains("boom", Assert.Single(m_Host.TakeErrors()));

        static IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
        }

        static IEnumerator<Wait> Inner()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void AnAwaitOfAWorkerResumesOnTheMainThread()
    {
        using var release = new ManualResetEventSlim();
        Task<int> resumedOn = ThreadAfter(Task.Run(release.Wait, TestContext.Current.CancellationToken));
        // The worker is held until the await is in place. Awaiting a finished task would run
        // straight on and prove nothing.
        release.Set();

        // This thread keeps running frames while it waits, because the rest of ThreadAfter has to
        // run on it.
        Assert.True(SpinWait.SpinUntil(() => { m_Host.RunFrames(); return resumedOn.IsCompleted; }, 30_000));
        Assert.Equal(Environment.CurrentManagedThreadId, m_Host.Await(resumedOn));

        static async Task<int> ThreadAfter(Task work)
        {
            await work;
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        m_Runner.StartRoutine(Count(0.05f));
        // These frames let one-off allocations happen before the count. The routine still wakes
        // during the hundred that are measured.
        m_Host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Host.RunFrames(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private IEnumerator<Wait> Count(float pause)
    {
        while (true)
        {
            m_Steps++;
            yield return Wait.Seconds(pause);
        }
    }

    private sealed class Runner : Component;
}
