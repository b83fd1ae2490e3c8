namespace Brindle.Engine.Text;

/// <summary>Turns characters into glyphs. The host hands one in, since it opens the fonts.</summary>
public interface ITextShaper
{
    /// <summary>Appends the glyphs of a stretch of a text in one style, from left to right.</summary>
    void Shape(string text, Range stretch, Font font, FontWeight weight, string language, List<Glyph> glyphs);
}

/// <summary>One glyph, measured in font sizes with y up.</summary>
/// <param name="Face">The shaper's own number for the typeface.</param>
/// <param name="Id">The glyph's number in the typeface; 0 when no font has the character.</param>
/// <param name="Cluster">The index in the text of the first character that it stands for.</param>
public readonly record struct Glyph(int Face, ushort Id, int Cluster, float Advance, Vector2 Offset);
