/*
 * Holds the Java class names under which bindings are registered and entities report their class,
 * so each string must match exactly what the game looks up.
 */
namespace Pinworks.Services.AdSdkSim;

/// <summary>The Java names the simulated SDK answers to.</summary>
internal static class SimNames
{
    /// <summary>
    /// Also the prefix of the handler class names: FullScreenHandler turns the kind name
    /// "rewardVideo" into this package plus ".RewardVideoHandler".
    /// </summary>
    public const string Package = "com.orvomedia.orvomediamorrowplugin";
    public const string Plugin = Package + ".OrvomediaSDKMorrowPlugin";
    public const string TestSuiteStarter = Package + ".TestSuiteStarter";
    /// <summary>
    /// The Vexa entities live in another Java package, so their names are not built from Package.
    /// </summary>
    public const string VexaVideo = "com.vexanet.sdk.export.entity.VexaVideo";
    public const string VexaNative = "com.vexanet.sdk.export.entity.VexaNative";
    public const string VexaBanner = "com.vexanet.sdk.export.entity.VexaBanner";
    public const string VexaInterstitial = "com.vexanet.sdk.export.entity.VexaInterstitial";
    public const string OrvoEvent = Package + ".OrvoEvent";
    public const string RevenueEntity = Package + ".OrvoAdRevenueEntity";
    public const string AudioAd = Package + ".OrvoAudioAd";
    public const string TritonConfigManager = Package + ".TritonConfigManager";
    public const string PromoAds = Package + ".OrvoPromoAds";
    public const string PromoAd = Package + ".PromoAd";
}
