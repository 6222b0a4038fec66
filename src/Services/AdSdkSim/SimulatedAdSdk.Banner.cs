/*
 * Simulates banner and native ads, where the listener passed with each request both describes the
 * placement through its getters and receives the callbacks. A banner load caches an ad by
 * placement, and a later show looks it up there; a native load hands the ad entity to the game,
 * which passes it back to be shown. Work runs through Later, and cards appear only if an overlay
 * host exists, though impressions and revenue are reported either way. The dictionaries are
 * guarded by _gate.
 */
using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

// Banners and native ads: each request brings its own listener, which the SDK reads for the layout.
public sealed partial class SimulatedAdSdk
{
    /// <summary>
    /// Loaded banner by placement id. Showing or hiding leaves the entry in place, so one load can
    /// serve several shows; a new load replaces it.
    /// </summary>
    readonly Dictionary<string, SimAd> _banners = new();
    /// <summary>
    /// Handle of the card on screen per placement, needed to take that card down again; no entry
    /// exists when there was no overlay host.
    /// </summary>
    readonly Dictionary<string, OverlayHandle> _bannerCards = new();
    readonly Dictionary<string, OverlayHandle> _nativeCards = new();

    static string Text(JavaProxy proxy, string getter) => proxy.Invoke(getter) as string ?? "";
    /// <summary>
    /// A getter that returns anything but an int, null included, counts as 0.
    /// </summary>
    static int Number(JavaProxy proxy, string getter) => proxy.Invoke(getter) is int i ? i : 0;

    void LoadBanner(JavaProxy? proxy, bool showWhenLoaded)
    {
        if (proxy == null) return;
        var s = Settings.For("banner");
        // The settings are taken once per request, so delay, error and fill rate of one load
        // belong together; the listener's getters are read only after the delay.
        Later(s.LoadDelaySeconds, () =>
        {
            var placement = Text(proxy, "getBannerID");
            // The first cause wins: a scripted error, then a missing placement id, then the fill
            // roll, so no random number is drawn once a load has already failed.
            var error = s.LoadError;
            if (error == null && string.IsNullOrEmpty(placement)) error = new SimError(2001, "the banner has no placement id");
            // A roll below the rate fills: at 0.25 a roll of 0.10 succeeds and 0.25 itself fails,
            // and at a rate of 0 no roll from zero upwards can succeed.
            if (error == null && NextDouble() >= s.FillRate) error = new SimError(2002, "no fill");
            if (error != null)
            {
                Note($"banner {placement}: load failed ({error.Code})");
                proxy.Invoke("onAdError", error.Code, error.Message);
                return;
            }
            var ad = PickAd();
            lock (_gate) _banners[placement] = ad;
            Note($"banner {placement}: loaded \"{ad.Title}\" ({Number(proxy, "getSizeWidth")}x{Number(proxy, "getSizeHeight")})");
            proxy.Invoke("onAdLoaded", SimEntities.Banner(ad, placement));
            // Comes after the ad is stored, so a waiter that asks for availability in its callback
            // finds the banner cached.
            NotifyWaiter(placement);
            if (showWhenLoaded) PutBannerOnScreen(proxy, placement, ad);
        });
    }

    void ShowBanner(JavaProxy? proxy)
    {
        if (proxy == null) return;
        Later(0, () =>
        {
            var placement = Text(proxy, "getBannerID");
            var error = Settings.For("banner").ShowError;
            SimAd? ad;
            lock (_gate) _banners.TryGetValue(placement, out ad);
            // A scripted show error takes precedence over the missing ad. Past this check a null
            // error implies a non-null ad, which the ad! below relies on.
            if (error == null && ad == null) error = new SimError(2008, $"no banner is cached for placement {placement}");
            if (error != null)
            {
                proxy.Invoke("onAdError", error.Code, error.Message);
                return;
            }
            PutBannerOnScreen(proxy, placement, ad!);
        });
    }

    void PutBannerOnScreen(JavaProxy proxy, string placement, SimAd ad)
    {
        var host = _overlay();
        if (host != null)
        {
            // The old card is taken out under the lock but hidden after it is released, so the
            // overlay host is not called while _gate is held.
            OverlayHandle? old = null;
            lock (_gate)
            {
                if (_bannerCards.Remove(placement, out var h)) old = h;
            }
            if (old is { } o) host.Hide(o);
            var handle = host.Show(new OverlayRequest(OverlayKind.Banner, ad.Title, ad.Body), _ => { });
            lock (_gate) _bannerCards[placement] = handle;
        }
        Note($"banner {placement}: on screen (position {Number(proxy, "getFixedPos")})");
        proxy.Invoke("onAdImpression");
        ReportPaid(placement, "banner");
    }

    bool IsBannerAvailable(string placement)
    {
        lock (_gate) return _banners.ContainsKey(placement);
    }

    /// <summary>
    /// Takes down only the card; the ad stays cached and IsBannerAvailable still answers true.
    /// Without a card this just writes the log line.
    /// </summary>
    void HideBanner(string placement)
    {
        OverlayHandle? handle = null;
        lock (_gate)
        {
            if (_bannerCards.Remove(placement, out var h)) handle = h;
        }
        if (handle is { } card) _overlay()?.Hide(card);
        Note($"banner {placement}: hidden");
    }

    void LoadNative(JavaProxy? proxy)
    {
        if (proxy == null) return;
        var s = Settings.For("native");
        Later(s.LoadDelaySeconds, () =>
        {
            var placement = Text(proxy, "getNativeID");
            var error = s.LoadError;
            if (error == null && NextDouble() >= s.FillRate) error = new SimError(2002, "no fill");
            if (error != null)
            {
                // Success and failure share this callback: a failure carries a non-zero scripted
                // or no-fill code with a null ad, a success code 0 with the entity.
                proxy.Invoke("onRequestFinish", SimEntities.Event(error.Code, error.Message), null);
                return;
            }
            var ad = PickAd();
            proxy.Invoke("onRequestFinish", SimEntities.Event(0, "ok"), SimEntities.Native(ad, placement));
        });
    }

    void ShowNative(JavaProxy? proxy, JavaPeer? native)
    {
        if (proxy == null) return;
        Later(0, () =>
        {
            var placement = Text(proxy, "getNativeID");
            // Only a JavaBean has the Title and Desc read below; null or another peer is answered
            // with onTemplateError.
            if (native is not JavaBean bean)
            {
                proxy.Invoke("onTemplateError", 2002, "no native ad to show");
                return;
            }
            var host = _overlay();
            if (host != null)
            {
                var handle = host.Show(new OverlayRequest(OverlayKind.Banner, bean["Title"] as string ?? "", bean["Desc"] as string ?? ""), _ => { });
                lock (_gate) _nativeCards[placement] = handle;
            }
            proxy.Invoke("onTemplateImpression");
            ReportPaid(placement, "native");
        });
    }

    void HideNative(string placement)
    {
        OverlayHandle? handle = null;
        lock (_gate)
        {
            // Removing the handle makes a second hide of the same placement do nothing.
            if (_nativeCards.Remove(placement, out var h)) handle = h;
        }
        if (handle is { } card) _overlay()?.Hide(card);
    }
}
