namespace Brindle.Engine.Canvas;

/// <summary>Picks a number by the place of the pointer along its rectangle, from the left or from the bottom.</summary>
public sealed class Slider : Control, IPotentialDragHandler, IDragHandler
{
    private float m_Value;

    /// <summary>Raised whenever the value changes, by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Anchored from the start of its parent up to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Anchored at the value along its parent, which is then the length that the pointer works.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => m_Value;
        set
        {
            float before = m_Value;
            SetValueWithoutNotify(value);
            if (m_Value != before)
                ValueChanged?.Invoke(m_Value);
        }
    }

    public float NormalizedValue
    {
        get => Scalar.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Scalar.Lerp(MinValue, MaxValue, value);
    }

    private int Axis => Vertical ? 1 : 0;

    public void SetValueWithoutNotify(float value)
    {
        m_Value = Scalar.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        RectTransform track = Handle?.Parent as RectTransform ?? this.GetRect();
        float along = track.ScreenToLocal(pointer.Position)[Axis];
        NormalizedValue = Scalar.InverseLerp(track.Rect.Min[Axis], track.Rect.Max[Axis], along);
    }

    protected override void OnEnable() => ShowValue();

    private void ShowValue()
    {
        if (Fill is not null)
            Span(Fill, 0f, NormalizedValue);
        if (Handle is not null)
            Span(Handle, NormalizedValue, NormalizedValue);
    }

    private void Span(RectTransform part, float from, float to)
    {
        part.AnchorMin = part.AnchorMin.WithElement(Axis, from);
        part.AnchorMax = part.AnchorMax.WithElement(Axis, to);
    }
}
