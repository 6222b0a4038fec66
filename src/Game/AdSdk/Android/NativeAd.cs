namespace OrvoSDK.Android;

/// <summary>The Android native ad: placement, template and layout, and the result of its last request.</summary>
/// <remarks>Operations and events on the main thread; the layout fields are set at construction only.</remarks>
public sealed class NativeAd : IOrvoNative
{
    readonly string adID;
    readonly int mType;
    readonly int mPosX;
    readonly int mPosY;
    readonly int mWidth;
    OrvoEvent? curEvent;
    VexaNative? curNative;

    public NativeAd(string adUnitID, int tmpType, int x, int y, int width)
    {
        adID = adUnitID;
        mType = tmpType;
        mPosX = x;
        mPosY = y;
        mWidth = width;
    }

    public event OrvoNativeEventNone? OnTemplateImpression;
    public event OrvoNativeEventNone? OnTemplateClick;
    public event OrvoNativeEventIntAndString? OnTemplateError;
    public event OrvoNativeEventandVexa? OnRequestFinish;

    /// <summary>The last request's result, or null before the first one.</summary>
    public OrvoEvent? LastEvent => curEvent;

    public void LoadNativeAd() => OrvomediaSDKMorrowPlugin.GetInstance().LoadNativeAD(new OrvoAdNativeListenerProxy(this));

    /// <summary>Shows the last successfully requested ad; nothing before one.</summary>
    public void ShowNativeAd()
    {
        if (curEvent == null || curEvent.code != VexaStatus.STATUS_OK) return;
        var native = Utils.GetVexaNativeJavaObject(curNative);
        OrvomediaSDKMorrowPlugin.GetInstance().ShowNativeAD(new OrvoAdNativeListenerProxy(this), native);
    }

    public void HideNativeAd()
    {
        if (string.IsNullOrEmpty(adID)) return;
        OrvomediaSDKMorrowPlugin.GetInstance().HideNativeAD(adID);
    }

    public string getNativeID() => adID;
    public int getOrvomediaTemplate() => mType;
    public int getPoX() => mPosX;
    public int getPoY() => mPosY;
    public int getSizeWidth() => mWidth;

    public void onRequestFinish(OrvoEvent? result, VexaNative? native)
    {
        curEvent = result;
        curNative = native;
        var h = OnRequestFinish;
        h?.Invoke(result, native);
    }

    public void onTemplateImpression() { var h = OnTemplateImpression; h?.Invoke(); }
    public void onTemplateClick() { var h = OnTemplateClick; h?.Invoke(); }
    public void onTemplateError(int code, string message) { var h = OnTemplateError; h?.Invoke(code, message); }
}
