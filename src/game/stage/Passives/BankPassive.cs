using Tessik.Brenvik.Stage.Grid;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>Covers every tile of the board, the bank's own included; the grid's own list is not touched.</summary>
public sealed class BankPassive : Passive
{
    public override void InjectPassive(Spawner caster)
    {
        InjectedPassiveSpawners.AddRange(SpawnerGridManager.GetAllSpawners());
        foreach (var spawner in InjectedPassiveSpawners)
            spawner.AddSpawnerPassive(this);
    }
}
