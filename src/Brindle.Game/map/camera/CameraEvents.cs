namespace Brindle.Map;

public struct CameraShakeEvent : IEvent;

public struct CameraZoomChangedEvent : IEvent
{
    /// <summary>Whether the camera is low enough for creatures to be animated.</summary>
    public bool isNearToTerritories;
}
