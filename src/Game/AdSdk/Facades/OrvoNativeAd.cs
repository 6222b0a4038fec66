using OrvoSDK.Android;

namespace OrvoSDK;

/// <summary>A native ad (not used by the game). Re-raises the platform ad's events unchanged.</summary>
/// <remarks>Operations on the main thread; all four events are raised on the main thread on a later frame.</remarks>
public sealed class OrvoNativeAd
{
    readonly IOrvoNative? client;

    /// <param name="tmpType">an <see cref="OrvomediaTemplate"/> type</param>
    public OrvoNativeAd(string adUnitID, int tmpType, int x, int y, int width)
    {
        client = new NativeAd(adUnitID, tmpType, x, y, width);
        client.OnTemplateImpression += () => { var h = OnTemplateImpression; h?.Invoke(); };
        client.OnTemplateClick += () => { var h = OnTemplateClick; h?.Invoke(); };
        client.OnTemplateError += (code, message) => { var h = OnTemplateError; h?.Invoke(code, message); };
        client.OnRequestFinish += (result, native) => { var h = OnRequestFinish; h?.Invoke(result, native); };
    }

    public event OrvoNativeEventNone? OnTemplateImpression;
    public event OrvoNativeEventNone? OnTemplateClick;
    public event OrvoNativeEventIntAndString? OnTemplateError;
    public event OrvoNativeEventandVexa? OnRequestFinish;

    public void LoadNativeAd() => client?.LoadNativeAd();

    public void ShowNativeAd() => client?.ShowNativeAd();

    public void HideNativeAd() => client?.HideNativeAd();
}
