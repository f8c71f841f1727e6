using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Ui;
using static Brenvik.Tests.Stage.StagePointer;

namespace Brenvik.Tests.Stage.Balance;

/// <summary>
/// Whenever it can pay for one, drags the cheapest card of its hand onto a random empty tile of its own,
/// through the pointer as a finger would; it taps nothing else (no level-up, restore or refresh).
/// </summary>
public sealed class PlainPlayer(int seed) : IBalancePlayer
{
    private const int DragFrames = 12;

    private readonly Random _random = new(seed);
    private readonly List<Spawner> _tiles = [];

    public int Placed { get; private set; }

    public void Act(BalanceMatch match)
    {
        if (Cheapest(match) is not { } card || PickTile(match) is not { } tile)
            return;
        var table = card.Table!;
        match.Drag(PixelOf(card.Node), FingerFor(tile), DragFrames);
        if (tile.Building?.Table.id == table.id)
            Placed++;
    }

    private static BuildingCard? Cheapest(BalanceMatch match)
    {
        BuildingCard? cheapest = null;
        foreach (var card in match.Hand.Cards)
            if (card.Table is { } table && (cheapest is null || table.buildCost < cheapest.Table!.buildCost))
                cheapest = card;
        return cheapest is not null && match.Gold.EnoughGold(cheapest.Table!.buildCost) ? cheapest : null;
    }

    // Any empty blue tile that a finger can reach: the drop point must not lie on the hand itself.
    private Spawner? PickTile(BalanceMatch match)
    {
        _tiles.Clear();
        foreach (var tile in match.Grid.GetAllSpawners())
            if (tile.IsEmpty && tile.CurrentOwner == OwnerType.Player && Reachable(FingerFor(tile)))
                _tiles.Add(tile);
        return _tiles.Count == 0 ? null : _tiles[_random.Next(_tiles.Count)];
    }

    private static bool Reachable(Vector2 pixel)
    {
        var host = Tessik.Engine.Loop.GameHost.Current;
        return pixel.X >= 0 && pixel.Y >= 0 && pixel.X < host.PixelWidth && pixel.Y < host.PixelHeight
            && !BuildModeManager.IsPointerOverBuildingCard(pixel);
    }
}
