using SkiaSharp;

namespace Brindle.Desktop.Canvas;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    /// <summary>A paint that draws a blurred copy in a shadow's colour.</summary>
    public static SKPaint ToPaint(this Shadow shadow, float scale)
    {
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur * scale / 2f);
        return new SKPaint { IsAntialias = true, Color = shadow.Color.ToSkia(), MaskFilter = blur };
    }
}
