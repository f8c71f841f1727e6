/*
 * Keeps one current user, in memory and in a JSON file, and reaches the identity service through
 * IdentityRoutes. Both sign-ins post their request and end in Become, which replaces the user,
 * writes the file and raises StateChanged; SignOut undoes all three. The file is read lazily, when
 * CurrentUser is first asked for. A user holds a reference back to this provider: it posts through
 * Routes, calls Store after a link and Forget after its deletion.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Pardel;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Identity;

/// <summary>
/// The desktop's identity provider client: the stand-in service co-hosted with the backend signs
/// the users in and their ID tokens; the current user is kept in "standins/identity.json" of the
/// data folder, written whole. Logs user ids, never a token or a secret.
/// </summary>
public sealed class StandInIdentityProvider : IIdentityProvider
{
    public const string FileName = "identity.json";

    private readonly IdentityRoutes _routes;
    private readonly string _path;
    private StandInIdentityUser? _current;
    /// <summary>
    /// Once true, the file is not read again, and a null _current means that nobody is signed in
    /// rather than that nothing has been read yet.
    /// </summary>
    private bool _loaded;

    public StandInIdentityProvider(Func<string> baseUrl, string dataFolder)
    {
        _routes = new IdentityRoutes(baseUrl);
        _path = Path.Combine(dataFolder, "standins", FileName);
    }

    public event Action? StateChanged;

    public IIdentityUser? CurrentUser
    {
        get
        {
            if (!_loaded)
            {
                // Set before the read, so the file is tried only once, even when Load throws.
                _loaded = true;
                _current = Load();
            }
            return _current;
        }
    }

    /// <summary>The stand-in service needs nothing on this machine.</summary>
    public Task CheckDependenciesAsync() => Task.CompletedTask;

    public async Task<IIdentityUser> SignInAnonymouslyAsync()
    {
        var user = await _routes.Post("/users/anonymous", []);
        EnginePlatform.Log.Info("Stand-in identity: new guest " + user.Value<string>("uid"));
        return Become(user);
    }

    public async Task<IIdentityUser> SignInWithCredentialAsync(IdentityCredential credential)
    {
        var user = await _routes.Post("/users/sign-in", new JObject { ["providerId"] = credential.ProviderId, ["idToken"] = credential.IdToken });
        EnginePlatform.Log.Info($"Stand-in identity: signed in {user.Value<string>("uid")} with {credential.ProviderId}");
        return Become(user);
    }

    public void SignOut()
    {
        _loaded = true;
        // A second sign-out in a row ends here and raises no second StateChanged.
        if (_current is null)
            return;
        EnginePlatform.Log.Info("Stand-in identity: signed out " + _current.UserId);
        _current = null;
        EnginePlatform.Files.Delete(_path);
        StateChanged?.Invoke();
    }

    internal IdentityRoutes Routes => _routes;

    // The state change fires before the sign-in's task completes.
    private StandInIdentityUser Become(JObject record)
    {
        // Without this, the first read of CurrentUser after a sign-in would load the file over the
        // user just signed in.
        _loaded = true;
        _current = new StandInIdentityUser(this, record);
        // Stored before the event, so a subscriber finds CurrentUser and the file already in
        // agreement.
        Store(_current);
        StateChanged?.Invoke();
        return _current;
    }

    internal void Store(StandInIdentityUser user)
    {
        EnginePlatform.Files.CreateDirectory(Path.GetDirectoryName(_path)!);
        EnginePlatform.Files.WriteAllText(_path, user.ToRecord().ToString(Formatting.Indented));
    }

    internal void Forget(StandInIdentityUser user)
    {
        // Compared by reference: deleting a user object that a later sign-in has replaced leaves
        // the new user signed in.
        if (ReferenceEquals(user, _current))
            SignOut();
    }

    private StandInIdentityUser? Load()
    {
        if (!EnginePlatform.Files.Exists(_path))
            return null;
        try
        {
            return new StandInIdentityUser(this, JObject.Parse(EnginePlatform.Files.ReadAllText(_path)));
        }
        catch (JsonException exception)
        {
            EnginePlatform.Log.Warning($"Stand-in identity: {FileName} cannot be read ({exception.Message}); nobody is signed in.");
            return null;
        }
    }
}
