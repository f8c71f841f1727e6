using System.Numerics;
using R3;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// The board: registers the tiles, places their default buildings, answers neighbourhood and
/// nearest-empty-tile queries, and keeps the player's share of the owned tiles.
/// </summary>
public sealed class SpawnerGridManager : Component
{
    private static readonly Vector2Int[] Directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public Node tilemap = null!;
    /// <summary>The most tiles a board holds (9 x 17): lists of tiles are sized to it once, so that play never grows them.</summary>
    public const int MaxTiles = 9 * 17;

    public int gridWidth;
    public int gridHeight;

    [Inject]
    private StageRandom _random = null!;

    private readonly List<Spawner> _allSpawners = new(MaxTiles);
    private readonly List<Spawner> _playerSpawners = new(MaxTiles);
    private readonly List<Spawner> _enemySpawners = new(MaxTiles);
    private readonly ReactiveProperty<int> _playerPercent = new(0);
    private readonly Queue<Vector2Int> _queue = new();

    /// <summary>
    /// Filled anew by each count over a tile's neighbours on the stage's timers (wheat fields around a
    /// tile); made with the grid, so that the first count in play allocates nothing.
    /// </summary>
    internal readonly List<Spawner> NeighbourCounts = new(MaxTiles);
    private int _stageClearPercent;
    private Spawner?[,] _spawnerGrid = new Spawner?[0, 0];
    private bool[,] _visited = new bool[0, 0];
    private int _minGridX;
    private int _maxGridX;
    private int _minGridY;
    private int _maxGridY;

    public ReadOnlyReactiveProperty<int> PlayerPercent => _playerPercent;

    public int StageClearPercent => _stageClearPercent;

    public OwnerType Winner => _playerPercent.Value >= _stageClearPercent ? OwnerType.Player : OwnerType.Enemy;

    public int PlayerSpawnerCount => _playerSpawners.Count;

    public int EnemySpawnerCount => _enemySpawners.Count;

    /// <summary>Lays out the grid.</summary>
    public void Init() => InitializeGrid();

    private void InitializeGrid()
    {
        _stageClearPercent = CeilPercent(StageTables.Setting("stageClearCondition", 1));
        _allSpawners.Clear();
        var spawners = tilemap.GetComponentsInChildren<Spawner>();
        _spawnerGrid = new Spawner?[gridWidth, gridHeight];
        _visited = new bool[gridWidth, gridHeight];
        foreach (var spawner in spawners)
            RegisterSpawner(spawner, spawner.col, spawner.row);
        foreach (var spawner in spawners)
            spawner.SpawnDefaultBuilding();
    }

    public void RegisterSpawner(Spawner spawner, int col, int row)
    {
        spawner.Init(col, row);
        // A tile authored outside the grid stops the set-up here.
        _spawnerGrid[col, row] = spawner;
        _allSpawners.Add(spawner);
    }

    public Spawner? GetSpawner(int arrayX, int arrayY) =>
        IsValidArrayIndex(arrayX, arrayY) ? _spawnerGrid[arrayX, arrayY] : null;

    public List<Spawner> GetNeighbors(Spawner? spawner, int range) =>
        spawner is null ? [] : GetNeighbors(spawner.col, spawner.row, range);

    /// <summary>Tiles 1 to <paramref name="range"/> grid steps away (Manhattan), by column offset then row offset.</summary>
    public List<Spawner> GetNeighbors(int arrayX, int arrayY, int range)
    {
        var result = new List<Spawner>();
        GetNeighbors(arrayX, arrayY, range, result);
        return result;
    }

    /// <summary>The same into a list of the caller's (cleared first), for the paths that run every bounce.</summary>
    public void GetNeighbors(int arrayX, int arrayY, int range, List<Spawner> result)
    {
        result.Clear();
        if (range <= 0)
            return;
        for (var dx = -range; dx <= range; dx++)
        {
            for (var dy = -range; dy <= range; dy++)
            {
                if ((dx == 0 && dy == 0) || Math.Abs(dx) + Math.Abs(dy) > range)
                    continue;
                if (GetSpawner(arrayX + dx, arrayY + dy) is { } tile)
                    result.Add(tile);
            }
        }
    }

    public Spawner? GetNearestEmptySpawner(Spawner currentSpawner, OwnerType ownerType) =>
        GetNearestEmptySpawner(currentSpawner.col, currentSpawner.row, ownerType);

    /// <summary>The nearest empty tile of the owner by breadth-first search; the start is never tested.</summary>
    public Spawner? GetNearestEmptySpawner(int arrayX, int arrayY, OwnerType ownerType)
    {
        if (!IsValidArrayIndex(arrayX, arrayY))
            return null;
        Array.Clear(_visited);
        _queue.Clear();
        _visited[arrayX, arrayY] = true;
        EnqueueNeighbours(arrayX, arrayY);
        while (_queue.Count > 0)
        {
            var cell = _queue.Dequeue();
            if (_spawnerGrid[cell.X, cell.Y] is { IsEmpty: true } tile && tile.CurrentOwner == ownerType)
                return tile;
            EnqueueNeighbours(cell.X, cell.Y);
        }
        return null;
    }

    /// <summary>A uniformly random empty tile of the player, or none.</summary>
    public Spawner? GetRandomSpawner()
    {
        var count = 0;
        foreach (var tile in _playerSpawners)
            if (tile.IsEmpty)
                count++;
        if (count == 0)
            return null;
        var pick = _random.Next(0, count);
        foreach (var tile in _playerSpawners)
            if (tile.IsEmpty && pick-- == 0)
                return tile;
        return null;
    }

    public List<Spawner> GetAllSpawners() => _allSpawners;

    /// <summary>The player's tiles over all registered tiles (neutral ones included), in percent, rounded up.</summary>
    public int GetPlayerSpawnerPercentage()
    {
        if (_allSpawners.Count == 0)
            return 0;
        var player = 0;
        foreach (var tile in _allSpawners)
            if (tile.CurrentOwner == OwnerType.Player)
                player++;
        return CeilPercent(player / (float)_allSpawners.Count);
    }

    public void AddPercentage(Spawner spawner, OwnerType ownerType)
    {
        switch (ownerType)
        {
            case OwnerType.Neutral:
                _playerSpawners.Remove(spawner);
                _enemySpawners.Remove(spawner);
                break;
            case OwnerType.Enemy:
                if (!_enemySpawners.Contains(spawner))
                    _enemySpawners.Add(spawner);
                // An owner moves one step at a time, so a tile is never left in the other list.
                _playerSpawners.Remove(spawner);
                break;
            case OwnerType.Player:
                if (!_playerSpawners.Contains(spawner))
                    _playerSpawners.Add(spawner);
                _enemySpawners.Remove(spawner);
                break;
        }
        var owned = _playerSpawners.Count + _enemySpawners.Count;
        _playerPercent.Value = owned == 0 ? 0 : CeilPercent(_playerSpawners.Count / (float)owned);
    }

    public void CalculateGridBounds(List<Vector2Int> gridPositions)
    {
        if (gridPositions.Count == 0)
            return;
        _minGridX = _maxGridX = gridPositions[0].X;
        _minGridY = _maxGridY = gridPositions[0].Y;
        foreach (var position in gridPositions)
        {
            _minGridX = Math.Min(_minGridX, position.X);
            _maxGridX = Math.Max(_maxGridX, position.X);
            _minGridY = Math.Min(_minGridY, position.Y);
            _maxGridY = Math.Max(_maxGridY, position.Y);
        }
        gridWidth = _maxGridX - _minGridX + 1;
        gridHeight = _maxGridY - _minGridY + 1;
    }

    /// <summary>The cell of a world point: each coordinate rounded half to even (tiles stand on whole units).</summary>
    public Vector2Int WorldToGridPosition(Vector2 worldPosition) =>
        new((int)MathF.Round(worldPosition.X, MidpointRounding.ToEven), (int)MathF.Round(worldPosition.Y, MidpointRounding.ToEven));

    public Vector2Int GridToArrayIndex(Vector2Int gridPos) => new(gridPos.X - _minGridX, _maxGridY - gridPos.Y);

    public bool IsValidArrayIndex(int arrayX, int arrayY) =>
        arrayX >= 0 && arrayX < gridWidth && arrayY >= 0 && arrayY < gridHeight
        && arrayX < _spawnerGrid.GetLength(0) && arrayY < _spawnerGrid.GetLength(1);

    /// <summary>A single-precision share times 100, rounded up: 0.6 gives 61, 3 of 5 gives 61.</summary>
    public static int CeilPercent(float fraction)
    {
        var product = fraction * 100f;
        return (int)MathF.Ceiling(product);
    }

    protected override void OnDestroy() => _playerPercent.Dispose();

    private void EnqueueNeighbours(int x, int y)
    {
        foreach (var offset in Directions)
        {
            var nx = x + offset.X;
            var ny = y + offset.Y;
            if (!IsValidArrayIndex(nx, ny) || _visited[nx, ny])
                continue;
            _visited[nx, ny] = true;
            _queue.Enqueue(new Vector2Int(nx, ny));
        }
    }
}

/// <summary>A grid cell or offset, column first.</summary>
public readonly record struct Vector2Int(int X, int Y);
