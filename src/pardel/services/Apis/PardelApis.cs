/*
 * Builds API objects on demand and caches them by type. Initialize has to run first, because
 * building an object needs the configuration and the shared client. Classes without a token are
 * returned at once; the others come as a task that first obtains the token, waiting for
 * SetTokenGetter if need be, and reuses the cached object only while the token is unchanged. The
 * state is static, so Reset has to clear it before another run.
 */
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessikcorp.Pardel.Api;
using Tessikcorp.Pardel.Client;

namespace Tessik.Pardel;

/// <summary>
/// The process-wide registry of API objects: one shared client, one object per API class, and the
/// player's bearer token on the classes that need it. The token getter is installed at sign-in and
/// stays after a sign-out (asking it then fails).
/// </summary>
public static class PardelApis
{
    private static Func<Task<string>>? _tokenGetter;
    /// <summary>
    /// Holds one object per API class; one built for a newer token overwrites its predecessor.
    /// </summary>
    private static readonly Dictionary<Type, IApiAccessor> _apis = [];
    private static ApiClient? _apiClient;
    private static PardelConfig? _config;

    public static void Initialize()
    {
        _config = VintraConfig.Get<PardelConfig>() ?? throw new InvalidOperationException("The backend services need a PardelConfig.");
        // An existing Configuration is changed in place, which keeps its other settings; anything
        // else is replaced.
        if (GlobalConfiguration.Instance is Configuration global)
            global.BasePath = _config.ServerUrl;
        else
            GlobalConfiguration.Instance = new GlobalConfiguration { BasePath = _config.ServerUrl };
        _apiClient = new ApiClient(_config.ServerUrl);
    }

    public static void SetTokenGetter(Func<Task<string>> tokenGetter) => _tokenGetter = tokenGetter;

    public static RootApi RootApi => GetApi(static c => new RootApi(Client, Client, c));

    public static AnnouncementApi AnnouncementApi => GetApi(static c => new AnnouncementApi(Client, Client, c));

    public static AppVersionApi AppVersionApi => GetApi(static c => new AppVersionApi(Client, Client, c));

    /// <summary>
    /// Reading a token property asks the getter again, so callers that read it anew for a request
    /// pick up a changed token.
    /// </summary>
    public static Task<PlayerApi> PlayerApi => GetApiWithToken(static c => new PlayerApi(Client, Client, c));

    public static Task<SessionApi> SessionApi => GetApiWithToken(static c => new SessionApi(Client, Client, c));

    public static Task<MailApi> MailApi => GetApiWithToken(static c => new MailApi(Client, Client, c));

    public static Task<NotificationApi> NotificationApi => GetApiWithToken(static c => new NotificationApi(Client, Client, c));

    public static Task<LeagueApi> LeagueApi => GetApiWithToken(static c => new LeagueApi(Client, Client, c));

    public static Task<LeaderboardApi> LeaderboardApi => GetApiWithToken(static c => new LeaderboardApi(Client, Client, c));

    public static Task<CouponApi> CouponApi => GetApiWithToken(static c => new CouponApi(Client, Client, c));

    private static ApiClient Client => _apiClient ?? throw new InvalidOperationException("PardelApis has not been initialised.");

    /// <summary>
    /// Read when an API object is built; a cached object keeps the address it was built with.
    /// </summary>
    private static string ServerUrl => (_config ?? throw new InvalidOperationException("PardelApis has not been initialised.")).ServerUrl;

    private static async Task<string> GetTokenAsync()
    {
        // Suspends the caller frame by frame, without a time limit, until a getter is installed;
        // the warning is logged once per waiting call.
        if (_tokenGetter is null)
        {
            Platform.Log.Warning("Token getter is not set. Waiting for it to be set.");
            while (_tokenGetter is null)
                await Frames.Next();
        }
        return await _tokenGetter();
    }

    private static T GetApi<T>(Func<Configuration, T> apiFactory) where T : IApiAccessor
    {
        if (_apis.TryGetValue(typeof(T), out var cached))
            return (T)cached;
        var api = apiFactory(new Configuration { BasePath = ServerUrl });
        _apis[typeof(T)] = api;
        return api;
    }

    private static async Task<T> GetApiWithToken<T>(Func<Configuration, T> apiFactory) where T : IApiAccessor
    {
        var token = await GetTokenAsync();
        // With token A cached, a getter that yields A returns the same object; one that yields B
        // fails the comparison, so a new object is built with B and stored.
        if (_apis.TryGetValue(typeof(T), out var cached) && string.Equals(cached.Configuration.AccessToken, token, StringComparison.Ordinal))
            return (T)cached;
        var api = apiFactory(new Configuration { BasePath = ServerUrl, AccessToken = token });
        _apis[typeof(T)] = api;
        return api;
    }

    /// <summary>Forgets the getter, the cached objects and the client, for a new run in the same process.</summary>
    public static void Reset()
    {
        // Without a getter, later token requests wait again. The cached objects go together with
        // the client because they were built on it.
        _tokenGetter = null;
        _apis.Clear();
        _apiClient = null;
        _config = null;
    }
}
