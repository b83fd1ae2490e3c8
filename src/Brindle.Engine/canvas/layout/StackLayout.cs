namespace Brindle.Engine.Canvas;

public enum StackDirection
{
    Row,
    Column,
}

/// <summary>Lines the active children up at their own sizes, from the left or from the top.</summary>
public sealed class StackLayout : Layout
{
    public StackDirection Direction { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children sit along the line, given room to spare.</summary>
    public Align Justify { get; set; }

    /// <summary>Where each child sits across the line.</summary>
    public Align CrossAlign { get; set; } = Align.Center;

    /// <summary>Makes the children as wide as a column, or as tall as a row.</summary>
    public bool StretchAcross { get; set; }

    /// <summary>Makes this rectangle as long as its children need.</summary>
    public bool FitToContent { get; set; }

    private int Along => (int)Direction;

    private int Across => 1 - Along;

    public override void Arrange()
    {
        RectTransform rect = this.GetRect();
        float length = MeasureChildren(rect.Size[Across] - 2f * Padding[Across]);
        if (FitToContent)
            rect.Size = rect.Size.WithElement(Along, length + 2f * Padding[Along]);

        Vector2 room = rect.Size - 2f * Padding;
        float next = (room[Along] - length) * Justify.Fraction();
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            if (ActiveChild(i) is not { } child)
                continue;
            Put(child, ((room - child.Size) * CrossAlign.Fraction()).WithElement(Along, next));
            next += child.Size[Along] + Spacing;
        }
    }

    private float MeasureChildren(float breadth)
    {
        float length = 0f;
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            if (ActiveChild(i) is not { } child)
                continue;
            if (StretchAcross)
                child.Size = child.Size.WithElement(Across, breadth);
            if (child.Object.Find<Layout>() is { Enabled: true } inner)
                inner.Arrange();
            length += child.Size[Along] + Spacing;
        }

        return MathF.Max(0f, length - Spacing);
    }
}
