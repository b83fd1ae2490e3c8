/*
 * Builds the victory and defeat screens as object trees and returns the view attached to each
 * root. Both start from a root with a glow, then fill a scene with a picture group, a card group
 * and a title group, which the view receives as separate transforms. The two mirror each other:
 * the victory picture stands left of its card, the defeat picture right. Each view is created
 * before its buttons are bound, because the click handlers are the view's own methods.
 */
namespace Brindle.Content.Views;

/// <summary>The screens that end a match: a title, a scene on one side and the ways on at the other.</summary>
public static class EndViews
{
    /// <summary>
    /// Half the scene is 800 wide, so a card 680 wide at this distance spans 60 to 740 and stays
    /// inside it.
    /// </summary>
    private const float SideX = 400f;

    /// <summary>What the title, the scene and the card take together, which grows on a taller screen.</summary>
    private const float SceneWidth = 1600f, SceneHeight = 1000f;

    /// <summary>The canvas units that one unit of a creature's model takes.</summary>
    private const float CreatureScale = 255f;

    /// <summary>Laid out in its end state, since it is shown without animation.</summary>
    public static UIWin Win(Transform? parent)
    {
        RectTransform root = parent.View("Win");
        root.Glow(Color.Hex(0x1C7C8C));
        RectTransform scene = root.Roomy(At.Size(SceneWidth, SceneHeight));
        RectTransform detail = scene.Group(), content = scene.Group();
        // Added before the picture and with the same centre, so the rays lie behind it and their
        // larger square shows around its edges.
        detail.Icon(MenuArt.Picture("rays"), At.Centre(-SideX, -40, 1000, 1000), Theme.Dominance.WithAlpha(0.6f))
            .Object.Add(new Sway { Seconds = 24f, Degrees = 20f });
        detail.Icon(MenuArt.Picture("won"), At.Centre(-SideX, -40, 720, 702));
        Transform turntable = detail.CreatureStage(-SideX, -190, CreatureScale);
        RectTransform card = content.Panel(At.Centre(SideX, -88, 680, 576));

        // The message's insets follow from its neighbours: the image ends 40 + 152 = 192 below the
        // card's top, and the button's upper edge is 48 + 88 = 136 above its bottom.
        var view = new UIWin
        {
            allowHideNavigationBack = false,
            titleTransform = scene.Title("win_title", Theme.Dominance),
            contentTransform = content,
            detailTransform = detail,
            threeDContainer = turntable.Parent!,
            characterContainer = turntable,
            difficultyImage = card.Icon(null, At.Top(0, 40, 152, 152)),
            message = card.Label("win_message", At.Fill(48, 200, 48, 160), TextStyle.Lead),
        };
        card.PrimaryButton("common_main_menu", At.Bottom(0, 48, 480, 88), Theme.UiIcon("home")).OnClick(view.MainMenu);
        return root.Object.Add(view.Animated(new UIAnimationWin(), hide: null));
    }

    public static UILose Lose(Transform? parent)
    {
        RectTransform root = parent.View("Lose");
        root.Glow(Color.Hex(0x4A2230));
        RectTransform scene = root.Roomy(At.Size(SceneWidth, SceneHeight));
        RectTransform detail = scene.Group(), content = scene.Group();
        detail.Icon(MenuArt.Picture("lost"), At.Centre(SideX, -40, 720, 702));
        RectTransform card = content.Panel(At.Centre(-SideX, -88, 680, 576));
        card.Label("lose_message", At.TopBand(32, 160, margin: 48), TextStyle.Lead);
        card.Label("lose_advice", At.TopBand(192, 120, margin: 48), TextStyle.Body.In(Theme.Secondary));

        var view = new UILose
        {
            allowHideNavigationBack = false,
            titleTransform = scene.Title("lose_title", Theme.Danger),
            contentTransform = content,
            imageDetailTransform = detail,
        };
        card.PrimaryButton("lose_retry", At.Bottom(0, 152, 480, 88), Theme.UiIcon("retry")).OnClick(view.Retry);
        card.SecondaryButton("common_main_menu", At.Bottom(0, 48, 480, 88), Theme.UiIcon("home"))
            .OnClick(view.MainMenu);
        return root.Object.Add(view.Animated(new UIAnimationLose { animationDuration = 0.4f }, hide: null));
    }

    /// <summary>
    /// Returns the group rather than the label, so the view's title transform is a layer over the
    /// scene. The label spans 312 to 456 above the middle, just clear of the pictures, whose tops
    /// reach 311.
    /// </summary>
    private static RectTransform Title(this Transform root, string key, Color color)
    {
        RectTransform title = root.Group();
        title.Label(key, At.Centre(0, 384, 1700, 144), TextStyle.Display.In(color).Shadowed);
        return title;
    }
}
