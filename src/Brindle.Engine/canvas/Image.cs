namespace Brindle.Engine.Canvas;

/// <summary>How a drawing with proportions of its own meets a rectangle. Shapes always take the rectangle's.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, centred.</summary>
    Fit,

    /// <summary>As small as covers the rectangle, centred and cropped.</summary>
    Cover,
    Stretch,
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Draws a sprite, or without one a plain rectangle, tinted by its colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Rounds the corners of a drawing, in canvas units, so that a picture can sit flush in a panel.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>How much of the image is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Scalar.Clamp01(value);
    } = 1f;

    internal override bool IsSolid => FillAmount >= 1f && !IsShaded && this is not ICustomGeometry
        && Sprite is null or ShapeSprite { CornerRadius: 0f, Fill.A: >= 1f, Gradient: null or { To.A: >= 1f } };
}
