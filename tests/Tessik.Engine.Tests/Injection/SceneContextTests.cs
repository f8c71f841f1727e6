/*
 * Runs SceneContext inside a real GameHost to check the order of installing, injecting and waking,
 * and how scopes are linked and disposed. A context starts either by itself through RunOnAwake or
 * by a call to Run once its node is in a booted scene. The first to run becomes the static
 * ProjectScope, and a later one takes it as parent. Reader records what was injected by the time
 * it woke, and the installers write to a shared log that shows their order.
 */
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tests.Injection;

public sealed class SceneContextTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        // ProjectScope is static and outlives the test instance; a container left in it would
        // become the parent of contexts in the next test.
        ProjectScope.Reset();
    }

    [Fact]
    public void AContextThatRunsOnAwakeInjectsTheSceneBeforeItWakes()
    {
        var log = new List<string>();
        var hidden = new Node("Hidden") { new Reader() };
        // An inactive node does not wake, but the context must still inject it, as checked through
        // its Wallet below.
        hidden.SetActive(false);
        _host.Scenes.Register("Main", scene =>
        {
            // The reader comes first, so only an early wake of the context gets it injected in time.
            scene.Add(new Node("Reader") { new Reader(), hidden });
            scene.Add(new Node("Context")
            {
                new SceneContext { RunOnAwake = true, Installers = { new WalletInstaller(log) } },
                new ShopInstaller(log),
            });
        });
        var loaded = _host.Boot("Main");
        var root = loaded.FindRoot("Context")!;
        var context = root.GetComponent<SceneContext>()!;

        Assert.Equal("wallet found in Awake", loaded.FindRoot("Reader")!.GetComponent<Reader>()!.SeenInAwake);
        Assert.NotNull(hidden.GetComponent<Reader>()!.Wallet);
        // No project scope existed before, so this context's container took that place.
        Assert.Same(context.Container, ProjectScope.Container);
        // The context already ran when it woke, and a second run is refused.
        Assert.Throws<InvalidOperationException>(context.Run);

        // The container's life is tied to the context's node: destroying the node disposes the
        // container and clears the project scope.
        root.Destroy();
        Assert.Null(ProjectScope.Container);
        Assert.True(context.Container.IsDisposed);
    }

    [Fact]
    public void ComponentInstallersRunAfterPlainOnesAndMayResolveWhatWasBound()
    {
        var log = new List<string>();
        var scene = _host.Boot(Empty());
        // The counter needs the wallet, which the next installer binds: non-lazy waits for all of them.
        var context = new SceneContext { Installers = { new CounterInstaller(log), new WalletInstaller(log) } };
        var shops = new ShopInstaller(log);
        // This installer is a component on the node and is also listed here, which places it after
        // the plain installers.
        context.ComponentInstallers.Add(shops);
        scene.Add(new Node("Context") { context, shops });

        context.Run();

        // The counter is bound first but made last: its installer logs "counter" at once, while
        // the non-lazy creation waits until the wallet and shop installers are done.
        Assert.Equal(["counter", "wallet", "shop saw a wallet", "counter made"], log);
        Assert.IsType<Shop>(context.Container.Resolve<IShop>());
    }

    [Fact]
    public void AChildContextFindsComponentsInItsSceneAndIsNotInjectedAgainByItsParent()
    {
        var scene = _host.Boot(Empty());
        var project = new SceneContext();
        scene.Add(new Node("Project") { project });
        // Must run before the stage context, which takes the existing project scope as its parent.
        project.Run();
        var reader = new Reader();
        var inactive = new Node("Deep") { new Marker() };
        // Deactivated before it joins the scene, so the later lookup has to find components on
        // inactive nodes too.
        inactive.SetActive(false);
        scene.Add(new Node("Stage") { reader, inactive });
        var stage = new SceneContext { Installers = { new MarkerInstaller() } };
        scene.Add(new Node("StageContext") { stage });

        stage.Run();
        // Taken before the parent injects the same tree, so the test can tell a missing first
        // injection from an unwanted second one.
        var injected = reader.Injections;
        // The reader already has its injection from the stage, so going over its tree again must
        // leave the count at 1.
        project.Container.InjectTree(scene.FindRoot("Stage")!);

        Assert.Same(project.Container, stage.Container.Parent);
        Assert.Same(inactive.GetComponent<Marker>(), stage.Container.Resolve<Marker>());
        Assert.Equal(1, injected);
        Assert.Equal(1, reader.Injections);
    }

    [Fact]
    public void ATemplateIsInjectedBeforeItsComponentsWake()
    {
        var scene = _host.Boot(Empty());
        var context = new SceneContext { Installers = { new WalletInstaller([]) } };
        scene.Add(new Node("Context") { context });
        context.Run();
        // The reader sits on a child node, so injecting the template's root alone would not be
        // enough.
        _host.Templates.Register("Reader", () => new Node("Reader") { new Node("Inner") { new Reader() } });

        var made = context.Container.InstantiateTemplate("Reader");

        Assert.Equal("wallet found in Awake", made.Find("Inner")!.GetComponent<Reader>()!.SeenInAwake);
    }

    [Fact]
    public void ANewComponentOnANewNodeIsInjectedBeforeItWakes()
    {
        var scene = _host.Boot(Empty());
        var container = new Container();
        container.Bind<Wallet>().AsSingle();
        // No lifetime is given, yet the second Resolve below returns the same component, so this
        // kind of binding shares its instance by default.
        container.Bind<Reader>().FromNewComponentOnNewNode("Made");

        var reader = container.Resolve<Reader>();

        Assert.Same(reader, container.Resolve<Reader>());
        // The container was created by hand and never given a scene, yet the new node ends up in
        // the booted one.
        Assert.Same(scene, reader.Node.Scene);
        Assert.Equal("Made", reader.Node.Name);
        Assert.Equal("wallet found in Awake", reader.SeenInAwake);
    }

    /// <summary>
    /// Registers a scene without nodes and returns its name, so the call can be passed straight to
    /// Boot.
    /// </summary>
    private string Empty()
    {
        _host.Scenes.Register("Empty", _ => { });
        return "Empty";
    }

    private sealed class Reader : Component
    {
        public Wallet? Wallet { get; private set; }

        public string? SeenInAwake { get; private set; }

        /// <summary>
        /// Counts calls to Construct, since a repeated injection of the same wallet would not show
        /// in Wallet.
        /// </summary>
        public int Injections { get; private set; }

        [Inject]
        private void Construct(Wallet wallet)
        {
            Wallet = wallet;
            Injections++;
        }

        /// <summary>
        /// Fixes the answer at wake time; a wallet injected later would fill Wallet but leave this
        /// text unchanged.
        /// </summary>
        protected override void Awake() => SeenInAwake = Wallet is null ? "nothing in Awake" : "wallet found in Awake";
    }

    private sealed class Marker : Component;

    private sealed class WalletInstaller(List<string> log) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Wallet>().AsSingle();
            log.Add("wallet");
        }
    }

    private sealed class ShopInstaller(List<string> log) : ComponentInstaller
    {
        /// <summary>
        /// C# requires this constructor to chain to the primary one. It passes a new list, so
        /// entries logged by such an instance are not seen by a test.
        /// </summary>
        public ShopInstaller()
            : this([])
        {
        }

        public override void InstallBindings()
        {
            // Throws if no wallet is bound yet, so reaching the log line proves that the plain
            // installers ran earlier.
            Container.Resolve<Wallet>();
            log.Add("shop saw a wallet");
            Container.Bind<IShop>().To<Shop>().AsSingle();
        }
    }

    private sealed class CounterInstaller(List<string> log) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Counter>().FromMethod(c =>
            {
                log.Add("counter made");
                // Instantiate builds the counter directly. Resolve would ask for the very binding
                // that this method is answering.
                return c.Instantiate<Counter>();
            }).AsSingle().NonLazy();
            log.Add("counter");
        }
    }

    private sealed class MarkerInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Marker>().FromComponentInHierarchy();
            // The stage holds a Reader whose Construct needs a wallet, and the project scope binds
            // none, so it is bound here.
            Container.Bind<Wallet>().AsSingle();
        }
    }
}
