/*
 * Builds the button that opens the upgrades and the bar with the three speed buttons. A HUD of any
 * type is made by one generic method, which creates the button first and passes it to a factory;
 * the caller binds the click on the view it gets back. The speed bar is built separately, and its
 * view swaps sprites on the buttons to show which speed is chosen.
 */
namespace Brindle.Content.Views;

/// <summary>The HUD itself, which is only the upgrades button, and the speed buttons.</summary>
public static class HudViews
{
    public const float UpgradesWidth = 280f;

    private static readonly Sprite s_Unselected = Sprite.Panel(12f) with { Fill = Theme.Raised.WithAlpha(0.5f) };

    private static readonly Sprite s_Selected =
        Sprite.Panel(12f) with { Fill = Color.Hex(0x17645E), Outline = new Outline(3f, Theme.Action) };

    public static UIGameplay Gameplay(Transform? parent)
    {
        UIGameplay view = Hud(parent, button => new UIGameplay { upgradesButton = button });
        // Bound only now, because the handler belongs to the view, which is itself made from the
        // button.
        view.upgradesButton.OnClick(view.OpenUpgrades);
        return view;
    }

    /// <summary>Any kind of HUD, made around its upgrades button, which the caller binds.</summary>
    public static T Hud<T>(Transform? parent, Func<CustomEvoButton, T> make) where T : MatchHud
    {
        // The root is named after the view's type, so different HUDs can be told apart in the
        // scene.
        RectTransform root = parent.View(typeof(T).Name);
        CustomEvoButton upgrades = root.SafeArea().PrimaryButton(
            "hud_upgrades", At.BottomLeft(Theme.Margin, Theme.Margin, UpgradesWidth, 88), Theme.UiIcon("upgrades"));
        // Japanese would otherwise leave the word's last character on a line of its own.
        upgrades.ButtonData.text!.Wrap = false;
        T view = make(upgrades);
        // Set after the factory has run, so it holds for any HUD made here.
        view.allowHideNavigationBack = false;
        return root.Object.Add(view.FromBottom());
    }

    public static UIWidgetControls Speed(Transform? parent)
    {
        RectTransform root = parent.View("Speed");
        // Three buttons 96 wide at steps of 104 leave gaps of 8, and 8 at both ends of the 320.
        RectTransform bar = root.SafeArea().Panel(At.Bottom(0, Theme.Margin, 320, 88));
        (MenuButton pause, _) = bar.SpeedButton("pause", -104);
        (MenuButton play, _) = bar.SpeedButton("play", 0);
        (MenuButton fast, Image fastIcon) = bar.SpeedButton("fast", 104);
        // Background images are fetched from the buttons' own objects. Only the last button's icon
        // is kept, since it alone has two sprites to switch between.
        var view = new UIWidgetControls
        {
            content = bar.Object.Add<CanvasGroup>(),
            pauseButton = pause,
            pauseImage = pause.Object.Get<Image>(),
            playImage = play.Object.Get<Image>(),
            fastforwardImage = fast.Object.Get<Image>(),
            fastforwardImageIcon = fastIcon,
            normalSprite = s_Unselected,
            selectedSprite = s_Selected,
            fastSpeedSprite = Theme.UiIcon("fast"),
            doublefastSpeedSprite = Theme.UiIcon("faster"),
        };
        pause.OnClick(view.Pause);
        play.OnClick(view.Play);
        fast.OnClick(view.Fastforward);
        return root.Object.Add(view.FromBottom());
    }

    private static (MenuButton Button, Image Icon) SpeedButton(this Transform bar, string icon, float x)
    {
        SceneObject button = bar.Box(At.Centre(x, 0, 96, 72), icon).Object;
        // The background goes on the button's own object and the icon on a child. Fetching the
        // Image from the button relies on this.
        button.Add(new Image { Sprite = s_Unselected });
        return (button.Add<MenuButton>(), button.Transform.Icon(Theme.UiIcon(icon), At.Size(36, 36), Theme.Text));
    }
}
