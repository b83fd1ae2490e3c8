namespace Brindle.Map;

/// <summary>Drags the ground, so that the point first touched stays under the finger.</summary>
public sealed class PerspectivePanner(Camera camera, CameraControlsData data) : ICameraPanner
{
    private Vector3 m_MovementStart;
    private Vector3 m_MovementSpeed;

    public EPanningState State { get; private set; }

    public void Start(Vector3 worldPosition) => (m_MovementStart, m_MovementSpeed) = (worldPosition, Vector3.Zero);

    public void Pan(Vector3 worldPosition, CameraBounds cameraBounds)
    {
        m_MovementSpeed = (m_MovementStart - worldPosition) with { Y = 0f };
        Vector3 step = m_MovementSpeed;
        Vector3 wayBack = data.CheckBorderOffset(cameraBounds);
        State = EPanningState.Panning;

        // At the border the finger slips over the ground, so that turning back takes effect at once.
        if (step.X * wayBack.X < 0f)
            (step.X, m_MovementStart.X, State) = (0f, worldPosition.X, EPanningState.Border);
        if (step.Z * wayBack.Z < 0f)
            (step.Z, m_MovementStart.Z, State) = (0f, worldPosition.Z, EPanningState.Border);
        camera.Transform.Position += step;
    }

    public void Damp(CameraBounds cameraBounds)
    {
        Vector3 wayBack = data.CheckBorderOffset(cameraBounds);
        float kept = Scalar.Clamp01(1f - data.panDamp);
        m_MovementSpeed *= new Vector3(wayBack.X == 0f ? kept : 0f, 0f, wayBack.Z == 0f ? kept : 0f);
        camera.Transform.Position += m_MovementSpeed;
        State = EPanningState.Dampening;
    }
}
