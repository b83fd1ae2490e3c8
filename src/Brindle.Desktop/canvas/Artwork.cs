namespace Brindle.Desktop.Canvas;

/// <summary>Everything that decides the pixels of a sprite or a text: the key under which they are kept.</summary>
/// <param name="Source">The sprite, or the layout of the text.</param>
/// <param name="Body">The size in pixels, without the margin.</param>
internal readonly record struct Artwork(object Source, Vector2 Body)
{
    /// <summary>The pixels around the body, for shadows and for smooth edges when it is turned.</summary>
    public int Margin { get; init; } = 1;

    /// <summary>Pixels per canvas unit, where that matters beyond the size.</summary>
    public float Scale { get; init; }

    /// <summary>In pixels.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Whether a drawing keeps its proportions and loses what sticks out.</summary>
    public bool Cropped { get; init; }

    /// <summary>Whether the body is a short form of a shape, whose middle is stretched to the full width.</summary>
    public bool SlicedAcross { get; init; }

    public bool SlicedDown { get; init; }

    public int TextVersion { get; init; }

    public Color TextColor { get; init; }

    public Shadow? TextGlow { get; init; }

    public Vector2 PixelSize => Body + new Vector2(2f * Margin);

    /// <summary>Whether the two differ in nothing but size.</summary>
    public bool Resembles(in Artwork other) => Source.Equals(other.Source)
        && (TextVersion, TextColor, TextGlow) == (other.TextVersion, other.TextColor, other.TextGlow);

    /// <summary>The margin that a shadow or glow needs.</summary>
    public static int MarginFor(Shadow? shadow, float scale) =>
        1 + (shadow is { } soft ? Scalar.CeilToInt((soft.Blur * 1.25f + MathF.Abs(soft.Drop)) * scale) : 0);
}
