namespace Brindle.Engine.Canvas;

/// <summary>
/// A rectangle on the canvas, in canvas units with y up. Its anchors are fractions of its parent's rectangle; its pivot
/// is the fraction of itself at which its position lies and about which it turns and scales.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 s_Middle = new(0.5f);

    private Vector2 m_AnchorMin = s_Middle;
    private Vector2 m_AnchorMax = s_Middle;
    private Vector2 m_Pivot = s_Middle;
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100f);
    private float m_Depth;

    public Vector2 AnchorMin { get => m_AnchorMin; set => Change(ref m_AnchorMin, value); }

    public Vector2 AnchorMax { get => m_AnchorMax; set => Change(ref m_AnchorMax, value); }

    public Vector2 Pivot { get => m_Pivot; set => Change(ref m_Pivot, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get => m_AnchoredPosition; set => Change(ref m_AnchoredPosition, value); }

    /// <summary>How much larger than the box between its anchors the rectangle is.</summary>
    public Vector2 SizeDelta { get => m_SizeDelta; set => Change(ref m_SizeDelta, value); }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, m_Depth);
        set
        {
            (m_AnchoredPosition, m_Depth) = (value.XY() - AnchorPoint, value.Z);
            Invalidate();
        }
    }

    internal Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>Makes a canvas object: 100 units square, in the middle of its parent.</summary>
    public static RectTransform Create(string name, Transform? parent) =>
        (RectTransform)new SceneObject(name, parent, new RectTransform()).Transform;

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin), new Vector2(-margin));
        return this;
    }

    /// <summary>Pins the same fraction of this rectangle and of its parent together, an offset apart.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta) = (anchor, anchor, anchor, offset, size);
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Invalidate();
    }
}
