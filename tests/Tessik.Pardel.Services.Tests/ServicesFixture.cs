using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessik.Vintra.Config;

namespace Tessik.Pardel.Services.Tests;

/// <summary>
/// The backend services on a bare host: frames and the main thread from the rig, a scripted network,
/// an identity provider in memory and the shipped configuration aimed at the scripted backend.
/// </summary>
public sealed class ServicesFixture : IDisposable
{
    public ServicesFixture()
    {
        Rig = new GameRig();
        Platform.Http = Backend;
        Config = VintraConfig.Get<PardelConfig>()!;
        Config.prodServerUrl = FakeBackend.BaseUrl;
        Config.devServerUrl = FakeBackend.BaseUrl;
        PardelApis.Initialize();
        PardelPlatform.Identity = Identity;
        Backend.On("GET", "/v1/players", req => FakeBackend.Data(new JObject { ["uid"] = UidOf(req), ["name"] = "Tester", ["gameData"] = new JObject() }.ToString()));
    }

    public GameRig Rig { get; }

    public TestLog Log => Rig.Log;

    public FakeBackend Backend { get; } = new();

    public FakeIdentity Identity { get; } = new();

    public PardelConfig Config { get; }

    /// <summary>The uid that a request's bearer token stands for.</summary>
    public static string UidOf(HttpRequest request) =>
        request.Headers.FirstOrDefault(h => h.Key == "Authorization").Value?["Bearer token-".Length..] ?? "";

    /// <summary>
    /// Steps frames until the condition holds, giving other threads a moment between frames, for
    /// replies that a test script hands over from another thread.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, double realSeconds = 10) =>
        Rig.StepUntilReal(condition, what, realSeconds);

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

    /// <summary>A signed-in guest, as the start-up leaves one.</summary>
    public AuthManager SignedInGuest()
    {
        var auth = new AuthManager([]);
        Await(auth.Initialize());
        Await(auth.SignInAsGuest());
        return auth;
    }

    public void Dispose()
    {
        try
        {
            PardelApis.Reset();
            PardelPlatform.Reset();
            VintraConfig.Reset();
        }
        finally
        {
            Rig.Dispose();
        }
    }
}
