namespace Brindle.Content.Views;

/// <summary>The builders of what a player works. Every button has a hover look, a pressed look and a sound.</summary>
public static class Controls
{
    private const float IconSize = 48f;
    private const float SidePadding = 24f;
    private const float IconShare = 0.58f;
    private const float HandleSize = 40f;
    private const float TrackThickness = 12f;

    /// <param name="key">The label's localisation key; none when the view sets <c>ButtonData.text</c> itself.</param>
    public static CustomEvoButton PrimaryButton(this Transform parent, string? key, At at, Sprite? icon = null) =>
        parent.TextButton(key, at, ButtonLooks.Primary, icon);

    /// <inheritdoc cref="PrimaryButton"/>
    public static CustomEvoButton SecondaryButton(this Transform parent, string? key, At at, Sprite? icon = null) =>
        parent.TextButton(key, at, ButtonLooks.Secondary, icon);

    /// <inheritdoc cref="PrimaryButton"/>
    public static CustomEvoButton TextButton(
        this Transform parent, string? key, At at, UniqueButtonData looks, Sprite? icon = null, TextStyle? style = null)
    {
        CustomEvoButton button = parent.BlankButton(at, looks, key ?? "Button");
        TextStyle text = (style ?? TextStyle.Body.Bold).In(button.Ink());
        At room = At.Fill(icon is null ? SidePadding : SidePadding + IconSize + 16f, 4f, SidePadding, 4f);
        button.ButtonData.text =
            key is null ? button.Transform.Text(room, text) : button.Transform.Label(key, room, text);
        if (icon is not null)
            button.ButtonData.icon =
                button.Transform.Icon(icon, At.Left(SidePadding, 0f, IconSize, IconSize), text.Color);
        return button;
    }

    /// <summary>A round button that shows only an icon.</summary>
    public static CustomEvoButton IconButton(this Transform parent, Sprite icon, At at, UniqueButtonData? looks = null)
    {
        CustomEvoButton button = parent.BlankButton(at, looks ?? ButtonLooks.Floating, "Icon button");
        button.ButtonData.graphic.Sprite = Theme.ButtonShape with { CornerRadius = float.MaxValue };
        Vector2 size = button.GetRect().Size * IconShare;
        button.ButtonData.icon = button.Transform.Icon(icon, At.Size(size.X, size.Y), button.Ink());
        return button;
    }

    /// <summary>A button's background alone, such as a card, for the template to fill.</summary>
    public static CustomEvoButton BlankButton(
        this Transform parent, At at, UniqueButtonData looks, string name = "Button")
    {
        SceneObject button = parent.Box(at, name).Object;
        Color color = looks.data[EEvoButtonState.Default].defaultColor;
        Image background = button.Add(new Image { Sprite = Theme.ButtonShape, Color = color });
        return button.Add(new CustomEvoButton { ButtonData = new() { graphic = background }, Looks = looks });
    }

    /// <summary>An unseen area that takes clicks.</summary>
    public static MenuButton ClickArea(this Transform parent, At at, string name = "Click area")
    {
        SceneObject area = parent.Box(at, name).Object;
        area.Add(new Image { Color = Color.Clear });
        return area.Add(new MenuButton { ShowsHighlight = false });
    }

    /// <summary>A slider from 0 to 1, or in whole steps from 0 to a last step.</summary>
    public static Slider Slider(this Transform parent, At at, int? lastStep = null)
    {
        RectTransform area = parent.Box(at, "Slider");
        area.Object.Add(new Image { Color = Color.Clear });
        var middle = new At(new(0f, 0.5f), new(1f, 0.5f), Vector2.Zero, new Vector2(-HandleSize, TrackThickness));
        Transform track = area.Pill(middle, Theme.Raised).Transform;
        return area.Object.Add(new Slider
        {
            MaxValue = lastStep ?? 1f,
            WholeNumbers = lastStep is not null,
            Fill = track.Pill(At.Fill(), Theme.Action).RectTransform,
            Handle = track.Pill(At.Size(HandleSize, HandleSize), Theme.Text).RectTransform,
        });
    }

    /// <summary>A column that scrolls within its place. Add the rows to its <c>Content</c>.</summary>
    public static ScrollView ScrollColumn(this Transform parent, At at, float spacing = 16f, Slider? scrollbar = null)
    {
        RectTransform viewport = parent.Box(at, "Scroll view");
        viewport.Object.Add<RectClip>();
        viewport.Object.Add(new Image { Color = Color.Clear });
        RectTransform content = viewport.Column(At.TopBand(0f, 0f), spacing);
        content.Object.Get<StackLayout>().FitToContent = true;
        return viewport.Object.Add(new ScrollView { Content = content, Scrollbar = scrollbar });
    }

    /// <summary>The bar for a scrolling column, which hides it while everything fits.</summary>
    public static Slider Scrollbar(this Transform parent, At at)
    {
        const float HandleLength = 96f;
        RectTransform bar = parent.Pill(at, Theme.Well).RectTransform;
        bar.Object.Get<Image>().RaycastTarget = true;
        RectTransform travel = bar.Box(At.Fill(0f, HandleLength / 2f, 0f, HandleLength / 2f));
        Image handle = travel.Pill(At.Size(bar.Size.X, HandleLength), Theme.Secondary);
        return bar.Object.Add(new Slider { Vertical = true, Handle = handle.RectTransform });
    }

    /// <summary>Binds a click, and gives the button back.</summary>
    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }

    private static Color Ink(this CustomEvoButton button) => button.Looks.data[EEvoButtonState.Default].inkColor;
}
