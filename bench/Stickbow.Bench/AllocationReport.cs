using System.Diagnostics.Tracing;

namespace Stickbow.Bench;

/// <summary>
/// Which types the busy campaign field allocates once warm. The runtime reports a sample about every
/// 100 KB allocated, naming the type that crossed the mark; summed over many frames the samples rank
/// the types by the bytes they cost. A tool for chasing the per-frame allocations down.
/// </summary>
public static class AllocationReport
{
    /// <param name="drawn">Build the draw list every frame, as a window does.</param>
    public static IEnumerable<string> Run(bool drawn = false, int frames = 60_000)
    {
        using var field = new CampaignField();
        field.Game.Runtime.Rendering.DrawOnDemand = !drawn;
        WarmUp.Run(_ => field.Frame(), 300);
        using var sampler = new AllocationSampler();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) field.Frame();
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        yield return $"allocations over {frames} campaign frames{(drawn ? ", drawn" : "")}: {total:N0} bytes, {(double)total / frames:F1} per frame";
        foreach (var (type, bytes) in sampler.Ranked().Take(40))
            yield return $"{bytes,14:N0}  {type}";
    }

    internal sealed class AllocationSampler : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;
        private readonly Dictionary<string, long> _bytes = new();

        public IEnumerable<(string Type, long Bytes)> Ranked()
        {
            lock (_bytes) return _bytes.OrderByDescending(kv => kv.Value).Select(kv => (kv.Key, kv.Value)).ToList();
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            var type = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
            var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
            lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
        }
    }
}
