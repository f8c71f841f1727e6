/*
 * Checks loading, unloading and activating scenes, and finding things in them, on a real GameHost.
 * The constructor registers three scenes of the same shape and boots Launcher, so one scene is
 * there before each test loads more. Loads and unloads advance only as frames are stepped, which
 * the Load and Unload helpers do until the operation is done.
 */
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tests.Tweens;

namespace Tessik.Engine.Tests.Nodes;

public sealed class SceneTests : IDisposable
{
    private readonly RecordingLog _log = new();
    private readonly GameHost _host = new();

    public SceneTests()
    {
        // Each scene gets a root named after it, with an inactive child that holds the Marker; the
        // search test relies on that child being inactive.
        foreach (var name in new[] { "Launcher", "A", "B" })
            _host.Scenes.Register(name, scene => scene.Add(new Node(name + "Root") { new Node("Hidden") { new Marker() } }).Find("Hidden")!.SetActive(false));
        _host.Templates.Register("Thing", static () => new Node("Thing"));
        _host.Boot("Launcher");
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void ALoadReportsZeroBuildsInTheNextFrameAndCompletesOnceItsComponentsStarted()
    {
        var load = _host.Scenes.LoadAsync("A");
        Assert.Equal(0f, load.Progress);

        // The first frame builds the scene, which then counts as loaded, but the operation is not
        // done until the second.
        _host.Step(1 / 60.0);
        Assert.False(load.IsDone);
        Assert.True(load.Scene!.IsLoaded);

        _host.Step(1 / 60.0);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(["Scene loaded: Launcher", "Scene loaded: A"], _log.Infos.Where(line => line.StartsWith("Scene loaded:", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnloadingTheActiveSceneMakesTheLatestStillLoadedOneActive()
    {
        var a = Load("A");
        var b = Load("B");
        // B was loaded later, so making A active separates "active" from "latest loaded".
        // Unloading A then falls back to B, and unloading B to Launcher.
        _host.Scenes.SetActiveScene(a);

        Unload(a);
        Assert.Same(b, _host.Scenes.ActiveScene);

        Unload(b);
        Assert.Equal("Launcher", _host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void ATemplateMadeWithNoParentGoesToTheActiveScene()
    {
        var a = Load("A");
        Load("B");
        // Without this the test could not tell the active scene from the first or the last loaded.
        _host.Scenes.SetActiveScene(a);

        var thing = _host.Templates.Instantiate("Thing");

        Assert.Same(a, thing.Scene);
        Assert.Contains(thing, a.Roots);
    }

    [Fact]
    public void FindingBelowAnObjectIncludesInactiveOnesOnlyWhenAsked()
    {
        var root = _host.Scenes.GetLoaded("Launcher")!.Roots[0];

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.NotNull(root.FindDeep("Hidden"));
    }

    [Fact]
    public void AnUnknownSceneOrOneNotLoadedFailsItsOperation()
    {
        // The failure is kept in the task, not thrown by the call, and is there before any frame
        // is stepped.
        Assert.NotNull(_host.Scenes.LoadAsync("Nowhere").Task.Exception);
        var a = Load("A");
        Unload(a);
        Assert.NotNull(_host.Scenes.UnloadAsync(a).Task.Exception);
    }

    private Scene Load(string name)
    {
        var load = _host.Scenes.LoadAsync(name);
        // Loops without a limit: an operation that never finished would hang the test.
        while (!load.IsDone)
            _host.Step(1 / 60.0);
        return load.Task.Result;
    }

    private void Unload(Scene scene)
    {
        var unload = _host.Scenes.UnloadAsync(scene);
        while (!unload.IsDone)
            _host.Step(1 / 60.0);
    }

    private sealed class Marker : Component;
}
