using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Tessik.Standins.Backend.Storage;

namespace Tessik.Standins.Backend.Identity;

/// <summary>
/// Signs the identity service's tokens with a key made at the first run and kept in the database. The
/// backend checks ID tokens with the same key, so no secret is shared or built into the code.
/// </summary>
internal sealed class TokenService
{
    public const string Issuer = "brenvik-standin-identity";
    public const string Audience = "brenvik-standin-backend";
    public const string GoogleIssuer = "brenvik-standin-google";
    public const string GoogleAudience = "brenvik-standin-identity";
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>The game keeps a Google token until it signs out, so the stand-in's tokens last long enough for a later link.</summary>
    public static readonly TimeSpan GoogleLifetime = TimeSpan.FromDays(30);

    private const string KeySetting = "signing_key";
    private readonly ServerClock _clock;
    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false, MapInboundClaims = false };
    private readonly SigningCredentials _credentials;

    public TokenService(BackendDatabase database, ServerClock clock)
    {
        _clock = clock;
        var ecdsa = ECDsa.Create();
        var stored = database.GetSetting(KeySetting);
        if (stored is null)
        {
            ecdsa.GenerateKey(ECCurve.NamedCurves.nistP256);
            var made = Convert.ToBase64String(ecdsa.ExportPkcs8PrivateKey());
            // Two first runs racing on one file keep whichever key landed first.
            database.Write((c, t) => BackendDatabase.Execute(c, t, "INSERT OR IGNORE INTO meta (key, value) VALUES ($key, $value)", ("$key", KeySetting), ("$value", made)));
            stored = database.GetSetting(KeySetting)!;
        }
        ecdsa.ImportPkcs8PrivateKey(Convert.FromBase64String(stored), out _);
        Key = new ECDsaSecurityKey(ecdsa) { KeyId = "standin-1" };
        _credentials = new SigningCredentials(Key, SecurityAlgorithms.EcdsaSha256);
    }

    public SecurityKey Key { get; }

    /// <summary>An ID token for <paramref name="uid"/>, and when it expires.</summary>
    public (string Token, DateTimeOffset ExpiresAt) IssueIdToken(string uid) => Issue(Issuer, Audience, uid, Lifetime, []);

    /// <summary>A Google-style token for a local account, which sign-in and link accept as "google.com".</summary>
    public string IssueGoogleToken(string account) => Issue(GoogleIssuer, GoogleAudience, account, GoogleLifetime, [new Claim("name", account)]).Token;

    /// <summary>The subject and name of a Google-style token, or null when it is not one of ours or has expired.</summary>
    public async Task<(string Subject, string Name)?> ReadGoogleTokenAsync(string token)
    {
        var result = await _handler.ValidateTokenAsync(token, Parameters(GoogleIssuer, GoogleAudience)).ConfigureAwait(false);
        if (!result.IsValid || result.SecurityToken is not JsonWebToken jwt || string.IsNullOrEmpty(jwt.Subject))
            return null;
        return (jwt.Subject, jwt.TryGetPayloadValue<string>("name", out var name) ? name : jwt.Subject);
    }

    /// <summary>What the backend demands of an ID token: our signature, issuer, audience and an unexpired lifetime.</summary>
    public TokenValidationParameters Parameters(string issuer = Issuer, string audience = Audience) => new()
    {
        ValidateIssuer = true,
        ValidIssuer = issuer,
        ValidateAudience = true,
        ValidAudience = audience,
        ValidateIssuerSigningKey = true,
        IssuerSigningKey = Key,
        ValidAlgorithms = [SecurityAlgorithms.EcdsaSha256],
        RequireSignedTokens = true,
        RequireExpirationTime = true,
        ValidateLifetime = true,
        ClockSkew = TimeSpan.Zero,
        LifetimeValidator = (notBefore, expires, _, _) =>
        {
            var now = _clock.Now.UtcDateTime;
            return expires is { } end && now < end && (notBefore is not { } start || start <= now);
        },
    };

    private (string Token, DateTimeOffset ExpiresAt) Issue(string issuer, string audience, string subject, TimeSpan lifetime, Claim[] claims)
    {
        // The token counts whole seconds; the reported expiry is the one the token carries.
        var now = DateTimeOffset.FromUnixTimeSeconds(_clock.Now.ToUnixTimeSeconds());
        var expires = now + lifetime;
        var identity = new ClaimsIdentity([new Claim("sub", subject), .. claims]);
        var token = _handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = issuer,
            Audience = audience,
            Subject = identity,
            IssuedAt = now.UtcDateTime,
            NotBefore = now.UtcDateTime,
            Expires = expires.UtcDateTime,
            SigningCredentials = _credentials,
        });
        return (token, expires);
    }
}
