using Brindle.Desktop.Canvas;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Paints whole frames, the world and then the canvases, on the current OpenGL context.</summary>
public sealed class FramePainter : IDisposable
{
    // A world set up under a cover is drawn there, unseen, at most so many times.
    private const int MostWarmings = 4;

    private readonly GL m_Gl;
    private readonly GpuResources m_Resources;
    private readonly BatchPainter m_Batches;
    private readonly WorldPainter m_World;
    private readonly StagePainter m_Stages;
    private readonly CanvasPainter m_Canvas;
    private readonly List<StripThread> m_Helpers = [];
    private readonly bool m_DrawsOnProcessor;

    // The camera whose world was last seen with something in it, and the one that a cover has hidden since it came, with its warmings and
    // how many things it showed at the last.
    private Camera? m_Seen, m_Unseen;
    private int m_Warmings, m_WarmedRenderers;

    /// <param name="helperContext">Makes another context, for a renderer that draws on the processor.</param>
    public FramePainter(Func<string, nint> findFunction, Func<ISeparateContext?>? helperContext = null)
    {
        m_Gl = GL.GetApi(findFunction);
        m_Resources = new GpuResources(m_Gl);
        m_Batches = new BatchPainter(m_Gl, m_Resources);
        var list = new BatchList(m_Resources);
        string renderer = m_Gl.GetStringS(StringName.Renderer);
        m_DrawsOnProcessor = IsSoftware(renderer);
        // One helper only: every context made without a window shares one display, and the software renderer can crash
        // when two contexts of one display draw at once.
        if (helperContext is not null && m_DrawsOnProcessor && helperContext() is { } context
            && StripThread.TryStart(context, renderer, GraphicsResource.DeviceCount - 1) is { } helper)
            m_Helpers.Add(helper);

        m_World = new WorldPainter(m_Gl, list, m_Batches, m_Helpers);
        m_Stages = new StagePainter(m_Gl, list, m_Batches);
        m_Canvas = new CanvasPainter(findFunction) { PaintStage = m_Stages.Paint };
    }

    /// <summary>
    /// Whether a picture is shown only once the next one is begun, by the action given to <see cref="Paint"/>: the
    /// software renderer's showing is a copy, which the helpers' threads can spend on the world. A host then shows its
    /// last picture itself when it has time to spare.
    /// </summary>
    public bool ShowsLate => m_Helpers.Count > 0;

    /// <summary>The draw calls that the world took in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The draw calls that the canvases took in the last frame, with the models shown on them.</summary>
    public int CanvasDrawCalls { get; private set; }

    /// <summary>The triangles of the world in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>How many meshes and textures the graphics device holds.</summary>
    public int ResourceCount => m_Resources.Count + m_Canvas.TextureCount;

    /// <param name="showPrevious">Shows the picture before, where the painter <see cref="ShowsLate"/>.</param>
    /// <param name="hurried">
    /// Whether the picture should come as soon as it can, though helper threads and samples at its edges cost the
    /// processor more in all. A graphics card takes samples for next to nothing, so there it keeps them regardless.
    /// </param>
    public void Paint(Action? showPrevious = null, bool hurried = true)
    {
        var size = new int2(Screen.Width, Screen.Height);
        m_Batches.ResetCounters();
        bool worldHidden = m_Canvas.Gather();
        Camera? camera = Camera.Main;
        bool drawn = !worldHidden || Warms(camera);
        m_World.Paint(drawn ? camera : null, size, ShowsLate ? showPrevious : null, hurried || !m_DrawsOnProcessor);
        (int helperDraws, int helperTriangles) = m_World.HelperCounts;
        (DrawCalls, Triangles) = (m_Batches.DrawCalls + helperDraws, m_Batches.Triangles + helperTriangles);
        if (!worldHidden && Renderer.Active.Count > 0)
            m_Seen = camera;

        // The world's last triangles are drawn while the canvas is turned into draws.
        m_Batches.Flush();
        m_Batches.BindScreen();
        m_Canvas.Draw(size.x, size.y);
        CanvasDrawCalls = m_Canvas.DrawCalls + m_Batches.DrawCalls + helperDraws - DrawCalls;
        m_Resources.EndFrame(countsAsIdle: !worldHidden);
    }

    /// <summary>
    /// Whether to draw a world that a cover hides. One that is set up under a cover, as a match is under its loading
    /// screen, is drawn there whenever things come into it until it is first seen, so that the renderer builds its
    /// programs and takes in its meshes before the cover lifts rather than in the frame that first shows it.
    /// </summary>
    private bool Warms(Camera? camera)
    {
        if (camera is null || camera == m_Seen)
            return false;
        if (camera != m_Unseen)
            (m_Unseen, m_Warmings, m_WarmedRenderers) = (camera, 0, 0);
        int renderers = Renderer.Active.Count;
        if (m_Warmings == MostWarmings || renderers == m_WarmedRenderers)
            return false;
        (m_Warmings, m_WarmedRenderers) = (m_Warmings + 1, renderers);
        return true;
    }

    /// <summary>Whether the renderer draws on the processor, where setting up triangles is the slow part.</summary>
    private static bool IsSoftware(string renderer) => renderer.Contains("llvmpipe", StringComparison.Ordinal)
        || renderer.Contains("softpipe", StringComparison.Ordinal);

    /// <summary>The frame just painted, as red, green, blue and alpha bytes from the bottom row up.</summary>
    public byte[] ReadPixels()
    {
        (uint width, uint height) = ((uint)Screen.Width, (uint)Screen.Height);
        byte[] pixels = new byte[width * height * Texture.BytesPerTexel];
        m_Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        m_Gl.ReadPixels(0, 0, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        m_Canvas.Dispose();
        m_Stages.Dispose();
        m_World.Dispose();
        m_Helpers.ForEach(helper => helper.Dispose());
        m_Batches.Dispose();
        m_Resources.Dispose();
        m_Gl.Dispose();
    }
}
