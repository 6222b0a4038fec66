using Pinworks.Engine;
using Pinworks.Game.Ads;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    /// <summary>The interstitial offer of a pin-milestone win: paced by the stored flag and the
    /// remote start level and interval, then logged and shown by the ad controller.</summary>
    void InterstitialOffer()
    {
        var level = Data.GetCurLevel;
        if (Data.IsInterShow)
        {
            if (level < Data.Inter_Start_Level) return;
            Data.InterPlus++;
            if (Data.InterPlus < Data.Inter_Interval) return;
        }
        else if (level < Data.Inter_Start_Level)
        {
            return;
        }

        var camera = Camera.Main;
        var ads = camera != null ? camera.GetComponent<AdDemoIOS>() : null;
        if (ads == null)
        {
            Log.Info("interstitial offer: no ad controller on the main camera; nothing offered");
            return;
        }
        FireEvent.LogFireEvent("int_opportunity", new List<TempParameter>
        {
            new("ad_ready", ads.isInterAvailable ? 1 : 0),
            new("level_id", level),
            new("pl_id", Data.InterPlacement),
            new("format", 5),
        });
        if (ads.isRewardedInterstitialAvailable) ads.ShowRewardInterstitial();
        else if (ads.isInterAvailable) ads.ShowInterstitial();
    }

}
