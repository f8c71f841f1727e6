/*
 * Ties a pooled villager's table row, side and movement together for the code that spawns it and
 * acts on it. Init places the node and starts the move system, which then runs by itself; Release
 * stops it and hands the object back. Subclasses supply the type and may hook into the release.
 */
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>A pooled villager: a side, a row and a movement. Villagers never die in fights.</summary>
public abstract class Villager : Component, IChanger
{
    /// <summary>
    /// Must be set before Init, because the move system copies it there to choose the castle it
    /// jumps to.
    /// </summary>
    public OwnerType ownerType;

    private VillagerMoveSystem? _villagerMoveSystem;
    private RecycleObject? _recycleObject;

    /// <summary>
    /// Set by Init, so AttackPower can be read only after it.
    /// </summary>
    public VillagerTable Table { get; private set; } = null!;

    public Node Transform => Node;

    public OwnerType OwnerType => ownerType;

    public int AttackPower => Table.attackPower;

    /// <summary>
    /// Looked up on first use and kept, so it also works before Init.
    /// </summary>
    public VillagerMoveSystem MoveSystem => _villagerMoveSystem ??= GetComponentInChildren<VillagerMoveSystem>()!;

    VillagerMoveSystem? IChanger.VillagerMoveSystem => MoveSystem;

    public abstract VillagerType VillagerType { get; }

    public virtual void SpawnerChangeAction(Spawner spawner)
    {
    }

    public virtual void Init(System.Numerics.Vector2 spawnPoint, VillagerTable table)
    {
        Table = table;
        Node.Position = spawnPoint;
        _recycleObject ??= GetComponent<RecycleObject>();
        _villagerMoveSystem ??= GetComponentInChildren<VillagerMoveSystem>();
        MoveSystem.Init(this, table.moveSpeed);
    }

    /// <summary>Back to the pool: its jump and boost end with it.</summary>
    public void Release()
    {
        // Movement stops before the subclass hook runs, and the pool gets the object last.
        MoveSystem.Stop();
        OnReleased();
        _recycleObject?.Release();
    }

    protected virtual void OnReleased()
    {
    }
}
