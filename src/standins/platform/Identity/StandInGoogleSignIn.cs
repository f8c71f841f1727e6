using Newtonsoft.Json.Linq;
using Tessik.Pardel;
using Tessik.Vintra.SystemUI;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Identity;

/// <summary>
/// The desktop's Google sign-in: one local account, asked for with a yes/no dialogue, whose token the
/// stand-in identity service signs. The silent sign-in fails until an interactive one has succeeded.
/// </summary>
public sealed class StandInGoogleSignIn : IGoogleSignIn
{
    private readonly IdentityRoutes _routes;
    private readonly string _account;
    private bool _signedIn;

    public StandInGoogleSignIn(Func<string> baseUrl, string localAccount)
    {
        _routes = new IdentityRoutes(baseUrl);
        _account = localAccount;
        Ask = account => SystemUI.ShowDialogueYesNo("Google", $"Sign in with Google as {account}?");
    }

    public GoogleSignInConfiguration? Configuration { get; set; }

    /// <summary>The question put to the player; tests script it (yes, no, or a failure).</summary>
    public Func<string, Task<bool>> Ask { get; set; }

    public Task<GoogleSignInUser> SignInSilentlyAsync()
    {
        EnginePlatform.Log.Info("Stand-in Google sign-in: silent sign-in asked");
        return _signedIn
            ? Fetch()
            : Task.FromException<GoogleSignInUser>(new GoogleSignInException("No Google account has signed in on this device yet."));
    }

    public async Task<GoogleSignInUser> SignInAsync()
    {
        EnginePlatform.Log.Info("Stand-in Google sign-in: interactive sign-in asked");
        // A provider's own sign-in screen stands above the game. The caller covers the game while it
        // waits, right after this call returns, so the question opens from the next frame, above that
        // cover, where a tap reaches it.
        await Task.Yield();
        if (!await Ask(_account))
            throw new GoogleSignInException("The player cancelled the Google sign-in.");
        var user = await Fetch();
        _signedIn = true;
        return user;
    }

    public void SignOut()
    {
        EnginePlatform.Log.Info("Stand-in Google sign-in: signed out");
        _signedIn = false;
    }

    private async Task<GoogleSignInUser> Fetch()
    {
        var reply = await _routes.Post("/google/sign-in", new JObject { ["account"] = _account });
        return new GoogleSignInUser(_account, reply.Value<string>("idToken") ?? throw new FormatException("The Google reply has no token."));
    }
}
