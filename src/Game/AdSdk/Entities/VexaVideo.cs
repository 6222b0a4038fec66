/*
 * Carries the details of one loaded video ad for both the reward-video and the
 * rewarded-interstitial load events, which share this type. It is a plain record: the get and set
 * methods read and write the public fields without checks or conversion, and any text may be null.
 */
namespace OrvoSDK;

/// <summary>A loaded reward video or rewarded interstitial. Sizes and duration stay texts exactly as
/// the SDK gives them.</summary>
public class VexaVideo : AdBase
{
    public string? placementId;
    public string? title;
    public string? iconImg;
    /// <summary>
    /// Kept as text like the other sizes, so a caller that needs a number must parse it and cope
    /// with null or non-numeric content.
    /// </summary>
    public string? iconWidth;
    public string? iconHeight;
    public string? linkUrl;
    public string? videoUrl;
    /// <summary>
    /// No unit is attached here; the text is passed on unchanged.
    /// </summary>
    public string? videoTime;
    public string? videoWidth;
    public string? videoHeight;
    public string? localCacheUrl;

    public string? getPlacementId() => placementId;
    public void setPlacementId(string? v) => placementId = v;
    public string? getTitle() => title;
    public void setTitle(string? v) => title = v;
    public string? getIconImg() => iconImg;
    public void setIconImg(string? v) => iconImg = v;
    public string? getIconWidth() => iconWidth;
    public void setIconWidth(string? v) => iconWidth = v;
    public string? getIconHeight() => iconHeight;
    public void setIconHeight(string? v) => iconHeight = v;
    public string? getLinkUrl() => linkUrl;
    public void setLinkUrl(string? v) => linkUrl = v;
    public string? getVideoUrl() => videoUrl;
    public void setVideoUrl(string? v) => videoUrl = v;
    public string? getVideoTime() => videoTime;
    public void setVideoTime(string? v) => videoTime = v;
    public string? getVideoWidth() => videoWidth;
    public void setVideoWidth(string? v) => videoWidth = v;
    public string? getVideoHeight() => videoHeight;
    public void setVideoHeight(string? v) => videoHeight = v;
    public string? getLocalCacheUrl() => localCacheUrl;
    public void setLocalCacheUrl(string? v) => localCacheUrl = v;

    /// <summary>Log form; the ad id and the local cache path are left out.</summary>
    public string toString() =>
        "VexaVideo [ placementId = " + placementId + ",title = " + title + ",iconImg = " + iconImg +
        ",iconWidth = " + iconWidth + ",iconHeight = " + iconHeight + ",linkUrl = " + linkUrl +
        ",videoUrl = " + videoUrl + ",videoTime = " + videoTime + ",videoWidth = " + videoWidth +
        ",videoHeight = " + videoHeight + " ]";

    /// <summary>
    /// Forwards to the lower-case method so that string concatenation and formatting print the
    /// fields instead of the type name.
    /// </summary>
    public override string ToString() => toString();
}
