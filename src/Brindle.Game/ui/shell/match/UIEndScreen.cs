namespace Brindle.UI.Shell;

/// <summary>What the win and lose screens share: the parts that their animations move, and the way out.</summary>
public abstract class UIEndScreen : FasterUIView
{
    public required Transform titleTransform;
    public required Transform contentTransform;

    protected static NewGameData NewGame => UniqueAssetData.Default.RequireAsset<NewGameData>();

    public void MainMenu() => LeaveFor(SceneIndex.MainMenu);

    /// <summary>A finished match cannot be continued. A tutorial leaves a match's save alone.</summary>
    protected static void LeaveFor(int scene)
    {
        AudioDispatcher.StopAudio();
        if (!NewGame.IsTutorial)
            LoadSaveManager.DeleteSaves();
        Scenes.Load(scene);
    }

    protected override void OnViewBeforeAppear() => CameraController.ChangeCameraStatus(ECameraStatus.Paused);
}
