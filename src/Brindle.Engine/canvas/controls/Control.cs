namespace Brindle.Engine.Canvas;

/// <summary>
/// An element the player works, through the graphics on and below its object. These lighten under the mouse and darken
/// while pressed, on top of whatever colours they are given.
/// </summary>
public abstract class Control : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float HoverHighlight = 0.09f;
    private const float PressHighlight = -0.16f;
    private const float HighlightPerSecond = 2f;

    private bool m_Held;
    private bool m_PointerInside;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for an area that takes clicks without looking like a control, such as a dimmed backdrop.</summary>
    public bool ShowsHighlight { get; set; } = true;

    /// <summary>Whether it can be worked now: it is interactable, and so is every group it is in.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && GroupsAllow(Transform);

    public bool IsPressed => m_Held && m_PointerInside;

    public bool IsHovered => PointerDispatch.Receiver<Control>(Pointers.Hovered) == Object;

    internal float Highlight { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => m_Held = true;

    public virtual void OnPointerUp(PointerEvent pointer) => m_Held = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => m_PointerInside = true;

    public virtual void OnPointerExit(PointerEvent pointer) => m_PointerInside = false;

    protected internal override void LateUpdate()
    {
        float target = IsPressed ? PressHighlight : IsHovered ? HoverHighlight : 0f;
        if (target != 0f && !(ShowsHighlight && IsUsable))
            target = 0f;
        float step = HighlightPerSecond * Clock.DeltaTime;
        Highlight = target < 0f ? target : Scalar.Clamp(target, Highlight - step, Highlight + step);
    }

    protected override void OnDisable() => (m_Held, m_PointerInside, Highlight) = (false, false, 0f);

    private static bool GroupsAllow(Transform? element) => element is null
        || (element.Object.Find<CanvasGroup>() is not { Enabled: true, Interactable: false }
            && GroupsAllow(element.Parent));
}
