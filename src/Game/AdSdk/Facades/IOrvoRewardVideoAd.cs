namespace OrvoSDK;

/// <summary>A platform reward-video unit. Load success and failure, close, rewarded and error are
/// raised on the main thread on a later frame; start, playing, finish and click on the SDK's
/// thread at once.</summary>
public interface IOrvoRewardVideoAd
{
    event OrvoRewardVideoAdEventIntAndString OnLoadFailed;
    event OrvoRewardVideoAdEventOneVexa OnLoadSuccess;
    event OrvoRewardVideoAdEventNone OnRewardedVideoStart;
    event OrvoRewardVideoAdEventNone OnRewardedVideoPlaying;
    event OrvoRewardVideoAdEventNone OnRewardedVideoClose;
    event OrvoRewardVideoAdEventNone OnRewardedVideoFinish;
    event OrvoRewardVideoAdEventNone OnRewardedVideoClick;
    event OrvoRewardVideoAdEventOneString OnRewardedVideoRewarded;
    event OrvoRewardVideoAdEventIntAndString OnRewardedVideoError;
    void LoadRewardVideo(string id);
    bool IsRewardVideoAvailable(string id);
    void ShowRewardVideo(string id);
    void DestroyReward(string placementID);
}
