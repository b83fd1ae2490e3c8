namespace Brindle.Engine.Canvas;

/// <summary>
/// Moves taller content up and down within the content's parent, by drag, flick and wheel. Give that parent a
/// <see cref="RectClip"/>, and a clear image so that the gaps between rows can be dragged too.
/// </summary>
public sealed class ScrollView : Component,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 120f;
    private const float Friction = 5f;
    private const float WheelEasing = 18f;
    private const float VelocityEasing = 20f;
    private const float RestingSpeed = 4f;

    private float m_Velocity;
    private float m_WheelOwed;
    private float m_LastOffset;
    private float m_GrabbedAt;
    private bool m_Dragging;

    public required RectTransform Content { get; init; }

    /// <summary>A vertical slider from 0 to 1 that shows and sets the position; hidden while everything fits.</summary>
    public Slider? Scrollbar { get; init; }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1f - Scalar.InverseLerp(0f, Range, Offset);
        set
        {
            Stop();
            Offset = (1f - value) * Range;
        }
    }

    private RectTransform Viewport => (RectTransform)Content.Parent!;

    private float Range => MathF.Max(0f, Content.Size.Y - Viewport.Size.Y);

    // How far the content's top is above the viewport's.
    private float Offset
    {
        get => Content.LocalPosition.Y + Content.Rect.Max.Y - Viewport.Rect.Max.Y;
        set => Content.AnchoredPosition += new Vector2(0f, Scalar.Clamp(value, 0f, Range) - Offset);
    }

    public void OnPotentialDrag(PointerEvent pointer) => Stop();

    public void OnBeginDrag(PointerEvent pointer) =>
        (m_Dragging, m_GrabbedAt) = (true, Viewport.ScreenToLocal(pointer.PressPosition).Y - Offset);

    public void OnDrag(PointerEvent pointer) => Offset = Viewport.ScreenToLocal(pointer.Position).Y - m_GrabbedAt;

    public void OnEndDrag(PointerEvent pointer) => m_Dragging = false;

    public void OnWheel(PointerEvent pointer) =>
        (m_Velocity, m_WheelOwed) = (0f, m_WheelOwed - pointer.Wheel * UnitsPerNotch);

    protected override void Awake() => Scrollbar?.ValueChanged += position => VerticalNormalizedPosition = position;

    protected internal override void LateUpdate()
    {
        float seconds = Clock.DeltaTime;
        if (!m_Dragging)
            Coast(seconds);
        else if (seconds > 0f)
            m_Velocity = Scalar.Lerp(m_Velocity, (Offset - m_LastOffset) / seconds, VelocityEasing * seconds);
        m_LastOffset = Offset;
        Scrollbar?.SetValueWithoutNotify(VerticalNormalizedPosition);
        Scrollbar?.Object.SetActive(Range > 0f);
    }

    protected override void OnDisable()
    {
        m_Dragging = false;
        Stop();
    }

    private void Coast(float seconds)
    {
        float wheelStep = m_WheelOwed * Scalar.Clamp01(WheelEasing * seconds);
        m_WheelOwed -= wheelStep;
        m_Velocity = MathF.Abs(m_Velocity) < RestingSpeed ? 0f : m_Velocity * MathF.Exp(-Friction * seconds);
        float wanted = Offset + m_Velocity * seconds + wheelStep;
        Offset = wanted;
        if (wanted < 0f || wanted > Range)
            Stop();
    }

    private void Stop() => (m_Velocity, m_WheelOwed) = (0f, 0f);
}
