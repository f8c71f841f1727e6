/*
 * Runs CoreInstaller in a scene context on the rig and checks the services that its container then
 * resolves. The test framework makes a new instance of the class for each test, so the constructor
 * builds a fresh scene and scope, and Dispose clears the static state that would otherwise reach
 * the next test. Tests that check saving write through the first store, reset the serializer and
 * read back through a second store.
 */
using R3;
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Equipments;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Brenvik.Tests.Game;

/// <summary>The core's bindings in a project scope over the shipped content, with a linked save store.</summary>
public sealed class CoreInstallerTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly SceneContext _context = new();
    private readonly Scene _scene;

    /// <summary>
    /// The order matters: the config kind, the clock and the property types are set up before the
    /// scene boots, and both installers are added before Run, which executes them. The store
    /// installer goes in ahead of the core.
    /// </summary>
    public CoreInstallerTests()
    {
        VintraConfig.RegisterKind<LauncherConfig>();
        Clock.Initialize();
        PropertyType.Load();
        // The context joins the scene through this callback, so it sits on a node of the booted
        // scene before Run is called.
        _rig.Host.Scenes.Register("Core", scene => scene.Add(new Node("Context") { _context }));
        _scene = _rig.Host.Boot("Core");
        _context.Installers.Add(new LinkedStoreInstaller());
        _context.Installers.Add(new CoreInstaller());
        _context.Run();
    }

    /// <summary>
    /// The rig goes first, while the static services are still in place; the resets then clear them
    /// one by one.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        ProjectScope.Reset();
        PropertyType.Reset();
        RedDot.Reset();
        SaveDataManager.ResetSerializer();
        Clock.Reset();
        EventBus.Reset();
    }

    [Fact]
    public void TheEconomyIsBoundOnceWithTheDefaultHandlerAndSaves()
    {
        var container = _context.Container;
        var manager = container.Resolve<PropertyManager>();
        Assert.Same(manager, container.Resolve<PropertyManager>());
        Assert.IsType<DefaultPropertyHandler>(container.ResolveAll<IPropertyHandler>()[0]);

        manager.Obtain(new Property(PropertyTypeAlias.Coin, 25), PlayerAction.TEST);
        var product = container.Resolve<LimitedProduct.Factory>().CreateFreeProduct(new Property(PropertyTypeAlias.Diamond, 2), 1, new());
        Assert.True(_rig.Await(product.PurchaseAsync(PlayerAction.TEST)).isSuccess);
        Assert.Empty(container.Resolve<IPackageRewardsManager>().GetPackageRewards("none", false));
        Assert.NotNull(container.Resolve<PropertyPrice.Factory>().Create(new Property(PropertyTypeAlias.Coin, 5)));
        container.Resolve<SaveDataManager>().Save();

        // The second store starts from nothing held in memory, so the 25 coins checked below must
        // have passed through Save.
        SaveDataManager.ResetSerializer();
        var reopened = new SaveDataManager();
        reopened.LinkFileDataSaver();
        Assert.Equal(25, new DefaultPropertyHandler(reopened).GetBalance(PropertyType.Get(PropertyTypeAlias.Coin)));
    }

    [Fact]
    public void TheClockTicksAndTheResetsRunFromTheFirstFrames()
    {
        var ticks = 0;
        // The subscription is held by a using variable, so it ends with the test and does not
        // outlive the clock's reset.
        using var _ = Clock.OnSecondTick.Subscribe(_ => ticks++);
        var runs = 0;
        _context.Container.Resolve<PeriodicResetHandler>().AddResetCallback(ResetPeriod.Daily, "test", () => runs++);

        _rig.StepSeconds(3.5);

        // A daily callback with no earlier run on record is due at once, so it fires in the first
        // frames, and only once however many frames follow.
        Assert.Equal(1, runs);
        // Three full seconds fit into 3.5; the range lets one tick be missed but does not admit a
        // fourth.
        Assert.InRange(ticks, 2, 3);
    }

    [Fact]
    public void ASecondInstallOverAScopeThatHasAClockAddsNone()
    {
        var child = new SceneContext();
        _scene.Add(new Node("Child") { child });
        child.Installers.Add(new CoreInstaller());
        child.Run();

        // Single fails on none as well as on two, so the child must still resolve a clock although
        // the installer has now run for both scopes.
        Assert.Single(child.Container.ResolveAll<ClockComponent>());
        Assert.Single(child.Container.ResolveAll<IPackageRewardsManager>());
    }

    [Fact]
    public void TheEquipmentSystemIsTheEquipmentHandlerMadeOnlyWhenFirstUsedSoItReadsTheLinkedSave()
    {
        var container = _context.Container;
        var manager = container.Resolve<PropertyManager>();
        manager.Obtain(new Property(PropertyTypeAlias.Ring_Normal_01_Common, 3), PlayerAction.TEST);
        // Three rings of one type make a single inventory entry, and its UID is what identifies it
        // after the reload below.
        var uid = Assert.Single(container.Resolve<EquipmentSystem>().Inventory).UID;
        // The system must be one object whether it is asked for by its own type or found among the
        // property handlers; two instances would keep separate inventories.
        Assert.Same(container.Resolve<EquipmentSystem>(), container.ResolveAll<IPropertyHandler>().OfType<EquipmentSystem>().Single());
        container.Resolve<SaveDataManager>().Save();

        // A second scope whose store links only after the scope is built, as the launching process does.
        SaveDataManager.ResetSerializer();
        var store = new SaveDataManager();
        using var scope = new Container();
        scope.Bind<SaveDataManager>().FromInstance(store).AsSingle();
        var core = new CoreInstaller();
        // No scene context runs this installer, so the test assigns its container itself, through
        // reflection, before InstallBindings uses it.
        typeof(Installer).GetProperty(nameof(Installer.Container))!.SetValue(core, scope);
        core.InstallBindings();
        scope.FinishInstalling();
        // Linking comes after the bindings are finished and before the first resolve. Had an
        // earlier step created the equipment system, it would have read an unlinked store, and the
        // UID would not be found.
        store.LinkFileDataSaver();
        Assert.Equal(uid, Assert.Single(scope.Resolve<EquipmentSystem>().Inventory).UID);
    }

    private sealed class LinkedStoreInstaller : Installer
    {
        public override void InstallBindings() =>
            Container.Bind<SaveDataManager>().FromMethod(static _ =>
            {
                // The store is linked inside the factory, so whoever resolves it first already
                // gets one that can read and write its file.
                var store = new SaveDataManager();
                store.LinkFileDataSaver();
                return store;
            }).AsSingle();
    }
}
