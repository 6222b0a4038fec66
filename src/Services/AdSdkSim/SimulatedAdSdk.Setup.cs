/*
 * Covers the SDK's start-up, consent form, debug card and revenue reports, reached by method name
 * through Invoke. Init and the consent flow return at once and answer their listener later from a
 * worker thread through Later. Flags, consent and the revenue listener are shared under _gate,
 * while the init state is a volatile int outside it. Init is not a gate here: consent and the
 * debug view work in any init state.
 */
using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

// Initialisation, modes, consent, revenue and the debug view.
public sealed partial class SimulatedAdSdk
{
    bool _testMode, _debug, _muted, _privacyEnabled, _testGdpr;
    /// <summary>
    /// Volatile because a worker thread writes it and IsInitialised reads it without taking _gate.
    /// </summary>
    volatile int _initState; // 0 not asked, 1 running, 2 done, 3 failed
    bool? _consentGiven;
    JavaProxy? _revenueListener;

    /// <summary>True once init succeeded.</summary>
    public bool IsInitialised => _initState == 2;

    /// <summary>The player's consent answer, null before the form was answered.</summary>
    public bool? ConsentGiven { get { lock (_gate) return _consentGiven; } }

    /// <summary>
    /// The test flag can only add the region: with GdprRegion true, setTestGDPR(false) still leaves
    /// this true.
    /// </summary>
    bool IsGdprGeo { get { lock (_gate) return Settings.GdprRegion || _testGdpr; } }

    void Init(object?[] args)
    {
        var token = args.ElementAtOrDefault(0) as string;
        var appKey = args.ElementAtOrDefault(1) as string;
        var listener = args.ElementAtOrDefault(2) as JavaProxy;
        _initState = 1;
        Note("init requested");
        Later(Settings.InitDelaySeconds, () =>
        {
            // A scripted InitError wins over the credential check, so an empty token gives 1005
            // only when none is set.
            SimError? error = Settings.InitError;
            if (error == null && (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(appKey)))
                error = new SimError(1005, "init failed: the app token or app key is empty");
            if (error != null)
            {
                _initState = 3;
                Note($"init failed ({error.Code})");
                listener?.Invoke("onFailed", error.Code, error.Message);
                return;
            }
            // Set before the listener runs, so a game that checks IsInitialised inside
            // onSuccessful sees true.
            _initState = 2;
            Note("init done");
            listener?.Invoke("onSuccessful");
        });
    }

    void ShowConsentFlow(JavaProxy? listener)
    {
        if (listener == null) return;
        // Even the answer that needs no form goes through the worker, so the listener is not
        // called from inside showConsentFlow.
        Later(0, () =>
        {
            if (!IsGdprGeo)
            {
                Note("consent: not required in this region");
                listener.Invoke("onShowSuccess");
                return;
            }
            var host = _overlay();
            if (host == null)
            {
                listener.Invoke("onShowFailed", 1010, "the consent form cannot be shown: no overlay");
                return;
            }
            var request = new OverlayRequest(OverlayKind.Dialog, "Your privacy",
                "We and our ad partners use your device data to show ads that fit you and to measure them. " +
                "You can change your choice at any time in Settings.",
                Buttons: ["Decline", "Agree"]);
            host.Show(request, button =>
            {
                // The index follows the Buttons order: 0 is Decline, 1 is Agree, and any other
                // value is stored as a refusal, not as null.
                lock (_gate) _consentGiven = button == 1;
                Note($"consent answered: {(button == 1 ? "agree" : "decline")}");
                Later(0, () => listener.Invoke("onShowSuccess"));
            });
        });
    }

    void ShowDebugView(string title)
    {
        var host = _overlay();
        string body;
        lock (_gate)
        {
            // Joins kind name and placement, so two cached placements p1 and p2 of one kind K read
            // "K:p1, K:p2".
            var loaded = string.Join(", ", _kinds.Values.SelectMany(k => k.Loaded.Select(p => $"{k.Kind.Name}:{p}")));
            body = $"init: {InitText()}  test mode: {_testMode}  muted: {_muted}\n" +
                   $"fill rate: {Settings.FillRate:0.##}  load delay: {Settings.LoadDelaySeconds:0.##} s  video: {Settings.VideoSeconds:0.##} s\n" +
                   $"GDPR region: {Settings.GdprRegion || _testGdpr}  consent: {(_consentGiven?.ToString() ?? "not asked")}\n" +
                   $"cached: {(loaded.Length == 0 ? "none" : loaded)}";
        }
        Note(title + " opened");
        host?.Show(new OverlayRequest(OverlayKind.Dialog, title, body, Buttons: ["Close"]), _ => { });
    }

    string InitText() => _initState switch { 0 => "not asked", 1 => "running", 2 => "done", _ => "failed" };

    void ReportPaid(string placementId, string adFormat)
    {
        JavaProxy? listener;
        // Only the reference is copied under the lock; the call comes after its release, so a slow
        // listener does not block other threads.
        lock (_gate) listener = _revenueListener;
        listener?.Invoke("onPaid", SimEntities.Revenue(placementId, adFormat, Settings.Revenue, Settings.Currency));
    }
}
