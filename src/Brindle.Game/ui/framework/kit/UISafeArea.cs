namespace Brindle.UI.FasterUI;

/// <summary>
/// Keeps a stretched rectangle within the part of the screen that nothing cuts into, and no wider than
/// <see cref="WidestAspect"/>: on a very wide screen, widgets held to its edges stay with the interface between them
/// and leave the extra width to the map.
/// </summary>
public sealed class UISafeArea : Component
{
    /// <summary>The widest shape, width over height, that edge-held widgets spread over.</summary>
    public const float WidestAspect = 16f / 9f;

    private ScreenOrientation m_Orientation;
    private Vector2 m_Canvas;

    // An orientation that the device does not list, such as lying flat, keeps the last one's insets.
    private SafeAreaInsets m_Insets;

    /// <summary>How far in from each side of a canvas of this size the widgets stand, in canvas units.</summary>
    public static float SideInset(Vector2 canvas) => MathF.Max(0f, (canvas.X - canvas.Y * WidestAspect) / 2f);

    /// <summary>Applies the insets of the present orientation and canvas.</summary>
    public void SetInsets()
    {
        (m_Orientation, m_Canvas) = (Screen.Orientation, CanvasRoot.Size);
        if (UISafeAreaStage.Instance is { } stage && stage.Insets.TryGetValue(m_Orientation, out SafeAreaInsets insets))
            m_Insets = insets;
        float side = SideInset(m_Canvas);
        this.GetRect().SetOffsets(
            new Vector2(MathF.Max(m_Insets.left, side), m_Insets.bottom),
            -new Vector2(MathF.Max(m_Insets.right, side), m_Insets.top));
    }

    protected override void Awake() => SetInsets();

    protected override void Update()
    {
        if (Screen.Orientation != m_Orientation || CanvasRoot.Size != m_Canvas)
            SetInsets();
    }
}
