using System.Diagnostics.CodeAnalysis;

namespace Brindle.Cloud;

/// <summary>An account. Its id is always safe to use as one step of a path.</summary>
public sealed record CloudUser(string UserId, string DisplayName)
{
    private const int LongestId = 128;

    public string UserId { get; } =
        IsValidId(UserId) ? UserId : throw new CloudException(CloudErrorCode.Internal, "The user id is not valid.");

    internal static bool IsValidId([NotNullWhen(true)] string? id) =>
        id is { Length: > 0 and <= LongestId } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
