/*
 * Plans and paints a ShapeSprite in two steps. Plan fixes size, margin and radius in an Artwork,
 * by which RasterCache keeps its rasters; RasterCache.Make then calls Draw with it. Draw expects a
 * canvas already moved in by the margin, so that the body starts at the origin, and paints shadow,
 * fill and outline in that order.
 */
using SkiaSharp;

namespace Brindle.Desktop.Canvas;

/// <summary>Draws panels, circles and rings, no larger than their corners need.</summary>
internal static class ShapeArt
{
    public static Artwork Plan(ShapeSprite shape, Vector2 pixels, float scale)
    {
        // Half the shorter side is the limit, where the ends become fully round.
        float radius = MathF.Min(shape.CornerRadius * scale, MathF.Min(pixels.X, pixels.Y) / 2f);
        int margin = Artwork.MarginFor(shape.Shadow, scale);
        float corner = MathF.Ceiling(MathF.Max(radius, (shape.Outline?.Width ?? 0f) * scale)) + margin;
        // Two corners and two pixels between them to stretch. With radius 10, margin 4 and a
        // thinner outline, corner is 14 and this is 30, so a plain 200 by 20 body shrinks to 30 by
        // 20.
        float shortForm = 2f * corner + 2f;
        GradientDirection? gradient = shape.Gradient?.Direction;
        // A side is shortened only if the colour is constant along it; an Outward gradient varies
        // along both, so it keeps its full size.
        bool across = pixels.X > shortForm && gradient is null or GradientDirection.Down;
        bool down = pixels.Y > shortForm && gradient is null or GradientDirection.Right;
        return new Artwork(shape, new Vector2(across ? shortForm : pixels.X, down ? shortForm : pixels.Y))
        {
            Margin = margin,
            Scale = scale,
            CornerRadius = radius,
            SlicedAcross = across,
            SlicedDown = down,
        };
    }

    public static void Draw(SKCanvas canvas, ShapeSprite shape, in Artwork art)
    {
        using var body = new SKRoundRect(SKRect.Create(art.Body.X, art.Body.Y), art.CornerRadius);
        if (shape.Shadow is { } shadow)
            DrawShadow(canvas, body, shadow, art.Scale);

        using SKShader? gradient = shape.Gradient is { } blend ? GradientOf(shape.Fill, blend, art.Body) : null;
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient, IsDither = gradient is not null };
        // The paint's alpha scales the shader's colours; opaque white leaves them unchanged.
        paint.Color = gradient is null ? shape.Fill.ToSkia() : SKColors.White;
        canvas.DrawRoundRect(body, paint);
        if (shape.Outline is not { } outline)
            return;

        float width = MathF.Max(outline.Width * art.Scale, 1f);
        // Strokes are centred on their path, so half the width inwards keeps the outline inside
        // the body. This alters body, which the shadow and fill need at full size first.
        body.Deflate(width / 2f, width / 2f);
        (paint.Shader, paint.Color, paint.IsStroke, paint.StrokeWidth) = (null, outline.Color.ToSkia(), true, width);
        canvas.DrawRoundRect(body, paint);
    }

    // None of it lies behind the shape, where it would darken a translucent fill.
    private static void DrawShadow(SKCanvas canvas, SKRoundRect body, Shadow shadow, float scale)
    {
        using SKPaint paint = shadow.ToPaint(scale);
        canvas.Save();
        // Clipped before the move, so the hole stays on the body while the shadow drops.
        canvas.ClipRoundRect(body, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0f, shadow.Drop * scale);
        canvas.DrawRoundRect(body, paint);
        canvas.Restore();
    }

    private static SKShader GradientOf(Color from, Gradient gradient, Vector2 size)
    {
        SKColor[] colors = [from.ToSkia(), gradient.To.ToSkia()];
        if (gradient.Direction == GradientDirection.Outward)
        {
            // Stretches a unit circle to touch all four sides: for 200 by 100, centre (100, 50)
            // and radii 100 and 50. Beyond it, Clamp holds the end colour.
            SKMatrix oval = SKMatrix.CreateScale(size.X / 2f, size.Y / 2f);
            return SKShader.CreateRadialGradient(new SKPoint(1f, 1f), 1f, colors, null, SKShaderTileMode.Clamp, oval);
        }

        SKPoint end = gradient.Direction == GradientDirection.Down ? new SKPoint(0f, size.Y) : new SKPoint(size.X, 0f);
        return SKShader.CreateLinearGradient(SKPoint.Empty, end, colors, SKShaderTileMode.Clamp);
    }
}
