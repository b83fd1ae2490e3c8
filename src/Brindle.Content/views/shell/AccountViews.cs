/*
 * Builds the account's button for the window's corner, the account screen and the screen for the
 * player's picture. Each method lays out its parts, creates the view with references to those it
 * changes, and returns the view attached to the root with its transition. Where there are buttons,
 * their clicks call the view's methods, so the view is made before they are wired.
 */
namespace Brindle.Content.Views;

/// <summary>The player's account: its widget on the main menu and its screens.</summary>
public static class AccountViews
{
    public static UIWidgetAccount Widget(Transform? parent)
    {
        RectTransform root = parent.View("Account widget");
        // Slots 0 and 1 belong to the round corner buttons, so this takes the third place and
        // replaces only the size, 264 wide instead of 88, to make room for the name.
        At at = CornerWidgets.TopRight(2) with { Extent = new Vector2(264, CornerWidgets.Size) };
        CustomEvoButton button = root.SafeArea().BlankButton(at, ButtonLooks.Floating);
        button.ButtonData.graphic.Sprite = Theme.ButtonShape with { CornerRadius = float.MaxValue };

        var view = new UIWidgetAccount
        {
            icon = button.Transform.Icon(Theme.UiIcon("account"), At.Left(24, 0, 52, 52)),
            username = button.Transform.Label("account_guest", At.Fill(88, 4, 24, 4), TextStyle.Body.Bold.Left),
        };
        // The name is the player's own text, so anything in it that looks like markup is shown as
        // typed.
        view.username.RichText = false;
        button.OnClick(view.OnClick);
        return root.Object.Add(view.FromTop());
    }

    public static UIAccountManager Account(Transform? parent)
    {
        RectTransform root = parent.View("Account");
        Image background = root.Veil();
        background.Shader = Theme.RevealShader;
        RectTransform card = root.Card("account_title", 800, 776);
        card.Pill(At.Top(0, 152, 160, 160), Theme.Raised).Transform.Icon(Theme.UiIcon("account"), At.Fill(32));

        var view = new UIAccountManager
        {
            backgroundImage = background,
            username = card.Label("account_guest", At.TopBand(328, 64, margin: 48), TextStyle.Heading),
        };
        view.username.RichText = false;
        // The band's 296 holds three buttons of 88, which take 264 and leave 32 for the spaces
        // between them. A fourth would need a taller card.
        RectTransform actions = card.Column(At.BottomBand(48, 296));
        actions.PrimaryButton("account_sign_in", At.Size(560, 88)).OnClick(view.GoogleSignIn);
        actions.SecondaryButton("account_picture", At.Size(560, 88)).OnClick(view.OnIconSelectButton);
        actions.SecondaryButton("account_sign_out", At.Size(560, 88)).OnClick(view.GoogleSignOut);
        var reveal = new UIAnimationAccountManager { introTime = Motions.ShowSeconds };
        return root.Object.Add(view.Animated(reveal, Motions.FadeOut()));
    }

    public static UIUserIconSelection IconSelection(Transform? parent)
    {
        RectTransform root = parent.View("Icon selection");
        var view = new UIUserIconSelection { backgroundImage = root.Veil() };
        RectTransform card = root.Card("account_picture", 800, 680);
        card.Icon(MenuArt.Picture("casual"), At.Top(0, 136, 380, 370));
        card.Label("account_picture_text", At.BottomBand(40, 112, margin: 64), TextStyle.Body);
        return root.Object.Add(view.Fading());
    }
}
