using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brenvik.Benchmarks.StageFrame;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Platform;
using Tessik.TestRig;

// The stage's simulation figures, headless on the rig: N villagers on the first board stepped by the
// physics and the stage, one 0.02 s step a frame (median over rounds, best round), growing linearly
// from 250 to 2,000 with nothing allocated per warm step, and at 2,000 within a tighter limit in each
// of five runs; and a whole stage of 180 ticks at 100 x
// real time or faster; and ten minutes of game time of random pointer input (taps, drags, drops,
// restarts, window resizes) under a fixed seed, which must log no error, leave no input stuck and
// still let a stage end. One line per figure with its limit; exit 1 on a miss. "--sweep" runs the
// sweep alone.

const double StepLimitMilliseconds = 1.0;
const double TightStepLimitMilliseconds = 0.7;
const int Runs = 5;
const double GrowthLimit = 12.0;
const double SpeedLimit = 100.0;
const double SweepSeconds = 600;
const int WarmSteps = 3 * 200;
int[] counts = [250, 500, 1000, 2000];
var failed = false;
var medians = new Dictionary<int, double>();

if (args.Contains("--sweep"))
    return RandomPointerSweep() ? 0 : 1;

// The runtime compiles hot code again, optimised, on a background thread over the first thousands of
// steps: until it has, a step runs partly unoptimised code, up to three times slower (250 villagers
// measured 0.35 ms before and 0.10 ms after). One untimed stage at the busiest count is stepped until
// 200 steps in a row compile nothing, so that each count below times the stage and not the compiler.
WarmCompiledCode(counts[^1]);

foreach (var count in counts)
{
    var (median, bytes) = MeasureSteps(count);
    medians[count] = median;
    var ok = median <= StepLimitMilliseconds && bytes == 0;
    failed |= !ok;
    Print($"stage step N={count}: median {median:0.000} ms, {bytes} B allocated over {WarmSteps} warm steps (limit {StepLimitMilliseconds:0} ms, 0 B){(ok ? "" : " MISSED")}");
}
var growth = medians[2000] / Math.Max(medians[250], 1e-6);
var growthOk = growth <= GrowthLimit;
failed |= !growthOk;
Print($"stage step growth 250 -> 2000: x{growth:0.0} (limit x{GrowthLimit:0}){(growthOk ? "" : " MISSED")}");

// The busiest count again, each run on a stage of its own, so that one lucky run does not decide it.
var runs = new List<double> { medians[2000] };
long runBytes = 0;
while (runs.Count < Runs)
{
    var (median, bytes) = MeasureSteps(2000);
    runs.Add(median);
    runBytes += bytes;
}
var runsOk = runs.TrueForAll(median => median <= TightStepLimitMilliseconds) && runBytes == 0;
failed |= !runsOk;
Print($"stage step N=2000 in {Runs} runs: medians {string.Join(", ", runs.ConvertAll(m => m.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)))} ms, {runBytes} B allocated (limit {TightStepLimitMilliseconds} ms in every run, 0 B){(runsOk ? "" : " MISSED")}");

var speed = MeasureWholeStage();
var speedOk = speed >= SpeedLimit;
failed |= !speedOk;
Print($"whole stage, 180 ticks headless: {speed:0} x real time (limit {SpeedLimit:0} x){(speedOk ? "" : " MISSED")}");
failed |= !RandomPointerSweep();
return failed ? 1 : 0;

static bool RandomPointerSweep()
{
    using var rig = StageBoot.Boot(540, 960);
    var input = new SeededRandom(2718);
    (int Width, int Height)[] sizes = [(540, 960), (1280, 720), (720, 1280), (800, 600), (1080, 1920)];
    var watch = Stopwatch.StartNew();
    var frames = 0;
    var actions = 0;
    var restarts = 0;
    var resizes = 0;
    var nextResize = 30.0;
    Tessik.Engine.Nodes.Scene? stage = null;
    var totalFrames = (int)(SweepSeconds / GameRig.FrameSeconds);
    while (frames < totalFrames)
    {
        var seconds = frames * GameRig.FrameSeconds;
        if (seconds >= nextResize)
        {
            var (width, height) = sizes[input.Next(0, sizes.Length)];
            rig.Host.Resize(width, height);
            resizes++;
            nextResize += input.Range(10f, 50f);
        }
        if (StageUIIfRunning(rig) is { } ui && StageContainer.Get<StageManager>().Result.CurrentValue is not null
            && ui.restartButton.Interactable && input.Next(0, 4) == 0)
        {
            // The player reads the result, then presses restart; the new stage comes without the cover.
            rig.Tap(PixelOf(ui.restartButton.Node));
            frames += 2;
            continue;
        }
        var steps = input.Next(1, 25);
        switch (input.Next(0, 3))
        {
            case 0:
                rig.Tap(Anywhere(rig, input));
                steps = 0;
                break;
            case 1:
                rig.Drag(Anywhere(rig, input), Anywhere(rig, input), frames: steps);
                break;
            default:
                // From the hand (the lowest fifth of the window) onto anywhere: a drop.
                var from = new Vector2(input.Next(0, rig.Host.PixelWidth), input.Next(rig.Host.PixelHeight * 4 / 5, rig.Host.PixelHeight));
                rig.Drag(from, Anywhere(rig, input), frames: steps);
                break;
        }
        frames += steps + 2;
        actions++;
        // A restart counts once its new stage is there.
        if (rig.Host.Scenes.GetLoaded(StageScene.Name) is { } scene && scene != stage)
        {
            restarts += stage is null ? 0 : 1;
            stage = scene;
        }
    }
    var real = watch.Elapsed.TotalSeconds;

    // Let go: nothing may stay held, and a stage left alone still comes to its result.
    rig.StepSeconds(0.5);
    var stuck = StageUIIfRunning(rig) is null || StageContainer.Get<BuildModeManager>().IsBuildMode;
    if (StageUIIfRunning(rig) is { } last && StageContainer.Get<StageManager>().Result.CurrentValue is not null)
    {
        rig.Tap(PixelOf(last.restartButton.Node));
        restarts++;
        WaitForRunningStage(rig);
    }
    var ended = false;
    for (var i = 0; i < 200 * 60 && !ended; i++)
    {
        rig.Host.Step(GameRig.FrameSeconds);
        ended = StageContainer.Get<StageManager>().Result.CurrentValue is not null;
    }
    var errors = rig.Log.UnexpectedErrors();
    var ok = errors.Count == 0 && !stuck && ended;
    Print($"random pointer sweep, {SweepSeconds:0} s of game time in {real:0.0} s: {actions} actions, {restarts} restarts, {resizes} resizes; {errors.Count} errors, input stuck {(stuck ? "yes" : "no")}, stage ends {(ended ? "yes" : "no")} (limit 0 errors, nothing stuck, the stage ends){(ok ? "" : " MISSED")}");
    foreach (var error in errors.Take(5))
        Print($"  {error}");
    return ok;
}

static Vector2 Anywhere(GameRig rig, SeededRandom input) => new(input.Next(0, rig.Host.PixelWidth), input.Next(0, rig.Host.PixelHeight));

// The running stage's HUD, or null while a stage is loading.
static StageUI? StageUIIfRunning(GameRig rig) =>
    rig.Host.Scenes.GetLoaded(StageScene.Name)?.FindComponent<StageInstaller>() is { Started.IsCompletedSuccessfully: true }
        ? StageContainer.Get<StageUI>()
        : null;

static void WaitForRunningStage(GameRig rig)
{
    var deadline = Environment.TickCount64 + 30_000;
    while (Environment.TickCount64 < deadline && (StageUIIfRunning(rig) is null || rig.Host.Time.TimeScale == 0f))
    {
        rig.Step();
        Thread.Sleep(1);
    }
}

static Vector2 PixelOf(Tessik.Engine.Nodes.Node node)
{
    var rect = node.GetComponent<Tessik.Engine.Ui.UiRect>()!;
    var centre = Vector2.Transform(new Vector2(rect.Rect.MidX, rect.Rect.MidY), rect.ToCanvas);
    return centre * StageScreen.CanvasScale();
}

static void WarmCompiledCode(int count)
{
    const int RoundSteps = 200;
    const int MaximumRounds = 50;
    using var rig = StageBoot.Boot(540, 960);
    SpawnOnBoard(count);
    for (var round = 0; round < MaximumRounds; round++)
    {
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        for (var i = 0; i < RoundSteps; i++)
            rig.Step(0.02);
        if (System.Runtime.JitInfo.GetCompiledMethodCount() == compiled)
            return;
    }
}

static (double Median, long Bytes) MeasureSteps(int count)
{
    using var rig = StageBoot.Boot(540, 960);
    SpawnOnBoard(count);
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
        // Every byte counts: a step that allocates now and then must not round away.
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        best = Math.Min(best, times[times.Length / 2]);
    }
    return (best, bytes);
}

// N villagers of the first kind, by turns the player's and the enemy's, on random tiles of their own rows.
static void SpawnOnBoard(int count)
{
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
}

static double MeasureWholeStage()
{
    using var rig = StageBoot.Boot(540, 960);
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

static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
