namespace Brindle.Map;

/// <summary>The map's camera.</summary>
public sealed class CameraController : Component
{
    static CameraController() => ProcessState.OnReset(() => Status = ECameraStatus.Paused);

    public static ECameraStatus Status { get; private set; }

    public static void ChangeCameraStatus(ECameraStatus status) => Status = status;
}
