namespace Brindle.Tutorial;

/// <summary>The button that leaves the tutorial, after asking.</summary>
public sealed class UIWidgetExitTutorial : FasterUIView
{
    public void OnClick() => navController.ShowPopup<UIPopupPrompt>().Confirm("tutorial_exit_confirmation_text", () =>
    {
        TutorialExit.Leave();
        AnalyticsManager._exited_tutorial = true;
    });
}

/// <summary>A view whose button leaves the tutorial without asking.</summary>
public sealed class UITutorialExit : FasterUIView
{
    public void CloseTutorial() => TutorialExit.Leave();
}
