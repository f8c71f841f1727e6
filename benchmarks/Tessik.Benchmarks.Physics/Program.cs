/*
 * Top-level code runs Measure several times for each villager count, and Measure builds a fresh
 * host whose one scene comes from Board.Build. It then steps that host's physics world directly,
 * so no scene update or drawing enters the figures. The medians dictionary carries each count's
 * time to the growth check after the loop, and failed gathers the misses for the exit code.
 * Platform.Random and Platform.Log are static and must be set before the host boots, because
 * Board.Build draws from Platform.Random.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Platform;

// Steps the physics world alone with N villagers on a full board and checks the step's median
// time, that it grows linearly with N, and that a warm step allocates nothing. Exits 1 on a miss.
// Each N is measured in a few rounds and the best round's median counts, so that other work on a
// shared machine does not decide the figure.

const int WarmUpSteps = 200;
const int MeasuredSteps = 500;
const int Rounds = 3;
const double LimitMilliseconds = 1.0;
// Eight times the circles may cost at most this many times as much.
const double GrowthLimit = 12.0;
// The growth check divides the last entry by the first, 2000 / 250 = 8, and GrowthLimit is chosen
// for that ratio. Change either end and the limit has to change with it.
int[] counts = [250, 500, 1000, 2000];

// One run first so that the measured ones see fully compiled code.
Measure(counts[^1]);
var failed = false;
var medians = new Dictionary<int, double>();
foreach (var count in counts)
{
    // Infinity lets the first round replace it. Time keeps the lowest round, but allocation keeps
    // the highest, because one allocating round is enough for a miss.
    var median = double.PositiveInfinity;
    var bytesPerStep = 0L;
    for (var round = 0; round < Rounds; round++)
    {
        var (roundMedian, roundBytes) = Measure(count);
        median = Math.Min(median, roundMedian);
        bytesPerStep = Math.Max(bytesPerStep, roundBytes);
    }
    medians[count] = median;
    var timeOk = median < LimitMilliseconds;
    var allocationOk = bytesPerStep == 0;
    // Or-ing keeps an earlier miss when a later count passes.
    failed |= !timeOk || !allocationOk;
    Print($"physics step N={count}: median {median:0.000} ms (limit {LimitMilliseconds:0} ms){(timeOk ? "" : " MISSED")}");
    Print($"physics allocations N={count}: {bytesPerStep:0} bytes per step (limit 0){(allocationOk ? "" : " MISSED")}");
}
// Linear cost gives about 8 here and quadratic cost about 64, so a limit of 12 leaves room for
// noise and still catches the latter.
var growth = medians[counts[^1]] / medians[counts[0]];
var growthOk = growth <= GrowthLimit;
failed |= !growthOk;
Print($"physics growth N={counts[0]} to N={counts[^1]}: {growth:0.00} times the time for {counts[^1] / counts[0]} times the circles (limit {GrowthLimit:0}){(growthOk ? "" : " MISSED")}");
return failed ? 1 : 0;

// Taking a FormattableString delays the formatting until the invariant culture is applied, so
// figures have a decimal point under any system locale. A plain string parameter would be
// formatted too early.
static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

static (double MedianMilliseconds, long BytesPerStep) Measure(int circles)
{
    // Seeding with the count gives every round of one N the same board and villagers, so rounds
    // differ only in timing.
    Platform.Random = new SeededRandom(circles);
    Platform.Log = new QuietLog();
    using var host = new GameHost();
    host.Scenes.Register("Board", scene => Board.Build(scene, circles));
    host.Boot("Board");
    var world = host.Physics;
    for (var i = 0; i < WarmUpSteps; i++)
        world.Step(GameTime.PhysicsStep);

    var times = new double[MeasuredSteps];
    // Each step's own allocation, read outside its timing, so that a miss says where it came from.
    var allocations = new long[MeasuredSteps];
    // Read after both arrays exist, so their own memory is not counted. The counter covers the
    // current thread only.
    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < MeasuredSteps; i++)
    {
        var stepBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        world.Step(GameTime.PhysicsStep);
        times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        allocations[i] = GC.GetAllocatedBytesForCurrentThread() - stepBefore;
    }
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    if (allocated != 0)
        ReportAllocations(circles, allocations);
    // Sorting loses the step order, which is no longer needed. With 500 samples, index 250 is the
    // upper of the two middle values.
    Array.Sort(times);
    return (times[MeasuredSteps / 2], allocated / MeasuredSteps);
}

static void ReportAllocations(int circles, long[] allocations)
{
    // Step numbers count from the world's first step, warm-up included: index 3 is shown as step
    // 203. Only the first ten are listed, to keep the line short.
    var steps = new List<string>();
    for (var i = 0; i < allocations.Length; i++)
        if (allocations[i] != 0)
            steps.Add(string.Create(CultureInfo.InvariantCulture, $"step {WarmUpSteps + i}: {allocations[i]} B"));
    var shown = steps.Count <= 10 ? string.Join(", ", steps) : string.Join(", ", steps.Take(10)) + ", ...";
    Print($"physics N={circles}: {steps.Count} of {allocations.Length} measured steps allocated ({shown})");
}

/// <summary>
/// Drops information messages and sends the rest to standard error, so that standard output holds
/// only the benchmark's lines.
/// </summary>
internal sealed class QuietLog : ILog
{
    public void Info(string message)
    {
    }

    public void Warning(string message) => Console.Error.WriteLine(message);

    public void Error(string message, Exception? exception = null) => Console.Error.WriteLine(message);
}

/// <summary>A board as the battle has it: 9 x 17 tiles of three boxes each, buildings, walls, two territories.</summary>
internal static class Board
{
    /// <summary>
    /// The board spans 9 x 1.25 = 11.25 by 17 x 1.25 = 21.25 units from the origin, with 153 tiles
    /// and so 459 tile boxes.
    /// </summary>
    private const int Columns = 9;
    private const int Rows = 17;
    private const float Tile = 1.25f;
    private const int Player = 3, Enemy = 4, Building = 5, Trigger = 6;

    public static void Build(Scene scene, int circles)
    {
        var layers = scene.Host.Physics.Layers;
        // Names come first because SetCollision looks the layers up by name.
        layers.SetName(Player, "Player");
        layers.SetName(Enemy, "Enemy");
        layers.SetName(Building, "Building");
        layers.SetName(Trigger, "Trigger");
        layers.SetCollision("Player", "Building", true);
        layers.SetCollision("Enemy", "Building", true);
        layers.SetCollision("Trigger", "Player", true);
        layers.SetCollision("Trigger", "Enemy", true);
        // All draws share one sequence, so adding, removing or reordering one changes everything
        // placed after it, and figures can no longer be compared with earlier runs.
        var random = Platform.Random;
        var width = Columns * Tile;
        var height = Rows * Tile;

        var board = scene.Add(new Node("Board"));
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var corner = new Vector2(column * Tile, row * Tile);
                var tile = board.AddChild(new Node($"Tile {column},{row}") { LocalPosition = corner, Layer = Building });
                tile.AddComponent(new BoxCollider { Offset = new Vector2(0.35f, 0.05f), Size = new Vector2(0.6f, 0.1f) });
                tile.AddComponent(new BoxCollider { Offset = new Vector2(0.05f, 0.8f), Size = new Vector2(0.1f, 0.5f) });
                // The offset is the box's centre, so this box stays between 0.3 and 1.0 on both
                // axes, inside its 1.25 tile.
                tile.AddComponent(new BoxCollider
                {
                    Offset = new Vector2(random.Range(0.4f, 0.9f), random.Range(0.4f, 0.9f)),
                    Size = new Vector2(0.2f, 0.2f),
                });
            }
        }
        for (var i = 0; i < 12; i++)
        {
            // Half a tile moves the building from the tile's corner to its centre: column 3 gives
            // 3.75 + 0.625 = 4.375. Nothing keeps two buildings off the same tile.
            var at = new Vector2(random.Next(1, Columns - 1) * Tile + Tile / 2, random.Next(2, Rows - 2) * Tile + Tile / 2);
            board.AddChild(new Node($"Building {i}") { LocalPosition = at, Layer = Building })
                .AddComponent(new BoxCollider { Size = new Vector2(1f, 1f) });
        }
        // Each wall is 0.5 thick and centred 0.25 outside the board, so its inner face lies on the
        // edge. The extra unit of length makes the walls overlap at the corners and leaves no gap.
        var walls = board.AddChild(new Node("Walls") { Layer = Building });
        walls.AddComponent(new BoxCollider { Offset = new Vector2(width / 2, -0.25f), Size = new Vector2(width + 1f, 0.5f) });
        walls.AddComponent(new BoxCollider { Offset = new Vector2(width / 2, height + 0.25f), Size = new Vector2(width + 1f, 0.5f) });
        walls.AddComponent(new BoxCollider { Offset = new Vector2(-0.25f, height / 2), Size = new Vector2(0.5f, height + 1f) });
        walls.AddComponent(new BoxCollider { Offset = new Vector2(width + 0.25f, height / 2), Size = new Vector2(0.5f, height + 1f) });
        for (var side = 0; side < 2; side++)
        {
            var territory = board.AddChild(new Node(side == 0 ? "Player ground" : "Enemy ground") { Layer = Trigger });
            territory.AddComponent(new Occupancy());
            var group = territory.AddComponent(new BoxGroup { IsTrigger = true });
            // The player's ground takes rows 0 to 3 and the enemy's rows 16 down to 13, as 36
            // boxes in one group per side.
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < Columns; column++)
                    group.AddBox(new Vector2((column + 0.5f) * Tile, ((side == 0 ? row : Rows - 1 - row) + 0.5f) * Tile), new Vector2(Tile));
        }

        var villagers = scene.Add(new Node("Villagers"));
        for (var i = 0; i < circles; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            // A few units a second; every fourth villager is boosted four times.
            var speed = random.Range(1.5f, 3f) * (i % 4 == 0 ? 4f : 1f);
            // The 0.3 margin exceeds the 0.18 radius, so villagers start clear of the walls,
            // though they may overlap tile boxes. Boosted villagers have even indices, so all of
            // them are on the Player layer.
            var villager = villagers.AddChild(new Node($"Villager {i}")
            {
                LocalPosition = new Vector2(random.Range(0.3f, width - 0.3f), random.Range(0.3f, height - 0.3f)),
                Layer = i % 2 == 0 ? Player : Enemy,
            });
            villager.AddComponent(new Bounce());
            villager.AddComponent(new CircleBody { Radius = 0.18f, Velocity = speed * new Vector2(MathF.Cos(angle), MathF.Sin(angle)) });
        }
    }

    // Turns a villager back from what it meets, as the battle does.
    private sealed class Bounce : Component, IContactHandler
    {
        public void OnContactBegin(Contact contact)
        {
            // Mirrors the velocity about the normal and keeps the speed: (3, -4) against (0, 1)
            // gives into = -4 and a result of (3, 4). A villager already moving away is left
            // alone, since mirroring it would send it back into the obstacle.
            var velocity = contact.Circle.Velocity;
            var into = Vector2.Dot(velocity, contact.Normal);
            if (into < 0f)
                contact.Circle.Velocity = velocity - 2f * into * contact.Normal;
        }

        public void OnContactEnd(Contact contact)
        {
        }
    }

    private sealed class Occupancy : Component, ITriggerHandler
    {
        /// <summary>
        /// Counts the trigger contacts now open on this territory, which holds only while every
        /// exit follows its own enter.
        /// </summary>
        private int _inside;

        public void OnTriggerEnter(Contact contact) => _inside++;

        public void OnTriggerExit(Contact contact) => _inside--;
    }
}
