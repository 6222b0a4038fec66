namespace OrvoSDK;

/// <summary>The promotion overlay's settings, read from content/config/promo-ads.json: the placement
/// the game shows, and for the desktop client the demo video and the web site a click opens.</summary>
/// <remarks>Immutable; any thread.</remarks>
public sealed record PromoAdConfig(string Placement, string DemoVideoUrl, string WebSiteUrl)
{
    const string What = "promotion ads";

    public static readonly PromoAdConfig Defaults = new("promo", "", "");

    public static PromoAdConfig Load(string name = "promo-ads") =>
        AdSdkConfigFile.Read(name, What, (root, relative) => new PromoAdConfig(
            AdSdkConfigFile.Text(root, "placement", Defaults.Placement, What, relative),
            AdSdkConfigFile.Text(root, "demoVideoUrl", Defaults.DemoVideoUrl, What, relative),
            AdSdkConfigFile.Text(root, "webSiteUrl", Defaults.WebSiteUrl, What, relative))) ?? Defaults;
}
