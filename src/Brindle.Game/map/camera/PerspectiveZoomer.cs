namespace Brindle.Map;

/// <summary>Zooms by scaling the camera's position about the world's origin, within soft limits.</summary>
public sealed class PerspectiveZoomer(Camera camera, CameraControlsData data) : ICameraZoomer
{
    public EZoomingState State { get; private set; }

    public bool IsResisting { get; private set; }

    // Measured near the screen's lower left corner, so that a wide window reaches its limits at a lower height.
    private float DistanceToGround =>
        GroundPlane.DistanceAlong(camera.ScreenPointToRay(camera.Transform.Position.XY()));

    private bool IsTooNear => DistanceToGround <= data.zoomBounds.X;

    private bool IsTooFar => DistanceToGround >= data.zoomBounds.Y;

    public void ZoomIn(float delta) => Zoom(delta, IsTooNear, EZoomingState.In);

    public void ZoomOut(float delta) => Zoom(delta, IsTooFar, EZoomingState.Out);

    public void ClampBounds(CameraBounds cameraBounds)
    {
        if (!IsTooFar && !IsTooNear)
            return;

        // Along the line of sight, so that what the player zoomed in on stays in the middle.
        float speed = IsTooFar ? data.zoomBounceBackSpeed.Y : -data.zoomBounceBackSpeed.X;
        camera.Transform.Position += camera.Transform.Forward * speed + data.CheckBorderOffset(cameraBounds) / 2f;
        State = EZoomingState.OutOfBounds;
    }

    private void Zoom(float delta, bool atLimit, EZoomingState state)
    {
        Vector3 position = camera.Transform.Position;
        camera.Transform.Position += (position / delta - position) * (atLimit ? data.zoomBoundsMultiplier : 1f);
        (State, IsResisting) = (state, atLimit);
    }
}
