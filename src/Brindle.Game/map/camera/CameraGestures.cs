/*
 * Reads the touches and the wheel once a frame and turns them into calls on a panner and a zoomer.
 * The wheel goes first, then one finger drags, two pinch, and any other case lets the camera drift
 * and settle within its bounds. Wheel and pinch share one zoom step, which also pans so that the
 * ground stays under the fingers or cursor. A pan needs a start before it, which gives the panner
 * the ground point to hold.
 */
namespace Brindle.Map;

/// <summary>Turns drags, pinches and the wheel into pans and zooms of a camera.</summary>
internal sealed class CameraGestures(Camera camera, ICameraPanner panner, ICameraZoomer zoomer)
{
    private const float ZoomOfNotch = 1.18f;

    // The wheel turns in jumps, which are paid out over some frames.
    private const float NotchShareOfFrame = 0.25f, SmallestNotchStep = 0.02f;

    private int? m_PanningFinger;
    private bool m_Pinching;
    private float m_NotchesOwed;

    private CameraBounds View => CameraBounds.Of(camera);

    public void Update(ECameraStatus status)
    {
        if (status == ECameraStatus.Paused)
        {
            (m_PanningFinger, m_Pinching, m_NotchesOwed) = (null, false, 0f);
            return;
        }

        FollowWheel(status);
        IReadOnlyList<Touch> touches = Touchscreen.Touches;
        // When one finger of a pinch lifts, the other does not drag at once: this frame goes to
        // the release, which clears the flag, and the next starts a new pan.
        if (touches.Count == 1 && status != ECameraStatus.PanningPaused && !m_Pinching)
            Drag(touches[0]);
        else if (touches.Count == 2 && status != ECameraStatus.ZoomPaused)
            Pinch(touches[0], touches[1]);
        else
            ReleaseTouches();
    }

    private static bool WheelIsTaken() =>
        PointerDispatch.Receiver<IWheelHandler>(Pointers.Hovered) is not null;

    private void Drag(Touch touch)
    {
        Vector3 ground = camera.GetWorldPosition(touch.Position);
        // The finger is null after a pinch, a release or a pause, so the next drag starts afresh
        // instead of jumping from an old point.
        if (touch.FingerId != m_PanningFinger || touch.Phase == TouchPhase.Began)
            panner.Start(ground);
        m_PanningFinger = touch.FingerId;
        if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            panner.Pan(ground, View);
    }

    private void Pinch(Touch first, Touch second)
    {
        Vector2 spread = second.Position - first.Position;
        // Takes back each finger's own movement: 200 pixels apart now, after each moved 10
        // outwards, gives 180 before and a ratio of about 1.11.
        Vector2 spreadBefore = spread - second.DeltaPosition + first.DeltaPosition;
        if (spread == Vector2.Zero || spreadBefore == Vector2.Zero)
            return;

        Vector2 middle = (first.Position + second.Position) / 2f;
        if (!m_Pinching || first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
            panner.Start(camera.GetWorldPosition(middle));
        (m_PanningFinger, m_Pinching) = (null, true);
        ZoomAround(middle, spread.Length() / spreadBefore.Length());
        if (first.IsOver || second.IsOver)
            panner.Start(camera.GetWorldPosition(middle));
    }

    private void FollowWheel(ECameraStatus status)
    {
        if (status == ECameraStatus.ZoomPaused)
            m_NotchesOwed = 0f;
        else if (Touchscreen.Wheel != 0f && !WheelIsTaken())
            m_NotchesOwed += Touchscreen.Wheel;
        if (m_NotchesOwed == 0f)
            return;

        // One notch owed pays 0.25, then 0.1875, and so on; a rest under 0.02 is paid whole, so
        // the debt reaches exactly 0. Six owed pay 1, not 1.5.
        float notches = MathF.Abs(m_NotchesOwed) < SmallestNotchStep
            ? m_NotchesOwed
            : Scalar.Clamp(m_NotchesOwed * NotchShareOfFrame, -1f, 1f);

        // Zooming towards the cursor would be a way to pan.
        Vector2 focus = status == ECameraStatus.PanningPaused ? Screen.Size / 2f : Touchscreen.Cursor;
        panner.Start(camera.GetWorldPosition(focus));
        ZoomAround(focus, MathF.Pow(ZoomOfNotch, notches));
        panner.Start(camera.GetWorldPosition(focus));
        m_NotchesOwed = zoomer.IsResisting ? 0f : m_NotchesOwed - notches;
    }

    /// <summary>Zooms, and brings the ground that the panner holds back under a point of the screen.</summary>
    private void ZoomAround(Vector2 screenPoint, float ratio)
    {
        if (ratio > 1f)
            zoomer.ZoomIn(ratio);
        else
            zoomer.ZoomOut(ratio);
        // The view is worked out anew here, after the zoom has moved the camera.
        panner.Pan(camera.GetWorldPosition(screenPoint), View);
        bool near = camera.Transform.Position.Y < CullingGroupCamera.AnimationDistance;
        EventBuffer.Publish(new CameraZoomChangedEvent { isNearToTerritories = near });
    }

    private void ReleaseTouches()
    {
        CameraBounds view = View;
        panner.Damp(view);
        zoomer.ClampBounds(view);
        (m_PanningFinger, m_Pinching) = (null, false);
    }
}
