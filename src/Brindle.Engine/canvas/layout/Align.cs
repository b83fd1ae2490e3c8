namespace Brindle.Engine.Canvas;

/// <summary>Where something sits in its room. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that comes before.</summary>
    public static float Fraction(this Align align) => (int)align / 2f;
}
