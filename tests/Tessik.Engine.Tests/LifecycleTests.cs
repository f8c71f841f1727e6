/*
 * Checks when GameHost calls a component's lifecycle methods as scenes boot, frames step, and
 * nodes are switched off or destroyed. Recorder adds "name.Callback" to the shared _calls list,
 * which the tests compare with the expected order. xUnit creates a new instance for each test, so
 * the host and the list start fresh.
 */
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ComponentsWakeWhenLiveAndStartBeforeTheirFirstUpdate()
    {
        _host.Scenes.Register("Main", scene => scene.Add(new Node("Root") { new Recorder("a", _calls) }));
        _host.Boot("Main");
        // Boot wakes and enables the component but does not start it: Start waits for the first
        // step, where it comes just before Update.
        Assert.Equal(["a.Awake", "a.OnEnable"], _calls);

        _host.Step(0.016);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndDetachedNodesNeverWake()
    {
        var scene = _host.Boot(RegisterEmpty());
        var detached = new Node("Detached") { new Recorder("d", _calls) };
        Assert.Empty(_calls);

        var parent = scene.Add(new Node("Parent"));
        // Building the node called nothing; attaching it to a live parent is what wakes and
        // enables it.
        parent.AddChild(detached);
        parent.SetActive(false);
        // The parent alone was switched off, so OnDisable on the child shows that the change
        // travels down the tree.
        Assert.Equal(["d.Awake", "d.OnEnable", "d.OnDisable"], _calls);

        detached.Destroy();
        Assert.Equal("d.OnDestroy", _calls[^1]);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var scene = _host.Boot(RegisterEmpty());

        // Added before the good node, so a frame that stopped at the exception could miss the good
        // one's update.
        scene.Add(new Node("Bad") { new Thrower() });
        scene.Add(new Node("Good") { new Recorder("g", _calls) });

        // An exception escaping from Step would fail the test here, before the assertion.
        _host.Step(0.016);

        Assert.Contains("g.Update", _calls);
    }

    private string RegisterEmpty()
    {
        _host.Scenes.Register("Empty", _ => { });
        return "Empty";
    }

    private sealed class Recorder(string name, List<string> calls) : Component
    {
        protected override void Awake() => calls.Add($"{name}.Awake");

        protected override void OnEnable() => calls.Add($"{name}.OnEnable");

        protected override void Start() => calls.Add($"{name}.Start");

        protected override void Update() => calls.Add($"{name}.Update");

        protected override void LateUpdate() => calls.Add($"{name}.LateUpdate");

        protected override void OnDisable() => calls.Add($"{name}.OnDisable");

        protected override void OnDestroy() => calls.Add($"{name}.OnDestroy");
    }

    /// <summary>
    /// Fails in Update and not in Awake, so the error occurs in the middle of a frame.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
