/*
 * Adds constants to the partial Utils class; AndroidAudioAd and the audio proxies hand theirs to
 * JavaClass and JavaProxy, where the text must match the Java class exactly, since the compiler
 * cannot check it.
 */
namespace OrvoSDK.Android;

// Java names of the audio and promotion ads.
public static partial class Utils
{
    public const string OrvoAudioAd = "com.orvomedia.orvomediamorrowplugin.OrvoAudioAd";
    public const string OrvoAudioStartListener = "com.orvomedia.orvomediamorrowplugin.OrvoAudioStartListener";
    public const string OrvoAudioShowListener = "com.orvomedia.orvomediamorrowplugin.OrvoAudioShowListener";
    public const string TritonConfigManager = "com.orvomedia.orvomediamorrowplugin.TritonConfigManager";
    public const string OrvoPromoAds = "com.orvomedia.orvomediamorrowplugin.OrvoPromoAds";
    public const string PromoAdsLoadListener = "com.orvomedia.orvomediamorrowplugin.PromoAdsLoadListener";
}
