namespace Brindle.Engine.Canvas;

/// <summary>Puts the active children in equal cells, row by row from the top, the columns centred.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; set; }

    public required Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    /// <summary>Makes this rectangle as tall as its rows need.</summary>
    public bool FitToContent { get; set; }

    public override void Arrange()
    {
        RectTransform rect = this.GetRect();
        Vector2 step = CellSize + Spacing;
        float left = (rect.Size.X - Columns * step.X + Spacing.X) / 2f - Padding.X;
        int count = 0;
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            if (ActiveChild(i) is not { } child)
                continue;
            child.Size = CellSize;
            Put(child, new Vector2(left + count % Columns * step.X, count / Columns * step.Y));
            count++;
        }

        int rows = (count + Columns - 1) / Columns;
        if (FitToContent)
            rect.Size = rect.Size with { Y = MathF.Max(0f, rows * step.Y - Spacing.Y) + 2f * Padding.Y };
    }
}
