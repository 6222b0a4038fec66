/*
 * Passes the game's SDK requests to native entry points and routes the native answers back to C#
 * callbacks. Requests that expect an answer first store the caller's callbacks in static fields,
 * then hand native code fixed pointers to the static On methods. Those methods read the fields
 * when they are called, so the callbacks stored last get the answer, whichever call caused it.
 * GetInstance gives out the single plugin object, which holds no state of its own.
 */
using System.Runtime.InteropServices;
using Pinworks.Engine;

namespace OrvoSDK.iOS;

/// <summary>The iOS plugin: the client's requests go to the native iOS SDK; its callbacks come back
/// through function pointers to the static methods below and call the callbacks stored here.</summary>
/// <remarks>Requests on the main thread. Callbacks run on the thread the native side calls them on;
/// nothing here moves them to the main thread.</remarks>
public sealed class OrvomediaSDKMorrowPlugin : IOrvomediaMorrowPlugin
{
    /// <summary>
    /// The calling convention, parameter order and string marshalling of these delegate types form
    /// the contract with native code; a change here must be matched on the native side.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoAdRevenueListener([MarshalAs(UnmanagedType.LPUTF8Str)] string revenueStr);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoInitSuccessListener();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoInitFailedListener(int code, [MarshalAs(UnmanagedType.LPUTF8Str)] string message);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoConsentShowSuccess();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoConsentShowFailed(int code, [MarshalAs(UnmanagedType.LPUTF8Str)] string message);

    /// <summary>
    /// Guards the creation of _instance, so that threads calling GetInstance at the same time get
    /// the same object.
    /// </summary>
    static readonly object CreateLock = new();
    static OrvomediaSDKMorrowPlugin? _instance;

    /// <summary>
    /// Volatile because requests write these fields on the main thread while callbacks may read
    /// them on a native thread. Nothing clears them after a call, so a repeated native callback
    /// invokes the same action again.
    /// </summary>
    static volatile Action<OrvoAdRevenueEntity>? adRevenueCallback;
    static volatile Action? initSuccessCallback;
    static volatile Action<int, string>? initFailedCallback;
    static volatile Action? consentShowSuccessCallback;
    static volatile Action<int, string>? consentShowFailedCallback;

    /// <summary>
    /// Each pointer is made once, when the class is initialised, and reused by every request; a new
    /// caller changes the stored action, not the pointer.
    /// </summary>
    static readonly IntPtr RevenuePtr = Utils.DelegateToPtr(new OrvoAdRevenueListener(OnAdRevenueListener));
    static readonly IntPtr InitSuccessPtr = Utils.DelegateToPtr(new OrvoInitSuccessListener(OnInitComplete));
    static readonly IntPtr InitFailedPtr = Utils.DelegateToPtr(new OrvoInitFailedListener(OnInitFailed));
    static readonly IntPtr ConsentSuccessPtr = Utils.DelegateToPtr(new OrvoConsentShowSuccess(OnConsentShowSuccess));
    static readonly IntPtr ConsentFailedPtr = Utils.DelegateToPtr(new OrvoConsentShowFailed(OnConsentShowFailed));

    OrvomediaSDKMorrowPlugin() { }

    public static OrvomediaSDKMorrowPlugin GetInstance()
    {
        lock (CreateLock) return _instance ??= new OrvomediaSDKMorrowPlugin();
    }

    /// <summary>
    /// Drops the stored callbacks only; the instance and the function pointers stay valid for the
    /// next test.
    /// </summary>
    internal static void ResetForTests()
    {
        adRevenueCallback = null;
        initSuccessCallback = null;
        initFailedCallback = null;
        consentShowSuccessCallback = null;
        consentShowFailedCallback = null;
    }

    public void SetIDFADelay(int sec) => Native.Call("OrvoSetIDFADelay", sec);
    public void SetTestMode() => Native.Call("OrvoSetTestMode");
    public void SetDebug(bool isDebug) => Native.Call("OrvoSetDebug", isDebug);
    public void ShowDebugView() => Native.Call("OrvoShowDebugView");
    public void SetMuted(bool muted) => Native.Call("OrvoSetMuted", muted);
    public void Init(string token, string appkey) => Native.Call("OrvoInit", token, appkey);
    /// <summary>
    /// Uses the iOS token and key of the config and passes no pointers, so callbacks stored by an
    /// earlier Init are left as they were.
    /// </summary>
    public void Init(OrvoConfig config) => Init(config.orvomediaApiToken_iOS, config.orvomediaAppKey_iOS);

    public void Init(OrvoConfig config, Action? success, Action<int, string>? failed)
    {
        // Stored before the native call, because the answer may come before that call returns.
        // Passing null replaces an earlier callback, and the outcome is then ignored.
        initSuccessCallback = success;
        initFailedCallback = failed;
        Native.Call("OrvoInitWithCallbacks", config.orvomediaApiToken_iOS, config.orvomediaAppKey_iOS, InitSuccessPtr, InitFailedPtr);
    }

    public void RegisterAdRevenueListener(Action<OrvoAdRevenueEntity>? callback)
    {
        // One listener at a time: a second registration replaces the first. With null the native
        // listener is still registered, and revenue is logged but handed to nobody.
        adRevenueCallback = callback;
        Native.Call("OrvoRegisterAdRevenueListener", RevenuePtr);
    }

    public void SetEnablePrivacy(bool enable) => Native.Call("OrvoSetEnablePrivacy", enable);
    public void SetGDPRTest(bool isTest) => Native.Call("OrvoSetGDPRTest", isTest);

    /// <summary>Always false on iOS.</summary>
    public bool IsGDPRGeo() => false;

    public void ShowConsentFlow(Action? success, Action<int, string>? failed)
    {
        // Both are replaced together, so an answer to an earlier consent request that arrives
        // after this goes to the new caller.
        consentShowSuccessCallback = success;
        consentShowFailedCallback = failed;
        Native.Call("OrvoShowConsentFlow", ConsentSuccessPtr, ConsentFailedPtr);
    }

    /// <summary>Native: one paid impression as the JSON form of <see cref="OrvoAdRevenueEntity"/>.</summary>
    public static void OnAdRevenueListener(string adRevenueJson)
    {
        // The raw text is logged before parsing, so a report that is then rejected can still be
        // read in the log.
        Log.Info("ios plugin onAdRevenueListener :" + adRevenueJson);
        var entity = OrvoAdRevenueEntity.FromJson(adRevenueJson);
        // A text that gives no entity ends here, so the listener never receives null.
        if (entity == null)
        {
            Log.Error("ios plugin onAdRevenueListener: the revenue is not a JSON object; ignored");
            return;
        }
        Log.Info("ios plugin onAdRevenue entity:" + entity);
        adRevenueCallback?.Invoke(entity);
    }

    /// <summary>
    /// Reads the field once and calls what it read, so a replacement made meanwhile on another
    /// thread cannot turn the call into a null call; the other On methods do the same.
    /// </summary>
    public static void OnInitComplete() => initSuccessCallback?.Invoke();

    public static void OnInitFailed(int code, string message) => initFailedCallback?.Invoke(code, message);

    // The consent callbacks stored by ShowConsentFlow are called, so a caller waiting for the form's answer gets it.
    public static void OnConsentShowSuccess() => consentShowSuccessCallback?.Invoke();

    public static void OnConsentShowFailed(int code, string message) => consentShowFailedCallback?.Invoke(code, message);
}
