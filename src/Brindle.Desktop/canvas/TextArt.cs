/*
 * Plans and paints a label's text at a given scale. Plan gathers in an Artwork what the pixels
 * depend on, and RasterCache.Make later passes that to Draw. Draw has Runs group the placed glyphs
 * into blobs, then paints them in one or two passes.
 */
using Brindle.Desktop.Text;
using SkiaSharp;

namespace Brindle.Desktop.Canvas;

/// <summary>Draws the whole text of a label, with its glow.</summary>
internal static class TextArt
{
    // Accents and stacked marks reach this many font sizes past their line.
    private const float Overhang = 0.4f;

    /// <summary>Text of one colour is drawn white and tinted later, so that a change of colour costs nothing.</summary>
    public static bool IsTintable(Label label) => label.Glow is null && !label.Layout.HasColorTags;

    public static Artwork Plan(Label label, float scale)
    {
        TextLayout layout = label.Layout;
        Vector2 size = layout.Size * scale;
        return new Artwork(layout, new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y)))
        {
            // Room for glow and overhang together: at font size 20 and scale 1.5, the overhang
            // adds 12 pixels on each side.
            Margin = Artwork.MarginFor(label.Glow, scale) + Scalar.CeilToInt(layout.FontSize * Overhang * scale),
            Scale = scale,
            TextVersion = layout.Version,
            TextColor = IsTintable(label) ? Color.White : label.Color.WithAlpha(1f),
            TextGlow = label.Glow,
        };
    }

    public static void Draw(SKCanvas canvas, TextLayout layout, in Artwork art)
    {
        using SKPaint? glow = art.TextGlow?.ToPaint(art.Scale);
        using var ink = new SKPaint { IsAntialias = true };
        List<(SKTextBlob Glyphs, Color? Color)> runs = Runs(layout.Glyphs, art.Scale);
        // The glow of the whole text goes down first, so that no run's glow covers the glyphs of
        // another.
        if (art.TextGlow is { Drop: var drop })
        {
            foreach ((SKTextBlob glyphs, _) in runs)
                canvas.DrawText(glyphs, 0f, drop * art.Scale, glow!);
        }

        foreach ((SKTextBlob glyphs, Color? color) in runs)
        {
            ink.Color = (color ?? art.TextColor).ToSkia();
            canvas.DrawText(glyphs, 0f, 0f, ink);
            // Freed only here, as the glow pass needs the same blobs.
            glyphs.Dispose();
        }
    }

    private static List<(SKTextBlob, Color?)> Runs(IReadOnlyList<PlacedGlyph> glyphs, float scale)
    {
        List<(SKTextBlob, Color?)> runs = [];
        using var builder = new SKTextBlobBuilder();
        for (int start = 0, end = 0; start < glyphs.Count; start = end)
        {
            PlacedGlyph first = glyphs[start];
            // The first glyph matches itself, so end moves on by at least one and no run is empty.
            // Glyphs coloured red, red, white give runs 0 to 2 and 2 to 3.
            while (end < glyphs.Count && SharesStyle(first, glyphs[end]))
                end++;
            SKFont font = TextShaper.Shared.Fonts[first.Face].Drawing;
            // Set for each run, since runs of one face can differ in size.
            font.Size = first.Size * scale;
            SKRawRunBuffer<SKPoint> run = builder.AllocateRawPositionedRun(font, end - start);
            for (int i = start; i < end; i++)
            {
                Vector2 at = glyphs[i].Position * scale;
                run.Glyphs[i - start] = glyphs[i].Id;
                // Only the height is rounded, which puts baselines on whole pixels; x keeps its
                // fraction, and so the spacing its evenness.
                run.Positions[i - start] = new SKPoint(at.X, MathF.Round(at.Y));
            }

            // Build resets the builder for the next run, and gives null only when nothing was
            // allocated.
            runs.Add((builder.Build()!, first.Color));
        }

        return runs;
    }

    /// <summary>
    /// Untagged glyphs have a null colour and so match each other, but not a tag that names the
    /// label's own colour.
    /// </summary>
    private static bool SharesStyle(PlacedGlyph a, PlacedGlyph b) =>
        (a.Face, a.Size, a.Color) == (b.Face, b.Size, b.Color);
}
