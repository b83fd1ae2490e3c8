using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Paints what a camera sees over the whole window, or black without one.</summary>
/// <param name="helper">Draws half the picture, where the renderer gains by it.</param>
internal sealed class WorldPainter(GL gl, BatchList list, BatchPainter painter, StripThread? helper) : IDisposable
{
    // Each strip draws this many columns beyond its half, which the smoothing and the filtered copy read.
    private const int Overlap = 2;

    // Each half must be wider than what it shares with the other.
    private const int NarrowestSplit = 8 * Overlap;

    private static readonly Material s_Smoothing =
        new(new Shader("present") { TestsDepth = false, WritesDepth = false });

    private static readonly Material s_Copy = new(new Shader("copy") { TestsDepth = false, WritesDepth = false });

    // High over the viewer's left shoulder, whichever way the camera faces.
    private static readonly Vector3 s_ToSun = Vector3.Normalize(new Vector3(-0.58f, 0.75f, -0.3f));

    private readonly WorldStrip m_Own = new(gl, list, painter);
    private readonly PropertyBlock m_Placing = new();
    private uint m_Reading;

    // Signalled once this context has read the helper's last picture, which the helper must not draw over before.
    private nint m_HelperRead;

    /// <summary>The draw calls and triangles of the last frame on the helper's thread, which the painter's lack.</summary>
    public (int DrawCalls, int Triangles) HelperCounts { get; private set; }

    /// <param name="showPrevious">Shows the picture before, which must happen before this one reaches the screen.</param>
    /// <param name="hurried">
    /// Whether it should come soon, whatever it costs: the helper draws half of it, and edges take samples where the
    /// quality asks for them. Otherwise it is drawn whole, and its edges are smoothed, which costs far less.
    /// </param>
    public void Paint(Camera? camera, int2 screenSize, Action? showPrevious, bool hurried)
    {
        painter.ResetState();
        HelperCounts = default;
        if (camera is null)
        {
            showPrevious?.Invoke();
            painter.BindScreen();
            painter.Clear(Color.Black);
            return;
        }

        float scale = Quality.Current.RenderScale;
        var size = new int2(Scalar.CeilToInt(screenSize.x * scale), Scalar.CeilToInt(screenSize.y * scale));
        bool multisampled = camera.Antialiasing && Quality.Current.Multisampled && hurried;
        bool smoothing = camera.Antialiasing && !multisampled && size == screenSize;
        Pass whole = PassOf(camera, size, multisampled);

        // Samples blend into the screen only at their own size, so a scaled multisampled picture is drawn whole.
        bool halves = size.x >= NarrowestSplit && (!multisampled || size == screenSize);
        if (hurried && helper is { Works: true } && halves)
        {
            if (PaintInStrips(camera, whole, helper, screenSize, smoothing, showPrevious))
                return;
            showPrevious = null;
        }

        showPrevious?.Invoke();
        m_Own.Gather(camera, whole, 0, size.x);
        if (camera.Antialiasing || size != screenSize)
        {
            m_Own.Draw(offScreen: true);
            painter.BindScreen();
            if (smoothing)
                Place(m_Own, s_Smoothing, screenSize, size, 0, screenSize.x);
            else
                m_Own.Target!.CopyToScreen(screenSize);
        }
        else
        {
            painter.BindScreen();
            m_Own.Draw(offScreen: false);
        }
    }

    public void Dispose()
    {
        if (m_HelperRead != 0)
            gl.DeleteSync(m_HelperRead);
        m_Own.Dispose();
        gl.DeleteFramebuffer(m_Reading);
    }

    private static Pass PassOf(Camera camera, int2 size, bool multisampled)
    {
        Vector3 heading = Vector3.Cross(camera.Transform.Right, Space.Up);
        Vector3 toSun = Space.LookRotation(heading).Rotate(s_ToSun);
        return new Pass(camera.Viewpoint, toSun, size, camera.PostProcessing, Multisampled: multisampled);
    }

    // The helper draws the right half while this thread shows the last picture and draws the left half. False if the
    // helper failed, and the whole picture is yet to be drawn.
    private bool PaintInStrips(
        Camera camera, in Pass whole, StripThread helper, int2 screenSize, bool smoothing, Action? showPrevious)
    {
        int half = whole.Size.x / 2;
        helper.Strip.Gather(camera, whole, half - Overlap, whole.Size.x);

        // A software renderer orders the work of each context but not of two, so the helper may draw over its last
        // picture only once this context has read it.
        if (m_HelperRead != 0)
        {
            StripThread.AwaitAndDelete(gl, m_HelperRead, "The last picture took more than ten seconds to read.");
            m_HelperRead = 0;
        }

        helper.Draw();

        // Showing waits for the renderer to fill all it has been given. A half smaller than the screen is filled by
        // the time it has been set up, so it goes first and the copy to the screen follows; a larger one would keep
        // this thread waiting for it.
        bool small = whole.Size != screenSize;
        if (!small)
            showPrevious?.Invoke();
        m_Own.Gather(camera, whole, 0, half + Overlap);
        m_Own.Draw(offScreen: true);
        if (small)
        {
            painter.Flush();
            showPrevious?.Invoke();
        }

        if (!helper.Finish(gl))
            return false;
        HelperCounts = (helper.Strip.Painter.DrawCalls, helper.Strip.Painter.Triangles);

        painter.BindScreen();
        if (whole.Multisampled)
        {
            BlendSamples(m_Own, screenSize, 0, half);
            BlendSamples(helper.Strip, screenSize, half, screenSize.x);
        }
        else
        {
            int seam = smoothing ? half : Scalar.RoundToInt(half * screenSize.x / (float)whole.Size.x);
            Material material = smoothing ? s_Smoothing : s_Copy;
            Place(m_Own, material, screenSize, whole.Size, 0, seam);
            Place(helper.Strip, material, screenSize, whole.Size, seam, screenSize.x);
        }

        // The painter flushes it before the canvas.
        m_HelperRead = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        painter.BindScreen();
        return true;
    }

    // Blends a strip's samples straight into the columns of the screen from first to end, which must be its own size.
    private void BlendSamples(WorldStrip strip, int2 screenSize, int first, int end)
    {
        // The helper's buffers are shared, but a framebuffer that reads them is this context's own.
        if (m_Reading == 0)
            m_Reading = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_Reading);
        gl.FramebufferRenderbuffer(
            GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Renderbuffer, strip.Target!.Samples);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        (int from, int height) = (first - strip.FirstColumn, screenSize.y);
        gl.BlitFramebuffer(
            from, 0, from + end - first, height, first, 0, end, height, (uint)GLEnum.ColorBufferBit, GLEnum.Nearest);
    }

    // Lays a strip's picture over the columns of the screen from first to end.
    private void Place(WorldStrip strip, Material material, int2 screenSize, int2 pictureSize, int first, int end)
    {
        gl.Viewport(first, 0, (uint)(end - first), (uint)screenSize.y);
        Vector2 stretch = new Vector2(pictureSize.x, pictureSize.y) / new Vector2(screenSize.x, screenSize.y);
        m_Placing.SetVector("_Strip", new Vector4(strip.FirstColumn, stretch.X, stretch.Y, 0f));
        painter.PaintPicture(strip.Target!.Picture, material, m_Placing, list, screenSize);
    }
}
