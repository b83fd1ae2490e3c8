/*
 * Paints an SVG or polygon sprite into a canvas at the size of an Artwork's body. Draw works out
 * the drawing's size, centres it, paints the SVG layers or polygons, and last clears what lies
 * outside the rounded corners. Parsed files stay in the library until Dispose.
 */
using SkiaSharp;

namespace Brindle.Desktop.Canvas;

/// <summary>Draws the sprites that have proportions of their own: SVG files, each read once, and polygons.</summary>
internal sealed class DrawingArt : IDisposable
{
    private readonly SvgLibrary m_Files = new();

    /// <summary>Width over height.</summary>
    public float AspectOf(Sprite sprite) =>
        sprite is SvgSprite svg && m_Files.PictureOf(svg.Path) is { CullRect: var box } ? box.Width / box.Height : 1f;

    public void Draw(SKCanvas canvas, Sprite sprite, in Artwork art)
    {
        using var frame = new SKRoundRect(SKRect.Create(art.Body.X, art.Body.Y), art.CornerRadius);
        canvas.ClipRect(frame.Rect);
        canvas.Save();
        var proportions = new Vector2(AspectOf(sprite), 1f);
        // A cropped drawing covers the body and loses the rest: one of 2:1 in 100 by 100 becomes
        // 200 by 100, shifted left by 50. Otherwise it is stretched to the body.
        Vector2 size = art.Cropped ? proportions * MathF.Max(art.Body.X / proportions.X, art.Body.Y) : art.Body;
        canvas.Translate((art.Body.X - size.X) / 2f, (art.Body.Y - size.Y) / 2f);
        if (sprite is PolygonSprite polygons)
            DrawPolygons(canvas, polygons, size);
        // Overlays are painted upwards from the base, each stretched to the base's size whatever
        // its own proportions.
        for (var layer = sprite as SvgSprite; layer is not null; layer = layer.Overlay)
        {
            if (m_Files.PictureOf(layer.Path) is { } picture)
                DrawPicture(canvas, picture, size);
        }

        canvas.Restore();

        // Cut afterwards, since a soft clip would let each layer of the drawing bleed through the next.
        canvas.ClipRoundRect(frame, SKClipOperation.Difference, antialias: true);
        // Clear obeys the clip, so only the corners between the rounded frame and its rectangle
        // are wiped.
        canvas.Clear();
    }

    public void Dispose() => m_Files.Dispose();

    private static void DrawPicture(SKCanvas canvas, SKPicture picture, Vector2 size)
    {
        canvas.Save();
        // Skia applies the later call to the points first: the picture's corner moves to the
        // origin, then it is scaled.
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static void DrawPolygons(SKCanvas canvas, PolygonSprite sprite, Vector2 size)
    {
        // The thin stroke closes the seams that smoothing leaves between neighbouring polygons.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.6f };
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var outline = new SKPathBuilder();
        foreach (SpritePolygon polygon in sprite.Draw())
        {
            // Points run from 0 to 1 with y upwards, while Skia's y runs down: (0.25, 1) in 100 by
            // 100 becomes (25, 0).
            SKPoint[] corners = [.. polygon.Points.Select(at => new SKPoint(at.X * size.X, (1f - at.Y) * size.Y))];
            // Detach empties the builder, so each polygon starts from a fresh outline.
            outline.AddPoly(corners, true);
            using SKPath path = outline.Detach();
            paint.Color = polygon.Color.ToSkia();
            canvas.DrawPath(path, paint);
        }
    }
}
