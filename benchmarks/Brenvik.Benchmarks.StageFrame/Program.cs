using System.Diagnostics;
using System.Globalization;
using Brenvik.Benchmarks.StageFrame;
using SkiaSharp;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Text;
using Tessik.TestRig.Frames;

// The stage's frame figures: the real stage with 1,000 villagers spawned through the villager manager
// on own and enemy tiles, stepped and drawn at 540 x 960 on a CPU surface (as the window's software
// path draws), and in the same run bare SkiaSharp drawing as many sprites and text runs as that frame
// drew. One line per figure with its limit; exit 1 on a miss. "--villagers N" changes the count.
const int Width = 540;
const int Height = 960;
const int WarmFrames = 300;
const int MeasuredFrames = 600;
const double FrameLimit = 16.7;
const double RatioLimit = 1.35;
const int Runs = 5;

var villagerCount = args.Length == 2 && args[0] == "--villagers" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1000;

using var rig = StageBoot.Boot(Width, Height);
var spawned = StageBoot.SpawnVillagers(villagerCount);
using var surface = SKSurface.Create(new SKImageInfo(Width, Height))!;
var canvas = surface.Canvas;

for (var i = 0; i < WarmFrames; i++)
    Frame();
var renderer = rig.Host.Renderer;
var sprites = renderer.SpritesDrawn;
var runs = renderer.TextRunsDrawn;

using var fonts = FontSet.LoadDefault();
// The baseline the limit holds against: as many sprites, each copied at its raster's size, and text runs.
// Beside it, for information, one warm frame's own images, each drawn with the part, place and size the
// stage drew it (a building squashed as it pops and the coins in the floating texts filtered from their
// page), cut to the clip it had: the stage frame against that shows what the engine adds to the drawing.
using var baseline = new FrameBaseline(renderer.Atlas, StageBoot.SpriteKeys(rig), fonts, sprites, runs, Width, Height);
var drawn = new List<Tessik.Engine.Drawing.DrawnImage>();
renderer.RecordImages(drawn);
Frame();
renderer.RecordImages(null);
using var matched = FrameBaseline.FromDrawn(drawn, fonts, runs, Width, Height);
for (var i = 0; i < WarmFrames; i++)
{
    baseline.Draw(canvas);
    matched.Draw(canvas);
}

// Stage and bare frames by turns, so that both see the same load on a shared machine; five runs of
// them one after the other, each within the ratio's limit, so that one lucky run does not decide it.
var factories = StageContainer.Get<FactoryManager>();
var createdBefore = factories.CreatedCount;
var stage = new double[MeasuredFrames];
var steps = new double[MeasuredFrames];
var draws = new double[MeasuredFrames];
var bare = new double[MeasuredFrames];
var same = new double[MeasuredFrames];
long stageBytes = 0;
var ratios = new double[Runs];
var ok = true;
Console.WriteLine(F($"stage frame, {spawned} villagers at {Width} x {Height} in software: {sprites} sprites and {runs} text runs a frame"));
for (var run = 0; run < Runs; run++)
{
    for (var i = 0; i < MeasuredFrames; i++)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        rig.Step();
        steps[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        rig.Host.Render(canvas);
        canvas.Flush();
        stage[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        draws[i] = stage[i] - steps[i];
        stageBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;

        start = Stopwatch.GetTimestamp();
        baseline.Draw(canvas);
        canvas.Flush();
        bare[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        start = Stopwatch.GetTimestamp();
        matched.Draw(canvas);
        canvas.Flush();
        same[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    var stageMedian = Percentile(stage, 0.5);
    var stageP99 = Percentile(stage, 0.99);
    var bareMedian = Percentile(bare, 0.5);
    ratios[run] = stageMedian / bareMedian;
    Report(F($"run {run + 1}: stage frame median {stageMedian:0.00} ms (step {Percentile(steps, 0.5):0.00} ms), p99 {stageP99:0.00} ms (limit p99 < {FrameLimit} ms); bare SkiaSharp median {bareMedian:0.00} ms, p99 {Percentile(bare, 0.99):0.00} ms; stage / bare x{ratios[run]:0.00}, the stage's drawing alone x{Percentile(draws, 0.5) / bareMedian:0.00}; the frame's own {matched.SpriteCount} images in their places, bare: median {Percentile(same, 0.5):0.00} ms, stage / that x{stageMedian / Percentile(same, 0.5):0.00}, drawing alone x{Percentile(draws, 0.5) / Percentile(same, 0.5):0.00} (information)"), stageP99 < FrameLimit);
}
var bytesPerFrame = stageBytes / (double)(Runs * MeasuredFrames);
var created = factories.CreatedCount - createdBefore;
Report(F($"stage / bare in {Runs} runs: x{string.Join(", x", Array.ConvertAll(ratios, r => r.ToString("0.00", CultureInfo.InvariantCulture)))} (limit x{RatioLimit} in every run)"), Array.TrueForAll(ratios, r => r <= RatioLimit));
Report(F($"stage frame managed bytes per warm frame: {bytesPerFrame:0.#} B ({stageBytes} B over {Runs * MeasuredFrames} frames), pooled objects made while measuring: {created} (limit 0 B, 0 made)"), stageBytes == 0 && created == 0);
if (stageBytes > 0)
    NameAllocations();
return ok ? 0 : 1;

void Frame()
{
    rig.Step();
    rig.Host.Render(canvas);
    canvas.Flush();
}

// Runs more frames with the runtime's allocation ticks on, and prints what was allocated most.
void NameAllocations()
{
    using var types = new AllocationTypes { Recording = true };
    for (var i = 0; i < 4 * MeasuredFrames; i++)
        Frame();
    types.Recording = false;
    foreach (var (type, ticks) in types.Top(12))
        Console.WriteLine(F($"  allocated: {type} ({ticks} x ~100 KB)"));
}

void Report(string line, bool passed)
{
    Console.WriteLine(passed ? line : line + " MISSED");
    ok &= passed;
}

static string F(FormattableString line) => line.ToString(CultureInfo.InvariantCulture);

static double Percentile(double[] samples, double share)
{
    var sorted = (double[])samples.Clone();
    Array.Sort(sorted);
    return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
