/*
 * Carries the content of one native ad as nullable texts and a float rating, readable through the
 * public fields or the matching get and set methods. Both text forms give the same line.
 */
namespace OrvoSDK;

/// <summary>A native ad's content.</summary>
public class VexaNative : AdBase
{
    public string? placementId;
    public string? title;
    public string? imageUrl;
    public string? linkUrl;
    public string? iconUrl;
    public string? desc;
    /// <summary>
    /// Stays 0 until set, so an unset rating looks like a rating of 0.
    /// </summary>
    public float rating;

    public string? getPlacementId() => placementId;
    public void setPlacementId(string? v) => placementId = v;
    public string? getTitle() => title;
    public void setTitle(string? v) => title = v;
    public string? getImageUrl() => imageUrl;
    public void setImageUrl(string? v) => imageUrl = v;
    public string? getLinkUrl() => linkUrl;
    public void setLinkUrl(string? v) => linkUrl = v;
    public string? getIconUrl() => iconUrl;
    public void setIconUrl(string? v) => iconUrl = v;
    public string? getDesc() => desc;
    public void setDesc(string? v) => desc = v;
    public float getRating() => rating;
    public void setRating(float v) => rating = v;

    /// <summary>
    /// Leaves out iconUrl, desc, rating and the inherited adId.
    /// </summary>
    public string toString() =>
        " VexaNative [ placementId = " + placementId + ",title = " + title + ",imageUrl = " + imageUrl +
        ",linkUrl = " + linkUrl + " ]";

    public override string ToString() => toString();
}
