namespace Brindle.Content.Views;

/// <summary>The template of every view.</summary>
public static class ViewTemplates
{
    public static AssetLabel Label { get; } = new("Views",
    [
        ViewTemplate.Of(PromptView.Build),
        ViewTemplate.Of(LoadingViews.Screen),
        ViewTemplate.Of(LoadingViews.Popup),
        ViewTemplate.Of(StartingGameView.Build),
        ViewTemplate.Of(CornerWidgets.Back),
    ]);
}
