/*
 * Gives the game a logged front to one platform rewarded-interstitial unit.
 * GetOrvoRewardedInterstitialAd obtains the client and passes it to the private constructor, which
 * hooks one relay to each of the nine client events. The game then loads a placement, asks whether
 * it is available and shows it, with each call logged before it is forwarded. Results come back
 * through the relays, which log and then raise the facade's own events synchronously, on whichever
 * thread the client used. The client reference is the only state, and it doesn't change after
 * construction.
 */
using OrvoSDK.Android;

namespace OrvoSDK;

/// <summary>The game's rewarded-interstitial unit. Re-raises the platform unit's events behind an SDK log line.</summary>
/// <remarks>Operations on the main thread. Load success and failure, rewarded, close and error are
/// raised on the main thread on a later frame; start, playing, finish and click on the SDK's thread.</remarks>
public sealed class OrvoRewardedInterstitialAd
{
    readonly IOrvoRewardedInterstitialAd? client;

    /// <summary>
    /// Private, so instances come from the factory method and their relays are in place before a
    /// caller can start a load.
    /// </summary>
    OrvoRewardedInterstitialAd(IOrvoRewardedInterstitialAd? client)
    {
        this.client = client;
        if (client == null) return;
        // The hooks are never removed, so the client holds a reference to this facade through them
        // for as long as the client itself lives.
        client.OnLoadFailed += RelayLoadFailed;
        client.OnLoadSuccess += RelayLoadSuccess;
        client.OnRewardedInterstitialStart += RelayStart;
        client.OnRewardedInterstitialPlaying += RelayPlaying;
        client.OnRewardedInterstitialClick += RelayClick;
        client.OnRewardedInterstitialFinish += RelayFinish;
        client.OnRewardedInterstitialRewarded += RelayRewarded;
        client.OnRewardedInterstitialClose += RelayClose;
        client.OnRewardedInterstitialError += RelayError;
    }

    /// <summary>
    /// These delegate types differ from the reward-video ones. One method with matching parameters
    /// can be subscribed to both facades, but a stored delegate of one type doesn't convert to the
    /// other.
    /// </summary>
    public event OrvoRewardedInterstitialAdEventIntAndString? OnLoadFailed;
    public event OrvoRewardedInterstitialAdEventOneVexa? OnLoadSuccess;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialStart;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialPlaying;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialClose;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialFinish;
    public event OrvoRewardedInterstitialAdEventNone? OnRewardedInterstitialClick;
    public event OrvoRewardedInterstitialAdEventOneString? OnRewardedInterstitialRewarded;
    public event OrvoRewardedInterstitialAdEventIntAndString? OnRewardedInterstitialError;

    /// <summary>A new facade over a new Android rewarded-interstitial unit; keep the one you use.</summary>
    public static OrvoRewardedInterstitialAd GetOrvoRewardedInterstitialAd()
    {
        var facade = new OrvoRewardedInterstitialAd(RewardedInterstitialAd.GetRewardedInterstitial());
        OrvoUtil.Log("GetOrvoRewardedInterstitialAd");
        return facade;
    }

    public void LoadRewardedInterstitial(string placementID)
    {
        OrvoUtil.Log("LoadRewardedInterstitial");
        client?.LoadRewardedInterstitial(placementID);
    }

    public bool IsRewardedInterstitialAvailable(string placementID)
    {
        // This reports the client's answer at the time of the call and reserves nothing, so ask
        // again shortly before showing if time has passed.
        var available = client != null && client.IsRewardedInterstitialAvailable(placementID);
        OrvoUtil.Log(string.Format("IsRewardedInterstitialAvailable:{0}", available));
        return available;
    }

    public void ShowRewardedInterstitial(string placementID)
    {
        OrvoUtil.Log("ShowRewardedInterstitial");
        // Availability isn't tested here; the request goes to the client as it is, and a failure
        // is reported through the error event if the client raises it.
        client?.ShowRewardedInterstitial(placementID);
    }

    void RelayLoadFailed(int code, string message)
    {
        OrvoUtil.LogError(string.Format("RewardedInterstitial OnLoadFailed, code:{0}, msg:{1}", code, message));
        var h = OnLoadFailed; h?.Invoke(code, message);
    }

    void RelayLoadSuccess(VexaVideo? video)
    {
        OrvoUtil.Log("RewardedInterstitial OnLoadSuccess");
        var h = OnLoadSuccess; h?.Invoke(video);
    }

    void RelayStart()
    {
        OrvoUtil.Log("RewardedInterstitial OnRewardedInterstitialStart");
        // An event with no subscribers is null, so the relay has then logged the start and does
        // nothing more.
        var h = OnRewardedInterstitialStart; h?.Invoke();
    }

    void RelayPlaying()
    {
        OrvoUtil.Log("RewardedInterstitial OnRewardedInterstitialPlaying");
        var h = OnRewardedInterstitialPlaying; h?.Invoke();
    }

    void RelayClick()
    {
        OrvoUtil.Log("RewardedInterstitial OnRewardedInterstitialClick");
        var h = OnRewardedInterstitialClick; h?.Invoke();
    }

    void RelayFinish()
    {
        OrvoUtil.Log("RewardedInterstitial OnRewardedInterstitialFinish");
        var h = OnRewardedInterstitialFinish; h?.Invoke();
    }

    void RelayRewarded(string virtualAmount)
    {
        OrvoUtil.Log("RewardedInterstitial OnRewardedInterstitialRewarded, s:" + virtualAmount);
        // Handlers run one after another in the order they subscribed. An exception from one skips
        // the rest and goes back to the caller of this relay, so a reward handler shouldn't let
        // one escape.
        var h = OnRewardedInterstitialRewarded; h?.Invoke(virtualAmount);
    }

    void RelayClose()
    {
        OrvoUtil.Log("RewardedInterstitial OnRewardedInterstitialClose");
        var h = OnRewardedInterstitialClose; h?.Invoke();
    }

    void RelayError(int code, string message)
    {
        OrvoUtil.LogError(string.Format("RewardedInterstitial OnRewardedInterstitialError, code:{0}, msg:{1}", code, message));
        // Code and message go on unchanged after the error line: code 3 with "no ad" is logged as
        // "RewardedInterstitial OnRewardedInterstitialError, code:3, msg:no ad".
        var h = OnRewardedInterstitialError; h?.Invoke(code, message);
    }
}
