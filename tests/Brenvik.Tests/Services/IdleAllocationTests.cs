using System.Globalization;
using Brenvik.Tests.Lobby;
using SkiaSharp;
using Tessik.TestRig;

namespace Brenvik.Tests.Services;

/// <summary>
/// An idle lobby, stepped and drawn over more than a minute of game time, makes no garbage on the main
/// thread: the services' connectivity check, every 30 s, runs on reused objects and prepared texts.
/// The minute's time-spent event is the one frame let through: it hands new texts to the attribution client.
/// </summary>
public sealed class IdleAllocationTests
{
    private const double WarmSeconds = 75;
    private const double MeasuredSeconds = 75;

    [Fact]
    public void AnIdleLobbyAllocatesNothingOverMoreThanAMinuteButTheTimeSpentEvent()
    {
        using var lobby = new LobbyFixture();
        var rig = lobby.Rig;
        using var surface = SKSurface.Create(new SKImageInfo(rig.Host.PixelWidth, rig.Host.PixelHeight))!;
        // A first pass warms every periodic path: each runs at least once.
        for (var i = 0; i < WarmSeconds / GameRig.FrameSeconds; i++)
            Frame(rig, surface.Canvas);
        var allocating = new List<(long Bytes, double Seconds, int FirstLine, int Lines)>();
        for (var i = 0; i < MeasuredSeconds / GameRig.FrameSeconds; i++)
        {
            var lines = rig.Log.Lines.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame(rig, surface.Canvas);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                allocating.Add((bytes, (i + 1) * GameRig.FrameSeconds, lines, rig.Log.Lines.Count - lines));
        }

        var logged = rig.Log.Lines.ToArray();
        var checks = logged.Count(line => line.Message == "TessikOfflineChecker :: IsOffline = False");
        Assert.True(checks >= 4, "the connectivity check ran in both passes");
        var unexplained = allocating.Where(frame => !logged.Skip(frame.FirstLine).Take(frame.Lines).Any(line => line.Message.Contains("(time_spent,", StringComparison.Ordinal))).ToList();
        Assert.True(unexplained.Count == 0, string.Join(", ", unexplained.Select(frame =>
            string.Create(CultureInfo.InvariantCulture, $"{frame.Bytes} B at {frame.Seconds:0.00} s: ")
            + string.Join(" | ", logged.Skip(frame.FirstLine).Take(frame.Lines).Select(line => line.Message)))));
        rig.Log.ThrowIfUnexpectedErrors();
    }

    private static void Frame(GameRig rig, SKCanvas canvas)
    {
        rig.Step();
        rig.Host.Render(canvas);
    }
}
