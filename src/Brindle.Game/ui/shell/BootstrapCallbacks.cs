namespace Brindle.UI.Shell;

/// <summary>What the start-up scene does once the services are up.</summary>
public sealed class BootstrapCallbacks : Component
{
    /// <summary>Opens the main menu, or the tutorial for a player who has not finished it.</summary>
    public void LoadScene() => Scenes.Load(
        PersistentDataValidator.Instance is { TutorialDone: false } ? SceneIndex.Tutorial : SceneIndex.MainMenu);
}
