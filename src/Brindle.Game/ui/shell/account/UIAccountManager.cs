/*
 * Shows the nickname from the player's profile and passes the buttons on to the sign-in service
 * and the icon dialog.
 */
namespace Brindle.UI.Shell;

/// <summary>The player's online account.</summary>
public sealed class UIAccountManager : FasterUIView
{
    public required Image backgroundImage;
    public required Label username;

    public override void OnViewCreated() => RegisterPanel<UIWidgetBack>();

    public void GoogleSignIn() => FirebaseInit.Instance?.GoogleSignin();

    /// <summary>Does nothing: an account stays signed in.</summary>
    public void GoogleSignOut()
    {
    }

    public void OnIconSelectButton() => navController.ShowDialog<UIUserIconSelection>();

    /// <summary>
    /// Without a nickname the label keeps the text it already has.
    /// </summary>
    protected override void OnViewBeforeAppear() => username.Text = UIWidgetAccount.Nickname ?? username.Text;
}
