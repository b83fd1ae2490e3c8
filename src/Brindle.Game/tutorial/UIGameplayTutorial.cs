namespace Brindle.Tutorial;

/// <summary>The tutorial's HUD: no year, no settings, and buttons that the script switches on and off.</summary>
public sealed class UIGameplayTutorial : MatchHud, ITutorialAccess
{
    public void ActivationControls(bool isActive) => Controls?.ControlsActive(isActive);

    /// <summary>The button keeps its looks while it is off, so that a lesson can point at it.</summary>
    public void ActivationUpgrades(bool isActive) => upgradesButton.Interactable = isActive;

    /// <summary>Opens the upgrades screen so that only the script can close it.</summary>
    public UIUpgrades OpenUpgrades() =>
        ShowUpgrades(static screen => screen.controlHideButton = screen.allowHideNavigationBack = false)
        ?? throw new InvalidOperationException("The upgrades screen is open already.");

    public Component? GetTutorialViewElement(string key) => key switch
    {
        TutorialString.TUTORIAL_GAMEPLAY_TUTORIAL_UPGRADES => upgradesButton,
        TutorialString.TUTORIAL_GAMEPLAY_TUTORIAL_CONTROLS => Controls,
        _ => null,
    };
}
