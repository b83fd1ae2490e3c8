/*
 * Signs players in and out against the embedded store. Both sign-ins and a link go through Enter,
 * which sets whom the chosen account belongs to and passes it to SwitchTo; that saves the store
 * before the change of user is reported.
 */
namespace Brindle.Cloud.Embedded;

/// <summary>Accounts on this machine only. Of a credential they keep whom it names, never the token.</summary>
internal sealed class EmbeddedAccounts : AccountService
{
    private readonly EmbeddedStore m_Store;

    public EmbeddedAccounts(EmbeddedStore store)
    {
        m_Store = store;
        IsUnavailable = store.IsUnreadable;
        SetCurrentUser(store.SignedIn?.ToUser());
    }

    /// <summary>
    /// Uses the signed-in account again only while it is anonymous. Enter clears the subject when
    /// it has no credential, so a linked account given to it here would lose its link.
    /// </summary>
    public override Task<CloudUser> SignInAnonymously() =>
        Enter(() => m_Store.SignedIn is { Subject: null } anonymous ? anonymous : m_Store.Create());

    public override Task<CloudUser> SignIn(Credential credential) =>
        Enter(() => m_Store.FindByCredential(credential) ?? m_Store.Create(), credential);

    public override async Task<CloudUser> Link(Credential credential)
    {
        EmbeddedAccount account = m_Store.RequireSignedIn();
        if (account.Subject is not null || m_Store.FindByCredential(credential) is not null)
            throw new CloudException(CloudErrorCode.AlreadyExists, "The account or the credential is linked already.");
        return await Enter(() => account, credential);
    }

    public override void SignOut() => SwitchTo(null);

    private Task<CloudUser> Enter(Func<EmbeddedAccount> choose, Credential? credential = null)
    {
        // An account invented now, beside a file that holds the player's own, would be lost at the next start.
        if (IsUnavailable)
            return Task.FromException<CloudUser>(Unavailable());
        // Chosen only after the check above, since choosing may add an account to the store.
        EmbeddedAccount account = choose();
        (account.Issuer, account.Subject, account.DisplayName) =
            (credential?.Issuer, credential?.Subject, credential?.DisplayName);
        SwitchTo(account);
        return Task.FromResult(account.ToUser());
    }

    private void SwitchTo(EmbeddedAccount? account)
    {
        // Set before Save, which writes the id of whoever is signed in.
        m_Store.SignedIn = account;
        m_Store.Save();
        SetCurrentUser(account?.ToUser());
    }
}
