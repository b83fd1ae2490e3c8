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

    // The helper's part of a picture smaller than the screen is read back once it is filled, while this thread's goes
    // to the screen as it stands, so this thread takes the larger part.
    private const float OwnShareOfSmall = 0.55f;

    private static readonly Material s_Smoothing =
        new(new Shader("present") { TestsDepth = false, WritesDepth = false });

    private static readonly Material s_Copy = new(new Shader("copy") { TestsDepth = false, WritesDepth = false });

    private static readonly Material s_Graded = new(new Shader("graded") { TestsDepth = false, WritesDepth = false });

    private static readonly Material s_Resolve =
        new(new Shader("resolve") { TestsDepth = false, WritesDepth = false });

    // High over the viewer's left shoulder, whichever way the camera faces.
    private static readonly Vector3 s_ToSun = Vector3.Normalize(new Vector3(-0.58f, 0.75f, -0.3f));

    private readonly WorldStrip m_Own = new(gl, list, painter);
    private readonly PropertyBlock m_Placing = new();

    // This context's copy of the helper's last picture.
    private GpuTexture? m_HelperPicture;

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

        // Samples of a picture the size of the screen are blended by the pass that lays it there.
        bool blendsSamples = multisampled && size == screenSize;
        Material laying = smoothing ? s_Smoothing
            : blendsSamples ? s_Resolve
            : camera.PostProcessing ? s_Graded
            : s_Copy;
        var placing = new Placing(laying, screenSize, size, camera.PostProcessing);

        // A picture with samples is drawn whole: the helper's half would have to be blended and copied through memory
        // as well, which costs the processor about what the helper saves.
        bool halves = size.x >= NarrowestSplit && !multisampled;
        if (hurried && helper is { Works: true } && halves)
        {
            if (PaintInStrips(camera, whole, helper, placing, showPrevious))
                return;
            showPrevious = null;
        }

        // Gathering touches no context, which gives the renderer that long to finish the last picture before showing it
        // waits for it.
        m_Own.Gather(camera, whole, 0, size.x);
        showPrevious?.Invoke();

        // The colours are finished as the picture is laid on the screen, once a pixel rather than once a fragment.
        if (camera.Antialiasing || camera.PostProcessing || size != screenSize)
        {
            m_Own.Draw(offScreen: true);
            RenderTarget target = m_Own.Target!;
            if (!blendsSamples)
                target.Resolve();
            painter.BindScreen();
            Place(blendsSamples ? target.Samples : target.Picture, 0, placing, 0, screenSize.x);
        }
        else
        {
            painter.BindScreen();
            m_Own.Draw(offScreen: false);
        }
    }

    public void Dispose()
    {
        m_HelperPicture?.Dispose();
        m_Own.Dispose();
    }

    private static Pass PassOf(Camera camera, int2 size, bool multisampled)
    {
        Vector3 heading = Vector3.Cross(camera.Transform.Right, Space.Up);
        Vector3 toSun = Space.LookRotation(heading).Rotate(s_ToSun);
        return new Pass(camera.Viewpoint, toSun, size, Multisampled: multisampled);
    }

    // The helper draws the right part while this thread shows the last picture and draws the left part. False if the
    // helper failed, and the whole picture is yet to be drawn.
    private bool PaintInStrips(
        Camera camera, in Pass whole, StripThread helper, in Placing placing, Action? showPrevious)
    {
        int2 screenSize = placing.ScreenSize;
        bool small = whole.Size != screenSize;
        int split = small ? (int)(whole.Size.x * OwnShareOfSmall) : whole.Size.x / 2;
        helper.Strip.Gather(camera, whole, split - Overlap, whole.Size.x);
        helper.Draw();

        // Showing waits for the renderer to fill all it has been given. A half smaller than the screen is filled by
        // the time it has been set up, so it goes first and the copy to the screen follows; a larger one would keep
        // this thread waiting for it, so the last picture is shown once this half is gathered, which gives the
        // renderer that long to finish it.
        m_Own.Gather(camera, whole, 0, split + Overlap);
        if (!small)
            showPrevious?.Invoke();
        m_Own.Draw(offScreen: true);
        if (small)
        {
            painter.Flush();
            showPrevious?.Invoke();
        }

        // This thread's own part goes to the screen while the helper may still be reading its picture back.
        int seam = small ? Scalar.RoundToInt(split * screenSize.x / (float)whole.Size.x) : split;
        painter.BindScreen();
        Place(m_Own.Target!.Picture, 0, placing, 0, seam);

        if (!helper.Finish())
            return false;
        HelperCounts = (helper.Strip.Painter.DrawCalls, helper.Strip.Painter.Triangles);
        m_HelperPicture = GpuTexture.Fit(m_HelperPicture, gl, helper.PictureSize);
        m_HelperPicture.Load(helper.Pixels);
        Place(m_HelperPicture.Handle, helper.Strip.FirstColumn, placing, seam, screenSize.x);
        painter.BindScreen();
        return true;
    }

    // Lays a picture of the columns from firstColumn on over the columns of the screen from first to end.
    private void Place(uint picture, int firstColumn, in Placing placing, int first, int end)
    {
        (int2 screenSize, int2 pictureSize) = (placing.ScreenSize, placing.PictureSize);
        gl.Viewport(first, 0, (uint)(end - first), (uint)screenSize.y);
        Vector2 stretch = new Vector2(pictureSize.x, pictureSize.y) / new Vector2(screenSize.x, screenSize.y);
        m_Placing.SetVector("_Strip", new Vector4(firstColumn, stretch.X, stretch.Y, placing.Finishes ? 1f : 0f));
        m_Placing.SetVector("_Columns", new Vector4(first, end, 0f, 0f));
        painter.PaintPicture(
            picture, placing.Material, m_Placing, list, screenSize, multisampled: placing.Material == s_Resolve);
    }

    /// <summary>How the world's picture is laid on the screen.</summary>
    /// <param name="Finishes">Whether its colours are graded and its corners shaded on the way.</param>
    private readonly record struct Placing(Material Material, int2 ScreenSize, int2 PictureSize, bool Finishes);
}
