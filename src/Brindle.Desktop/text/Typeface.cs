using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brindle.Desktop.Text;

/// <summary>One installed font, opened for shaping and for drawing. It stays open until the process ends.</summary>
internal sealed class Typeface
{
    /// <summary>The units per font size in which the shaping font measures.</summary>
    public const int Units = 2048;

    public Typeface(int number, SKTypeface typeface)
    {
        Number = number;
        using HarfBuzzSharp.Blob file = typeface.OpenStream(out int indexInFile).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(file, indexInFile);
        Shaping = new HarfBuzzSharp.Font(face);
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

    public bool Has(int codePoint) => Shaping.TryGetGlyph(codePoint, out _);
}
