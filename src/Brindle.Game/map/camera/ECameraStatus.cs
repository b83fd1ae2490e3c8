namespace Brindle.Map;

/// <summary>Which of the player's gestures move the camera.</summary>
public enum ECameraStatus
{
    Paused,
    Playing,
    Placing,
    ZoomPaused,
    PanningPaused,
}
