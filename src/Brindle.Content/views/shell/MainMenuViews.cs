/*
 * Builds the title screen and the main menu, both with the same logo and tagline above a column
 * left of the centre. The title screen treats a click anywhere as the start, while the menu stacks
 * four buttons and keeps a notice on the first one's place. Each method creates the view before
 * binding the clicks, since the handlers are the view's own methods, and attaches it to the root
 * last.
 */
namespace Brindle.Content.Views;

/// <summary>The title screen and the main menu, which leave the right of the screen to the island.</summary>
public static class MainMenuViews
{
    private const float ColumnX = -592f;
    private const float ButtonWidth = 496f;
    private const float ButtonHeight = 96f;
    /// <summary>
    /// From one button's top to the next: 96 of button and 16 of gap, so row 2 starts at 224.
    /// </summary>
    private const float ButtonStep = 112f;

    public static UILanding Landing(Transform? parent)
    {
        RectTransform root = parent.View("Landing");
        // The click area fills the root; the pill below carries the text and has no handler of its
        // own.
        MenuButton anywhere = root.ClickArea(At.Fill());
        root.Masthead();
        Transform call = root.Pill(At.Centre(ColumnX, -150, ButtonWidth, ButtonHeight), Theme.Panel).Transform;
        call.Label("landing_begin", At.Fill(32, 4, 32, 4), TextStyle.Heading);
        call.Object.Add(Sway.Bob(6f, seconds: 2.4f));

        var view = new UILanding { allowHideNavigationBack = false };
        anywhere.OnClick(view.OnClick);
        return root.Object.Add(view.Fading());
    }

    public static UIMainMenu Menu(Transform? parent)
    {
        RectTransform root = parent.View("Main menu");
        root.Masthead();
        RectTransform column = root.Box(At.Centre(ColumnX, -180, ButtonWidth, 4 * ButtonStep));
        CustomEvoButton resume = column.Entry(0, "main_menu_continue", "play");
        CustomEvoButton newGame = column.Entry(1, "main_menu_new_game", "new_game");
        CustomEvoButton tutorial = column.Entry(2, "main_menu_tutorial", "tutorial");
        CustomEvoButton collection = column.Entry(3, "main_menu_collection", "collection");
        // Takes the exact place of row 0 and is added after it, so it covers Continue while both
        // are shown. The view receives both the notice's text and the button.
        Transform notice = column.Pill(At.Top(0, 0, ButtonWidth, ButtonHeight), Theme.Panel).Transform;
        Label why = notice.Label("main_menu_save_unreadable", At.Fill(28, 6, 28, 6), TextStyle.Caption.In(Theme.Text));

        var view = new UIMainMenu
        {
            allowHideNavigationBack = false,
            continueGameButton = resume,
            newGameButton = newGame,
            buttons = [resume.Transform, newGame.Transform, tutorial.Transform, collection.Transform],
            saveNotice = why.Object.Get<LocalizedText>(),
        };
        resume.OnClick(view.Continue);
        newGame.OnClick(view.NewGame);
        tutorial.OnClick(view.Tutorial);
        collection.OnClick(view.CreatureCollection);
        return root.Object.Add(view.Animated(new UIAnimationMainMenu(), Motions.FadeOut()));
    }

    /// <summary>
    /// The tagline is aligned with the wordmark: a logo 800 wide less its emblem of 184 leaves 616,
    /// the tagline's width, and both end at x = -48. Moving or resizing one calls for the same
    /// change to the other.
    /// </summary>
    private static void Masthead(this Transform root)
    {
        root.Logo(At.Centre(-448, 370, 800, 184));
        root.Label("landing_tagline", At.Centre(-356, 258, 616, 48), TextStyle.Body.Bold.In(Theme.Night));
    }

    private static CustomEvoButton Entry(this Transform column, int row, string key, string icon) => column.TextButton(
        key, At.Top(0, row * ButtonStep, ButtonWidth, ButtonHeight), ButtonLooks.Floating, Theme.UiIcon(icon),
        TextStyle.Heading.Left);
}
