/// <summary>A platform promotion client: the maker's own cross-promotion, a video with a title and a
/// click-through that the game draws in its own overlay.</summary>
/// <remarks>Operations on the main thread. The Android client calls the load callbacks on the SDK's
/// thread; <see cref="OnAdFetcedEvent"/> is raised inside <see cref="CacheCurAd"/>.</remarks>
public interface IPromoAds
{
    void Load(string placementId, Action? success, Action<int, string>? msg);
    bool IsAvailable(string placementId);
    void CacheCurAd(string placementId);
    void ClickAd(string placementId);
    void TrackImpression(string placementId);
    string GetCurAdInfo(string placementId);
    string VideoUrl(string placementId);
    string Title(string placementId);
    void WillShow(string placementId);
    void FailedShow(string placementId, string errorMsg);
    /// <summary>Raised with the current ad's info text and the placement when an ad became current.</summary>
    event Action<string, string> OnAdFetcedEvent;
}
