namespace Brindle.Cloud.Embedded;

/// <summary>Accounts on this machine only. Of a credential they keep whom it names, never the token.</summary>
internal sealed class EmbeddedAccounts : AccountService
{
    private readonly EmbeddedStore m_Store;

    public EmbeddedAccounts(EmbeddedStore store)
    {
        m_Store = store;
        SetCurrentUser(store.SignedIn?.ToUser());
    }

    public override Task<CloudUser> SignInAnonymously() =>
        Enter(m_Store.SignedIn is { Subject: null } anonymous ? anonymous : m_Store.Create());

    public override Task<CloudUser> SignIn(Credential credential) =>
        Enter(m_Store.FindBySubject(credential.Subject) ?? m_Store.Create(), credential);

    public override async Task<CloudUser> Link(Credential credential)
    {
        EmbeddedAccount account = m_Store.RequireSignedIn();
        if (account.Subject is not null || m_Store.FindBySubject(credential.Subject) is not null)
            throw new CloudException(CloudErrorCode.AlreadyExists, "The account or the credential is linked already.");
        return await Enter(account, credential);
    }

    public override void SignOut() => SwitchTo(null);

    private Task<CloudUser> Enter(EmbeddedAccount account, Credential? credential = null)
    {
        (account.Subject, account.DisplayName) = (credential?.Subject, credential?.DisplayName);
        SwitchTo(account);
        return Task.FromResult(account.ToUser());
    }

    private void SwitchTo(EmbeddedAccount? account)
    {
        m_Store.SignedIn = account;
        m_Store.Save();
        SetCurrentUser(account?.ToUser());
    }
}
