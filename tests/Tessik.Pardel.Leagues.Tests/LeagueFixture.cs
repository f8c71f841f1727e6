using System.Text.Json.Nodes;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Standins.Backend;
using Tessik.Standins.Platform.Identity;
using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>
/// The leagues on the rig with a signed-in guest and a linked save store: either offline (the sign-in
/// answered in memory, the fake clock only) or against the stand-in backend server in this process over
/// real loopback HTTP, on the rig's clock, which the server shares. A scope is what a game would build
/// after its save store is linked; a restart builds a new one on a reopened save store.
/// </summary>
public sealed class LeagueFixture : IDisposable
{
    private readonly List<Container> _scopes = [];

    private LeagueFixture(bool online, Action<JsonObject>? editSeed)
    {
        Clock.Reset();
        Rig = new GameRig(http: online ? RigHttp.Real : RigHttp.None);
        try
        {
            Start(online, editSeed);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private void Start(bool online, Action<JsonObject>? editSeed)
    {
        // Touches the services' assembly first, so that its configuration kinds are registered.
        PardelPlatform.Reset();
        Config = VintraConfig.Get<PardelConfig>()!;
        if (online)
        {
            var seedPath = editSeed is null ? null : EditedSeed(editSeed);
            var rig = Rig;
            Server = Task.Run(() => BackendServer.StartAsync(new BackendServerOptions
            {
                DataFolder = rig.DataFolder,
                Clock = rig.Clock,
                SeedPath = seedPath,
                Log = line => rig.Log.Info("Stand-in backend: " + line),
            })).GetAwaiter().GetResult();
            PardelPlatform.Identity = new StandInIdentityProvider(() => Server.Url, Rig.DataFolder);
            PropertyType.Load();
        }
        else
        {
            var offline = new OfflineSignIn();
            Platform.Http = offline;
            PardelPlatform.Identity = offline;
        }
        Config.prodServerUrl = Config.devServerUrl = Server?.Url ?? "http://offline.test";
        PardelApis.Initialize();
        Auth = new AuthManager([]);
        Await(Auth.Initialize());
        Await(Auth.SignInAsGuest());
        Saves = OpenSaves();
    }

    public static LeagueFixture Offline() => new(online: false, null);

    /// <summary>Against the stand-in server, with the shipped seed or one changed from it.</summary>
    public static LeagueFixture Online(Action<JsonObject>? editSeed = null) => new(online: true, editSeed);

    /// <summary>The shipped seed's league group, changed by the test, written beside the server's data.</summary>
    private string EditedSeed(Action<JsonObject> edit)
    {
        var seed = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "standins", "backend-seed.json")))!.AsObject();
        edit(seed["leagueGroups"]![0]!.AsObject());
        var path = Path.Combine(Rig.DataFolder, "league-seed.json");
        File.WriteAllText(path, seed.ToJsonString());
        return path;
    }

    public GameRig Rig { get; }

    public TestLog Log => Rig.Log;

    public BackendServer? Server { get; private set; }

    public PardelConfig Config { get; private set; } = null!;

    public AuthManager Auth { get; private set; } = null!;

    public SaveDataManager Saves { get; private set; } = null!;

    public TestBots Bots { get; } = new();

    public TestMe Me { get; } = new();

    public ScriptedFight Fight { get; } = new();

    public string Uid => Auth.UID!;

    /// <summary>The scope made last, to reach the server a manager runs on.</summary>
    public Container? LastScope { get; private set; }

    /// <summary>A new scope over the services a game holds: the save store, the sign-in, the backend's leaderboards and other players' data, the game's data sources.</summary>
    public Container Scope()
    {
        var scope = new Container();
        scope.BindInstance(Saves);
        scope.BindInstance(Auth);
        scope.BindInstance(Config);
        scope.BindInstance(new OtherPlayerDataManager());
        scope.BindInstance(new LeaderboardManager(Config, Auth));
        scope.Bind<IMyPublicDataProvider>().FromInstance(Me);
        scope.Bind<ILeagueBotDataGenerator<TestPlayerData>>().FromInstance(Bots);
        scope.Bind<IPvPStageController<TestPlayerData>>().FromInstance(Fight);
        _scopes.Add(scope);
        LastScope = scope;
        return scope;
    }

    /// <summary>A PvE manager over the offline server, initialised.</summary>
    public PvELeagueManager<TestPlayerData> MockPvE()
    {
        var scope = Scope();
        PvELeagueManager<TestPlayerData>.InstallWithMockServer(scope);
        return Started(scope.Resolve<PvELeagueManager<TestPlayerData>>());
    }

    /// <summary>A PvE manager over the backend server of the group, initialised.</summary>
    public PvELeagueManager<TestPlayerData> BackendPvE(string groupId = Arena)
    {
        var scope = Scope();
        PvELeagueManager<TestPlayerData>.InstallWithPardelServer(scope, groupId);
        return Started(scope.Resolve<PvELeagueManager<TestPlayerData>>());
    }

    /// <summary>A PvP manager, bound as a game binds it, over the offline server or the backend's.</summary>
    public PvPLeagueManager<TestPlayerData> PvP(bool backend, string groupId = Arena)
    {
        var scope = Scope();
        scope.Bind<PvPLeagueManager<TestPlayerData>>().AsSingle();
        if (backend)
        {
            scope.BindInterfacesTo<PardelLeagueServer<TestPlayerData>>().AsSingle();
            scope.Bind<string>().WithId(PvELeagueManager<TestPlayerData>.LeagueGroupIdKey).FromInstance(groupId);
        }
        else
        {
            scope.BindInterfacesTo<MockLeagueServer<TestPlayerData>>().AsSingle();
        }
        return Started(scope.Resolve<PvPLeagueManager<TestPlayerData>>());
    }

    public const string Arena = "arena";

    /// <summary>The game ends: the save store is written, every scope ends, and the store is opened again from its files.</summary>
    public void Restart()
    {
        Saves.Save();
        foreach (var scope in _scopes)
            scope.Dispose();
        _scopes.Clear();
        Saves = OpenSaves();
    }

    /// <summary>Moves the shared clock on and lets the game clock tick its minute.</summary>
    public void Advance(TimeSpan by)
    {
        Rig.Clock.Advance(by);
        Clock.Tick();
    }

    public void Await(Task task)
    {
        StepUntil(() => task.IsCompleted, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        StepUntil(() => task.IsCompleted, "a task");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Frames until the condition holds: replies of the server come in real time, the offline server's waits in game time.</summary>
    public void StepUntil(Func<bool> condition, string what) =>
        Rig.StepUntilReal(condition, what, realSeconds: 30);

    /// <summary>Requests that the stand-in server logged as answered, by method and path.</summary>
    public int Served(string method, string path) =>
        Log.Messages(LogLevel.Info).Count(line => line.StartsWith($"Stand-in backend: {method} {path} -> ", StringComparison.Ordinal));

    /// <summary>The request handler's lines for a failed call, as each retried failure leaves them.</summary>
    public void ExpectFailedCalls()
    {
        Log.ExpectError("Exception when calling Api");
        Log.ExpectError("   at ");
    }

    public void Dispose()
    {
        try
        {
            foreach (var scope in _scopes)
                scope.Dispose();
            if (Server is { } server)
                Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
        finally
        {
            PardelApis.Reset();
            PardelPlatform.Reset();
            VintraConfig.Reset();
            PropertyType.Reset();
            Clock.Reset();
            Rig.Dispose();
        }
    }

    private PvXManager Started<PvXManager>(PvXManager manager) where PvXManager : LeagueManager<TestPlayerData>
    {
        StepUntil(() => manager.IsInitialized.CurrentValue, "the league manager's start-up");
        return manager;
    }

    private static SaveDataManager OpenSaves()
    {
        var saves = new SaveDataManager();
        saves.LinkFileDataSaver();
        return saves;
    }
}
