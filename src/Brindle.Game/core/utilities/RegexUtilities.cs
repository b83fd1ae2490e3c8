using System.Text.RegularExpressions;

namespace Brindle.Core;

/// <summary>Checks of text that a user has entered.</summary>
public static class RegexUtilities
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + $@"(({Octet}\.{Octet}\.{Octet}\.{Octet}){{1}}|"
        + @"([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    public const string MatchPwdPattern = @"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d).{8,15}$";

    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    // With backtracking, a long run of domain labels that fails at its end would take exponential time.
    public static bool IsEmailValid(string? email) =>
        MatchesWhole(email, MatchEmailPattern, RegexOptions.NonBacktracking);

    /// <summary>Whether a name is longer than the given size.</summary>
    public static bool IsNameValid(string? name, int minSize) => name?.Length > minSize;

    public static bool IsPasswordValid(string? pwd) => MatchesWhole(pwd, MatchPwdPattern, RegexOptions.None);

    // "$" alone would let a final line break through.
    private static bool MatchesWhole(string? text, string pattern, RegexOptions options) =>
        text is not null && !text.EndsWith('\n') && Regex.IsMatch(text, pattern, options);
}
