namespace Brindle.Services;

/// <summary>How a request about the account ended.</summary>
public enum AuthError
{
    None,
    Failure,
}
