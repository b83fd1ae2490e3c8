/*
 * Runs the opening state as a chain of callbacks. OnEnter pauses the camera and fades out the
 * intro, whose end fades the cover, whose end opens the start territory and points at it. A click
 * on a territory asks for confirmation, and confirming clears the overlay, runs the base state's
 * handling and closes the territory again.
 */
namespace Brindle.Tutorial;

/// <summary>Opens the tutorial: the intro, then an arrow on the one territory that can be chosen.</summary>
internal sealed class Flow_Tutorial_Start(
    GameplaySimulationSystemArgs match, Guide guide, Action<TerritoryData> didStart)
    : StartState(match.regionMapSystem, didStart)
{
    private const int WelcomeSlide = 8;

    public override void OnEnter()
    {
        AnalyticsManager.LogEvent(EVO_ANALYTIC_EVENT.title_card);
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        Scenes.Find<UITutorialFirstTimeIntro>()?.FadeOut(OnIntroDone);
    }

    public override void OnTerritoryClicked(TerritoryData territory)
    {
        // If no dialog comes up, the click changes nothing: no progress is reported and the hint
        // stays.
        if (match.navigation.ShowDialog<UIConfirmTerritory>(animated: true, hideLast: true) is not { } question)
            return;
        question.Init(TerritoryConfirmation, territory);
        Guide.Report(2);
        match.navigation.HidePanel<UITutorialHint>();
    }

    public override void TerritoryConfirmation(TerritoryData territory)
    {
        guide.Overlay.Clear();
        base.TerritoryConfirmation(territory);
        guide.EnableTerritoryInteractions(Guide.StartTerritory, false);
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
    }

    private void OnIntroDone()
    {
        Scenes.Find<UIForegroundCover>()?.StartFadeOut(OnCoverDone);
        match.navigation.Close<UILoadingScreen>();
    }

    private void OnCoverDone()
    {
        guide.ResetCamera();
        guide.EnableTerritoryInteractions(Guide.StartTerritory);
        guide.Overlay.PointAt(guide.Land(Guide.StartTerritory));
        guide.Overlay.Caption(WelcomeSlide, guide.Land(Guide.StartTerritory));
        // Clicks are heard only from here on, once the cover is gone and the arrow is in place.
        ListenForClicks();
        Guide.Report(1);
    }
}
