/*
 * Works out the gold anew at each action, from a base amount and a bonus per player's wheat field
 * in range, and hands it to the behaviour, so fields gained or lost nearby change the next payout.
 */
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Earns gold while its tile is the player's, more beside the player's other wheat fields. Villagers pass through it.</summary>
public sealed class WheatField : Building
{
    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    public int DefalutGoldAmount => EffectValue;

    /// <summary>
    /// The fraction is cut off, and a row without values gives no bonus.
    /// </summary>
    public int GoldPerWheatField => Table.values.Count > 0 ? (int)Table.values[0] : 0;

    public override void Init(BuildingTable table, Spawner spawner, bool isLevelUp)
    {
        base.Init(table, spawner, isLevelUp);
        if (Collider2D is not null)
            Collider2D.IsTrigger = true;
    }

    public override void PerformAction(IChanger? changer)
    {
        if (OwnerType != OwnerType.Player)
            return;
        // With a base of 5, a bonus of 3 and a count of 2, it passes 11.
        var count = WheatFields.Around(_spawnerGridManager, Spawner, Table.targetRange, OwnerType.Player);
        PassToBehaviour(null, DefalutGoldAmount + count * GoldPerWheatField);
    }
}
