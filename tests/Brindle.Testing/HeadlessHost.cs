using System.Collections.Concurrent;
using Brindle.Desktop.Text;

namespace Brindle.Testing;

/// <summary>
/// Runs scenes without a window, on hand-driven clocks and input, from a clean process state and in a data directory
/// of its own. Disposing it fails when an error was logged that nobody took.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly ConcurrentQueue<string> m_Errors = new();
    private readonly ConcurrentQueue<string> m_Messages = new();
    private readonly IReadOnlyList<Action> m_Scenes;
    private readonly HostSettings m_Settings;
    private readonly DirectoryInfo? m_OwnDirectory;

    /// <param name="scenes">The scenes by build index; none gives an empty world to build in.</param>
    /// <param name="settings">A user directory given here is used as it is, and left in place.</param>
    /// <param name="threads">Runs jobs on worker threads as the window does, so that no two runs are alike.</param>
    public HeadlessHost(IReadOnlyList<Action>? scenes = null, HostSettings? settings = null, bool threads = false)
    {
        m_Scenes = scenes ?? [];
        if (string.IsNullOrEmpty(settings?.UserDirectory))
            m_OwnDirectory = Directory.CreateTempSubdirectory("brindle-");
        m_Settings = (settings ?? new HostSettings()) with
        {
            UserDirectory = m_OwnDirectory?.FullName ?? settings!.UserDirectory,
            InlineJobs = !threads,
            Isolated = true,
            TextShaper = TextShaper.Shared,
            Log = (level, message) => (level == LogLevel.Error ? m_Errors : m_Messages).Enqueue(message),
        };
        Loop = new GameLoop(m_Settings, m_Scenes);
    }

    public GameLoop Loop { get; private set; }

    public string UserDirectory => m_Settings.UserDirectory;

    /// <summary>Everything logged below the error level.</summary>
    public IReadOnlyCollection<string> Messages => m_Messages;

    /// <summary>The seconds that each frame covers; longer frames get through a match sooner.</summary>
    public float FrameTime { get; set; } = GameLoop.FrameTime;

    /// <summary>The frames run so far, over all launches.</summary>
    public long FramesRun { get; private set; }

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.RunFrame(FrameTime, FrameTime);
            FramesRun++;

            // Otherwise the game's seconds would be over before a worker had begun.
            if (!m_Settings.InlineJobs)
                Thread.Sleep(1);
        }
    }

    /// <summary>
    /// For a test that starts asynchronous work before its first frame, on a host made in its constructor: the runner
    /// has put in a context of its own since then, and may wait for ever on work that captured it.
    /// </summary>
    public void TakeOverAwaits() => RunFrames();

    public void RunSeconds(float seconds) => RunFrames(Scalar.CeilToInt(seconds / FrameTime));

    /// <summary>
    /// Runs frames until a condition holds, and fails when it has not after some seconds of game time.
    /// </summary>
    public void RunUntil(
        Func<bool> condition,
        float withinSeconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > withinSeconds)
                throw new TimeoutException($"Not within {withinSeconds} s: {what}\n{string.Join('\n', m_Errors)}");
            RunFrames();
        }
    }

    /// <summary>Runs frames until a task has ended, and raises its error if it had one.</summary>
    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Marks a moment of a walk that is worth a look, for a host that takes pictures or proofreads.</summary>
    public virtual void Shot(string name)
    {
    }

    /// <summary>Quits and starts again with the same data directory, as a player's next launch does.</summary>
    public void Restart()
    {
        Loop.Dispose();
        Loop = new GameLoop(m_Settings, m_Scenes);
    }

    /// <summary>The errors logged so far, which now count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [];
        while (m_Errors.TryDequeue(out string? error))
            errors.Add(error);
        return errors;
    }

    /// <summary>Fails when an error was logged that nobody took.</summary>
    public void ThrowIfErrors()
    {
        if (TakeErrors() is { Count: > 0 } errors)
            throw new InvalidOperationException(
                $"{errors.Count} unexpected errors:\n{string.Join('\n', errors.Take(5))}");
    }

    public virtual void Dispose()
    {
        Loop.Dispose();
        m_OwnDirectory?.Delete(recursive: true);
        ThrowIfErrors();
    }
}
