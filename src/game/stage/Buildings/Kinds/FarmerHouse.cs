using Tessik.Brenvik.Stage.Grid;
using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>A villager per wheat field nearby, of any owner, rubble included.</summary>
public sealed class FarmerHouse : Building
{
    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    public int VillagerPerWheatField => EffectValue;

    public override void PerformAction(IChanger? changer) =>
        PassToBehaviour(null, WheatFields.Around(_spawnerGridManager, Spawner, Table.targetRange, null) * VillagerPerWheatField);
}
