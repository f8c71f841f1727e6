using Newtonsoft.Json;
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// The player's sign-in: an account of the identity provider (a guest, or tied to a Google or Apple
/// account), trusted by the backend through its ID token. Publishes the backend <see cref="UID"/>
/// and <see cref="IsSignedIn"/>. No token or credential is ever logged.
/// </summary>
public sealed class AuthManager
{
    public const string FailedToGetPlayerData = "Failed to get player data";

    private readonly ReactiveProperty<bool> _isSignedIn = new(false);
    private readonly List<ICredentialManager> _credentialManagers;
    private IIdentityProvider? _auth;
    private IIdentityUser? _user;
    private bool _subscribed;

    public AuthManager(List<ICredentialManager> credentialManagers)
    {
        _credentialManagers = credentialManagers;
    }

    public ReadOnlyReactiveProperty<bool> IsSignedIn => _isSignedIn;

    /// <summary>Null before the first backend sign-in, empty after <see cref="SignOut"/>.</summary>
    public string? UID { get; private set; }

    public bool IsInitialized { get; private set; }

    public ICredentialManager? CurrentCredentialManager { get; private set; }

    /// <summary>Whether the identity provider's current user is a guest; needs a current user.</summary>
    public bool IsAnonymous => (Auth.CurrentUser ?? throw new InvalidOperationException("Nobody is signed in to the identity provider.")).IsAnonymous;

    private IIdentityProvider Auth => _auth ??= PardelPlatform.Identity;

    public async Task Initialize()
    {
        _auth = PardelPlatform.Identity;
        // A repeated Initialize after a failure must not subscribe twice.
        if (!_subscribed)
        {
            _auth.StateChanged += OnAuthStateChanged;
            _subscribed = true;
        }
        OnAuthStateChanged();
        if (_user is not null)
            await SignInPardel();
        IsInitialized = true;
    }

    private void OnAuthStateChanged()
    {
        var current = Auth.CurrentUser;
        if (ReferenceEquals(current, _user))
            return;
        if (current is null && _user is not null)
            Platform.Log.Info("Signed out " + _user.UserId);
        _user = current;
        if (current is not null)
            Platform.Log.Info("Signed in " + current.UserId);
    }

    /// <summary>Signs the recorded identity user in to the backend.</summary>
    public async Task SignInPardel()
    {
        var providerId = _user?.ProviderIds.Count > 0 ? _user.ProviderIds[0] : "";
        CurrentCredentialManager = _credentialManagers.FirstOrDefault(m => AuthProviderIds.GetId(m.Provider) == providerId);
        PardelApis.SetTokenGetter(() =>
            (_user ?? throw new InvalidOperationException("Nobody is signed in; there is no ID token.")).GetIdTokenAsync(forceRefresh: false));

        PrivatePlayerDto? player;
        try
        {
            var api = await PardelApis.PlayerApi;
            player = await RequestHandler.Request(() => api.GetPlayersAsync(), static (RootPrivatePlayerDto? r) => r?.Data);
        }
        catch (ApiException exception) when (exception.ErrorCode == 403)
        {
            var info = JsonConvert.DeserializeObject<BlockedPlayerInfo>(exception.ErrorContent as string ?? "")
                ?? throw new JsonSerializationException("The blocked-player reply is empty.");
            throw new BlockedPlayerException($"Player is blocked\nUID: {info.PlayerUid}\nReason: {info.Reason}");
        }
        catch (ApiException)
        {
            player = null;
        }
        catch (Exception exception)
        {
            Platform.Log.Error("The backend sign-in failed: " + exception.Message, exception);
            throw;
        }

        if (player is null)
        {
            Platform.Log.Error(FailedToGetPlayerData);
            _user = null;
            throw new InvalidOperationException(FailedToGetPlayerData);
        }
        Platform.Log.Info($"PlayerData signed in successfully: {player.Name} ({player.Uid})");
        UID = player.Uid;
        PardelPlatform.ServicesLayer.SetCUID(player.Uid ?? "");
        _isSignedIn.Value = true;
    }

    public async Task SignInAsGuest()
    {
        if (Auth.CurrentUser is null)
        {
            var user = await Auth.SignInAnonymouslyAsync();
            Platform.Log.Info($"Signed in anonymously: {user.DisplayName} ({user.UserId})");
        }
        await Frames.Until(() => Auth.CurrentUser is not null);
        // The backend sign-in reads the recorded user: record the provider's user now, also when no
        // state change fired since a failed attempt forgot it.
        OnAuthStateChanged();
        try
        {
            await SignInPardel();
        }
        catch (Exception exception)
        {
            Platform.Log.Error("Signing in as guest failed: " + exception.Message, exception);
            _user = null;
            throw;
        }
    }

    /// <summary>
    /// Switches to the provider's account. The credential is asked for first: a cancel or a failed
    /// provider sign-in leaves the current account as it was.
    /// </summary>
    public async Task SignInWithCredential(AuthProvider provider)
    {
        var manager = GetCredentialManager(provider) ?? throw new InvalidOperationException($"No credential source serves {provider}.");
        var credential = await manager.GetCredential();
        if (credential is null)
            return;
        if (Auth.CurrentUser is not null)
            Auth.SignOut();
        Platform.Log.Info("Get credential successfully. Signing in...");
        var user = await Auth.SignInWithCredentialAsync(credential);
        Platform.Log.Info($"User SignInWithCredential in successfully: {user.DisplayName} ({user.UserId})");
        await Frames.Until(() => Auth.CurrentUser is not null);
        OnAuthStateChanged();
        await SignInPardel();
    }

    public async Task<LinkCredentialResult> LinkCredential(AuthProvider provider)
    {
        var manager = GetCredentialManager(provider) ?? throw new InvalidOperationException($"No credential source serves {provider}.");
        var credential = await manager.GetCredential();
        if (credential is null)
            return new LinkCredentialResult(false, null);
        var user = Auth.CurrentUser ?? throw new InvalidOperationException("Nobody is signed in to the identity provider.");
        try
        {
            await user.LinkWithCredentialAsync(credential);
        }
        catch (Exception exception)
        {
            return new LinkCredentialResult(false, exception);
        }
        CurrentCredentialManager = manager;
        return new LinkCredentialResult(true, null);
    }

    public void SignOut()
    {
        Auth.SignOut();
        _user = null;
        UID = "";
        CurrentCredentialManager?.SignOut();
        CurrentCredentialManager = null;
        _isSignedIn.Value = false;
    }

    public bool IsSignedInWithCredential(AuthProvider provider) => CurrentCredentialManager?.Provider == provider;

    public bool CredentialManagerExists(AuthProvider provider) => GetCredentialManager(provider) is not null;

    public ICredentialManager? GetCredentialManager(AuthProvider provider) => _credentialManagers.FirstOrDefault(m => m.Provider == provider);

    public void ForceSignOutCredential(AuthProvider provider) => GetCredentialManager(provider)?.SignOut();

    /// <summary>Deletes the identity account and signs out; the backend is not called.</summary>
    public async Task DeleteAccount()
    {
        if (Auth.CurrentUser is not { } user)
            return;
        await user.DeleteAsync();
        SignOut();
    }

    public async Task BanMySelf(string reason)
    {
        var api = await PardelApis.PlayerApi;
        await api.BlockAccessAsync(new BlockCurrentPlayerReqDto(reason));
    }

    public readonly record struct LinkCredentialResult(bool isSuccess, Exception? exception)
    {
        public bool IsAlreadyLinkedException => exception is AccountLinkException { ErrorCode: AccountLinkException.CredentialAlreadyInUse };
    }

    /// <summary>The error body of a blocked player, read by member name without regard to case.</summary>
    public sealed class BlockedPlayerInfo(string? playerUid, string? deviceId, string? reason, long? createdAt, long? expiresAt)
    {
        public string? PlayerUid { get; } = playerUid;

        public string? DeviceId { get; } = deviceId;

        public string? Reason { get; } = reason;

        public long? CreatedAt { get; } = createdAt;

        public long? ExpiresAt { get; } = expiresAt;
    }

    public sealed class BlockedPlayerException(string message) : Exception(message);
}
