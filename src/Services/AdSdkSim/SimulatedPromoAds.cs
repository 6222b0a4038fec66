using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

/// <summary>The SDK's promotion object (Java class OrvoPromoAds): loads complete after the load delay on
/// a worker thread; <c>getPromoAd</c> answers the placement's loaded ad (a Java PromoAd object) whose
/// name, video address and info the game reads; a click opens the ad's page through the app's URL
/// opener. Impressions and clicks are counted.</summary>
/// <remarks>Calls from any thread; state under one lock that is never held while a listener is called.
/// Settings: the "promo" override section (fillRate, loadDelaySeconds, loadError).</remarks>
public sealed class SimulatedPromoAds(SimulatedAdSdk sdk) : JavaPeer
{
    const string Kind = "promo";
    readonly object _gate = new();
    readonly Dictionary<string, PromoAdPeer> _loaded = new();
    int _impressions, _clicks;

    public override string JavaClassName => SimNames.PromoAds;

    public int Impressions { get { lock (_gate) return _impressions; } }
    public int Clicks { get { lock (_gate) return _clicks; } }

    public override object? Invoke(string method, object?[] args)
    {
        var first = args.ElementAtOrDefault(0);
        var ad = first as PromoAdPeer;
        switch (method)
        {
            case "loadPromoAds": Load(first as string ?? "", args.ElementAtOrDefault(1) as JavaProxy); return null;
            case "isAvailable": lock (_gate) return _loaded.ContainsKey(first as string ?? "");
            case "getPromoAd": lock (_gate) return _loaded.GetValueOrDefault(first as string ?? "");
            case "adInfo": return ad?.Info ?? "";
            case "getAdName": return ad?.Ad.Title ?? "";
            case "getUrl": return ad?.VideoUrl ?? "";
            case "adImpression":
                if (ad != null) { lock (_gate) _impressions++; sdk.Say($"promo {ad.Placement}: impression"); }
                return null;
            case "adClick":
                if (ad != null)
                {
                    lock (_gate) _clicks++;
                    sdk.Say($"promo {ad.Placement}: clicked");
                    Application.OpenURL(ad.LinkUrl);
                }
                return null;
            default: throw NoSuchMethod(method, args);
        }
    }

    void Load(string placement, JavaProxy? listener)
    {
        var s = sdk.Settings.For(Kind);
        sdk.RunLater(s.LoadDelaySeconds, () =>
        {
            var error = s.LoadError;
            if (error == null && string.IsNullOrEmpty(placement)) error = new SimError(2001, "the promotion has no placement id");
            if (error == null && sdk.Roll() >= s.FillRate) error = new SimError(2002, "no fill");
            if (error != null)
            {
                sdk.Say($"promo {placement}: load failed ({error.Code})");
                listener?.Invoke("failed", error.Code, error.Message);
                return;
            }
            var ad = new PromoAdPeer(placement, sdk.Pick());
            lock (_gate) _loaded[placement] = ad;
            sdk.Say($"promo {placement}: loaded \"{ad.Ad.Title}\"");
            listener?.Invoke("loadSuccess");
            listener?.Invoke("adsCached");
        });
    }
}

/// <summary>One loaded promotion (Java class PromoAd): the game only hands it back to the SDK.</summary>
public sealed class PromoAdPeer : JavaPeer
{
    internal PromoAdPeer(string placement, SimAd ad)
    {
        Placement = placement;
        Ad = ad;
        Info = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["id"] = ad.Id, ["placement"] = placement, ["name"] = ad.Title, ["desc"] = ad.Body,
            ["video"] = VideoUrl, ["link"] = LinkUrl,
        });
    }

    public string Placement { get; }
    internal SimAd Ad { get; }
    public string VideoUrl => $"https://ads.example.invalid/{Ad.Id}/promo.mp4";
    public string LinkUrl => $"https://ads.example.invalid/{Ad.Id}";
    public string Info { get; }

    public override string JavaClassName => SimNames.PromoAd;

    public override object? Invoke(string method, object?[] args) => throw NoSuchMethod(method, args);

    public override string ToString() => $"PromoAd {Ad.Id}";
}
