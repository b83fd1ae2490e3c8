namespace Brindle.Engine.Canvas;

/// <summary>Sizes a rectangle around the text of a label on it, or stretched within it by the padding.</summary>
public sealed class FitToText : Layout
{
    public required Label Label { get; init; }

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    public Vector2 MinSize { get; set; }

    /// <summary>A fitted width stops growing here, and the text wraps.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public override void Arrange()
    {
        RectTransform rect = this.GetRect();
        Vector2 wanted = Label.PreferredSize((FitWidth ? MaxWidth : rect.Size.X) - 2f * Padding.X) + 2f * Padding;
        wanted = Vector2.Max(wanted, MinSize);
        float width = FitWidth ? MathF.Min(wanted.X, MaxWidth) : rect.Size.X;
        rect.Size = new Vector2(width, FitHeight ? wanted.Y : rect.Size.Y);
    }
}
