using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Paints what a camera sees over the whole window, or black without one.</summary>
/// <param name="helpers">Draw strips of the picture, where the renderer gains by it.</param>
internal sealed class WorldPainter(GL gl, BatchList list, BatchPainter painter, IReadOnlyList<StripThread> helpers)
    : IDisposable
{
    // Each strip draws this many columns beyond its own, which the smoothing and the filtered copy read.
    private const int Overlap = 2;

    // Each strip must be wider than what it shares with its neighbours.
    private const int NarrowestStrip = 8 * Overlap;

    // This thread's share of a picture smaller than the screen, by how many helpers draw the rest. Their parts are read
    // back once they are filled, while this thread's goes to the screen as it stands, so this thread takes the most.
    private static readonly float[] s_OwnShareOfSmall = [1f, 0.55f];

    // A helper left without a strip still frees now and then what it holds of meshes and textures disposed of since.
    private const int FramesBetweenTidying = 60;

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

    // The helpers drawing this picture, and where each strip begins, with the picture's width after the last.
    private readonly StripThread[] m_Working = new StripThread[helpers.Count];
    private readonly int[] m_Splits = new int[helpers.Count + 2];

    // This context's copy of each working helper's last picture.
    private readonly GpuTexture?[] m_HelperPictures = new GpuTexture?[helpers.Count];

    // The frames since each helper last drew or tidied.
    private readonly int[] m_IdleFrames = new int[helpers.Count];

    /// <summary>The draw calls and triangles of the last frame on the helpers' threads, not the painter's.</summary>
    public (int DrawCalls, int Triangles) HelperCounts { get; private set; }

    /// <param name="showPrevious">Shows the picture before, which must happen before this one reaches the screen.</param>
    /// <param name="hurried">
    /// Whether it should come soon, whatever it costs: the helpers draw strips of it, and edges take samples where the
    /// quality asks for them. Otherwise it is drawn whole, and its edges are smoothed, which costs far less.
    /// </param>
    public void Paint(Camera? camera, int2 screenSize, Action? showPrevious, bool hurried)
    {
        painter.ResetState();
        HelperCounts = default;
        if (camera is null)
        {
            TidyIdle(0);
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

        // A picture with samples is drawn whole: the helper's strip would have to be blended and copied through memory
        // as well, which costs the processor about what the helper saves.
        int working = hurried && !multisampled ? FindWorking(helpers.Count) : 0;
        while (working > 0 && size.x < NarrowestStrip * (working + 1))
            working--;
        TidyIdle(working);
        if (working > 0)
        {
            if (PaintInStrips(camera, whole, working, placing, showPrevious))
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
        foreach (GpuTexture? picture in m_HelperPictures)
            picture?.Dispose();
        m_Own.Dispose();
    }

    private static Pass PassOf(Camera camera, int2 size, bool multisampled)
    {
        Vector3 heading = Vector3.Cross(camera.Transform.Right, Space.Up);
        Vector3 toSun = Space.LookRotation(heading).Rotate(s_ToSun);
        return new Pass(camera.Viewpoint with { PixelHeight = size.y }, toSun, size, Multisampled: multisampled);
    }

    // Lists up to the given number of helpers that have yet to fail, and returns how many.
    private int FindWorking(int most)
    {
        int count = 0;
        for (int i = 0; i < helpers.Count && count < most; i++)
        {
            if (helpers[i].Works)
                m_Working[count++] = helpers[i];
        }

        return count;
    }

    // Tidies each helper that has gone long without a strip, given how many of the working ones draw this frame.
    private void TidyIdle(int working)
    {
        for (int i = 0; i < helpers.Count; i++)
        {
            if (Array.IndexOf(m_Working, helpers[i], 0, working) >= 0)
                m_IdleFrames[i] = 0;
            else if (++m_IdleFrames[i] >= FramesBetweenTidying)
            {
                helpers[i].Tidy();
                m_IdleFrames[i] = 0;
            }
        }
    }

    // The helpers draw the strips on the right while this thread shows the last picture and draws the one on the left.
    // False if a helper failed, and the whole picture is yet to be drawn.
    private bool PaintInStrips(Camera camera, in Pass whole, int working, in Placing placing, Action? showPrevious)
    {
        int2 screenSize = placing.ScreenSize;
        bool small = whole.Size != screenSize;
        int width = whole.Size.x;
        float own = small ? s_OwnShareOfSmall[working] : 1f / (working + 1);
        m_Splits[working + 1] = width;
        for (int i = 1; i <= working; i++)
            m_Splits[i] = (int)(width * (own + (1f - own) * (i - 1) / working));
        for (int i = 0; i < working; i++)
        {
            int end = Math.Min(m_Splits[i + 2] + Overlap, width);
            m_Working[i].Strip.Gather(camera, whole, m_Splits[i + 1] - Overlap, end);
            m_Working[i].Draw();
        }

        // Showing waits for the renderer to fill all it has been given, and this thread's strip is drawn off the
        // screen, so the last picture is shown once the strip has been set up: the renderer fills what was left of the
        // last frame while the strip is set up, and then has only the strip's last triangles to fill.
        m_Own.Gather(camera, whole, 0, m_Splits[1] + Overlap);
        m_Own.Draw(offScreen: true);
        painter.Flush();
        showPrevious?.Invoke();

        // This thread's own strip goes to the screen while the helpers may still be reading theirs back. At the
        // screen's size it is flushed at once, so that the renderer lays it there while this thread takes in the
        // helpers' strips, rather than only once the frame is shown. A smaller one is not: flushed apart from theirs,
        // it made low slower.
        painter.BindScreen();
        Place(m_Own.Target!.Picture, 0, placing, 0, Seam(m_Splits[1], placing));
        if (!small)
            painter.Flush();
        HelperCounts = default;
        for (int i = 0; i < working; i++)
        {
            StripThread helper = m_Working[i];
            if (!helper.Finish())
            {
                // Every helper must be done with its strip before it is given another.
                for (int later = i + 1; later < working; later++)
                    _ = m_Working[later].Finish();
                return false;
            }

            HelperCounts = (HelperCounts.DrawCalls + helper.Strip.Painter.DrawCalls,
                HelperCounts.Triangles + helper.Strip.Painter.Triangles);
            GpuTexture picture = m_HelperPictures[i] = GpuTexture.Fit(m_HelperPictures[i], gl, helper.PictureSize);
            picture.Load(helper.Pixels);
            (int first, int end) = (Seam(m_Splits[i + 1], placing), Seam(m_Splits[i + 2], placing));
            Place(picture.Handle, helper.Strip.FirstColumn, placing, first, end);
        }

        painter.BindScreen();
        return true;
    }

    // The screen's column where the picture's given column falls.
    private static int Seam(int column, in Placing placing) => placing.PictureSize.x == placing.ScreenSize.x ? column
        : Scalar.RoundToInt(column * placing.ScreenSize.x / (float)placing.PictureSize.x);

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
