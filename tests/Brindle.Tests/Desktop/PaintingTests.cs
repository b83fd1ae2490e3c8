/*
 * Paints small scenes in a real OpenGL window and judges the painter by the pixels read back and
 * by its counts of draw calls, triangles and resources. The constructor opens a window, wraps it
 * in a host whose painter has no helpers, and adds a camera; xUnit does so anew for each test. A
 * test then fills the scene, mostly through AddSquare, runs a frame or calls Paint, and compares.
 * Camera.Main, Renderer.Active and Quality.Level are static, so settings must be made before the
 * paint they concern. Some tests hold a second painter, made with helpers, to the same demands.
 */
using Brindle.Desktop.Painting;
using Brindle.Desktop.Windowing;
using ClearBufferMask = Silk.NET.OpenGL.ClearBufferMask;
using FramebufferTarget = Silk.NET.OpenGL.FramebufferTarget;
using GL = Silk.NET.OpenGL.GL;

namespace Brindle.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public sealed class PaintingTests : IDisposable
{
    /// <summary>
    /// AddSquare makes a new material each time, so this shader object and the mesh are what
    /// squares have in common, and that is enough to share a draw call.
    /// </summary>
    private static readonly Shader s_Unlit = new("unlit");
    private static readonly Shader s_Transparent = new("unlit", BlendMode.Alpha) { Cull = CullMode.None };
    private static readonly Color s_Red = new(1f, 0f, 0f);
    private static readonly Color s_Blue = new(0f, 0f, 1f);

    private readonly Window m_Window = new(new int2(320, 180));
    private readonly PaintedHost m_Host;

    // At the origin's depth, a unit of the world covers nine pixels.
    public PaintingTests()
    {
        // Each painter is made here, so that counts and pixels do not depend on whether the renderer draws in halves.
        m_Host = new PaintedHost(m_Window, [], new HostSettings(), helped: false);
        // With a field of 90 degrees, a camera ten units away sees 20 units of height, here 180
        // rows. Antialiasing and post-processing are off, so that flat colours come back as exact
        // bytes.
        new SceneObject("Camera").Add(new Camera { FieldOfView = 90f, Antialiasing = false, PostProcessing = false })
            .Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public void Dispose()
    {
        m_Host.Dispose();
        m_Window.Dispose();
    }

    [DisplayFact]
    public void RenderersOfOneMeshShareADrawCallAndKeepTheirOwnValues()
    {
        var block = new PropertyBlock();
        block.SetColor(Material.MainColor, s_Blue);
        AddSquare(new Vector3(-5f, 5f, 0f), s_Unlit, s_Red);
        // The block's blue must win over the material's red for this renderer alone, without
        // costing a draw call.
        AddSquare(new Vector3(5f, -5f, 0f), s_Unlit, s_Red).SetPropertyBlock(block);
        AddSquare(new Vector3(500f, 0f, 0f), s_Unlit, s_Red);
        AddSquare(Vector3.Zero, s_Unlit, s_Red).Transform.Rotation = Space.Euler(0f, 180f, 0f);
        m_Host.RunPaintedFrame();

        // Six triangles are three squares: the one at x = 500 lies outside the view and is not
        // counted, while the one turned by 180 degrees is counted but shows its culled back, so
        // the middle stays black.
        Assert.Equal((1, 6), (m_Host.Painter.DrawCalls, m_Host.Painter.Triangles));
        Assert.Equal([0xFF0000, 0x0000FF, 0], [PixelAt(-45, 45), PixelAt(45, -45), PixelAt(0, 0)]);
    }

    [DisplayFact]
    public void BlendedThingsArePaintedFromFarToNearAtEveryQuality()
    {
        // The nearest square is added first, so painting in order of addition would leave blue on
        // top. The particle stands between the two others, so the order must hold across shaders
        // too.
        AddSquare(Vector3.Zero, s_Transparent, s_Red);
        AddSquare(Space.Forward, Shader.Particle, s_Blue);
        AddSquare(Space.Forward * 2f, s_Transparent, s_Blue);
        Camera.Main!.Antialiasing = true;
        foreach (int level in (int[])[Quality.Low, Quality.Medium, Quality.High])
        {
            Quality.Level = level;
            m_Host.RunPaintedFrame();
            Assert.Equal(0xFF0000, PixelAt(0, 0));
        }
    }

    [DisplayFact]
    public void BonesMoveASkinnedMeshWithoutAllocatingAndDisposingFreesIt()
    {
        var skeleton = new Skeleton();
        int bone = skeleton.Add(Vector3.Zero, skeleton.Add(Vector3.Zero));
        // Only the root moves, while the square hangs on its child, so the move must be handed
        // down. Two units, times the square's scale of 4 and nine pixels, make the 72 read below.
        var aside = new AnimatorState("Aside", (pose, _) => pose.Move(0, Space.Right * 2f));
        MeshRenderer square = AddSquare(Vector3.Zero, s_Unlit, s_Red);
        square.Rig = square.Object.Add(new Animator { Controller = new(aside), Skeleton = skeleton });
        // A mesh of the test's own, as it is given a skin and disposed of, which the shared
        // Mesh.Quad must not be.
        square.Mesh = new Mesh { Positions = Mesh.Quad.Positions, Triangles = Mesh.Quad.Triangles };
        square.Mesh.Skin = [bone, bone, bone, bone];
        m_Host.RunPaintedFrame();
        m_Host.RunPaintedFrame();
        Assert.Equal([0, 0xFF0000], [PixelAt(0, 0), PixelAt(72, 0)]);

        Action paint = () => m_Host.Painter.Paint();
        Assert.Equal(0, LeastAllocatedBy(paint));

        square.Mesh.Dispose();
        // The count is taken after one more frame, as the painter frees what was disposed of while
        // it paints.
        m_Host.RunPaintedFrame();
        Assert.Equal(0, m_Host.Painter.ResourceCount);
    }

    [DisplayFact]
    public void AWorldSetUpUnderACoverIsDrawnThereUnseenWhileThingsComeUntilItIsSeen()
    {
        var cover = RectTransform.Create("Cover", CanvasRoot.Create("Canvas").Transform).Stretch().Object.Add<Image>();
        cover.Color = s_Blue;
        m_Host.RunPaintedFrame();
        Assert.Equal(0, m_Host.Painter.DrawCalls);

        // Each time things come, they are drawn under the cover, which is all that shows.
        int[] drawn = [.. Enumerable.Range(0, 3).Select(frame =>
        {
            // Frames 0 and 1 bring a square each, frame 2 none. Frame 1 still costs one call, as
            // its two squares share mesh and shader.
            if (frame < 2)
                AddSquare(new Vector3(frame * 5f, 0f, 0f), s_Unlit, s_Red);
            m_Host.RunPaintedFrame();
            return m_Host.Painter.DrawCalls;
        })];
        Assert.Equal([1, 1, 0], drawn);
        Assert.Equal(0x0000FF, PixelAt(0, 0));

        // Once seen, the world is left undrawn under a cover, whatever comes.
        cover.Object.SetActive(false);
        // This frame shows the world, which ends the drawing under covers; without it the new
        // square would be drawn as those above were.
        m_Host.RunPaintedFrame();
        cover.Object.SetActive(true);
        AddSquare(new Vector3(-5f, 0f, 0f), s_Unlit, s_Red);
        m_Host.RunPaintedFrame();
        Assert.Equal(0, m_Host.Painter.DrawCalls);
    }

    [DisplayFact]
    public void AStageDrawsItsModelsInCanvasUnitsAndFadesWithTheCanvas()
    {
        var stage = new SceneObject("Stage", CanvasRoot.Create("Canvas").Transform, new RectTransform());
        stage.Add<ModelStage>();
        stage.Add(new CanvasGroup { Alpha = 0.4f });
        Transform model = AddSquare(Vector3.Zero, s_Unlit, s_Red).Transform;
        model.SetParent(stage.Transform, keepWorldPlacement: false);
        (model.LocalPosition, model.LocalScale) = (new Vector3(300f, 120f, 0f), new Vector3(120f));
        m_Host.RunPaintedFrame();

        // The canvas's two: the model into the stage's picture, and that picture over the canvas.
        Assert.Equal((0, 2), (m_Host.Painter.DrawCalls, m_Host.Painter.CanvasDrawCalls));
        // Six canvas units make a pixel here, so the model's centre lands on (50, 20) and its side
        // of 120 covers 20 pixels: 40 to 60 across, 10 to 30 up. The first and last points just
        // miss it. Full red at an alpha of 0.4 is 102, or 0x66.
        Assert.Equal([0, 0x660000, 0x660000, 0], [PixelAt(38, 20), PixelAt(41, 11), PixelAt(58, 28), PixelAt(50, 32)]);
    }

    [DisplayFact]
    public void SmallGraphicsShareADrawCallAndEachShowsItsOwnColour()
    {
        Transform canvas = CanvasRoot.Create("Canvas").Transform;
        Color[] colors = [s_Red, s_Blue, new(0f, 1f, 0f), new(1f, 1f, 0f)];
        // At six canvas units to a pixel, 300 * i - 450 becomes the 50 * i - 75 read below: -75,
        // -25, 25 and 75.
        for (int i = 0; i < colors.Length; i++)
        {
            // Each corner's roundness makes a raster of its own. Turned a little, every one of them is filtered.
            RectTransform panel = RectTransform.Create("Panel", canvas)
                .Place(new Vector2(0.5f), new Vector2(300f * i - 450f, 0f), new(240f, 240f));
            panel.LocalRotation = Space.Euler(0f, 0f, 2f);
            panel.Object.Add(new Image { Sprite = Sprite.Panel(20f + 10f * i), Color = colors[i] });
        }

        m_Host.RunPaintedFrame();
        Assert.Equal(1, m_Host.Painter.CanvasDrawCalls);
        Assert.Equal([0xFF0000, 0x0000FF, 0x00FF00, 0xFFFF00],
            Enumerable.Range(0, colors.Length).Select(i => PixelAt(50 * i - 75, 0)));
    }

    [DisplayFact]
    public void EveryShaderBuilds()
    {
        foreach (string path in Directory.GetFiles(Path.Combine(ShippedAssets.Directory, "shaders"), "*.glsl"))
        {
            // Files without a main at the start of a line cannot be built alone and are passed
            // over.
            if (File.ReadAllText(path).Contains("\nvoid main()"))
                AddSquare(Vector3.Zero, new Shader(Path.GetFileNameWithoutExtension(path)), s_Red);
        }

        m_Host.RunPaintedFrame();
        // Squares with different Shader objects cannot share a call, so one call for each renderer
        // means that each shader was drawn with.
        Assert.Equal(Renderer.Active.Count, m_Host.Painter.DrawCalls);
    }

    [DisplayFact]
    public void HelperThreadsMakeTheSamePictureWithoutAllocating()
    {
        AddRowOfSquares();
        using var helped = new FramePainter(Window.FindFunction, OffscreenContext.TryCreate);
        using var gl = GL.GetApi(Window.FindFunction);
        // Without this check, the comparison could pass with a painter that had no helpers at
        // work.
        Assert.True(helped.ShowsLate, "The renderer here draws on the processor, which other threads help.");
        (Camera.Main!.Antialiasing, Camera.Main.PostProcessing) = (true, true);
        foreach (int level in (int[])[Quality.Low, Quality.Medium, Quality.High])
        {
            Quality.Level = level;
            m_Host.Painter.Paint();
            byte[] whole = m_Host.Painter.ReadPixels();

            // Both paint into one window, so a picture left from the first must not pass for the second's.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.ClearColor(0f, 1f, 0f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            helped.Paint();
            byte[] halves = helped.ReadPixels();
            // A byte may be off by 2 for rounding. Of the 320 * 180 * 4 = 230400 bytes, fewer than
            // 230 may be further off.
            int differing = Enumerable.Range(0, whole.Length).Count(i => Math.Abs(whole[i] - halves[i]) > 2);
            Assert.True(differing < whole.Length / 1000, $"{differing} of {whole.Length} bytes differ at {level}");
        }

        Action paint = () => helped.Paint();
        foreach (int level in (int[])[Quality.Low, Quality.Medium, Quality.High])
        {
            Quality.Level = level;
            // One paint goes unmeasured, so that what a change of level costs once is not counted.
            paint();
            Assert.True(LeastAllocatedBy(paint) == 0, $"A paint at {level} allocates");
        }
    }

    [DisplayFact]
    public void HelpersLeftWithoutAStripStillFreeWhatWasDisposedOf()
    {
        var backdrop = new Mesh
        {
            Positions = [.. Mesh.Quad.Positions],
            Uvs = [.. Mesh.Quad.Uvs],
            Triangles = [.. Mesh.Quad.Triangles],
        };
        // At 18 units from the camera the view is 64 by 36 units, so a side of 100 fills it and no
        // helper's strip can do without the mesh.
        MeshRenderer square = AddSquare(Space.Forward * 8f, s_Unlit, s_Red);
        (square.Mesh, square.Transform.LocalScale) = (backdrop, new Vector3(100f));
        using var helped = new FramePainter(Window.FindFunction, OffscreenContext.TryCreate);
        (Camera.Main!.Antialiasing, Quality.Level) = (true, Quality.Low);
        helped.Paint();
        Assert.True(backdrop.DeviceCopies.Count(copy => copy is not null) > 1, "The helpers drew the backdrop too.");

        // Pictures with samples are drawn whole, which leaves every helper idle.
        Quality.Level = Quality.High;
        // Disposed of only after the switch to High, so that no helper gets a strip in whose
        // drawing it could free its copy.
        backdrop.Dispose();
        for (int frame = 0; frame < 60; frame++)
            helped.Paint();
        Assert.All(backdrop.DeviceCopies, Assert.Null);
    }

    [DisplayFact]
    public void ARestingPictureSmoothsTheEdgesThatSamplesWouldSoften()
    {
        AddRowOfSquares();
        (Camera.Main!.Antialiasing, Quality.Level) = (true, Quality.High);
        m_Host.Painter.Paint();
        byte[] sampled = m_Host.Painter.ReadPixels();
        // Scene, camera and level are as in the paint before.
        m_Host.Painter.Paint(hurried: false);
        byte[] smoothed = m_Host.Painter.ReadPixels();

        // Only the squares' edges may differ, and some must: samples cost a resting window more than it may spend.
        int differing = Enumerable.Range(0, sampled.Length).Count(i => Math.Abs(sampled[i] - smoothed[i]) > 2);
        // At most 4608 of the 230400 bytes, or one in fifty.
        Assert.InRange(differing, 1, sampled.Length / 50);

        // Flat squares on black take shades between their colours only where samples are blended.
        int blended = Enumerable.Range(0, sampled.Length).Count(i => sampled[i] is > 16 and < 239);
        Assert.InRange(blended, 200, sampled.Length / 50);
    }

    [DisplayFact]
    public void PostProcessingShadesTheCornersAloneOnEveryWayToTheScreen()
    {
        Camera.Main!.Background = new Color(0.5f, 0.5f, 0.5f);
        using var helped = new FramePainter(Window.FindFunction, OffscreenContext.TryCreate);
        using var gl = GL.GetApi(Window.FindFunction);
        foreach ((bool antialiasing, bool postProcessing) in (ReadOnlySpan<(bool, bool)>)[(false, true), (true, true), (true, false)])
        {
            (Camera.Main.Antialiasing, Camera.Main.PostProcessing) = (antialiasing, postProcessing);
            foreach (int level in (int[])[Quality.Low, Quality.Medium, Quality.High])
            {
                Quality.Level = level;
                foreach ((FramePainter painter, bool hurried) in (ReadOnlySpan<(FramePainter, bool)>)
                    [(m_Host.Painter, true), (m_Host.Painter, false), (helped, true)])
                {
                    // Each picture must reach the window, over whatever was there before.
                    gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                    gl.ClearColor(0f, 1f, 0f, 1f);
                    gl.Clear(ClearBufferMask.ColorBufferBit);
                    painter.Paint(hurried: hurried);
                    byte[] pixels = painter.ReadPixels();
                    (int middle, int corner) = (GreenAt(pixels, 0, 0), GreenAt(pixels, 159, 89));
                    string way = $"{(postProcessing ? "finished" : "plain")} at {level}, hurried {hurried}";
                    // The range is 128 to 132, close to the background's half of 255. The green of
                    // the clearing reads 255 and falls outside it.
                    Assert.True(Math.Abs(middle - 130) <= 2, $"The middle is {middle}, {way}");
                    // The corner is the last pixel of the last row. Post-processing must darken it
                    // by more than 15; without it, corner and middle must be equal.
                    Assert.True(postProcessing ? corner < middle - 15 : corner == middle, $"The corner is {corner}, {way}");
                }
            }
        }
    }

    [DisplayFact]
    public void APictureThatFillsTheViewNeedsNoClearingOfWhatCameBefore()
    {
        MeshRenderer backdrop = AddSquare(Space.Forward * 8f, s_Unlit, new Color(0.5f, 0.5f, 0.5f));
        backdrop.Transform.LocalScale = new Vector3(100f);
        AddRowOfSquares();
        // Listed once and without the backdrop, so that Arrange gives each square the same index
        // every time.
        List<Transform> squares =
            [.. Renderer.Active.Where(square => square != backdrop).Select(square => square.Transform)];
        using var helped = new FramePainter(Window.FindFunction, OffscreenContext.TryCreate);
        (Camera.Main!.Antialiasing, Camera.Main.PostProcessing) = (true, true);

        // Each picture turns the squares' order in depth about, which what the last one left would spoil.
        void Arrange(int picture)
        {
            // Depth is -0.3 or 0.3: square 0 is near in picture 0 and far in picture 1, its
            // neighbour the other way about.
            for (int i = 0; i < squares.Count; i++)
                squares[i].Position = squares[i].Position with { Z = (i + picture) % 2 * 0.6f - 0.3f };
        }

        foreach (int level in (int[])[Quality.Low, Quality.Medium, Quality.High])
        {
            Quality.Level = level;
            foreach ((FramePainter painter, bool hurried) in (ReadOnlySpan<(FramePainter, bool)>)
                [(m_Host.Painter, true), (m_Host.Painter, false), (helped, true)])
            {
                backdrop.FillsView = false;
                // The spread runs the query to its end here, so all four references are painted
                // before FillsView is turned on.
                List<byte[]> cleared = [.. Enumerable.Range(0, 4).Select(picture =>
                {
                    Arrange(picture);
                    painter.Paint(hurried: hurried);
                    return painter.ReadPixels();
                })];

                backdrop.FillsView = true;
                for (int picture = 0; picture < cleared.Count; picture++)
                {
                    Arrange(picture);
                    painter.Paint(hurried: hurried);
                    byte[] pixels = painter.ReadPixels();
                    // No tolerance, as the same painter draws the same arrangement both times and
                    // only FillsView differs.
                    int differing = Enumerable.Range(0, pixels.Length).Count(i => pixels[i] != cleared[picture][i]);
                    string way = $"picture {picture} at {level}, hurried {hurried}";
                    Assert.True(differing == 0, $"{differing} bytes differ in {way}");
                }
            }
        }
    }

    // Squares that cross the middle of the screen, where the halves of a picture meet, and overlap in depth.
    private static void AddRowOfSquares()
    {
        // Square 11, the last, stands at (8.6, 4, 3.3); the middle row is every third one, from
        // square 1 on.
        for (int i = 0; i < 12; i++)
            AddSquare(new Vector3(i * 1.6f - 9f, i % 3 * 4f - 4f, i * 0.3f), s_Unlit, i % 2 == 0 ? s_Red : s_Blue);
    }

    // While methods are compiled anew in the background, the runtime now and then charges a thread for the rest of its
    // block of memory, though it allocated nothing; what a paint allocates, it allocates every time.
    private static long LeastAllocatedBy(Action paint) => Enumerable.Range(0, 3).Min(_ =>
    {
        // The counter belongs to the calling thread, so both readings and the paint between them
        // must stay on one thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        paint();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    private static MeshRenderer AddSquare(Vector3 position, Shader shader, Color color)
    {
        var square = new SceneObject("Square");
        (square.Transform.Position, square.Transform.LocalScale) = (position, new Vector3(4f));
        return square.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material(shader, color) });
    }

    // As 0xRRGGBB, counted from the middle of the screen.
    private int PixelAt(int x, int y)
    {
        // Reads the whole picture for a single pixel, and from the host's painter only; for
        // another painter, read the bytes once and use GreenAt.
        int at = Offset(x, y);
        byte[] pixels = m_Host.Painter.ReadPixels();
        return pixels[at] << 16 | pixels[at + 1] << 8 | pixels[at + 2];
    }

    private static int GreenAt(byte[] pixels, int x, int y) => pixels[Offset(x, y) + 1];

    /// <summary>
    /// Rows run from the bottom up, so a positive y is higher on the screen. The middle is pixel 90
    /// * 320 + 160 = 28960. An x outside -160 to 159 would land in a neighbouring row.
    /// </summary>
    private static int Offset(int x, int y) =>
        ((Screen.Height / 2 + y) * Screen.Width + Screen.Width / 2 + x) * Texture.BytesPerTexel;
}
