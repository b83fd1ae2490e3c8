namespace Brindle.Cloud.Embedded;

/// <summary>One account and its profile, as stored.</summary>
internal sealed class EmbeddedAccount
{
    public required string Id { get; init; }

    /// <summary>Whom the identity provider knows this account as; none while it is anonymous.</summary>
    public string? Subject { get; set; }

    /// <summary>The identity provider that knows the subject; none for accounts linked before it was kept.</summary>
    public string? Issuer { get; set; }

    public string? DisplayName { get; set; }

    public string? NickName { get; set; }

    public string? Icon { get; set; }

    public int Coins { get; set; }

    public Dictionary<string, string?>? InitialInfo { get; set; }

    public string? RegToken { get; set; }

    public CloudUser ToUser() => new(Id, DisplayName ?? "");
}
