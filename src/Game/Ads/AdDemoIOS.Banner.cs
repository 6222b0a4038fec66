using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

// The fixed bottom banner and its poll.
public partial class AdDemoIOS
{
    /// <summary>A new fixed banner at the bottom centre replaces the old one, logs its opportunity and is asked for.</summary>
    public void LoadFixedBanner()
    {
        bannerView = new OrvoBannerView(orvoBannerPlacement, AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_BOTTOM_CENTER, 0, 0);
        FireEvent.LogFireEvent("int_opportunity", new List<TempParameter>
        {
            new("ad_ready", Bit(bannerView.IsBannerAdAvailable())),
            new("level_id", Data.GetCurLevel),
            new("pl_id", Data.BannerPlacement),
            new("format", FormatBanner),
        });
        bannerView.OnAdImpression += () =>
        {
            if (!this) return;
            _isPoll = false;
            FireEvent.LogFireEvent("int_ad_show", new List<TempParameter>
            {
                new("level_id", Data.GetCurLevel),
                new("pl_id", Data.BannerPlacement),
                new("format", FormatBanner),
            });
        };
        bannerView.OnAdClick += () => { };
        bannerView.OnAdError += (code, message) => { };
        bannerView.OnAdLoaded += banner => { };
        bannerView.LoadFixedBannerAd();
    }

    /// <summary>Every frame while the banner has not been shown yet (and an interstitial has been):
    /// each <see cref="_bannerDur"/> seconds a ready banner is asked for again, once.</summary>
    void PollBanner()
    {
        if (!_isPoll || !Data.IsInterShow) return;
        _bannerTimer += Time.DeltaTime;
        if (_bannerTimer < _bannerDur) return;
        _bannerTimer = 0;
        if (bannerView != null && bannerView.IsBannerAdAvailable())
        {
            bannerView.LoadFixedBannerAd();
            _isPoll = false;
        }
    }
}
