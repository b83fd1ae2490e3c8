namespace Brindle.UI.FasterUI;

/// <summary>A box given by its centre and its size, both in fractions of the canvas.</summary>
public readonly record struct ControlView(Vector2 Position, Vector2 Size)
{
    public static ControlView FullScreen => new(new Vector2(0.5f), Vector2.One);
}
