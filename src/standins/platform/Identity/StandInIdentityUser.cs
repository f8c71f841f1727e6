/*
 * Holds one user's identity record and fetches its ID tokens with the refresh secret. The id and
 * the secret are fixed at construction, while Update fills the remaining profile fields, then and
 * again after a link. Requests go through the provider's Routes; the provider is told to store the
 * record after a link and to forget the user after a deletion.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Tessik.Pardel;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Identity;

/// <summary>One user of the stand-in identity service. Its ID token is cached until five minutes before it expires.</summary>
public sealed class StandInIdentityUser : IIdentityUser
{
    private static readonly TimeSpan RefreshMargin = TimeSpan.FromMinutes(5);

    private readonly StandInIdentityProvider _provider;
    private readonly string _refreshSecret;
    private string? _idToken;
    private DateTimeOffset _expiresAt;

    internal StandInIdentityUser(StandInIdentityProvider provider, JObject record)
    {
        _provider = provider;
        UserId = record.Value<string>("uid") ?? throw new FormatException("The identity record has no uid.");
        _refreshSecret = record.Value<string>("refreshSecret") ?? throw new FormatException("The identity record has no refresh secret.");
        Update(record);
    }

    public string UserId { get; }

    public string DisplayName { get; private set; } = "";

    public bool IsAnonymous { get; private set; }

    public IReadOnlyList<string> ProviderIds { get; private set; } = [];

    public async Task<string> GetIdTokenAsync(bool forceRefresh)
    {
        var now = EnginePlatform.Time.GetUtcNow();
        // The null check must come before the time check: until the first fetch _expiresAt is the
        // smallest date, and taking five minutes from it would throw. A token that expires at
        // 12:00 is still returned at 11:54; from 11:55 on a new one is fetched.
        if (!forceRefresh && _idToken is not null && now < _expiresAt - RefreshMargin)
            return _idToken;
        // Escaping keeps the user id a single path segment, whatever characters it holds.
        var reply = await _provider.Routes.Post($"/users/{Uri.EscapeDataString(UserId)}/token", new JObject { ["refreshSecret"] = _refreshSecret });
        _idToken = reply.Value<string>("idToken") ?? throw new FormatException("The token reply has no token.");
        // The service gives the expiry in Unix milliseconds. A missing value reads as 0, which is
        // 1970, so the token would not be reused from the cache.
        _expiresAt = DateTimeOffset.FromUnixTimeMilliseconds(reply.Value<long>("expiresAt"));
        return _idToken;
    }

    public async Task LinkWithCredentialAsync(IdentityCredential credential)
    {
        JObject reply;
        try
        {
            reply = await _provider.Routes.Post($"/users/{Uri.EscapeDataString(UserId)}/link", new JObject
            {
                ["refreshSecret"] = _refreshSecret,
                ["providerId"] = credential.ProviderId,
                ["idToken"] = credential.IdToken,
            });
        }
        catch (IdentityServiceException exception) when (exception.Status == 409)
        {
            // Only a 409 is translated, keeping the service's own code; other refusals reach the
            // caller as IdentityServiceException.
            throw new AccountLinkException(exception.Code, "The credential is already in use by another account.");
        }
        // The reply has to carry the whole profile, since Update resets what is missing: without
        // "providers" the list becomes empty.
        Update(reply);
        _provider.Store(this);
        EnginePlatform.Log.Info($"Stand-in identity: linked {UserId} with {credential.ProviderId}");
    }

    public async Task DeleteAsync()
    {
        // A refusal throws here, so the user is forgotten locally only after the service has
        // deleted it.
        await _provider.Routes.Post($"/users/{Uri.EscapeDataString(UserId)}/delete", new JObject { ["refreshSecret"] = _refreshSecret });
        EnginePlatform.Log.Info("Stand-in identity: deleted " + UserId);
        _provider.Forget(this);
    }

    /// <summary>
    /// Uses the same keys that the constructor reads, so a stored record can be loaded again. The
    /// ID token is left out: after a restart the first GetIdTokenAsync asks the service for one.
    /// </summary>
    internal JObject ToRecord() => new()
    {
        ["uid"] = UserId,
        ["displayName"] = DisplayName,
        ["isAnonymous"] = IsAnonymous,
        ["providers"] = new JArray(ProviderIds),
        ["refreshSecret"] = _refreshSecret,
    };

    private void Update(JObject record)
    {
        DisplayName = record.Value<string>("displayName") ?? "";
        IsAnonymous = record.Value<bool?>("isAnonymous") ?? false;
        ProviderIds = record["providers"] is JArray providers ? providers.Select(static p => Convert.ToString(p, CultureInfo.InvariantCulture) ?? "").ToList() : [];
    }

    /// <summary>
    /// Gives the id alone, so printing a user does not show its refresh secret.
    /// </summary>
    public override string ToString() => "StandInIdentityUser " + UserId;
}
