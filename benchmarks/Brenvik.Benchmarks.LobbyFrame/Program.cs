using System.Diagnostics;
using System.Globalization;
using Brenvik.Benchmarks.LobbyFrame;
using SkiaSharp;
using Tessik.Brenvik.Equipments;
using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Lobby.Merge;
using Tessik.Brenvik.Lobby.Scopes;
using Tessik.Brenvik.Lobby.Screen;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.TestRig.Frames;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;

// The lobby's figures, for a player of 1,000 items, at 540 x 960 on a CPU surface (as the window's
// software path draws): the equipment screen's first opening, a re-sort after wearing an item, the
// merge grid's rebuild after a merge, frames while the grid scrolls against bare SkiaSharp drawing as
// many sprites and text runs in the same run, and managed bytes while the lobby stands idle. One line
// per figure with its limit; exit 1 on a miss. "--items N" changes the count.
const int Width = 540;
const int Height = 960;
const int WarmFrames = 200;
const int MeasuredFrames = 600;
const int LongIdleFrames = 5400;
const double OpenLimit = 250;
const double ResortLimit = 8;
const double RebuildLimit = 50;
const double FrameLimit = 16.7;
const double RatioLimit = 1.5;

var itemCount = args.Length == 2 && args[0] == "--items" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1000;
var ok = true;
var dataFolder = Path.Combine(Path.GetTempPath(), "brenvik-lobby-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
Directory.CreateDirectory(dataFolder);
try
{
    // A first start fills the save; the start measured opens the screen on all of it at once. The tester
    // grants its 20 items at every start, so the first start leaves room for them.
    using (var filling = LobbyBoot.Boot(Width, Height, dataFolder))
        LobbyBoot.FillAndSave(itemCount - 20);
    Run();
}
finally
{
    Directory.Delete(dataFolder, recursive: true);
}
return ok ? 0 : 1;

void Run()
{
    var rig = new Tessik.TestRig.GameRig(seed: 4242, width: Width, height: Height, dataFolder: dataFolder);
    using var owned = rig;
    Tessik.Brenvik.Composition.GameComposition.Start(rig.Host, LobbyScene.Name);
    using var surface = SKSurface.Create(new SKImageInfo(Width, Height))!;
    var canvas = surface.Canvas;

    // The first opening: the frame in which the screen opens builds its grid.
    var opening = 0.0;
    var deadline = Environment.TickCount64 + 30_000;
    while (LobbyBoot.Canvas(rig)?.GetSlice<EquipmentPopup>() is not { IsOpened: true })
    {
        if (Environment.TickCount64 > deadline)
            throw new TimeoutException("The lobby did not open.");
        var start = Stopwatch.GetTimestamp();
        rig.Step();
        opening = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Thread.Sleep(1);
    }
    var screen = LobbyBoot.Canvas(rig)!.GetSlice<EquipmentPopup>()!;
    var equipment = LobbyConainer.Get<EquipmentSystem>();
    Console.WriteLine(F($"lobby of {equipment.Inventory.Count} items at {Width} x {Height} in software"));
    Report(F($"equipment screen, first opening: {opening:0.0} ms with {screen.inventory.Icons.Count} icons (limit < {OpenLimit} ms)"), opening < OpenLimit);

    for (var i = 0; i < WarmFrames; i++)
        Frame(rig, canvas);

    // A re-sort after an equip: the grid hands the icon to the slot card and orders itself again.
    var resorts = new double[20];
    var weapons = equipment.Inventory.Where(item => item.Type.Part == EquipmentPart.Weapon).Take(resorts.Length).ToList();
    for (var i = 0; i < resorts.Length; i++)
    {
        var start = Stopwatch.GetTimestamp();
        equipment.Equip(weapons[i]);
        resorts[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Frame(rig, canvas);
    }
    Report(F($"re-sort after an equip: median {Percentile(resorts, 0.5):0.00} ms, worst {resorts.Max():0.00} ms (limit < {ResortLimit} ms)"), Percentile(resorts, 0.5) < ResortLimit);

    // The merge grid's rebuild after a merge: main and two ingredients flown in, then the merge.
    LobbyConainer.Get<Tessik.Brenvik.EquipmentSample.LobbyUI>().OpenPopup(Tessik.Brenvik.EquipmentSample.LobbyPopupId.EquipmentMergePopupConfig, null);
    for (var i = 0; i < 30; i++)
        Frame(rig, canvas);
    var merge = LobbyBoot.Canvas(rig)!.GetSlice<EquipmentMergePopup>()!;
    var container = merge.mergeViewer.Container;
    var rebuilds = new double[5];
    for (var round = 0; round < rebuilds.Length; round++)
    {
        var commons = merge.inventory.Icons.Values.Where(icon => icon.Equipment!.Type.ToPropertyType.alias == "Ring_Normal_01_Common").Take(3).ToList();
        foreach (var icon in commons)
        {
            merge.moveIconPanel.MoveIcon(icon);
            for (var i = 0; i < 20; i++)
                Frame(rig, canvas);
        }
        var start = Stopwatch.GetTimestamp();
        container.Merge();
        rebuilds[round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        for (var i = 0; i < 30; i++)
            Frame(rig, canvas);
        LobbyBoot.Canvas(rig)!.CloseTop();
        Frame(rig, canvas);
    }
    Report(F($"merge grid rebuilt after a merge: median {Percentile(rebuilds, 0.5):0.0} ms, worst {rebuilds.Max():0.0} ms (limit < {RebuildLimit} ms)"), Percentile(rebuilds, 0.5) < RebuildLimit);
    LobbyBoot.Canvas(rig)!.CloseTop();
    for (var i = 0; i < 30; i++)
        Frame(rig, canvas);

    // Scrolling the equipment screen's grid, against bare drawing of the same sprites and runs.
    var scroll = screen.inventory.Node.GetComponent<ScrollView>()!;
    for (var i = 0; i < WarmFrames; i++)
        ScrollFrame(rig, canvas, scroll, i, out _);
    var renderer = rig.Host.Renderer;
    var sprites = renderer.SpritesDrawn;
    var runs = renderer.TextRunsDrawn;
    using var fonts = FontSet.LoadDefault();
    using var scatter = new FrameBaseline(renderer.Atlas, LobbyBoot.SpriteKeys(rig), fonts, sprites, runs, Width, Height);
    // The baseline the limit holds against: one scrolling frame's images, each drawn with the part, place and
    // size the lobby drew it (a backdrop across the window, a panel's stretched middle, icons in view), cut to
    // the clip it had, so that both frames fill the same pixels. The scatter above (each sprite once at its
    // raster's size) is printed beside it, for information.
    var drawn = new List<Tessik.Engine.Drawing.DrawnImage>();
    renderer.RecordImages(drawn);
    ScrollFrame(rig, canvas, scroll, WarmFrames, out _);
    renderer.RecordImages(null);
    using var baseline = FrameBaseline.FromDrawn(drawn, fonts, runs, Width, Height);
    for (var i = 0; i < WarmFrames; i++)
    {
        scatter.Draw(canvas);
        baseline.Draw(canvas);
    }
    var frames = new double[MeasuredFrames];
    var steps = new double[MeasuredFrames];
    var bare = new double[MeasuredFrames];
    var scattered = new double[MeasuredFrames];
    for (var i = 0; i < MeasuredFrames; i++)
    {
        frames[i] = ScrollFrame(rig, canvas, scroll, WarmFrames + i, out steps[i]);
        bare[i] = Bare(baseline, canvas);
        scattered[i] = Bare(scatter, canvas);
    }
    var median = Percentile(frames, 0.5);
    var bareMedian = Percentile(bare, 0.5);
    var scatterMedian = Percentile(scattered, 0.5);
    Console.WriteLine(F($"scrolling frame: {sprites} sprites and {runs} text runs a frame"));
    Report(F($"scrolling frame median {median:0.00} ms (step {Percentile(steps, 0.5):0.00} ms), p99 {Percentile(frames, 0.99):0.00} ms (limit p99 < {FrameLimit} ms)"), Percentile(frames, 0.99) < FrameLimit);
    Report(F($"bare SkiaSharp, the same {baseline.SpriteCount} images in the same places and {runs} runs: median {bareMedian:0.00} ms; lobby / bare x{median / bareMedian:0.00} (limit x{RatioLimit})"), median / bareMedian <= RatioLimit);
    Console.WriteLine(F($"bare SkiaSharp, {sprites} sprites scattered at their rasters' size and {runs} runs: median {scatterMedian:0.00} ms; lobby / scattered x{median / scatterMedian:0.00} (for information)"));

    // Idle: nothing moves, nothing is made; over the measured window and over a long one (a minute and a
    // half of play, so that the periodic checks and events run). The services' time-spent event, once a
    // minute of play, hands new texts to the attribution client and the analytics plug-in and writes the
    // preferences: its frames are counted apart and printed, as the idle test lets them through.
    for (var i = 0; i < WarmFrames; i++)
        Frame(rig, canvas);
    Idle(rig, canvas, MeasuredFrames, "idle lobby managed bytes per frame");
    Idle(rig, canvas, LongIdleFrames, "idle lobby over a long window");
}

// Managed bytes a frame while idle, leaving out the frames that sent the time-spent event; on a miss,
// the frames that allocated, with their game time and the log lines written in them, and what the
// runtime's allocation ticks saw most.
void Idle(Tessik.TestRig.GameRig rig, SKCanvas canvas, int count, string what)
{
    long bytes = 0;
    var allocating = new List<string>();
    var events = new List<long>();
    for (var i = 0; i < count; i++)
    {
        var lines = rig.Log.Lines.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame(rig, canvas);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        if (rig.Log.Lines.Skip(lines).Any(line => line.Message.Contains("(time_spent,", StringComparison.Ordinal)))
        {
            events.Add(made);
            continue;
        }
        bytes += made;
        if (made > 0 && allocating.Count < 12)
            allocating.Add(F($"  frame {i} at {rig.Clock.GetUtcNow():HH:mm:ss.ff}: {made} B") + LogLinesSince(rig, lines));
    }
    var perFrame = bytes / (double)(count - events.Count);
    var apart = events.Count == 0 ? "" : F($"; the {events.Count} frame(s) that sent the time-spent event, counted apart: {string.Join(", ", events)} B");
    Report(F($"{what}: {perFrame:0.##} B over {count - events.Count} frames{apart} (limit 0 B)"), perFrame == 0);
    foreach (var line in allocating)
        Console.WriteLine(line);
    if (perFrame > 0)
        NameAllocations(rig, canvas);
}

static string LogLinesSince(Tessik.TestRig.GameRig rig, int count)
{
    var lines = rig.Log.Lines.Skip(count).Select(line => line.Message).ToList();
    return lines.Count == 0 ? "" : ", logged: " + string.Join(" | ", lines);
}

static double Bare(FrameBaseline baseline, SKCanvas canvas)
{
    var start = Stopwatch.GetTimestamp();
    baseline.Draw(canvas);
    canvas.Flush();
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}

static void Frame(Tessik.TestRig.GameRig rig, SKCanvas canvas)
{
    rig.Step();
    rig.Host.Render(canvas);
    canvas.Flush();
}

// A thumb dragging the grid up and down: the content moves a little each frame, as a drag moves it.
static double ScrollFrame(Tessik.TestRig.GameRig rig, SKCanvas canvas, ScrollView scroll, int frame, out double step)
{
    var start = Stopwatch.GetTimestamp();
    scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(frame * 0.02f);
    rig.Step();
    step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    rig.Host.Render(canvas);
    canvas.Flush();
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}

// Runs more frames with the runtime's allocation ticks on, and prints what was allocated most.
static void NameAllocations(Tessik.TestRig.GameRig rig, SKCanvas canvas)
{
    using var types = new AllocationTypes { Recording = true };
    for (var i = 0; i < 4 * MeasuredFrames; i++)
        Frame(rig, canvas);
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
