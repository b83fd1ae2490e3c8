namespace Brindle.UI.Shell;

/// <summary>The end of a lost match.</summary>
public sealed class UILose : UIEndScreen
{
    public required Transform imageDetailTransform;

    /// <summary>Starts a new match on the same difficulty.</summary>
    public void Retry()
    {
        NewGame.ResetSpecies();
        LeaveFor(SceneIndex.Match);
    }

    protected override void OnViewAfterDisappear() => CameraController.ChangeCameraStatus(ECameraStatus.Playing);
}
