/*
 * Keeps one entry per pool row that names a known building, with a count of how many offers of it
 * are out. Draw takes a new offer and RefreshDraw swaps one; both pick through Choose, which
 * weighs the entries below their cap. The global draw count, raised by Draw alone, moves the
 * weights along their steps, so a refresh leaves them where they are. Picks use the stage's random
 * sequence, so the order of calls decides what a seeded stage offers.
 */
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Gold;

/// <summary>
/// Draws the buildings offered on the cards: a weighted draw over the pool table whose weights step
/// up with the stage's draws, each building offered at most <c>maxAmount</c> times at once.
/// </summary>
public sealed class BuildingPoolManager
{
    private readonly List<PoolEntry> _poolEntries = [];
    /// <summary>
    /// Scratch list for Choose, refilled on each call; nothing in it lasts between picks.
    /// </summary>
    private readonly List<(PoolEntry Entry, int Weight)> _candidates = [];
    private readonly StageRandom _random;
    private int _globalDrawCount;

    public BuildingPoolManager(StageRandom random)
    {
        _random = random;
        GeneratePool(StageTables.Buildings, StageTables.Pool);
    }

    public IReadOnlyList<PoolEntry> Entries => _poolEntries;

    public int GlobalDrawCount => _globalDrawCount;

    /// <summary>
    /// Starts over: entries, their counts and the global count are all reset, so offers still out
    /// are forgotten.
    /// </summary>
    public void GeneratePool(BuildingTableList buildingTableList, BuildingPoolTableList poolTableList)
    {
        _poolEntries.Clear();
        _globalDrawCount = 0;
        foreach (var poolTable in poolTableList.GetTables())
        {
            // A row that names no building leaves the draw without a message.
            var table = FindQuietly(buildingTableList, poolTable.id);
            if (table is not null)
                _poolEntries.Add(new PoolEntry(table, poolTable));
        }
    }

    /// <summary>
    /// Index of the first threshold above the global draw count, held within the weight list. With
    /// thresholds 5 and 10 and three weights, counts 0 to 4 give 0, 5 to 9 give 1, and 10 onwards
    /// gives 2. An empty weight list gives 0, which WeightAt reads as weight 0.
    /// </summary>
    public int GetWeightIndex(BuildingPoolTable poolTable)
    {
        var thresholds = poolTable.weightStepThresholds;
        var step = thresholds.Count;
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] > _globalDrawCount)
            {
                step = i;
                break;
            }
        }
        return Math.Max(0, Math.Min(step, poolTable.weight.Count - 1));
    }

    public BuildingTable? Draw()
    {
        var chosen = Choose();
        if (chosen is null)
            return null;
        // When every entry is at its cap, Choose may return a full one; its count then stays at
        // the cap.
        if (chosen.IndividualDrawCount < chosen.PoolTable.maxAmount)
            chosen.IndividualDrawCount++;
        _globalDrawCount++;
        return chosen.Table;
    }

    /// <summary>A building for the card that shows <paramref name="table"/>, whose count is given back first.</summary>
    public BuildingTable? RefreshDraw(BuildingTable table)
    {
        foreach (var entry in _poolEntries)
        {
            if (entry.Table.id == table.id)
            {
                // Given back before choosing, so the same building can be drawn again; the count
                // stops at 0.
                if (entry.IndividualDrawCount > 0)
                    entry.IndividualDrawCount--;
                break;
            }
        }
        var chosen = Choose();
        if (chosen is null)
            return null;
        if (chosen.IndividualDrawCount < chosen.PoolTable.maxAmount)
            chosen.IndividualDrawCount++;
        return chosen.Table;
    }

    private PoolEntry? Choose()
    {
        _candidates.Clear();
        foreach (var entry in _poolEntries)
            if (entry.IndividualDrawCount < entry.PoolTable.maxAmount)
                _candidates.Add((entry, WeightAt(entry.PoolTable, GetWeightIndex(entry.PoolTable))));
        if (_candidates.Count == 0)
        {
            // Every cap reached: all buildings at their last weights.
            foreach (var entry in _poolEntries)
                _candidates.Add((entry, WeightAt(entry.PoolTable, entry.PoolTable.weight.Count - 1)));
        }
        if (_candidates.Count == 0)
            return null;
        var total = 0;
        foreach (var (_, weight) in _candidates)
            total += weight;
        // Weights 3 and 1 give r from 0 to 3: 0 to 2 picks the first, 3 the second. A total of 0
        // uses no random draw and falls through to the last candidate.
        var r = total > 0 ? _random.Next(0, total) : 0;
        var sum = 0;
        foreach (var (entry, weight) in _candidates)
        {
            sum += weight;
            if (r < sum)
                return entry;
        }
        return _candidates[^1].Entry;
    }

    /// <summary>
    /// An index outside the list weighs 0, which covers the -1 that Choose passes for an empty
    /// weight list.
    /// </summary>
    private static int WeightAt(BuildingPoolTable poolTable, int index) =>
        index >= 0 && index < poolTable.weight.Count ? poolTable.weight[index] : 0;

    private static BuildingTable? FindQuietly(BuildingTableList tables, string id)
    {
        foreach (var row in tables.Rows)
            if (row.id == id)
                return row;
        return null;
    }

    public sealed class PoolEntry(BuildingTable table, BuildingPoolTable poolTable)
    {
        public BuildingTable Table { get; } = table;

        public BuildingPoolTable PoolTable { get; } = poolTable;

        public int IndividualDrawCount { get; set; }
    }
}
