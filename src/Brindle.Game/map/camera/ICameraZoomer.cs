namespace Brindle.Map;

public enum EZoomingState
{
    In = 0,
    Out = 1,
    OutOfBounds = 2,
}

/// <summary>Moves a camera towards the ground and away from it.</summary>
public interface ICameraZoomer
{
    EZoomingState State { get; }

    /// <summary>Whether the last zoom went against a limit that had already been reached.</summary>
    bool IsResisting { get; }

    /// <summary>Magnifies by a ratio above 1.</summary>
    void ZoomIn(float delta);

    /// <summary>Magnifies by a ratio of at most 1.</summary>
    void ZoomOut(float delta);

    /// <summary>Pulls a camera that is too near or too far back, for one frame.</summary>
    void ClampBounds(CameraBounds cameraBounds);
}
