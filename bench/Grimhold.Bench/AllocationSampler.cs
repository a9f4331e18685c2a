using System.Diagnostics.Tracing;

namespace Grimhold.Bench;

/// <summary>
/// Names what an action allocates: listens to the runtime's allocation ticks (one about every 100 KB) and
/// counts them by type. Measure uses it when GRIMHOLD_BENCH_ALLOCATIONS is set and a figure is not zero.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const long GcKeyword = 0x1;

    private readonly Dictionary<string, int> _ticksByType = [];

    public static bool Requested => Environment.GetEnvironmentVariable("GRIMHOLD_BENCH_ALLOCATIONS") is not null;

    /// <summary>The types seen most, "12 x System.String", most frequent first.</summary>
    public IEnumerable<string> Top(int count)
    {
        lock (_ticksByType)
        {
            return _ticksByType.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Value} x {p.Key}").ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null) return;
        var type = e.Payload?[e.PayloadNames.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (_ticksByType) _ticksByType[type] = _ticksByType.GetValueOrDefault(type) + 1;
    }
}
