/*
 * Builds the menu scene: it requests the data assets and the clouds, adds the backdrop, then the
 * UI root, which must exist before the context component that takes its manager and navigation.
 */
using Brindle.Content.Models;
using Brindle.Content.Tables;
using Brindle.Content.Views;

namespace Brindle.Content.Scenes;

/// <summary>The menus, over their backdrop.</summary>
public static class MainMenuScene
{
    public static void Build()
    {
        AssetLoader.Prefetch(DataAssets.Label.Members);
        Clouds.PaintAhead();
        MenuBackdrop.Add();
        FasterUIManager views = UIRoot.Add();
        new SceneObject("Main menu").Add(new MainMenuContextComponent
        {
            UIManager = views,
            UINavigation = views.Navigation,
            defaultUniqueAssetDataLabel = DataAssets.Label,
        });
    }
}
