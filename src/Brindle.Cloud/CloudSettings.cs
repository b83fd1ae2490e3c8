using System.Text.Json;

namespace Brindle.Cloud;

/// <summary>Where the online services are. No setting has a built-in value.</summary>
public sealed record CloudSettings
{
    public const string FileName = "online.json";

    private const string VariablePrefix = "BRINDLE_";

    public string? ApiKey { get; init; }

    public string? AccountsUrl { get; init; }

    public string? TokenUrl { get; init; }

    public string? FunctionsUrl { get; init; }

    public string? DatabaseUrl { get; init; }

    public string? SignInAuthority { get; init; }

    public string? WebClientId { get; init; }

    /// <summary>Only for an authority that wants one from desktop programs as well.</summary>
    public string? WebClientSecret { get; init; }

    public bool NamesHostedBackEnd => (ApiKey ?? AccountsUrl ?? TokenUrl ?? FunctionsUrl ?? DatabaseUrl) is not null;

    /// <summary>Takes each setting from its environment variable, or else from the directory's settings file.</summary>
    public static CloudSettings Read(string directory, Func<string, string?> variable, Action<string> warn)
    {
        Dictionary<string, string?> file =
            JsonFile.Read<Dictionary<string, string?>>(directory, FileName, warn).Value ?? [];
        return new CloudSettings
        {
            ApiKey = Setting(nameof(ApiKey)),
            AccountsUrl = Setting(nameof(AccountsUrl)),
            TokenUrl = Setting(nameof(TokenUrl)),
            FunctionsUrl = Setting(nameof(FunctionsUrl)),
            DatabaseUrl = Setting(nameof(DatabaseUrl)),
            SignInAuthority = Setting(nameof(SignInAuthority)),
            WebClientId = Setting(nameof(WebClientId)),
            WebClientSecret = Setting(nameof(WebClientSecret)),
        };

        string? Setting(string name) =>
            Filled(variable(VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)))
            ?? Filled(file.GetValueOrDefault(JsonNamingPolicy.CamelCase.ConvertName(name)));
    }

    /// <summary>Names no setting, since some are secret.</summary>
    public override string ToString() => nameof(CloudSettings);

    /// <summary>An address that tokens may be sent to: encrypted, or on this machine. Otherwise none.</summary>
    internal static Uri? SafeAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
            ? address
            : null;

    private static string? Filled(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
