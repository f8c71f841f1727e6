using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>Whatever captures tiles, damages buildings or makes them act: a villager, or a shooting building.</summary>
public interface IChanger
{
    Node Transform { get; }

    VillagerType VillagerType { get; }

    OwnerType OwnerType { get; }

    int AttackPower { get; }

    /// <summary>The villager's movement; none for a building.</summary>
    VillagerMoveSystem? VillagerMoveSystem { get; }

    /// <summary>Runs on a tile just before that tile's capture step.</summary>
    void SpawnerChangeAction(Spawner spawner);
}
