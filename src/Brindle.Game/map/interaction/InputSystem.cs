namespace Brindle.Map;

public enum EInputState
{
    ZeroFingers = 0,
    OneFinger = 1,
    TwoFingers = 2,
}

/// <summary>Tells taps from gestures, by how far the fingers have travelled.</summary>
public sealed class InputSystem : PersistentSingletone<InputSystem>
{
    /// <summary>The travel, as a share of the screen, from which a touch is no longer a click.</summary>
    public const float MinThresholdDistance = 0.05f;

    private const int LeastDragPixels = 10;
    private const float DpiOfLeastDrag = 160f;

    private int? m_MainFingerId;
    private float m_MainFingerDistance;
    private float m_SecondaryFingerDistance;

    /// <summary>Three or more fingers leave it as it was.</summary>
    public EInputState State { get; private set; }

    public bool ValidClick { get; private set; } = true;

    public bool MainFingerChanged { get; private set; }

    /// <summary>The length of a movement in pixels, where the screen's width and its height each count 1.</summary>
    public static float NormalizeScreenDistance(Vector2 rawDistance) => (rawDistance / Screen.Size).Length();

    protected override void Start() =>
        Pointers.DragThreshold = Math.Max(LeastDragPixels, (int)(Screen.Dpi * LeastDragPixels / DpiOfLeastDrag));

    protected override void Update()
    {
        IReadOnlyList<Touch> touches = Touchscreen.Touches;
        if (touches.Count == 0)
            (State, m_MainFingerDistance, m_SecondaryFingerDistance) = (EInputState.ZeroFingers, 0f, 0f);
        else if (touches.Count == 1)
            Follow(touches[0]);
        else if (touches.Count == 2)
            Follow(touches[0], touches[1]);
        ValidClick = m_MainFingerDistance < MinThresholdDistance && m_SecondaryFingerDistance < MinThresholdDistance;
    }

    private void Follow(Touch touch)
    {
        MainFingerChanged = touch.FingerId != m_MainFingerId;
        if (MainFingerChanged || touch.Phase == TouchPhase.Began)
            (m_MainFingerDistance, m_SecondaryFingerDistance) = (0f, 0f);
        (State, m_MainFingerId) = (EInputState.OneFinger, touch.FingerId);
        m_MainFingerDistance += NormalizeScreenDistance(touch.DeltaPosition);
    }

    private void Follow(Touch first, Touch second)
    {
        (State, m_MainFingerId) = (EInputState.TwoFingers, null);
        m_MainFingerDistance += NormalizeScreenDistance(first.DeltaPosition);
        m_SecondaryFingerDistance += NormalizeScreenDistance(second.DeltaPosition);
    }
}
