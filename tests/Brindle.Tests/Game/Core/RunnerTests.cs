/*
 * Checks when MonoRunner calls commands, engine systems and context callbacks, and what cancelling
 * does to the calls that remain. Diary is both the context of the root object and an engine
 * system, so phases and updates are written into one list, whose order the tests compare. Each
 * test works on the runner of its own root object and steps the host frame by frame.
 */
namespace Brindle.Tests.Game.Core;

public sealed class RunnerTests : IDisposable
{
    /// <summary>
    /// A frame as long as the fixed step brings one fixed update, so "fixed" appears once for one
    /// frame.
    /// </summary>
    private readonly HeadlessHost m_Host = new() { FrameTime = Clock.FixedStep };
    private readonly SceneContext<Diary> m_Root = new SceneObject("Root").Add<SceneContext<Diary>>();

    private List<string> Calls => m_Root.Context.Calls;

    /// <summary>
    /// No test adds the runner: it is on the root as soon as SceneContext is, before the first
    /// frame.
    /// </summary>
    private MonoRunner Runner => m_Root.Object.Get<MonoRunner>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AScenePassesThroughItsPhasesInOrder()
    {
        // The commands are started out of phase order, so the expected text can only come from the
        // phases themselves. The engine is registered twice but may update once a frame.
        Runner.StartEndOfFrameCommand(() => Calls.Add("end"));
        Runner.StartLateUpdateCommand(() => Calls.Add("late"));
        Runner.RegisterEngine(m_Root.Context);
        Runner.RegisterEngine(m_Root.Context);
        Runner.StartEarlyUpdateCommand(() => Calls.Add("early"));
        Runner.StartFixedUpdateCommand(() => Calls.Add("fixed"));
        Runner.RegisterOnApplicationQuit(() => Calls.Add("quit"));
        m_Host.RunFrames();
        m_Host.Loop.SetPaused(true);
        m_Host.Loop.SetPaused(false);
        m_Host.Loop.Dispose();

        // "quit" is expected twice: before "paused", and again before "destroyed" when the loop is
        // disposed of.
        Assert.Equal(
            "created initialised fixed early update late end post quit paused resumed quit destroyed",
            string.Join(' ', Calls));
        Assert.Null(MonoRoutineCommand.Runner);
    }

    [Fact]
    public void ACancelledCommandGivesItsPlaceToTheLast()
    {
        m_Host.RunFrames();
        // Drops the words of the start-up phases, so that only the letters of the commands are
        // left.
        Calls.Clear();
        IMonoRunnerCommand[] commands =
            [.. "ABCD".Select(name => Runner.StartUpdateCommand(() => Calls.Add($"{name}")))];
        Runner.RegisterEngine(m_Root.Context);
        Runner.UnregisterEngine(m_Root.Context);
        commands[1].CancelCommand();
        m_Host.RunFrames(2);
        // Cancelling B moves the last command, D, into its place: A B C D becomes A D C, run over
        // two frames. An "update" here would mean that the unregistered engine was still called.
        Assert.Equal("ADCADC", string.Concat(Calls));
    }

    [Fact]
    public void ARoutineStartsAtOnceAndStopsWhenCancelledAndAnIdleFrameAllocatesNothing()
    {
        int steps = 0;
        IMonoRunnerCommand command = Runner.StartCoroutineCommand(Count());
        Assert.Equal(1, steps);
        // These frames run before the measurement, so that one-time allocations fall outside it.
        m_Host.RunFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Host.RunFrames(3);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        command.CancelCommand();
        m_Host.RunFrames(3);
        // One step at the start, three in each of the first two runs, and none after the
        // cancellation: 1 + 3 + 3 = 7.
        Assert.Equal(7, steps);

        IEnumerator<Wait> Count()
        {
            for (steps = 1; ; steps++)
                yield return Wait.NextFrame;
        }
    }

    private sealed class Diary : IContext, IEngineSystem, IEngineSystemUpdate
    {
        public List<string> Calls { get; } = [];

        public IMonoRunnerCommand? UpdateCommand { get; set; }

        public void UpdateEngine() => Calls.Add("update");

        public void OnContextCreated<T>(T contextRoot, MonoRunner runner) => Calls.Add("created");

        public void OnContextInitialize<T>(T contextRoot, MonoRunner runner) => Calls.Add("initialised");

        public void OnContextPostInitialized<T>(T contextRoot, MonoRunner runner) => Calls.Add("post");

        public void OnContextDestroyed() => Calls.Add("destroyed");

        public void OnApplicationPause(bool pause) => Calls.Add(pause ? "paused" : "resumed");
    }
}
