/*
 * Plays the native side of the iOS ad bridge inside the process. Installing it registers a handler
 * for each native entry point. When the bridge calls one that takes callbacks, the function
 * pointers among its arguments are stored by callback name. Later requests queue an answer on a
 * background thread, which updates the simulated state (loaded ads, login) and calls the stored
 * pointers back with native-style arguments. Callbacks must therefore be handed over before the
 * request they answer, because a callback without a pointer is silently dropped. State is shared
 * between the bridge's threads and the answer threads, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Pinworks.Engine;

namespace Pinworks.Services.IosSim;

/// <summary>A small stand-in for the native iOS ad SDK and kit: it registers the native entry points the
/// iOS bridge calls, keeps the function pointers the bridge hands it, and calls them back the way
/// native code does (C strings in UTF-8, one-byte booleans, the banner's handle as first argument),
/// from threads of its own. Loads succeed, shows run start → playing → finish → rewarded → close,
/// the kit answers its fetches and logins.</summary>
/// <remarks>Thread-safe. <see cref="Call"/> runs on the caller's thread; the answers to requests run on
/// worker threads (<see cref="WaitIdle"/> waits for them).</remarks>
public sealed unsafe class SimulatedIosNative
{
    /// <summary>
    /// Argument lists in native order: HandleIntText is a pointer, then an int, then a UTF-8 text.
    /// </summary>
    enum Signature { None, Text, IntText, BoolText, Handle, HandleText, HandleIntText }

    /// <summary>
    /// The position of a name is the position of its pointer in the entry point's arguments, so the
    /// order must match the bridge's call. An empty name marks an argument that is not a callback:
    /// the init call has two texts first and its listeners at indexes 2 and 3.
    /// </summary>
    static readonly (string Group, string[] Names)[] CallbackGroups =
    [
        ("OrvoRewardVideoSetCallbacks", ["OrvoOnLoadFailed", "OrvoOnLoadSuccess", "OrvoOnRewardedVideoStart", "OrvoOnRewardedVideoPlaying",
            "OrvoOnRewardedVideoClose", "OrvoOnRewardedVideoFinish", "OrvoOnRewardedVideoClick", "OrvoOnRewardedVideoRewarded", "OrvoOnRewardedVideoError"]),
        ("OrvoInterstitialSetCallbacks", ["OrvoOnInterstitialLoadSuccess", "OrvoOnInterstitialLoadFailed", "OrvoOnInterstitialClose",
            "OrvoOnInterstitialClick", "OrvoOnInterstitialError", "OrvoOnInterstitialImpression"]),
        ("OrvoBannerSetCallbacks", ["OrvoOnBannerAdImpression", "OrvoOnBannerAdClick", "OrvoOnBannerAdError", "OrvoOnBannerAdLoaded"]),
        ("OrvoKitSetCallbacks", ["OrvomediaFacebookDidLogin", "OrvomediaFacebookFailedToLogin", "OrvomediaFacebookDidLogout",
            "OrvomediaRCFetchConfig", "OrvomediaRCActivateConfig", "OrvomediaRCFetchAndActivateConfig"]),
        ("OrvoInitWithCallbacks", ["", "", "OrvoInitSuccessListener", "OrvoInitFailedListener"]),
        ("OrvoShowConsentFlow", ["OrvoConsentShowSuccess", "OrvoConsentShowFailed"]),
        ("OrvoRegisterAdRevenueListener", ["OrvoAdRevenueListener"]),
        ("OrvoUMPSetCallback", ["OrvoUMPConfigurateCompletion"]),
    ];

    /// <summary>
    /// A callback missing here is called with no arguments. One that takes arguments must be listed
    /// with its exact shape, since a call through the wrong function pointer type has undefined
    /// behaviour.
    /// </summary>
    static readonly Dictionary<string, Signature> Signatures = new()
    {
        ["OrvoOnLoadFailed"] = Signature.IntText, ["OrvoOnLoadSuccess"] = Signature.Text,
        ["OrvoOnRewardedVideoRewarded"] = Signature.Text, ["OrvoOnRewardedVideoError"] = Signature.IntText,
        ["OrvoOnInterstitialLoadSuccess"] = Signature.Text, ["OrvoOnInterstitialLoadFailed"] = Signature.IntText,
        ["OrvoOnInterstitialError"] = Signature.IntText,
        ["OrvoOnBannerAdImpression"] = Signature.Handle, ["OrvoOnBannerAdClick"] = Signature.Handle,
        ["OrvoOnBannerAdError"] = Signature.HandleIntText, ["OrvoOnBannerAdLoaded"] = Signature.HandleText,
        ["OrvomediaFacebookFailedToLogin"] = Signature.Text, ["OrvomediaRCFetchConfig"] = Signature.IntText,
        ["OrvomediaRCActivateConfig"] = Signature.BoolText, ["OrvomediaRCFetchAndActivateConfig"] = Signature.IntText,
        ["OrvoInitFailedListener"] = Signature.IntText, ["OrvoConsentShowFailed"] = Signature.IntText,
        ["OrvoAdRevenueListener"] = Signature.Text,
    };

    readonly ConcurrentDictionary<string, IntPtr> _pointers = new();
    /// <summary>
    /// Used as a set. Keys are "rv:" or "it:" plus the request's first text, so a rewarded video
    /// and an interstitial with the same id stay apart. Loading twice before a show still counts as
    /// one ad.
    /// </summary>
    readonly ConcurrentDictionary<string, bool> _loaded = new();
    /// <summary>
    /// Banner handle to the text given at creation, which the load callback hands back.
    /// </summary>
    readonly ConcurrentDictionary<IntPtr, string> _banners = new();
    int _pending;
    /// <summary>
    /// Written on answer threads and read on the bridge's thread, so it is volatile.
    /// </summary>
    volatile bool _loggedIn;

    SimulatedIosNative() { }

    /// <summary>Registers the entry points (replacing any earlier stand-in).</summary>
    public static SimulatedIosNative Install()
    {
        var sim = new SimulatedIosNative();
        sim.Register();
        return sim;
    }

    /// <summary>Removes every native entry point: a device without the native SDK.</summary>
    public static void Uninstall() => NativeEntryPoints.Clear();

    /// <summary>The pointer the bridge handed over for the callback <paramref name="name"/> (zero when none).</summary>
    public IntPtr Pointer(string name) => _pointers.GetValueOrDefault(name);

    /// <summary>The handles of the banners the bridge created and has not destroyed.</summary>
    public IReadOnlyCollection<IntPtr> Banners => _banners.Keys.ToArray();

    /// <summary>Blocks until the answers to earlier requests have been delivered.</summary>
    public bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, timeout);

    void Register()
    {
        foreach (var (group, names) in CallbackGroups)
        {
            NativeEntryPoints.Register(group, args =>
            {
                // Stops at the shorter of the two lists. An argument that is not a pointer is
                // skipped and leaves an earlier pointer in place.
                for (int i = 0; i < names.Length && i < args.Length; i++)
                    if (names[i].Length > 0 && args[i] is IntPtr p) _pointers[names[i]] = p;
                // Runs after the pointers are stored, because the answer it may start calls them.
                OnRegistered(group, args);
            });
        }
        // The ad is marked loaded before the callback, so an availability query made inside the
        // callback already sees it. Until the answer thread runs, the query still returns false.
        NativeEntryPoints.Register("OrvoRewardVideoLoad", a => Answer(() => { _loaded["rv:" + Text(a, 0)] = true; Call("OrvoOnLoadSuccess", Text(a, 0)); }));
        NativeEntryPoints.Register("OrvoRewardVideoIsAvailable", a => _loaded.ContainsKey("rv:" + Text(a, 0)));
        NativeEntryPoints.Register("OrvoRewardVideoShow", a => Answer(() =>
        {
            // Removing checks and uses up the ad in one atomic step: after one load, a second show
            // gets error 2008.
            if (!_loaded.TryRemove("rv:" + Text(a, 0), out _)) { Call("OrvoOnRewardedVideoError", 2008, "no video cached"); return; }
            // The steps run one after another on a single thread, so each callback returns before
            // the next begins and close comes last.
            foreach (var step in new[] { "OrvoOnRewardedVideoStart", "OrvoOnRewardedVideoPlaying", "OrvoOnRewardedVideoFinish" }) Call(step);
            Call("OrvoOnRewardedVideoRewarded", "1");
            Call("OrvoOnRewardedVideoClose");
        }));
        NativeEntryPoints.Register("OrvoInterstitialLoad", a => Answer(() => { _loaded["it:" + Text(a, 0)] = true; Call("OrvoOnInterstitialLoadSuccess", Text(a, 0)); }));
        NativeEntryPoints.Register("OrvoInterstitialIsAvailable", a => _loaded.ContainsKey("it:" + Text(a, 0)));
        NativeEntryPoints.Register("OrvoInterstitialShow", a => Answer(() =>
        {
            if (!_loaded.TryRemove("it:" + Text(a, 0), out _)) { Call("OrvoOnInterstitialError", 2008, "no interstitial cached"); return; }
            Call("OrvoOnInterstitialImpression");
            Call("OrvoOnInterstitialClose");
        }));
        NativeEntryPoints.Register("OrvoBannerCreate", a => { if (a[0] is IntPtr h) _banners[h] = Text(a, 1); });
        NativeEntryPoints.Register("OrvoBannerDestroy", a => { if (a[0] is IntPtr h) _banners.TryRemove(h, out _); });
        // The text is looked up when the answer runs; a banner destroyed by then still gets its
        // callback, with an empty text.
        NativeEntryPoints.Register("OrvoBannerLoad", a => Answer(() => { if (a[0] is IntPtr h) Call("OrvoOnBannerAdLoaded", h, _banners.GetValueOrDefault(h) ?? ""); }));
        NativeEntryPoints.Register("OrvoBannerShow", a => Answer(() => { if (a[0] is IntPtr h) Call("OrvoOnBannerAdImpression", h); }));
        NativeEntryPoints.Register("OrvoKitRCFetch", _ => Answer(() => Call("OrvomediaRCFetchConfig", 0, "")));
        NativeEntryPoints.Register("OrvoKitRCActivate", _ => Answer(() => Call("OrvomediaRCActivateConfig", true, "")));
        NativeEntryPoints.Register("OrvoKitRCFetchAndActivate", _ => Answer(() => Call("OrvomediaRCFetchAndActivateConfig", 0, "")));
        NativeEntryPoints.Register("OrvoKitFacebookLogin", _ => Answer(() => { _loggedIn = true; Call("OrvomediaFacebookDidLogin"); }));
        NativeEntryPoints.Register("OrvoKitFBLogOut", _ => Answer(() => { _loggedIn = false; Call("OrvomediaFacebookDidLogout"); }));
        NativeEntryPoints.Register("OrvoKitFacebookIsLogin", _ => _loggedIn);
        NativeEntryPoints.Register("OrvoKitFetchFBUserID", _ => _loggedIn ? "sim-fb-user-1" : "");
        // Values are derived from the key, so tests can predict them: "abc" gives the text
        // "sim:abc" and the number 3.
        NativeEntryPoints.Register("OrvoKitRCStringValueForKey", a => "sim:" + Text(a, 0));
        NativeEntryPoints.Register("OrvoKitRCNumberValueForKey", a => Text(a, 0).Length);
    }

    void OnRegistered(string group, object?[] args)
    {
        if (group == "OrvoInitWithCallbacks")
        {
            // Judged on the calling thread; either text missing or empty leads to the failure
            // callback with code 1005.
            var ok = !string.IsNullOrEmpty(Text(args, 0)) && !string.IsNullOrEmpty(Text(args, 1));
            Answer(() => { if (ok) Call("OrvoInitSuccessListener"); else Call("OrvoInitFailedListener", 1005, "init failed: the app token or app key is empty"); });
        }
        else if (group == "OrvoShowConsentFlow") Answer(() => Call("OrvoConsentShowSuccess"));
    }

    /// <summary>
    /// A missing, null or non-string argument reads as an empty text.
    /// </summary>
    static string Text(object?[] args, int i) => args.ElementAtOrDefault(i) as string ?? "";

    /// <summary>Runs an answer on a worker thread, as the native SDK does.</summary>
    void Answer(Action work)
    {
        // Counted before the thread starts, so a wait begun right after the request cannot see
        // zero too early.
        Interlocked.Increment(ref _pending);
        // Each answer has its own thread, so answers to separate requests can overlap or swap. A
        // show sent without waiting for its load may run first and report nothing cached.
        var thread = new Thread(() =>
        {
            // An exception escaping a thread would end the process, so it is logged, and the count
            // still drops.
            try { work(); }
            catch (Exception e) { Log.Error($"ios-sim: answer failed: {e.GetType().Name}: {e.Message}"); }
            finally { Interlocked.Decrement(ref _pending); }
        }) { IsBackground = true, Name = "ios-sim native" };
        thread.Start();
    }

    /// <summary>Calls the callback <paramref name="name"/> through its function pointer on this thread, as
    /// native code would: texts as UTF-8 C strings, booleans as one byte. Nothing when no pointer was handed over.</summary>
    public void Call(string name, params object?[] args)
    {
        var ptr = Pointer(name);
        if (ptr == IntPtr.Zero) return;
        var texts = new List<IntPtr>();
        // Null becomes an empty string, so the callback never receives a null text pointer.
        byte* Utf8(object? s)
        {
            var p = Marshal.StringToCoTaskMemUTF8(s as string ?? "");
            texts.Add(p);
            return (byte*)p;
        }
        try
        {
            // Arguments are unboxed to exact types: a long where an int is expected throws instead
            // of converting.
            switch (Signatures.GetValueOrDefault(name, Signature.None))
            {
                case Signature.None: ((delegate* unmanaged[Cdecl]<void>)ptr)(); break;
                case Signature.Text: ((delegate* unmanaged[Cdecl]<byte*, void>)ptr)(Utf8(args[0])); break;
                case Signature.IntText: ((delegate* unmanaged[Cdecl]<int, byte*, void>)ptr)((int)args[0]!, Utf8(args[1])); break;
                case Signature.BoolText: ((delegate* unmanaged[Cdecl]<byte, byte*, void>)ptr)((bool)args[0]! ? (byte)1 : (byte)0, Utf8(args[1])); break;
                case Signature.Handle: ((delegate* unmanaged[Cdecl]<IntPtr, void>)ptr)((IntPtr)args[0]!); break;
                case Signature.HandleText: ((delegate* unmanaged[Cdecl]<IntPtr, byte*, void>)ptr)((IntPtr)args[0]!, Utf8(args[1])); break;
                case Signature.HandleIntText: ((delegate* unmanaged[Cdecl]<IntPtr, int, byte*, void>)ptr)((IntPtr)args[0]!, (int)args[1]!, Utf8(args[2])); break;
            }
        }
        finally
        {
            // Texts live only until the callback returns, so the receiver must copy what it keeps.
            // They are freed even when the call throws.
            foreach (var p in texts) Marshal.FreeCoTaskMem(p);
        }
    }
}
