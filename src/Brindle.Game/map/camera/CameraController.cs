namespace Brindle.Map;

/// <summary>The map's camera: moved by the player as the status allows, shaken and sent home by others.</summary>
public sealed class CameraController : Component
{
    private const float ResetSeconds = 0.5f, ShakeSeconds = 0.5f;

    public required CameraControlsData data;

    private Camera m_Camera = null!;
    private CameraGestures m_Gestures = null!;
    private Routine? m_ResetAnimation;
    private Routine? m_ShakeAnimation;
    private Quaternion m_RotationAtRest;

    static CameraController() => ProcessState.OnReset(() => CameraStatus = ECameraStatus.Paused);

    public static ECameraStatus CameraStatus { get; set; }

    public Vector3 StartingPosition { get; private set; }

    private static AnimationCurves Curves => UniqueAssetData.Default.RequireAsset<AnimationCurves>();

    public static void ChangeCameraStatus(ECameraStatus status) => CameraStatus = status;

    public float GetDistance2Target(SceneObject target) =>
        Vector3.Distance(target.Transform.Position, Transform.Position);

    public float GetDistanceFromStartingPosition() => Vector3.Distance(StartingPosition, Transform.Position);

    /// <summary>Where a point is seen, from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 GetNormalizedScreenPointFromWorld(Vector3 pos) => m_Camera.WorldToViewportPoint(pos).XY();

    /// <summary>Goes back to the starting position, whatever the status.</summary>
    public void Reset(bool animated = true) => Reset(StartingPosition, animated);

    public void Reset(Vector3 newPosition, bool animated = true)
    {
        if (!animated)
        {
            Transform.Position = newPosition;
            return;
        }

        m_ResetAnimation?.Stop();
        m_ResetAnimation = StartRoutine(CGlide(Transform.Position, newPosition));
    }

    /// <summary>
    /// Glides the camera, when a point of the ground is seen under or within some pixels of a panel, by the least way
    /// beside a panel's left or upper edge that shows it clear of every panel and on screen.
    /// </summary>
    public void BringClear(Vector3 world, IReadOnlyList<Rect> panels, float clearance)
    {
        Vector2 seen = m_Camera.WorldToScreenPoint(world).XY();
        Rect[] grown = [.. panels.Where(panel => panel.Width * panel.Height > 0f).Select(panel => new Rect(
            panel.Min - new Vector2(clearance), panel.Size + new Vector2(2f * clearance)))];
        if (!grown.Any(panel => panel.Contains(seen)))
            return;

        var onScreen = new Rect(new Vector2(clearance), Screen.Size - new Vector2(2f * clearance));
        Vector2[] clear = [.. grown
            .SelectMany(panel => new[] { seen with { X = panel.X - 1f }, seen with { Y = panel.Max.Y + 1f } })
            .Where(aim => onScreen.Contains(aim) && !grown.Any(panel => panel.Contains(aim)))
            .OrderBy(aim => Vector2.Distance(aim, seen))];
        if (clear.Length > 0)
            Reset(Transform.Position + m_Camera.GetWorldPosition(seen) - m_Camera.GetWorldPosition(clear[0]));
    }

    protected override void Awake()
    {
        CameraStatus = ECameraStatus.Playing;
        m_Camera = Object.Get<Camera>();
        m_Gestures = new CameraGestures(
            m_Camera, new PerspectivePanner(m_Camera, data), new PerspectiveZoomer(m_Camera, data));
        StartingPosition = Transform.Position;
        EventBuffer.Add(default(CameraShakeEvent));
        EventBuffer.Register<CameraShakeEvent>(OnCameraShake);
        EventBuffer.Add(default(CameraZoomChangedEvent));
    }

    protected override void Update() => m_Gestures.Update(CameraStatus);

    protected override void OnDestroy() => EventBuffer.Unregister<CameraShakeEvent>(OnCameraShake);

    private IEnumerator<Wait> CGlide(Vector3 from, Vector3 to)
    {
        yield return Curves.EaseOut.Play(ResetSeconds, eased => Transform.Position = Vector3.Lerp(from, to, eased));
    }

    private void OnCameraShake(IEvent? payload)
    {
        // A shake that interrupts another finds the camera rolled, which is not the rest to return to.
        if (m_ShakeAnimation is not { IsRunning: true })
            m_RotationAtRest = Transform.LocalRotation;
        m_ShakeAnimation?.Stop();
        m_ShakeAnimation = StartRoutine(CShake(Curves.Shake));
    }

    private IEnumerator<Wait> CShake(Curve shake)
    {
        for (float time = 0f; time < ShakeSeconds && CameraStatus != ECameraStatus.Paused; time += Clock.DeltaTime)
        {
            float roll = shake.Evaluate(time / ShakeSeconds) * data.shakeAmplitude;
            Transform.LocalRotation = m_RotationAtRest * Space.Euler(0f, 0f, roll);
            yield return Wait.NextFrame;
        }

        Transform.LocalRotation = m_RotationAtRest;
    }
}
