namespace Brindle.Engine.Canvas;

/// <summary>Sizes or places rectangles in every frame, after the late update and before drawing.</summary>
public abstract class Layout : Component
{
    private static readonly List<Layout> s_Enabled = [];

    static Layout() => ProcessState.OnReset(s_Enabled.Clear);

    /// <summary>The room kept free at the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Lays out at once, for code that needs the result within the frame.</summary>
    public abstract void Arrange();

    internal static void ArrangeAll()
    {
        foreach (Layout layout in s_Enabled)
            layout.Call(static component => ((Layout)component).Arrange());
    }

    /// <summary>A child that takes part in the layout, or none.</summary>
    protected RectTransform? ActiveChild(int index) =>
        Transform.Children[index] is RectTransform { Object.ActiveSelf: true } child ? child : null;

    /// <summary>Puts a child's upper left corner some way right of and below the padded upper left corner.</summary>
    protected void Put(RectTransform child, Vector2 offset)
    {
        Vector2 size = child.Size, pivot = offset + Padding + size * new Vector2(child.Pivot.X, 1f - child.Pivot.Y);
        (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (Vector2.UnitY, Vector2.UnitY, size);
        child.AnchoredPosition = new Vector2(pivot.X, -pivot.Y);
    }

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}
