using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brindle.Desktop.Text;

/// <summary>One font, opened for shaping and for drawing. It stays open until the process ends.</summary>
internal sealed class Typeface
{
    /// <summary>The units per font size in which the shaping font measures.</summary>
    public const int Units = 2048;

    private Typeface(int number, HarfBuzzSharp.Font shaping, SKTypeface typeface)
    {
        Number = number;
        Shaping = shaping;
        Shaping.SetScale(Units, Units);
        Shaping.SetFunctionsOpenType();
        Drawing = new SKFont(typeface)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
        };
    }

    public int Number { get; }

    public HarfBuzzSharp.Font Shaping { get; }

    public SKFont Drawing { get; }

    /// <summary>
    /// Opens a font for both; none when it has no file to shape from or no glyphs, as the system's stand-in has when
    /// it has no fonts at all.
    /// </summary>
    public static Typeface? TryOpen(int number, SKTypeface typeface)
    {
        // The blob owns the stream from here, and may read straight from its memory.
        SKStreamAsset? stream = typeface.OpenStream(out int indexInFile);
        if (stream is null || stream.Length == 0)
        {
            stream?.Dispose();
            return null;
        }

        using HarfBuzzSharp.Blob file = stream.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(file, indexInFile);
        return face.GlyphCount > 0 ? new Typeface(number, new HarfBuzzSharp.Font(face), typeface) : null;
    }

    public bool Has(int codePoint) => Shaping.TryGetGlyph(codePoint, out _);
}
