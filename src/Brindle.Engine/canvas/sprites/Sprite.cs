namespace Brindle.Engine.Canvas;

/// <summary>What an image shows. Sprites are descriptions, drawn sharp at any size; equal ones share pixels.</summary>
public abstract record Sprite
{
    /// <param name="path">The file under the asset directory, such as "icons/dna.svg".</param>
    public static SvgSprite Svg(string path) => new(path);

    /// <summary>A white rounded rectangle, for the image to tint.</summary>
    public static ShapeSprite Panel(float cornerRadius) => new() { CornerRadius = cornerRadius };

    /// <summary>A white circle, or a pill in a rectangle that is not square.</summary>
    public static ShapeSprite Circle() => Panel(float.MaxValue);

    public static ShapeSprite Ring(float thickness) =>
        Circle() with { Fill = Color.Clear, Outline = new Outline(thickness, Color.White) };
}

/// <summary>A drawing in an SVG file under the asset directory.</summary>
public sealed record SvgSprite(string Path) : Sprite
{
    /// <summary>A second drawing laid over this one, at the same size.</summary>
    public SvgSprite? Overlay { get; init; }
}
