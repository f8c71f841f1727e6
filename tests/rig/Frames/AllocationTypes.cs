using System.Diagnostics.Tracing;

namespace Tessik.TestRig.Frames;

/// <summary>
/// Samples the runtime's allocation ticks (one about every 100 KB) by type, so that a frame that
/// allocates names what it allocates without a profiler.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, int> _ticks = [];

    public bool Recording { get; set; }

    public IEnumerable<(string Type, int Ticks)> Top(int count) =>
        _ticks.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!Recording || data.EventName is null || !data.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            return;
        var index = data.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index < 0 || data.Payload?[index] is not string type)
            return;
        lock (_ticks)
            _ticks[type] = _ticks.GetValueOrDefault(type) + 1;
    }
}
