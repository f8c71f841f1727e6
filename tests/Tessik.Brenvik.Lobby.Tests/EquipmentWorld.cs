using Tessik.Brenvik.Equipments;
using Tessik.TestRig;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Time;

namespace Tessik.Brenvik.Lobby.Tests;

/// <summary>
/// The equipment model over the shipped tables (or a test's own) on a fresh data folder: a linked
/// store, the default handler and one property manager, as the project scope has them.
/// </summary>
public sealed class EquipmentWorld : IDisposable
{
    public EquipmentWorld(string? dataFolder = null, Action? tables = null)
    {
        Rig = new GameRig(dataFolder: dataFolder);
        try
        {
            ResetStatics();
            tables?.Invoke();
            PlayerAction.Load();
            PropertyType.Load();
            Clock.Initialize();
            Open();
        }
        catch
        {
            ResetStatics();
            Rig.Dispose();
            throw;
        }
    }

    public GameRig Rig { get; }

    public TestLog Log => Rig.Log;

    public SaveDataManager Store { get; private set; } = null!;

    public DefaultPropertyHandler Handler { get; private set; } = null!;

    public PropertyManager Manager { get; private set; } = null!;

    public EquipmentDatabase Database { get; private set; } = null!;

    public EquipmentSystem System { get; private set; } = null!;

    public SimpleValues SimpleValues { get; private set; } = null!;

    public PeriodicResetHandler Resets { get; private set; } = null!;

    /// <summary>Moves the game's time on and lets the clock tick once, as its driver does every second.</summary>
    public void Pass(TimeSpan span)
    {
        Rig.Clock.Advance(span);
        Clock.Tick();
    }

    /// <summary>Saves and builds everything again on the same files, as a new start does.</summary>
    public void Restart()
    {
        Store.Save();
        System.Dispose();
        SaveDataManager.ResetSerializer();
        Open();
    }

    public Equipment Grant(string alias)
    {
        Manager.Obtain(new Property(alias, 1), PlayerAction.TEST);
        return System.Inventory[^1];
    }

    public void Give(PropertyTypeAlias alias, int amount) => Manager.Obtain(new Property(alias, amount), PlayerAction.TEST);

    public long Balance(PropertyTypeAlias alias) => (long)Manager.GetBalance(alias);

    private void Open()
    {
        Store = new SaveDataManager();
        Store.LinkFileDataSaver();
        Handler = new DefaultPropertyHandler(Store);
        Database = new EquipmentDatabase();
        EquipmentSystem? system = null;
        Manager = new PropertyManager([], new(() => [Handler, system!]), new(() => []));
        system = new EquipmentSystem(Store, new Lazy<PropertyManager>(() => Manager),
            new Equipment.Factory(Database), new EquipmentSlot.Factory(Manager, Database));
        System = system;
        SimpleValues = new SimpleValues(Store);
        Resets?.Dispose();
        Resets = new PeriodicResetHandler(Store, SimpleValues);
    }

    public void Dispose()
    {
        System.Dispose();
        Resets.Dispose();
        ResetStatics();
        Rig.Dispose();
    }

    private static void ResetStatics()
    {
        VintraConfig.Reset();
        TableManager.Reset();
        PropertyType.Reset();
        PlayerAction.Reset();
        EventBus.Reset();
        Clock.Reset();
        SaveDataManager.ResetSerializer();
    }
}
