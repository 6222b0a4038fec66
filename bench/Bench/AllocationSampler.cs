/*
 * Adds up sampled allocation sizes per type name while Recording is on. Creating the listener
 * subscribes it to the runtime's event source; each sample then lands in one dictionary, which Top
 * reads and Describe makes readable.
 */
using System.Diagnostics.Tracing;

namespace Pinworks.Bench;

/// <summary>Samples the runtime's allocation ticks (one every ~100 KB allocated) by type, to find
/// what a frame allocates. Any thread.</summary>
sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, long> _bytes = new();
    public bool Recording;

    /// <summary>
    /// The base constructor can already call this for existing sources; field initializers have run
    /// by then, so the dictionary exists.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The subscription stays on for the listener's lifetime, so samples outside a recording
        // are dropped here.
        if (!Recording || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var j = e.PayloadNames!.IndexOf("AllocationAmount64");
        if (i < 0) return;
        var type = e.Payload[i] as string ?? "?";
        // Without a 64-bit amount in the payload, the sample counts as the approximate tick
        // interval, 100,000 bytes.
        long amount = j >= 0 && e.Payload[j] is ulong u ? (long)u : 100_000;
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    public IEnumerable<(string Type, long Bytes)> Top(int n)
    {
        // ToList runs the query inside the lock; a lazy result would read the dictionary after its
        // release.
        lock (_bytes) return _bytes.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value)).ToList();
    }

    /// <summary>A compiler-made type (a closure) named with the type that declares it.</summary>
    public static string Describe(string typeName)
    {
        if (!typeName.StartsWith('<')) return typeName;
        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Pinworks", StringComparison.Ordinal) == true || a.GetName().Name == "Jitter2")
            .SelectMany(a => { try { return a.GetTypes(); } catch (System.Reflection.ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); } })
            .Where(t => t.Name == typeName && t.DeclaringType != null)
            .Select(t => t.DeclaringType!.FullName);
        // Closure names such as "<>c" repeat across classes, so several owners may be listed.
        return $"{typeName} (in {string.Join(" or ", owners)})";
    }
}
