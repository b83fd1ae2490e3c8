namespace Brindle.UI.Shell;

/// <summary>The player's name and creature on the main menu. It opens the account once a profile has arrived.</summary>
public sealed class UIWidgetAccount : FasterUIView
{
    public required Label username;
    public required Image icon;

    /// <summary>The profile's nickname; none while there is no profile.</summary>
    internal static string? Nickname => FirebaseInit.Instance?.Profile.nickname is { Length: > 0 } name ? name : null;

    public void OnClick()
    {
        if (Nickname is not null)
            navController.ShowDialog<UIAccountManager>();
    }

    protected override void OnViewBeforeAppear()
    {
        // Rather than a made-up guest, the player is told that their own account is there but out of reach.
        if (FirebaseInit.Instance?.auth?.IsUnavailable == true)
            username.Text = Texts.Get("account_unreadable");
        if (Nickname is not { } nickname)
            return;
        var (x, y, z, w) = FirebaseInit.Instance!.Profile.icon;
        username.Text = nickname;
        // The path comes from the back end, which may know species that this version does not.
        SpeciesEvoData species = UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();
        if (species.HasSpecie([x, y, z, w]))
            icon.Sprite = species.GetSpecieIcon([x, y, z, w]);
    }
}
