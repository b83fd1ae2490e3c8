namespace Brindle.Map;

public enum EPanningState
{
    Dampening = 0,
    Panning = 1,
    Border = 2,
}

/// <summary>Moves a camera over the ground.</summary>
public interface ICameraPanner
{
    EPanningState State { get; }

    /// <summary>Takes hold of a point of the ground, which ends any drift.</summary>
    void Start(Vector3 worldPosition);

    /// <summary>Brings the held point to where another is seen now.</summary>
    void Pan(Vector3 worldPosition, CameraBounds cameraBounds);

    /// <summary>Drifts on for one frame.</summary>
    void Damp(CameraBounds cameraBounds);
}
