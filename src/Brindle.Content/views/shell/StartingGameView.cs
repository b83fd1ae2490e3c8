/*
 * Builds a banner with a title and a subtitle at the top of the screen, over a full-size
 * background that starts clear, and gives the view the two layers separately.
 */
namespace Brindle.Content.Views;

/// <summary>The banner over a new island. It takes no clicks, since the player must reach the land behind it.</summary>
public static class StartingGameView
{
    public static UIStartingGame Build(Transform? parent)
    {
        RectTransform root = parent.View("Starting game");
        Image background = root.Icon(null, At.Fill(), Color.Clear);
        RectTransform title = root.Group();
        Transform banner = title.Icon(Theme.PanelShape, At.Top(0, Theme.Margin, 960, 152)).Transform;
        // The title ends 16 + 72 = 88 below the banner's top, and the subtitle starts at 152 - 16
        // - 48 = 88, so the bands meet without overlapping.
        banner.Label("starting_game_title", At.TopBand(16, 72, margin: 32), TextStyle.Title);
        banner.Label("starting_game_subtitle", At.BottomBand(16, 48, margin: 32), TextStyle.Body.In(Theme.Secondary));

        var view = new UIStartingGame
        {
            allowHideNavigationBack = false,
            background = background,
            titleContainer = title,
        };
        var dawn = new UIAnimationStartingGame { animationDuration = 0.5f };
        return root.Object.Add(view.Animated(dawn, Motions.FadeOut()));
    }
}
