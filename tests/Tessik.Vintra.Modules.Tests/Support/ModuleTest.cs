using System.Numerics;
using System.Text;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Passes;
using Tessik.Vintra.Products;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// The outside of one module test: the rig's host on fake time (2026-03-02 12:00 game time, a Monday),
/// a content folder of the test's own, empty framework statics, and a project scope like the game's,
/// with the save store linked to a <see cref="MemorySaver"/>. <see cref="Restart"/> builds everything
/// again from the saved text, as a new run of the game would.
/// </summary>
public abstract class ModuleTest : IDisposable
{
    private readonly List<IDisposable> _scopes = [];

    protected ModuleTest()
    {
        Rig = new GameRig();
        ContentRoot = Directory.CreateTempSubdirectory("modules-content-").FullName;
        ResetStatics();
        Platform.Content = new FolderContent(ContentRoot);
        WriteContent("vintra.configs/table_config.json", """{ "kind": "TableConfig", "rootFolderAddress": "Tables" }""");
        WriteContent("vintra.configs/save_file_config.json",
            """{ "kind": "SaveFileConfig", "passPhrase": "ModuleTestPassPhrase0123456789abcdefghijklmnopqrstuv" }""");
        CoinType = PropertyType.AddType(PropertyTypeGroup.Default, 1, "Coin");
        DiamondType = PropertyType.AddType(PropertyTypeGroup.Default, 2, "Diamond");
        Clock.Initialize();
        Clock.Tick();
        TypeUtility.Register(typeof(CountingMission));
        PrepareContent();
        Open();
    }

    protected GameRig Rig { get; }

    protected TestLog Log => Rig.Log;

    protected string ContentRoot { get; }

    protected MemorySaver Saver { get; } = new();

    /// <summary>Reports progress to the test's missions (<see cref="CountingMission"/>).</summary>
    protected MissionFeed Feed { get; } = new();

    protected SaveDataManager Store { get; private set; } = null!;

    /// <summary>The project scope of the current run.</summary>
    protected Container Project { get; private set; } = null!;

    protected PropertyType CoinType { get; }

    protected PropertyType DiamondType { get; }

    protected PropertyManager Properties => Project.Resolve<PropertyManager>();

    protected PeriodicResetHandler Resets => Project.Resolve<PeriodicResetHandler>();

    protected static PlayerAction Action { get; } = new(7000, "Test", 7001, "Claim");

    protected BigInteger Balance(PropertyType type) => Properties.GetBalance(type);

    protected static Property Coin(BigInteger amount, bool paid = false) => new(PropertyType.Get("Coin"), amount, paid);

    protected static Property Diamond(BigInteger amount, bool paid = false) => new(PropertyType.Get("Diamond"), amount, paid);

    /// <summary>A child scope built after start-up, as a game installs a module; disposed at restart and at the end.</summary>
    protected Container ModuleScope(Action<Container> install)
    {
        var scope = Project.CreateChild();
        install(scope);
        scope.FinishInstalling();
        _scopes.Add(scope);
        return scope;
    }

    /// <summary>Saves, ends the run's scopes and builds a new run on the saved text; tables, configuration and property types stay.</summary>
    protected void Restart(bool save = true)
    {
        if (save)
            Store.Save();
        Close();
        RedDot.Reset();
        EventBus.Reset();
        PlayerAction.Reset();
        Open();
    }

    /// <summary>Moves game time on and lets the clock tick once, as the clock's driver does every second.</summary>
    protected void Advance(TimeSpan span)
    {
        Rig.Clock.Advance(span);
        Clock.Tick();
    }

    /// <summary>Moves game time to the given game-time moment (never back) and ticks.</summary>
    protected void AdvanceTo(DateTime gameTime) => Advance(gameTime - Clock.Now);

    protected void WriteContent(string address, string text)
    {
        var path = Path.Combine(ContentRoot, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    /// <summary>Tables and configuration that the first run already needs.</summary>
    protected virtual void PrepareContent()
    {
    }

    /// <summary>The project scope's own bindings beyond the core's; a test of the purchase manager adds its module here.</summary>
    protected virtual void InstallProject(Container container)
    {
    }

    private void Open()
    {
        Store = new SaveDataManager();
        Store.LinkAsync(Saver).GetAwaiter().GetResult();
        Project = new Container();
        Project.BindInstance(Store);
        Project.BindInterfacesAndSelfTo<DefaultPropertyHandler>().AsSingle();
        Project.Bind<PropertyManager>().AsSingle();
        Project.Bind<SimpleValues>().AsSingle();
        Project.Bind<PeriodicResetHandler>().AsSingle();
        Project.Bind<IPackageRewardsManager>().To<PackageRewardsManager>().AsSingle();
        Project.Bind<Product.Factory>().AsSingle();
        Project.Bind<RVPrice.Factory>().AsSingle();
        Project.Bind<PropertyPrice.Factory>().AsSingle();
        Project.Bind<LimitedProduct.Factory>().AsSingle();
        Project.Bind<GrowthLevel.Factory>().AsSingle();
        Project.BindInstance(Feed);
        InstallProject(Project);
        Project.FinishInstalling();
    }

    private void Close()
    {
        foreach (var scope in _scopes)
            scope.Dispose();
        _scopes.Clear();
        Project.Dispose();
    }

    private static void ResetStatics()
    {
        VintraConfig.Reset();
        GameConfig.Reset();
        TableManager.Reset();
        Clock.Reset();
        SaveDataManager.ResetSerializer();
        PropertyType.Reset();
        RedDot.Reset();
        EventBus.Reset();
        PlayerAction.Reset();
        TextTableV2.Reset();
    }

    public virtual void Dispose()
    {
        try
        {
            Close();
            ResetStatics();
        }
        finally
        {
            Rig.Dispose();
            try
            {
                Directory.Delete(ContentRoot, recursive: true);
            }
            catch (IOException)
            {
            }
            GC.SuppressFinalize(this);
        }
    }
}
