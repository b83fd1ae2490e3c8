/*
 * Turns the canvases' graphics into batched triangles, frame by frame. Gather must come before
 * Draw: it fills the item list that Draw walks in order, so later items land on top of earlier
 * ones. For most graphics a RasterChoice, kept from frame to frame, picks a raster out of the
 * shared cache, and an ElementMesher adds the triangles to the one batch. A stage breaks the
 * batch, because its models are drawn by a callback. Sweeps at the end of some frames drop what is
 * no longer shown.
 */
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Canvas;

/// <summary>
/// Paints the canvases over whatever the bound framebuffer holds. Skia draws each sprite and text once, at the size it
/// is seen, into a texture. A frame is then nothing but tinted quads, which a software rasteriser gets through in a
/// third of the time that it takes over Skia's own OpenGL back end.
/// </summary>
public sealed class CanvasPainter : IDisposable
{
    /// <summary>
    /// The longest side of a raster, in pixels. Only the raster is held to this: the quad still
    /// covers the graphic's full area, so a larger graphic is shown stretched.
    /// </summary>
    private const float LongestRaster = 4096f;
    /// <summary>
    /// Counted in frames and not in time: at 60 frames a second this is five seconds.
    /// </summary>
    private const int FramesBetweenSweeps = 300;

    private readonly GL m_Gl;
    private readonly DrawingArt m_Drawings = new();
    private readonly RasterCache m_Rasters;
    private readonly TriangleBatch m_Batch;
    /// <summary>
    /// The keys keep their graphics alive, so entries have to be removed once a graphic is no
    /// longer drawn.
    /// </summary>
    private readonly Dictionary<Graphic, RasterChoice> m_Choices = [];
    private readonly List<CanvasItem> m_Items = [];
    private readonly CanvasMesh m_Mesh = new();
    private long m_Frame;

    public CanvasPainter(Func<string, nint> findFunction)
    {
        m_Gl = GL.GetApi(findFunction);
        m_Rasters = new RasterCache(m_Gl, m_Drawings);
        m_Batch = new TriangleBatch(m_Gl);
    }

    /// <summary>
    /// Draws the models of a stage, given its clip and alpha. It may change any state, but must leave the screen's
    /// framebuffer and viewport bound.
    /// </summary>
    public Action<ModelStage, CanvasState>? PaintStage { get; set; }

    /// <summary>How many rasters the graphics device holds for the canvas, in textures of their own or shared.</summary>
    public int TextureCount => m_Rasters.Count;

    /// <summary>The draw calls of the last <see cref="Draw(int, int)"/>, leaving out those of its stages.</summary>
    public int DrawCalls => m_Batch.DrawCalls;

    /// <summary>Lists what the next <see cref="Draw(int, int)"/> shows; true when that hides the world whole.</summary>
    public bool Gather()
    {
        CanvasRoot.CollectAll(m_Items);
        // Items below the last one that covers the screen cannot be seen. With that one at index
        // 3, items 0 to 2 go and it becomes the first. With none the index is -1, which Max turns
        // into removing nothing.
        int cover = m_Items.FindLastIndex(static item => item.CoversScreen);
        m_Items.RemoveRange(0, Math.Max(cover, 0));
        return cover >= 0;
    }

    public void Draw(int width, int height)
    {
        // Advanced before anything is drawn, since the choices made below are given this number
        // and the sweep compares against it.
        m_Frame++;
        m_Batch.ResetCounter();
        m_Gl.Viewport(0, 0, (uint)width, (uint)height);
        foreach (CanvasItem item in m_Items)
        {
            if (!item.IsFadedOut && item.State.Clip is { Width: > 0f, Height: > 0f })
                Draw(item);
        }

        // Sends the triangles still waiting before the cache is trimmed, as they refer to its
        // rasters.
        m_Batch.Flush();
        m_Rasters.Trim(m_Frame);
        // Only after the items are drawn does LastDrawn tell shown graphics from hidden ones. At
        // frame 600 the limit for texts is frame 300.
        if (m_Frame % FramesBetweenSweeps == 0)
        {
            ForgetHiddenGraphics();
            m_Rasters.DropTextsBefore(m_Frame - FramesBetweenSweeps);
        }
    }

    public void Dispose()
    {
        // The batch and the rasters were made with the GL object, so they go before it.
        m_Batch.Dispose();
        m_Rasters.Dispose();
        m_Drawings.Dispose();
        m_Gl.Dispose();
    }

    // Rounded, so that the noise of a turning matrix does not count as a change of size.
    private static Vector2 ScaleOf(Matrix3x2 toScreen) => Vector2.Round(1024f * new Vector2(
        new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length())) / 1024f;

    /// <summary>
    /// Applied from left to right: pixels to canvas units, then to the area's corner, then to the
    /// screen. An area 100 units wide with an extent of 200 pixels scales by 0.5, so pixel 200
    /// lands on its right edge.
    /// </summary>
    private static Matrix3x2 PixelsToScreen(in CanvasItem item, Rect area, Vector2 extent) =>
        Matrix3x2.CreateScale(area.Size / extent) * Matrix3x2.CreateTranslation(area.Min) * item.State.ToScreen;

    /// <summary>
    /// Shrinks both sides alike to keep the proportions: 8192 by 100 becomes 4096 by 50. No side
    /// falls below one pixel, and a size of zero gives 1 by 1, since the division by zero yields
    /// infinity and Min then picks 1.
    /// </summary>
    private static Vector2 WholePixels(Vector2 size) =>
        Vector2.Max(Vector2.Round(size * MathF.Min(1f, LongestRaster / MathF.Max(size.X, size.Y))), Vector2.One);

    private void Draw(in CanvasItem item)
    {
        Vector2 scale = ScaleOf(item.State.ToScreen);
        if (item.Graphic is ModelStage stage)
        {
            // What lies under the stage must reach the framebuffer before its models do.
            m_Batch.Flush();
            PaintStage?.Invoke(stage, item.State);
        }
        else if (scale is not { X: > 0f, Y: > 0f })
            return;
        else if (item.Graphic is ICustomGeometry geometry)
            DrawMesh(item, geometry, scale);
        else if (item.Graphic is Label label)
            DrawLabel(item, label, MathF.Max(scale.X, scale.Y));
        else if (item is { Graphic: Image { FillAmount: > 0f } image, Rect: { Width: > 0f, Height: > 0f } })
            DrawImage(item, image, scale);
    }

    private void DrawLabel(in CanvasItem item, Label label, float scale)
    {
        Vector2 size = label.Layout.Size;
        if (size.X <= 0f)
            return;
        // The scale is lowered where the text would exceed the longest raster: a layout 2000 units
        // wide seen at scale 3 is planned at 2.048.
        Artwork art = TextArt.Plan(label, MathF.Min(scale, LongestRaster / MathF.Max(size.X, size.Y)));
        // Measured back from the planned body, so that the quad fits the raster and not the bare
        // layout. The text's origin is the upper left corner, while a Rect starts at the lower
        // left, hence the step down by the height.
        size = art.Body / art.Scale;
        var area = new Rect(label.TextOrigin() - size * Vector2.UnitY, size);
        // Where the raster holds colours of its own, white keeps them and only the label's alpha
        // is applied.
        Color tint = TextArt.IsTintable(label) ? label.Color : Color.White.WithAlpha(label.Color.A);
        DrawArt(item, art, area, art.Body, tint);
    }

    private void DrawImage(in CanvasItem item, Image image, Vector2 scale)
    {
        Rect area = item.Rect;
        if (image.Sprite is null)
        {
            // Without a raster there are no pixels to match, so the extent is simply the area's
            // size in canvas units.
            Matrix3x2 toScreen = PixelsToScreen(item, area, area.Size);
            new ElementMesher(m_Batch, item, null, area.Size, toScreen, image.Color).AddPlain();
            return;
        }

        if (image is { Sprite: not ShapeSprite, Fit: ImageFit.Fit })
        {
            // The largest size of the drawing's proportions that fits, centred: a 2:1 drawing in
            // 100 by 100 gets 100 by 50. Shapes are left out, because AspectOf answers 1 for them
            // and would make them square.
            var proportions = new Vector2(m_Drawings.AspectOf(image.Sprite), 1f);
            Vector2 size = proportions * MathF.Min(area.Width / proportions.X, area.Height);
            area = new Rect(area.Center - size / 2f, size);
        }

        Vector2 extent = WholePixels(area.Size * scale);
        float unit = MathF.Min(scale.X, scale.Y);
        DrawArt(item, Plan(image, extent, unit), area, extent, image.Color);
    }

    private static Artwork Plan(Image image, Vector2 extent, float scale) => image.Sprite is ShapeSprite shape
        ? ShapeArt.Plan(shape, extent, scale)
        : new Artwork(image.Sprite!, extent)
        {
            Cropped = image.Fit == ImageFit.Cover,
            CornerRadius = image.CornerRadius * scale,
        };

    private void DrawArt(in CanvasItem item, in Artwork art, Rect area, Vector2 extent, Color tint)
    {
        Matrix3x2 toScreen = PixelsToScreen(item, area, extent);
        // The margin counts here, so a shadow still shows when the body itself is outside the
        // clip. Returning early also spares making a raster that nobody would see.
        Rect reach = new Rect(new Vector2(-art.Margin), extent + new Vector2(2f * art.Margin)).Transformed(toScreen);
        if (reach.Intersection(item.State.Clip) is not { Width: > 0f, Height: > 0f })
            return;

        RasterChoice choice = ChoiceFor(item.Graphic);
        Raster raster = choice.Choose(m_Rasters, art, extent, toScreen.Translation, m_Frame);
        // Upright, not mirrored, and less than one pixel off across the whole extent: 200 pixels
        // shown as 199.6 still pass.
        bool oneToOne = toScreen is { M12: 0f, M21: 0f, M11: > 0f, M22: > 0f }
            && Vector2.Distance(new Vector2(toScreen.M11, toScreen.M22) * extent, extent) < 1f;
        // Drops the tiny scale error and the fraction of a pixel, so that a raster of the same
        // size can be copied texel for texel without filtering. A graphic that is not resting
        // keeps its exact place, as rounding would make slow movement jerk.
        if (choice.IsResting && oneToOne)
            toScreen = Matrix3x2.CreateTranslation(Vector2.Round(toScreen.Translation));

        var mesher = new ElementMesher(m_Batch, item, raster, extent, toScreen, tint);
        // The chosen raster decides, not the plan. If it was made at scale 1 and the plan asks for
        // 2, its corners are drawn twice as large.
        if (raster.Art.SlicedAcross || raster.Art.SlicedDown)
            mesher.AddSliced(art.Scale / raster.Art.Scale);
        else
            mesher.AddStretched();
    }

    private void DrawMesh(in CanvasItem item, ICustomGeometry geometry, Vector2 scale)
    {
        Raster? raster = null;
        Vector2 extent = WholePixels(item.Rect.Size * scale);
        if (item is { Graphic: Image { Sprite: not null } image, Rect: { Width: > 0f, Height: > 0f } })
        {
            Artwork art = Plan(image, extent, scale.X);
            // A mesh's coordinates span the whole raster body, so a short form with a stretched
            // middle would be mapped wrongly.
            Artwork whole = art with { Body = extent, SlicedAcross = false, SlicedDown = false };
            raster = ChoiceFor(image).Choose(m_Rasters, whole, extent, default, m_Frame);
        }

        // The mesh is shared by all such graphics; uncleared, it would draw the previous one's
        // triangles again.
        m_Mesh.Clear();
        geometry.FillMesh(m_Mesh);
        new ElementMesher(m_Batch, item, raster, extent, item.State.ToScreen, Color.White).AddMesh(m_Mesh);
    }

    private RasterChoice ChoiceFor(Graphic graphic) =>
        m_Choices.TryGetValue(graphic, out RasterChoice? choice) ? choice : m_Choices[graphic] = new RasterChoice();

    private void ForgetHiddenGraphics()
    {
        // Removing entries while enumerating is allowed for a Dictionary. A graphic that returns
        // later just gets a new choice.
        foreach ((Graphic graphic, RasterChoice choice) in m_Choices)
        {
            if (choice.LastDrawn != m_Frame)
                m_Choices.Remove(graphic);
        }
    }
}
