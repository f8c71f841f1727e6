using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;

namespace Brenvik.Tests.Stage;

/// <summary>
/// A player that plays cards as a drop on a tile does: a hand of four drawn cards; every few seconds it
/// builds the first card it can pay for on an empty tile of its own, pays and draws a new card.
/// </summary>
public sealed class ScriptedPlayer(StageRun run)
{
    private readonly List<BuildingTable> _hand = [];

    public int Placed { get; private set; }

    public void Play(double seconds, double every = 4)
    {
        var pool = run.Get<BuildingPoolManager>();
        while (_hand.Count < 4 && pool.Draw() is { } card)
            _hand.Add(card);
        for (var elapsed = 0.0; elapsed < seconds && run.StageManager.Result.CurrentValue is null; elapsed += every)
        {
            TryPlace(pool);
            run.Rig.StepSeconds(every);
        }
    }

    private void TryPlace(BuildingPoolManager pool)
    {
        for (var i = 0; i < _hand.Count; i++)
        {
            var card = _hand[i];
            if (!run.Gold.EnoughGold(card.buildCost) || FreeTile() is not { } tile)
                continue;
            if (run.Buildings.SpawnBuilding(card.id, tile, false) is null)
                continue;
            run.Gold.UseGold(card.buildCost);
            Placed++;
            _hand[i] = pool.Draw() ?? card;
            return;
        }
    }

    // Toward the front: the empty player tile with the lowest row.
    private Spawner? FreeTile()
    {
        Spawner? best = null;
        foreach (var tile in run.Grid.GetAllSpawners())
            if (tile.IsEmpty && tile.CurrentOwner == OwnerType.Player && (best is null || tile.row < best.row))
                best = tile;
        return best;
    }
}
