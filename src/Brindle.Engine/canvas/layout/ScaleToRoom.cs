namespace Brindle.Engine.Canvas;

/// <summary>
/// Scales a rectangle held by its parent's middle up, evenly, as far as the canvas is taller than the reference and
/// as its parent has room, up to a limit. A canvas of the reference's shape leaves it at its own size.
/// </summary>
public sealed class ScaleToRoom : Layout
{
    /// <summary>The largest scale, past which a screen's contents would look blown up rather than at home.</summary>
    public float MaxScale { get; set; } = 1.25f;

    /// <summary>The scale for a rectangle some offset from its parent's middle, on a canvas of a given size.</summary>
    public static float ScaleFor(Vector2 size, Vector2 offset, Vector2 parent, Vector2 canvas, float maxScale)
    {
        Vector2 room = (parent - 2f * Vector2.Abs(offset)) / size;
        float scale = MathF.Min(canvas.Y / CanvasRoot.ReferenceSize.Y, MathF.Min(room.X, room.Y));
        return Math.Clamp(scale, 1f, MathF.Max(1f, maxScale));
    }

    public override void Arrange()
    {
        RectTransform rect = this.GetRect();
        Vector2 parent = rect.ParentRect.Size - 2f * Padding;
        float scale = ScaleFor(rect.Size, rect.AnchoredPosition, parent, CanvasRoot.Size, MaxScale);
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector3(scale);
    }
}
