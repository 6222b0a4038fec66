/*
 * Carries kit requests from managed code to native entry points and brings native results back as
 * C# events. GetKitAPI makes a client, takes over the shared handle and then gives the native side
 * six callback pointers. Requests cross through Native.Call, and queries through Native.CallOr
 * with a fallback value. On the way back, a static callback resolves the handle to a client and
 * raises that client's event. Events therefore follow the handle, while requests from any instance
 * reach the same entry points.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using OrvoSDK.iOS;

namespace OrvoKit;

/// <summary>The iOS kit client: requests go to the native kit by entry-point name; the native kit calls
/// the static callbacks below, which find the newest client made by <see cref="GetKitAPI"/> through the
/// process-wide handle <see cref="KitAPIPtr"/>. On a device without the native kit the queries answer
/// false, "" or −1 and the requests do nothing.</summary>
/// <remarks>Requests on the main thread; events on the thread the native kit calls on.</remarks>
public sealed class KitAPI : IOrvomediaKit, IDisposable
{
    /// <summary>
    /// These delegates describe the native signatures. Calling convention, parameter order and
    /// marshalling must match the native side, or arguments arrive corrupted. LPUTF8Str turns a
    /// UTF-8 char pointer into a managed string.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvomediaFacebookDidLogin();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvomediaFacebookFailedToLogin([MarshalAs(UnmanagedType.LPUTF8Str)] string errorMsg);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvomediaFacebookDidLogout();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvomediaRCFetchConfig(int status, [MarshalAs(UnmanagedType.LPUTF8Str)] string errorMessage);
    /// <summary>
    /// U1 reads the flag as one byte; without it, bool is marshalled as a four-byte value.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvomediaRCActivateConfig([MarshalAs(UnmanagedType.U1)] bool changed, [MarshalAs(UnmanagedType.LPUTF8Str)] string errorMessage);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvomediaRCFetchAndActivateConfig(int status, [MarshalAs(UnmanagedType.LPUTF8Str)] string errorMessage);

    static readonly ClassHandle<KitAPI> Handle = new();

    /// <summary>
    /// The order is part of the contract with OrvoKitSetCallbacks, which receives the pointers by
    /// position: login, login failure, logout, fetch, activate, fetch-and-activate. Swapping two
    /// entries would call a method with the wrong signature.
    /// </summary>
    static readonly IntPtr[] CallbackPtrs =
    [
        Utils.DelegateToPtr(new OrvomediaFacebookDidLogin(OrvomediaOnFacebookDidLogin)),
        Utils.DelegateToPtr(new OrvomediaFacebookFailedToLogin(OrvomediaOnFacebookFailedToLogin)),
        Utils.DelegateToPtr(new OrvomediaFacebookDidLogout(OrvomediaOnFacebookDidLogout)),
        Utils.DelegateToPtr(new OrvomediaRCFetchConfig(OrvomediaOnRCFetchConfig)),
        Utils.DelegateToPtr(new OrvomediaRCActivateConfig(OrvomediaOnRCActivateConfig)),
        Utils.DelegateToPtr(new OrvomediaRCFetchAndActivateConfig(OrvomediaOnRCFetchAndActivateConfig)),
    ];

    /// <summary>
    /// Used for giving the handle back. Requests and queries don't look at it, so they still go to
    /// the native kit from a client that has been replaced or disposed.
    /// </summary>
    IntPtr _handle;

    KitAPI() { }

    public static IntPtr KitAPIPtr => Handle.Current;

    /// <summary>A new client; it takes the process-wide handle over.</summary>
    public static KitAPI GetKitAPI()
    {
        var kit = new KitAPI();
        // The handle is taken over before the callbacks are registered, so a callback that arrives
        // during registration already finds this client.
        kit._handle = Handle.TakeOver(kit);
        // An IntPtr[] doesn't convert to object[], so Cast boxes the pointers one by one into
        // separate arguments.
        Native.Call("OrvoKitSetCallbacks", CallbackPtrs.Cast<object?>().ToArray());
        return kit;
    }

    public event IFacebookDidLogin? OnFacebookDidLogin;
    public event IFacebookFailedToLogin? OnFacebookFailedToLogin;
    public event IFacebookDidLogout? OnFacebookDidLogout;
    public event IRCFetchConfig? OnRCFetchConfig;
    public event IRCActivateConfig? OnRCActivateConfig;
    public event IRCFetchAndActivateConfig? OnRCFetchAndActivateConfig;

    public void FirebaseInit() => Native.Call("OrvoKitFirebaseInit");
    /// <summary>
    /// Parameters cross as JSON text, with values written by their runtime type: an entry "level"
    /// with the integer 3 becomes {"level":3}, and a null dictionary becomes {}.
    /// </summary>
    public void FirebaseLogEvent(string eventName, IDictionary<string, object?>? parameter) =>
        Native.Call("OrvoKitFirebaseLogEvent", eventName, ToJson(parameter));
    public void SetRCDefault(IDictionary<string, object?>? defaultValue) => Native.Call("OrvoKitSetRCDefault", ToJson(defaultValue));
    public void RCFetch() => Native.Call("OrvoKitRCFetch");
    public void RCActivate() => Native.Call("OrvoKitRCActivate");
    public void RCFetchAndActivate() => Native.Call("OrvoKitRCFetchAndActivate");
    public string RCStringValueForKey(string key) => Native.CallOr("", "OrvoKitRCStringValueForKey", key);
    /// <summary>
    /// The fallback −1 can't be told apart from a configured −1, just as "" above can also be a
    /// real value.
    /// </summary>
    public int RCNumberValueForKey(string key) => Native.CallOr(-1, "OrvoKitRCNumberValueForKey", key);
    public void FacebookLogin() => Native.Call("OrvoKitFacebookLogin");
    public bool FacebookIsLogin() => Native.CallOr(false, "OrvoKitFacebookIsLogin");
    public string FetchFBUserID() => Native.CallOr("", "OrvoKitFetchFBUserID");
    public void FBLogOut() => Native.Call("OrvoKitFBLogOut");
    public void AdJustLogEvent(string eventToken) => Native.Call("OrvoKitAdjustLogEvent", eventToken);

    /// <summary>The dictionary as a JSON object text for the native kit ("{}" for none).</summary>
    internal static string ToJson(IDictionary<string, object?>? values) => JsonSerializer.Serialize(values ?? new Dictionary<string, object?>());

    /// <summary>
    /// The field goes by ref so that Release can update it. Finalization is then suppressed, since
    /// the finalizer would do the same release again.
    /// </summary>
    public void Dispose()
    {
        Handle.Release(ref _handle);
        GC.SuppressFinalize(this);
    }

    ~KitAPI() => Handle.Release(ref _handle);

    /// <summary>
    /// The callbacks are static because a native function pointer carries no instance; Resolve
    /// supplies the client. If it gives null, or the event has no subscriber, the call ends without
    /// effect.
    /// </summary>
    public static void OrvomediaOnFacebookDidLogin() { var h = Handle.Resolve()?.OnFacebookDidLogin; h?.Invoke(); }
    public static void OrvomediaOnFacebookFailedToLogin(string errorMsg) { var h = Handle.Resolve()?.OnFacebookFailedToLogin; h?.Invoke(errorMsg); }
    public static void OrvomediaOnFacebookDidLogout() { var h = Handle.Resolve()?.OnFacebookDidLogout; h?.Invoke(); }
    public static void OrvomediaOnRCFetchConfig(int status, string errorMessage) { var h = Handle.Resolve()?.OnRCFetchConfig; h?.Invoke(status, errorMessage); }
    public static void OrvomediaOnRCActivateConfig(bool changed, string errorMessage) { var h = Handle.Resolve()?.OnRCActivateConfig; h?.Invoke(changed, errorMessage); }
    public static void OrvomediaOnRCFetchAndActivateConfig(int status, string errorMessage) { var h = Handle.Resolve()?.OnRCFetchAndActivateConfig; h?.Invoke(status, errorMessage); }
}
