/*
 * Supplies a Google ID token as a sign-in credential. GetCredential wraps GetIDToken and turns a
 * failure into a logged null, while a direct call to GetIDToken lets the exception through. Both
 * share the token field, which SignOut clears together with the platform's own sign-in.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;

namespace Tessik.Pardel;

/// <summary>Google accounts: the ID token of the last sign-in is reused until <see cref="SignOut"/>.</summary>
public sealed class GoogleCredentialManager : ICredentialManager
{
    private string? _idToken;

    public AuthProvider Provider => AuthProvider.Google;

    public async Task<IdentityCredential?> GetCredential()
    {
        try
        {
            return new IdentityCredential(AuthProviderIds.Google, await GetIDToken());
        }
        catch (Exception exception)
        {
            Platform.Log.Error("GoogleCredentialManager.GetIDToken failed: " + exception);
            return null;
        }
    }

    public void SignOut()
    {
        _idToken = null;
        PardelPlatform.GoogleSignIn.SignOut();
    }

    public async Task<string> GetIDToken()
    {
        if (_idToken is not null)
            return _idToken;
        var client = PardelPlatform.GoogleSignIn;
        // An existing configuration object is kept and its request flags are set again before each
        // sign-in. Without a PardelConfig the client id becomes an empty string.
        var configuration = client.Configuration ?? new GoogleSignInConfiguration();
        configuration.RequestEmail = true;
        configuration.RequestProfile = true;
        configuration.RequestIdToken = true;
        configuration.RequestAuthCode = true;
        configuration.WebClientId = VintraConfig.Get<PardelConfig>()?.gcpWebClientId ?? "";
        client.Configuration = configuration;

        Platform.Log.Info("Trying to sign in silently...");
        try
        {
            _idToken = (await client.SignInSilentlyAsync()).IdToken;
        }
        catch (GoogleSignInException exception)
        {
            Platform.Log.Warning("Silent Google sign-in failed: " + exception.Message);
            Platform.Log.Info("Trying to sign in again...");
            // Reached when the silent attempt throws GoogleSignInException; another exception type
            // goes straight to the caller. If this attempt throws too, the field stays null and
            // the next call starts over.
            _idToken = (await client.SignInAsync()).IdToken;
        }
        return _idToken;
    }
}
