namespace Brindle.Content.Views;

/// <summary>The canvas that a scene shows its views on.</summary>
public static class UIRoot
{
    /// <summary>Above a backdrop or markers on the map, which may have canvases of their own.</summary>
    public const int SortOrder = 10;

    /// <summary>Adds the root to the scene. The scene's context awaits its <c>Init</c> before the first view.</summary>
    public static FasterUIManager Add(AssetLabel? templates = null)
    {
        Transform root = CanvasRoot.Create(FasterUIManager.RootName, SortOrder).Transform;
        root.Object.Add<FasterUINavigation>();
        return root.Object.Add(new FasterUIManager
        {
            autoInit = false,
            DialogLayer = root.Group("Dialogs"),
            PanelLayer = root.Group("Panels"),
            PopUpLayer = root.Group("Pop-ups"),
            ConfigData = new DefaultFasterUIData(templates ?? ViewTemplates.Label),
        });
    }
}
