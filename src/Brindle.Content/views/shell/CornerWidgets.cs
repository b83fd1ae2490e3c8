namespace Brindle.Content.Views;

/// <summary>The round buttons that screens attach to the corners of the window.</summary>
public static class CornerWidgets
{
    /// <summary>The room that a corner button takes, for screens that must stay clear of it.</summary>
    public const float Size = 88f;

    /// <summary>The place of a button in the row that starts at the upper right corner.</summary>
    public static At TopRight(int slot) => At.TopRight(Theme.Margin + slot * (Size + 16f), Theme.Margin, Size, Size);

    public static UIWidgetSettings Settings(Transform? parent) =>
        Widget(parent, new UIWidgetSettings(), "settings", slot: 0, view => view.OnClick);

    public static UIWidgetSettingsMenu SettingsMenu(Transform? parent) =>
        Widget(parent, new UIWidgetSettingsMenu(), "settings", slot: 0, view => view.OnClick);

    public static UIWidgetCredits Credits(Transform? parent) =>
        Widget(parent, new UIWidgetCredits(), "info", slot: 1, view => view.OnClick);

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

    private static T Widget<T>(Transform? parent, T view, string icon, int slot, Func<T, Action> click)
        where T : FasterUIView
    {
        RectTransform root = parent.View(typeof(T).Name);
        root.SafeArea().IconButton(Theme.UiIcon(icon), TopRight(slot)).OnClick(click(view));
        return root.Object.Add(view.FromTop());
    }
}
