namespace Brindle.UI.Shell;

/// <summary>The root of the main-menu scene.</summary>
public sealed class MainMenuContextComponent : SceneContext<MainMenuContext>
{
    public required FasterUIManager UIManager;
    public required FasterUINavigation UINavigation;
    public required AssetLabel defaultUniqueAssetDataLabel;
}
