namespace Brindle.UI.Shell;

/// <summary>The title screen. It asks for the player's profile while it waits for a click.</summary>
public sealed class UILanding : FasterUIView
{
    public override void OnViewCreated()
    {
        // The online services are optional, and may have failed to start.
        if (FirebaseInit.Instance?.DB is { } database && UserDataManager.Shared is { } user)
            user.StartRoutine(database.AskForUserInfo(user.UserInfoResponse, 0));
    }

    public void OnClick() => navController.ShowDialog<UIMainMenu>();
}
