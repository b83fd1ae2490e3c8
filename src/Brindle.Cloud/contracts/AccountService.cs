namespace Brindle.Cloud;

/// <summary>Knows who is signed in, across runs, and reports each change.</summary>
public abstract class AccountService
{
    private EventHandler? m_StateChanged;

    /// <summary>Reports once to a handler as it is attached, and again whenever the user changes.</summary>
    public event EventHandler StateChanged
    {
        add
        {
            m_StateChanged += value;
            value(this, EventArgs.Empty);
        }
        remove => m_StateChanged -= value;
    }

    public CloudUser? CurrentUser { get; private set; }

    /// <summary>
    /// Set when the accounts kept on this machine are there but can't be read: nobody is signed in for the session,
    /// and nothing is written over them.
    /// </summary>
    public bool IsUnavailable { get; protected init; }

    protected static CloudException Unavailable() => new(
        CloudErrorCode.Unavailable, "The accounts on this computer can't be read now; nobody is signed in.");

    public abstract Task<CloudUser> SignInAnonymously();

    /// <summary>Signs in to the credential's account, which is made when there is none.</summary>
    public abstract Task<CloudUser> SignIn(Credential credential);

    /// <summary>Gives the current account a credential; fails when another account has it.</summary>
    public abstract Task<CloudUser> Link(Credential credential);

    public abstract void SignOut();

    protected void SetCurrentUser(CloudUser? user)
    {
        if (user == CurrentUser)
            return;
        CurrentUser = user;
        m_StateChanged?.Invoke(this, EventArgs.Empty);
    }
}
