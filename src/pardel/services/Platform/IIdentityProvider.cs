namespace Tessik.Pardel;

/// <summary>
/// The identity provider's client as the sign-in needs it. The current user survives restarts; the
/// state-change event fires before a sign-in's task completes.
/// </summary>
public interface IIdentityProvider
{
    IIdentityUser? CurrentUser { get; }

    event Action? StateChanged;

    /// <summary>Completes when the provider is usable; its result is not examined.</summary>
    Task CheckDependenciesAsync();

    Task<IIdentityUser> SignInAnonymouslyAsync();

    Task<IIdentityUser> SignInWithCredentialAsync(IdentityCredential credential);

    /// <summary>Leaves no current user.</summary>
    void SignOut();
}

/// <summary>One account of the identity provider; its id is the player's backend id too.</summary>
public interface IIdentityUser
{
    string UserId { get; }

    string DisplayName { get; }

    bool IsAnonymous { get; }

    /// <summary>The provider ids of the accounts tied to this user; empty for a guest.</summary>
    IReadOnlyList<string> ProviderIds { get; }

    Task<string> GetIdTokenAsync(bool forceRefresh);

    /// <summary>Ties the credential to this user; fails with <see cref="AccountLinkException"/> when another user owns it.</summary>
    Task LinkWithCredentialAsync(IdentityCredential credential);

    /// <summary>Removes the user and frees its credentials.</summary>
    Task DeleteAsync();
}

/// <summary>A federated credential: a provider's ID token (and, for some providers, a raw nonce).</summary>
public sealed record IdentityCredential(string ProviderId, string IdToken, string? AccessToken = null, string? RawNonce = null)
{
    // Never print the token.
    public override string ToString() => $"IdentityCredential {{ ProviderId = {ProviderId} }}";
}

/// <summary>The identity provider refused a link; code 10 means the credential belongs to another account.</summary>
public sealed class AccountLinkException(int errorCode, string message) : Exception(message)
{
    public const int CredentialAlreadyInUse = 10;

    public int ErrorCode { get; } = errorCode;
}
