using System.Runtime.ExceptionServices;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>
/// Draws one strip of the world on a thread and an OpenGL context of its own, beside the game's thread, and reads
/// its picture back into memory, from which the game's context takes it.
/// </summary>
internal sealed class StripThread : IDisposable
{
    private readonly ISeparateContext m_Context;
    private readonly string m_Renderer;
    private readonly int m_Device;
    private readonly Thread m_Thread;
    private readonly SemaphoreSlim m_Go = new(0), m_Done = new(0);
    private ExceptionDispatchInfo? m_Failure;
    private byte[] m_Pixels = [];
    private Func<GpuProgram?>? m_Errand;
    private GpuProgram? m_Built;
    private bool m_Tidying;
    private volatile bool m_Stopping;

    private StripThread(ISeparateContext context, string renderer, int device)
    {
        (m_Context, m_Renderer, m_Device) = (context, renderer, device);
        m_Thread = new Thread(Run) { Name = "World strip", IsBackground = true };
    }

    /// <summary>The strip, whose gathering is the game thread's and whose drawing is this thread's.</summary>
    public WorldStrip Strip { get; private set; } = null!;

    /// <summary>The strip's last picture, once <see cref="Finish"/> has said it is whole, from the bottom row up.</summary>
    public ReadOnlySpan<byte> Pixels => m_Pixels;

    /// <summary>The size of the strip's last picture.</summary>
    public int2 PictureSize { get; private set; }

    /// <summary>
    /// A thread drawing on the given context, or none if the context cannot be used there or draws otherwise than the
    /// window's renderer, whose strips would not match.
    /// </summary>
    /// <param name="device">Which of each resource's device copies is the context's.</param>
    public static StripThread? TryStart(ISeparateContext context, string renderer, int device)
    {
        var thread = new StripThread(context, renderer, device);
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
    /// Waits until the strip's picture is in <see cref="Pixels"/>; false, and logged, if the drawing failed, which
    /// leaves the thread idle for good.
    /// </summary>
    public bool Finish()
    {
        m_Done.Wait();
        if (m_Failure is null)
            return true;
        Log.Error("A strip of the world could not be drawn on a thread of its own, which is left idle from now on",
            m_Failure.SourceException);
        return false;
    }

    /// <summary>
    /// Has a thread without a strip to draw free what its context holds of resources disposed of since. What is still
    /// in use stays, for the helper may be wanted again at any frame, such as when a resting window wakes.
    /// </summary>
    public void Tidy()
    {
        if (m_Failure is not null)
            return;
        m_Tidying = true;
        m_Go.Release();
        m_Done.Wait();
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
            Fail(new InvalidOperationException("the driver would not make a second context current"));
            return;
        }

        using GL gl = GL.GetApi(m_Context.FindFunction);
        string renderer = gl.GetStringS(StringName.Renderer);
        if (renderer != m_Renderer)
        {
            m_Context.Release();
            Fail(new InvalidOperationException($"the second context draws with {renderer}, not {m_Renderer}"));
            return;
        }

        var resources = new GpuResources(gl, m_Device, BuildHere);
        using (Strip = new WorldStrip(gl, new BatchList(resources), new BatchPainter(gl, resources), resources))
        {
            m_Done.Release();
            for (m_Go.Wait(); !m_Stopping; m_Go.Wait())
            {
                try
                {
                    if (m_Errand is { } errand)
                    {
                        (m_Errand, m_Built) = (null, null);
                        m_Built = errand();
                    }
                    else if (m_Tidying)
                    {
                        resources.EndFrame(countsAsIdle: false);
                        m_Tidying = false;
                    }
                    else
                    {
                        Strip.Painter.ResetCounters();
                        Strip.Draw(offScreen: true);
                        resources.EndFrame(countsAsIdle: true);
                        ReadPicture(Strip.Target!);
                    }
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

    // The strip gathers on the game's thread, which may need a program that only this thread's context can build.
    // This thread is idle while the strip gathers, so the game's thread waits for it to build the program.
    private GpuProgram? BuildHere(Func<GpuProgram?> build)
    {
        if (Thread.CurrentThread == m_Thread)
            return build();
        if (m_Failure is not null)
            return null;
        m_Errand = build;
        m_Go.Release();
        m_Done.Wait();
        return m_Built;
    }

    private void ReadPicture(RenderTarget target)
    {
        int length = target.Size.x * target.Size.y * Texture.BytesPerTexel;
        if (m_Pixels.Length != length)
            m_Pixels = new byte[length];
        target.Read(m_Pixels);
        PictureSize = target.Size;
    }

    private void Fail(Exception error)
    {
        m_Failure = ExceptionDispatchInfo.Capture(error);
        m_Done.Release();
    }
}
