namespace Brindle.Cloud;

/// <summary>Has the player prove who they are to a third party.</summary>
public interface IIdentityProvider
{
    /// <summary>Cancelled when the player declines or gives up; a failure has already been reported.</summary>
    Task<Credential> SignIn();
}

/// <summary>A validated ID token, and whom it names: a subject is only unique within its issuer.</summary>
public sealed record Credential(string IdToken, string Issuer, string Subject, string DisplayName)
{
    /// <summary>Leaves the token out, so that it cannot reach a log.</summary>
    public override string ToString() => $"Credential of {DisplayName}";
}
