using System.Runtime.ExceptionServices;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Draws one strip of the world on a thread and an OpenGL context of its own, beside the game's thread.</summary>
internal sealed class StripThread : IDisposable
{
    private const ulong WaitNanoseconds = 10_000_000_000;

    private readonly ISharedContext m_Context;
    private readonly Func<string, nint> m_FindFunction;
    private readonly Thread m_Thread;
    private readonly SemaphoreSlim m_Go = new(0), m_Done = new(0);
    private ExceptionDispatchInfo? m_Failure;
    private nint m_Drawn;
    private volatile bool m_Stopping;

    private StripThread(ISharedContext context, Func<string, nint> findFunction)
    {
        (m_Context, m_FindFunction) = (context, findFunction);
        m_Thread = new Thread(Run) { Name = "World strip", IsBackground = true };
    }

    /// <summary>The strip, whose gathering is the game thread's and whose drawing is this thread's.</summary>
    public WorldStrip Strip { get; private set; } = null!;

    /// <summary>A thread drawing on the given context, or none if the context cannot be used there.</summary>
    public static StripThread? TryStart(ISharedContext context, Func<string, nint> findFunction)
    {
        var thread = new StripThread(context, findFunction);
        thread.m_Thread.Start();
        thread.m_Done.Wait();
        if (thread.m_Failure is null)
            return thread;
        Log.Warning($"The world is drawn on one thread: {thread.m_Failure.SourceException.Message}");
        thread.Dispose();
        return null;
    }

    /// <summary>Starts drawing what the strip has gathered.</summary>
    public void Draw() => m_Go.Release();

    /// <summary>Whether the thread has yet to fail, and can be asked to draw.</summary>
    public bool Works => m_Failure is null;

    /// <summary>
    /// Waits until the strip's picture is whole, so that the calling thread's context can read it; false, and
    /// logged, if the drawing failed, which leaves the thread idle for good.
    /// </summary>
    public bool Finish(GL gl)
    {
        m_Done.Wait();
        if (m_Failure is not null)
        {
            Log.Error("Half the world could not be drawn on a thread of its own; it is drawn whole from now on",
                m_Failure.SourceException);
            return false;
        }

        AwaitAndDelete(gl, m_Drawn, "A strip of the world took more than ten seconds to draw.");
        return true;
    }

    /// <summary>Waits for a fence, warning if it takes ten seconds, and deletes it.</summary>
    public static void AwaitAndDelete(GL gl, nint fence, string warning)
    {
        if (gl.ClientWaitSync(fence, SyncObjectMask.Bit, WaitNanoseconds) == GLEnum.TimeoutExpired)
            Log.Warning(warning);
        gl.DeleteSync(fence);
    }

    public void Dispose()
    {
        m_Stopping = true;
        m_Go.Release();
        m_Thread.Join();
        m_Context.Dispose();
        m_Go.Dispose();
        m_Done.Dispose();
    }

    private void Run()
    {
        if (!m_Context.MakeCurrent())
        {
            m_Failure = ExceptionDispatchInfo.Capture(
                new InvalidOperationException("the driver would not make a second context current"));
            m_Done.Release();
            return;
        }

        using GL gl = GL.GetApi(m_FindFunction);
        var resources = new GpuResources(gl, device: 1);
        using (Strip = new WorldStrip(gl, new BatchList(resources), new BatchPainter(gl, resources), resources))
        {
            m_Done.Release();
            for (m_Go.Wait(); !m_Stopping; m_Go.Wait())
            {
                try
                {
                    Strip.Painter.ResetCounters();
                    Strip.Draw(offScreen: true);
                    resources.EndFrame(countsAsIdle: true);
                    m_Drawn = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
                    gl.Flush();
                }
                catch (Exception error)
                {
                    m_Failure = ExceptionDispatchInfo.Capture(error);
                }

                m_Done.Release();
            }
        }

        m_Context.Release();
    }
}
