namespace Brindle.Engine.Canvas;

/// <summary>A rounded rectangle that takes the size of its image. Lengths are in canvas units.</summary>
public sealed record ShapeSprite : Sprite
{
    public float CornerRadius { get; init; }

    public Color Fill { get; init; } = Color.White;

    public Gradient? Gradient { get; init; }

    public Outline? Outline { get; init; }

    public Shadow? Shadow { get; init; }
}

public enum GradientDirection
{
    Down,
    Right,
    Outward,
}

/// <summary>Blends a shape's fill into a second colour.</summary>
public readonly record struct Gradient(Color To, GradientDirection Direction = GradientDirection.Down);

/// <summary>A line just inside a shape's edge.</summary>
public readonly record struct Outline(float Width, Color Color);

/// <summary>A soft copy behind a shape or a text: a shadow when dark and dropped, a glow when bright.</summary>
/// <param name="Blur">About how far it reaches.</param>
/// <param name="Drop">How far down it is moved.</param>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0f);
