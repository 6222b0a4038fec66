using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

// Audio and promotion ads: Java classes of their own beside the plugin, sharing its threads, log and catalogue.
public sealed partial class SimulatedAdSdk
{
    /// <summary>The SDK's audio-ad object.</summary>
    public SimulatedAudioAds Audio { get; private set; } = null!;

    /// <summary>The SDK's promotion object.</summary>
    public SimulatedPromoAds Promo { get; private set; } = null!;

    /// <summary>The last configuration handed to TritonConfigManager.setConfig (host, station, extra JSON or null).</summary>
    public (string? Host, string? StationId, string? Extra)? TritonConfig { get; private set; }

    static void RegisterExtras(SimulatedAdSdk sdk)
    {
        sdk.Audio = new SimulatedAudioAds(sdk);
        sdk.Promo = new SimulatedPromoAds(sdk);
        JavaRegistry.Register(new JavaClassBinding(SimNames.AudioAd).Static("getInstance", _ => sdk.Audio));
        JavaRegistry.Register(new JavaClassBinding(SimNames.PromoAds).Static("getInstance", _ => sdk.Promo));
        JavaRegistry.Register(new JavaClassBinding(SimNames.TritonConfigManager).Static("setConfig", args =>
        {
            sdk.TritonConfig = (args.ElementAtOrDefault(0) as string, args.ElementAtOrDefault(1) as string, args.ElementAtOrDefault(2) as string);
            sdk.Note($"audio service set: host {args.ElementAtOrDefault(0)}, station {args.ElementAtOrDefault(1)}");
        }));
    }

    static void UnregisterExtras()
    {
        JavaRegistry.Unregister(SimNames.AudioAd);
        JavaRegistry.Unregister(SimNames.PromoAds);
        JavaRegistry.Unregister(SimNames.TritonConfigManager);
    }

    internal void RunLater(double seconds, Action work) => Later(seconds, work);
    internal void RunOnOwnThread(string name, Action work) => OnOwnThread(name, work);
    internal void Say(string text) => Note(text);
    internal SimAd Pick() => PickAd();
    internal double Roll() => NextDouble();
    internal IOverlayHost? OverlayHost => _overlay();
}
