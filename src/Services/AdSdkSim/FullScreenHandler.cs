using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

/// <summary>The SDK's handler of one full-screen ad kind (reward video, interstitial, rewarded interstitial).</summary>
internal sealed class FullScreenHandler(SimulatedAdSdk sdk, FullScreenKind kind) : JavaPeer
{
    public override string JavaClassName => SimNames.Package + "." + char.ToUpperInvariant(kind.Name[0]) + kind.Name[1..] + "Handler";

    public override object? Invoke(string method, object?[] args)
    {
        var placement = args.ElementAtOrDefault(0) as string ?? "";
        if (method == kind.Load) { sdk.Load(kind, placement); return null; }
        if (method == kind.IsAvailable) return sdk.IsAvailable(kind, placement);
        if (method == kind.Show) { sdk.Show(kind, placement); return null; }
        throw NoSuchMethod(method, args);
    }

    public override string ToString() => $"{kind.Name} handler (simulated)";
}

/// <summary>What the simulator holds for one full-screen kind (guarded by the SDK's lock).</summary>
internal sealed class KindState(FullScreenKind kind)
{
    public FullScreenKind Kind { get; } = kind;
    public FullScreenHandler? Handler { get; set; }
    public JavaProxy? Context { get; set; }
    public Dictionary<string, SimAd> Loaded { get; } = new();
    public HashSet<string> Loading { get; } = new();
    public bool Showing { get; set; }
}
