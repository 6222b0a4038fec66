namespace OrvoSDK;

/// <summary>A platform native ad. All four events come on the main thread on a later frame.</summary>
public interface IOrvoNative
{
    event OrvoNativeEventNone OnTemplateImpression;
    event OrvoNativeEventNone OnTemplateClick;
    event OrvoNativeEventIntAndString OnTemplateError;
    event OrvoNativeEventandVexa OnRequestFinish;
    void LoadNativeAd();
    void ShowNativeAd();
    void HideNativeAd();
}
