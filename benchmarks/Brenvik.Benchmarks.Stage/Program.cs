using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Brenvik.Start;
using Tessik.Engine.Platform;
using Tessik.TestRig;

// The stage's simulation figures, headless on the rig: N villagers on the first board stepped by the
// physics and the stage, one 0.02 s step a frame (median over rounds, best round), growing linearly
// from 250 to 2,000 with nothing allocated per warm step; and a whole stage of 180 ticks at 100 x
// real time or faster. One line per figure with its limit; exit 1 on a miss.

const double StepLimitMilliseconds = 1.0;
const double GrowthLimit = 12.0;
const double SpeedLimit = 100.0;
int[] counts = [250, 500, 1000, 2000];
var failed = false;
var medians = new Dictionary<int, double>();

foreach (var count in counts)
{
    var (median, bytes) = MeasureSteps(count);
    medians[count] = median;
    var ok = median <= StepLimitMilliseconds && bytes == 0;
    failed |= !ok;
    Print($"stage step N={count}: median {median:0.000} ms, {bytes} B allocated per warm step (limit {StepLimitMilliseconds:0} ms, 0 B){(ok ? "" : " MISSED")}");
}
var growth = medians[2000] / Math.Max(medians[250], 1e-6);
var growthOk = growth <= GrowthLimit;
failed |= !growthOk;
Print($"stage step growth 250 -> 2000: x{growth:0.0} (limit x{GrowthLimit:0}){(growthOk ? "" : " MISSED")}");

var speed = MeasureWholeStage();
var speedOk = speed >= SpeedLimit;
failed |= !speedOk;
Print($"whole stage, 180 ticks headless: {speed:0} x real time (limit {SpeedLimit:0} x){(speedOk ? "" : " MISSED")}");
return failed ? 1 : 0;

static (double Median, long Bytes) MeasureSteps(int count)
{
    using var rig = Boot();
    var villagers = StageContainer.Get<VillagerManager>();
    var factories = StageContainer.Get<FactoryManager>();
    var grid = StageContainer.Get<Tessik.Brenvik.Stage.Grid.SpawnerGridManager>();
    var random = Platform.Random;
    for (var i = 0; i < count; i++)
    {
        var owner = i % 2 == 0 ? OwnerType.Player : OwnerType.Enemy;
        var row = TableListContainer.Get<VillagerTableList>()!.GetVillagerTable(VillagerType.Normal, owner)!;
        var villager = factories.VillagerFactory.GetVillager(row.id)!;
        var tileRow = owner == OwnerType.Player ? random.Next(13, 17) : random.Next(0, 5);
        var tile = grid.GetSpawner(random.Next(0, 9), tileRow)!;
        villager.Init(tile.Node.Position + new Vector2(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f)), row);
    }
    _ = villagers;
    // Warm: the pools, the contact lists and the compiled code.
    for (var i = 0; i < 300; i++)
        rig.Step(0.02);
    var best = double.PositiveInfinity;
    long bytes = 0;
    var times = new double[200];
    for (var round = 0; round < 3; round++)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            rig.Host.Step(0.02);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = Math.Max(bytes, (GC.GetAllocatedBytesForCurrentThread() - before) / times.Length);
        Array.Sort(times);
        best = Math.Min(best, times[times.Length / 2]);
    }
    return (best, bytes);
}

static double MeasureWholeStage()
{
    using var rig = Boot();
    var manager = StageContainer.Get<StageManager>();
    var clock = StageContainer.Get<StageGlobalClock>();
    var watch = Stopwatch.StartNew();
    var gameSeconds = 0.0;
    while (manager.Result.CurrentValue is null && gameSeconds < 400)
    {
        rig.Host.Step(GameRig.FrameSeconds);
        gameSeconds += GameRig.FrameSeconds;
    }
    var real = watch.Elapsed.TotalSeconds;
    return clock.CurrentTick.CurrentValue >= 180 ? gameSeconds / real : 0;
}

static GameRig Boot()
{
    var rig = new GameRig(seed: 4242);
    GameComposition.Start(rig.Host);
    var deadline = Environment.TickCount64 + 30_000;
    while (Environment.TickCount64 < deadline)
    {
        rig.Step();
        if (rig.Host.Scenes.GetLoaded(StageScene.Name)?.FindComponent<StageInstaller>() is { Started.IsCompletedSuccessfully: true }
            && rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)?.FindComponent<SceneTransitionViewer>() is null
            && rig.Host.Time.TimeScale > 0f)
            return rig;
        Thread.Sleep(1);
    }
    throw new TimeoutException("The stage did not start.");
}

static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
