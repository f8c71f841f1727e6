using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>A building's behaviour: what its action does, and how passives change it.</summary>
public abstract class BuildingFunction : Component
{
    public BuildingTable Table { get; private set; } = null!;

    public Spawner Spawner { get; private set; } = null!;

    /// <summary>The sum of the bonuses of the passives that upgrade it now.</summary>
    public int UpgradeValue { get; set; }

    public BuildingFloatingTextPoint? FloatingTextPoint { get; private set; }

    public void Init(BuildingTable table, Spawner spawner, Building building)
    {
        Table = table;
        Spawner = spawner;
        FloatingTextPoint = building.FloatingTextPoint;
        UpgradeValue = 0;
    }

    public abstract void PerformAction(ActionContext context);

    public abstract void UpgradePerformance(Passive passive);

    public abstract void DowngradePerformance(Passive passive);

    public abstract void DestroyAction();
}
