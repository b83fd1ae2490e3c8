using System.Security.Claims;
using Duende.IdentityModel.OidcClient;
using Duende.IdentityModel.OidcClient.Results;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Brindle.Cloud.SignIn;

/// <summary>Checks an ID token's signature, issuer, audience, party, lifetime and nonce.</summary>
internal sealed class IdTokenValidator(string nonce) : IIdentityTokenValidator
{
    public async Task<IdentityTokenValidationResult> ValidateAsync(
        string identityToken, OidcClientOptions options, CancellationToken cancellationToken = default)
    {
        var rules = new TokenValidationParameters
        {
            ValidIssuer = options.ProviderInformation.IssuerName,
            ValidAudience = options.ClientId,
            ValidAlgorithms = options.Policy.ValidSignatureAlgorithms,
            IssuerSigningKeys = new JsonWebKeySet(options.ProviderInformation.KeySet.RawData).GetSigningKeys(),
            ClockSkew = options.ClockSkew,
        };
        TokenValidationResult result = await new JsonWebTokenHandler().ValidateTokenAsync(identityToken, rules);
        if (!result.IsValid || !result.Claims.TryGetValue("nonce", out object? said) || said as string != nonce
            || !IsForUs((JsonWebToken)result.SecurityToken, options.ClientId))
            return new IdentityTokenValidationResult { Error = "invalid_token" };
        return new IdentityTokenValidationResult
        {
            User = new ClaimsPrincipal(result.ClaimsIdentity),
            SignatureAlgorithm = ((JsonWebToken)result.SecurityToken).Alg,
        };
    }

    // A token with more than one audience was issued to whichever party it names as authorised, and only one issued
    // to us proves anything to us.
    private static bool IsForUs(JsonWebToken token, string clientId) =>
        token.TryGetPayloadValue("azp", out string? party) && party is not null
            ? party == clientId
            : token.Audiences.Count() == 1;
}
