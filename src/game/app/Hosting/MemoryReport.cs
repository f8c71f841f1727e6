using System.Globalization;
using Tessik.Engine.Loop;

namespace Tessik.Brenvik.Hosting;

/// <summary>
/// Where the game's memory goes, logged once at the end of a run: the managed heap and the bytes of sprite
/// rasters held, the atlas's, the UI's stretched ones and the world's kept board. The window benchmark sets them beside the resident memory it reads.
/// </summary>
public static class MemoryReport
{
    public const string Prefix = "Memory at the end:";

    public static string Line(GameHost host)
    {
        const double Megabyte = 1024 * 1024;
        var heap = GC.GetGCMemoryInfo().HeapSizeBytes;
        var atlas = host.Renderer.Atlas.Bytes;
        var stretched = host.Renderer.StretchedRasterBytes;
        var backdrop = host.Renderer.BackdropBytes;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} managed heap {heap / Megabyte:0.0} MB; sprite rasters {(atlas.Total + stretched + backdrop) / Megabyte:0.0} MB " +
            $"(atlas pages {atlas.Pages / Megabyte:0.0} MB, copies {atlas.Copies / Megabyte:0.0} MB, world scale {atlas.World / Megabyte:0.0} MB, " +
            $"stretched {stretched / Megabyte:0.0} MB, world backdrop {backdrop / Megabyte:0.0} MB)");
    }
}
