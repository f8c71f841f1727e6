/*
 * The engine boots and draws its first frame before anything else, so that the start-up figure
 * contains no baseline work. It is then warmed up and timed, and the baseline follows on the same
 * surface with the sprite page from the engine's atlas. Report prints each figure and folds its
 * result into ok, which sets the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Tessik.Benchmarks;
using Tessik.Engine.Loop;
using Tessik.Engine.Text;

// Draws the stress scene through the engine and with bare SkiaSharp on a CPU surface, and prints one
// line per figure with its limit. Exits 1 when a figure misses its limit.
const int warmUp = 60;
const int measured = 600;

var process = Process.GetCurrentProcess();
using var host = new GameHost();
host.Resize(StressScene.Width, StressScene.Height);
host.Scenes.Register("Stress", StressScene.Build);
host.Boot("Stress");
using var surface = SKSurface.Create(new SKImageInfo(StressScene.Width, StressScene.Height))!;
var canvas = surface.Canvas;

host.Step(1 / 60.0);
host.Render(canvas);
canvas.Flush();
// Counted from the start of the process, so runtime loading is included.
var firstFrame = (DateTime.Now - process.StartTime).TotalSeconds;

var engine = new double[measured];
var clock = new Stopwatch();
for (var i = 0; i < warmUp; i++)
{
    host.Step(1 / 60.0);
    host.Render(canvas);
}
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < measured; i++)
{
    clock.Restart();
    host.Step(1 / 60.0);
    host.Render(canvas);
    // Flushing inside the timed part counts any drawing the canvas has put off.
    canvas.Flush();
    engine[i] = clock.Elapsed.TotalMilliseconds;
}
// The cast keeps fractions: 300 bytes over 600 frames gives 0.5, which still misses the limit of
// 0.
var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)measured;

var sprite = host.Renderer.Atlas.Find(StressScene.SpriteKey)!;
using var fonts = FontSet.LoadDefault();
// Declared after the host, so it is disposed first, while the atlas page it draws from still
// exists.
using var baseline = new Baseline(sprite.Page!, sprite.Source, fonts);
var bare = new double[measured];
for (var i = 0; i < warmUp; i++)
    baseline.Draw(canvas);
for (var i = 0; i < measured; i++)
{
    clock.Restart();
    baseline.Draw(canvas);
    canvas.Flush();
    bare[i] = clock.Elapsed.TotalMilliseconds;
}

// Process caches its figures, so without this the memory could be an old reading.
process.Refresh();
var residentMb = process.WorkingSet64 / (1024.0 * 1024.0);
var engineMedian = Percentile(engine, 0.5);
var engineP99 = Percentile(engine, 0.99);
var bareMedian = Percentile(bare, 0.5);
var medianLimit = 1.5 * bareMedian;

var ok = true;
Report($"engine median frame: {F(engineMedian)} ms (limit: <= 1.5 x baseline {F(bareMedian)} ms = {F(medianLimit)} ms)", engineMedian <= medianLimit);
Report($"engine p99 frame: {F(engineP99)} ms (limit: < 16.7 ms)", engineP99 < 16.7);
Report($"baseline p99 frame: {F(Percentile(bare, 0.99))} ms (for reference)", true);
Report($"managed bytes per frame once warm: {F(allocatedPerFrame)} (limit: 0)", allocatedPerFrame == 0);
Report($"time to first frame: {F(firstFrame)} s (limit: < 1.5 s)", firstFrame < 1.5);
Report($"resident memory: {F(residentMb)} MB (limit: < 300 MB)", residentMb < 300);
return ok ? 0 : 1;

void Report(string line, bool passed)
{
    Console.WriteLine($"{line} {(passed ? "ok" : "MISSED")}");
    ok &= passed;
}

static string F(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

static double Percentile(double[] samples, double share)
{
    var sorted = (double[])samples.Clone();
    Array.Sort(sorted);
    // Nearest rank: for 600 samples a share of 0.99 gives 594 - 1 = index 593. The clamp turns a
    // share of 0 into index 0; an empty array throws.
    return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
