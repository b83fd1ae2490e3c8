namespace Brindle.Cloud.Hosted;

/// <summary>The checked settings of a hosted back end. No address ends in a slash.</summary>
internal sealed record HostedAddresses(string ApiKey, string Accounts, string Token, string Functions, string Database)
{
    /// <summary>None when the settings name no hosted back end, and none with a warning when they are unfit.</summary>
    public static HostedAddresses? From(CloudOptions options)
    {
        CloudSettings settings = options.Settings;
        if (settings.ApiKey is { } key
            && Base(settings.AccountsUrl) is { } accounts
            && Base(settings.TokenUrl) is { } token
            && Base(settings.FunctionsUrl) is { } functions
            && Base(settings.DatabaseUrl) is { } database)
            return new HostedAddresses(Uri.EscapeDataString(key), accounts, token, functions, database);
        if (settings.NamesHostedBackEnd)
            options.Warn("A hosted back end needs an API key and all four addresses, each of them https.");
        return null;
    }

    private static string? Base(string? text) =>
        CloudSettings.SafeAddress(text)?.GetLeftPart(UriPartial.Path).TrimEnd('/');
}
