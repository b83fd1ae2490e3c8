/*
 * Gathers a layout's inputs in one value, which TextLayout compares with its last to skip needless
 * work.
 */
namespace Brindle.Engine.Text;

/// <summary>Everything that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text,
    bool RichText,
    Font Font,
    FontWeight Weight,
    string Language,
    float Size,
    float MinSize,
    float LineSpacing,
    bool Wrap,
    Align Align,
    Vector2 Box)
{
    /// <summary>
    /// Box, Wrap, MinSize, LineSpacing and Align are left out: they move glyphs but need no new
    /// shaping.
    /// </summary>
    public bool HasSameGlyphs(TextRequest other) =>
        (Text, RichText, Font, Weight, Language, Size)
        == (other.Text, other.RichText, other.Font, other.Weight, other.Language, other.Size);
}
