namespace Brindle.Content.Views;

/// <summary>The round buttons that screens attach to the corners of the window.</summary>
public static class CornerWidgets
{
    /// <summary>The room that a corner button takes, for screens that must stay clear of it.</summary>
    public const float Size = 88f;

    public static UIWidgetBack Back(Transform? parent)
    {
        RectTransform root = parent.View("Back");
        var view = new UIWidgetBack
        {
            closeButton = root.SafeArea()
                .IconButton(Theme.UiIcon("back"), At.TopLeft(Theme.Margin, Theme.Margin, Size, Size)),
        };
        view.closeButton.OnClick(view.OnClick);
        return root.Object.Add(view.FromLeft());
    }
}
