using System.Security.Claims;
using Duende.IdentityModel.OidcClient;
using Duende.IdentityModel.OidcClient.Results;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Brindle.Cloud.SignIn;

/// <summary>Checks an ID token's signature, issuer, audience, lifetime and nonce.</summary>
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
        if (!result.IsValid || !result.Claims.TryGetValue("nonce", out object? said) || said as string != nonce)
            return new IdentityTokenValidationResult { Error = "invalid_token" };
        return new IdentityTokenValidationResult
        {
            User = new ClaimsPrincipal(result.ClaimsIdentity),
            SignatureAlgorithm = ((JsonWebToken)result.SecurityToken).Alg,
        };
    }
}
