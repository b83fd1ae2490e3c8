namespace Brindle.Director;

/// <summary>Opens a match: a saved one goes straight on, a new one asks for its first territory.</summary>
public sealed class Flow_Start(
    FasterUINavigation navigation,
    RegionMapSystem regionMapSystem,
    Action<TerritoryData> didStart,
    Action onDidLoadGame) : StartState(regionMapSystem, didStart)
{
    /// <summary>Takes away the cover and the loading screen behind which the match was set up.</summary>
    public static void RevealIsland(FasterUINavigation navigation)
    {
        Scenes.Find<UIForegroundCover>()?.Hide(animated: false);
        navigation.HideDialogLast(animated: true);
    }

    public override void OnEnter()
    {
        if (LoadSaveManager.AreSaveFilesAvailable())
        {
            onDidLoadGame();
            HasClickedATerritory = true;
        }
        else
        {
            ListenForClicks();
            RevealIsland(navigation);
            navigation.ShowDialog<UIStartingGame>(animated: true, hideLast: true);
        }

        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
    }

    public override void OnTerritoryClicked(TerritoryData territory) =>
        navigation.ShowPopup<UIConfirmTerritory>(animated: true).Init(TerritoryConfirmation, territory);

    public override void TerritoryConfirmation(TerritoryData territory)
    {
        navigation.HideDialogLast(animated: true);
        base.TerritoryConfirmation(territory);
    }
}
