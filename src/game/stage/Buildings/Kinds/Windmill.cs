using Tessik.Brenvik.Stage.Grid;
using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Gold for each wheat field nearby on its own side's tiles.</summary>
public sealed class Windmill : Building
{
    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    public int GoldPerWheatField => EffectValue;

    public override void PerformAction(IChanger? changer) =>
        PassToBehaviour(changer, WheatFields.Around(_spawnerGridManager, Spawner, Table.targetRange, OwnerType) * GoldPerWheatField);
}
