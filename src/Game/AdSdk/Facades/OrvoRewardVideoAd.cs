/*
 * Gives the game a logged front to one platform reward-video unit, from loading a placement
 * through playback to the reward. The factory method creates the unit and wraps it, and the
 * private constructor connects nine client events to nine relays. Calls pass down with their
 * placement ID after a log line, and events pass up through a relay that logs and re-raises them
 * with the same arguments. The facade doesn't track the stage a video has reached, nor does it
 * enforce an order of events; a subscriber that needs one keeps its own state.
 */
using OrvoSDK.Android;

namespace OrvoSDK;

/// <summary>The game's reward-video unit. Re-raises the platform unit's events behind an SDK log line.</summary>
/// <remarks>Operations on the main thread. Load success and failure, rewarded, close and error are
/// raised on the main thread on a later frame; start, playing, finish and click on the SDK's thread.</remarks>
public sealed class OrvoRewardVideoAd
{
    readonly IOrvoRewardVideoAd? client;

    OrvoRewardVideoAd(IOrvoRewardVideoAd? client)
    {
        this.client = client;
        // Leaving here keeps the facade usable without a client: operations log and do nothing
        // more, availability is false, and none of the nine events is raised.
        if (client == null) return;
        client.OnLoadFailed += RelayLoadFailed;
        client.OnLoadSuccess += RelayLoadSuccess;
        client.OnRewardedVideoStart += RelayStart;
        client.OnRewardedVideoPlaying += RelayPlaying;
        client.OnRewardedVideoClick += RelayClick;
        client.OnRewardedVideoFinish += RelayFinish;
        client.OnRewardedVideoRewarded += RelayRewarded;
        client.OnRewardedVideoClose += RelayClose;
        client.OnRewardedVideoError += RelayError;
    }

    public event OrvoRewardVideoAdEventIntAndString? OnLoadFailed;
    public event OrvoRewardVideoAdEventOneVexa? OnLoadSuccess;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoStart;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoPlaying;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoClose;
    /// <summary>
    /// Finish and rewarded are separate signals, and nothing here derives one from the other.
    /// Finish has no payload and arrives on the SDK's thread, while rewarded carries a string and
    /// arrives on the main thread, so grant the reward from the rewarded event.
    /// </summary>
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoFinish;
    public event OrvoRewardVideoAdEventNone? OnRewardedVideoClick;
    public event OrvoRewardVideoAdEventOneString? OnRewardedVideoRewarded;
    public event OrvoRewardVideoAdEventIntAndString? OnRewardedVideoError;

    /// <summary>A new facade over a new Android reward-video unit; keep the one you use.</summary>
    public static OrvoRewardVideoAd GetOrvoRewardVideoAd()
    {
        var facade = new OrvoRewardVideoAd(RewardVideoAd.GetRewardVideo());
        OrvoUtil.Log("GetOrvoRewardVideoAd");
        return facade;
    }

    public void LoadRewardVideo(string placementID)
    {
        OrvoUtil.Log("LoadRewardVideo");
        client?.LoadRewardVideo(placementID);
    }

    public bool IsRewardVideoAvailable(string placementID)
    {
        // The null test short-circuits, so a missing client gives false without a call. The answer
        // is logged on each call, for example "IsRewardVideoAvailable:False", so polling it every
        // frame fills the log.
        var available = client != null && client.IsRewardVideoAvailable(placementID);
        OrvoUtil.Log(string.Format("IsRewardVideoAvailable:{0}", available));
        return available;
    }

    public void ShowRewardVideo(string placementID)
    {
        OrvoUtil.Log("ShowRewardVideo");
        client?.ShowRewardVideo(placementID);
    }

    void RelayLoadFailed(int code, string message)
    {
        // The message is a format argument and not part of the format, so braces in it are printed
        // as they stand.
        OrvoUtil.LogError(string.Format("RewardVideo OnLoadFailed, code:{0}, msg:{1}", code, message));
        var h = OnLoadFailed; h?.Invoke(code, message);
    }

    void RelayLoadSuccess(VexaVideo? video)
    {
        OrvoUtil.Log("RewardVideo OnLoadSuccess");
        var h = OnLoadSuccess; h?.Invoke(video);
    }

    void RelayStart()
    {
        OrvoUtil.Log("RewardVideo OnRewardedVideoStart");
        var h = OnRewardedVideoStart; h?.Invoke();
    }

    void RelayPlaying()
    {
        OrvoUtil.Log("RewardVideo OnRewardedVideoPlaying");
        var h = OnRewardedVideoPlaying; h?.Invoke();
    }

    void RelayClick()
    {
        OrvoUtil.Log("RewardVideo OnRewardedVideoClick");
        var h = OnRewardedVideoClick; h?.Invoke();
    }

    void RelayFinish()
    {
        OrvoUtil.Log("RewardVideo OnRewardedVideoFinish");
        var h = OnRewardedVideoFinish; h?.Invoke();
    }

    void RelayRewarded(string virtualAmount)
    {
        // The amount stays text and is not parsed or checked: "10" is logged as "s:10" and handed
        // on as "10". A subscriber that needs a number must parse it and handle text that isn't
        // one.
        OrvoUtil.Log("RewardVideo OnRewardedVideoRewarded, s:" + virtualAmount);
        var h = OnRewardedVideoRewarded; h?.Invoke(virtualAmount);
    }

    void RelayClose()
    {
        OrvoUtil.Log("RewardVideo OnRewardedVideoClose");
        var h = OnRewardedVideoClose; h?.Invoke();
    }

    void RelayError(int code, string message)
    {
        OrvoUtil.LogError(string.Format("RewardVideo OnRewardedVideoError, code:{0}, msg:{1}", code, message));
        var h = OnRewardedVideoError; h?.Invoke(code, message);
    }
}
