/*
 * Runs the load and show cycle shared by reward videos, rewarded interstitials and interstitials.
 * A load reserves its placement, waits out the configured delay, then caches an ad or reports
 * failure; a show takes that ad out of the cache and plays it on its own thread, which blocks
 * until the card closes. Callbacks look up the kind's listener at the moment they are made, so a
 * context replaced during a show receives the remaining ones. Per-kind state, cached banners and
 * waiters are read and written under _gate.
 */
using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

// Loads and shows of reward videos, rewarded interstitials and interstitials.
public sealed partial class SimulatedAdSdk
{
    /// <summary>
    /// Extra time PlayVideo allows beyond the video's length before it treats a still open card as
    /// watched.
    /// </summary>
    static readonly TimeSpan EndGrace = TimeSpan.FromSeconds(1);
    /// <summary>Who waits for a placement to be cached; every one of them is answered.</summary>
    readonly Dictionary<string, List<JavaProxy>> _waiters = new();

    /// <summary>
    /// A missing argument or one that is not a JavaProxy clears the listener, and Call then drops
    /// callbacks without an error.
    /// </summary>
    void SetContext(FullScreenKind kind, object?[] args)
    {
        lock (_gate) _kinds[kind].Context = args.ElementAtOrDefault(0) as JavaProxy;
    }

    /// <summary>The listener that receives the callbacks of a full-screen kind now ("rewardVideo",
    /// "interstitial", "rewardedInterstitial"), for tests that play the SDK's callbacks themselves.</summary>
    public JavaProxy? ListenerOf(string kindName) =>
        FullScreenKind.All.FirstOrDefault(k => k.Name == kindName) is { } kind ? ContextOf(kind) : null;

    /// <summary>The listener the kind's callbacks go to now: the last one handed over.</summary>
    JavaProxy? ContextOf(FullScreenKind kind)
    {
        lock (_gate) return _kinds[kind].Context;
    }

    void Call(FullScreenKind kind, string? method, params object?[] args)
    {
        // Null marks an event the kind does not have, such as Rewarded for Interstitial, so
        // callers need not check.
        if (method == null) return;
        ContextOf(kind)?.Invoke(method, args);
    }

    internal void Load(FullScreenKind kind, string placement)
    {
        var s = Settings.For(kind.Name);
        lock (_gate)
        {
            var state = _kinds[kind];
            // Add returns false if the placement is already loading, so this one test both detects
            // a duplicate and reserves the placement. The order matters: a cached placement never
            // reaches Add and so is not left marked as loading.
            if (state.Loaded.ContainsKey(placement) || !state.Loading.Add(placement))
            {
                Note($"{kind.Name} {placement}: already cached or loading");
                // A cached ad is announced again, while a request that is still loading gets no
                // extra callback because the pending load will answer.
                if (state.Loaded.TryGetValue(placement, out var cached))
                    Later(0, () => Call(kind, kind.LoadSuccess, AdEntity(kind, cached, placement, s)));
                return;
            }
        }
        Note($"{kind.Name} {placement}: loading");
        Later(s.LoadDelaySeconds, () =>
        {
            var error = s.LoadError;
            if (error == null && NextDouble() >= s.FillRate) error = new SimError(2002, "no fill");
            SimAd? ad = null;
            lock (_gate)
            {
                var state = _kinds[kind];
                // Released on failure as well as success; otherwise a failed placement would count
                // as loading and no retry could start.
                state.Loading.Remove(placement);
                // Dropping the reservation and caching the ad under one lock means no other load
                // can slip in between the two and start a duplicate.
                if (error == null) state.Loaded[placement] = ad = PickAd();
            }
            if (error != null || ad == null)
            {
                Note($"{kind.Name} {placement}: load failed ({error!.Code})");
                Call(kind, kind.LoadFailed, error.Code, error.Message);
                return;
            }
            Note($"{kind.Name} {placement}: loaded \"{ad.Title}\"");
            // The listener hears of the load before the waiters do, and both come after the ad is
            // cached. A failed load returns earlier, so its waiters stay registered for a later
            // success.
            Call(kind, kind.LoadSuccess, AdEntity(kind, ad, placement, s));
            NotifyWaiter(placement);
        });
    }

    static JavaBean AdEntity(FullScreenKind kind, SimAd ad, string placement, SdkSimSettings s) =>
        kind.IsVideo ? SimEntities.Video(ad, placement, s.VideoSeconds) : SimEntities.Interstitial(ad);

    internal bool IsAvailable(FullScreenKind kind, string placement)
    {
        lock (_gate) return _kinds[kind].Loaded.ContainsKey(placement);
    }

    /// <summary>
    /// Decides under the lock whether the show may start, then either reports the refusal through
    /// Later or plays on a new thread, so the caller does not wait for the ad to close.
    /// </summary>
    internal void Show(FullScreenKind kind, string placement)
    {
        var s = Settings.For(kind.Name);
        SimError? refusal = s.ShowError;
        SimAd? ad = null;
        lock (_gate)
        {
            var state = _kinds[kind];
            if (refusal == null && state.Showing) refusal = new SimError(2006, "another ad of this kind is on screen");
            // Remove uses up the ad: each show needs a load of its own. The checks before it
            // short-circuit, so a scripted error or an ad already on screen leaves the cached one
            // untouched.
            if (refusal == null && !state.Loaded.Remove(placement, out ad))
                refusal = new SimError(2008, $"no ad is cached for placement {placement}");
            // Set in the same lock as the check above, so of two simultaneous shows of a kind only
            // one can pass.
            if (refusal == null) state.Showing = true;
        }
        if (refusal != null)
        {
            Note($"{kind.Name} {placement}: show refused ({refusal.Code})");
            Later(0, () => Call(kind, kind.Error, refusal.Code, refusal.Message));
            return;
        }
        OnOwnThread($"sdk-sim {kind.Name} show", () =>
        {
            try
            {
                if (kind.IsVideo) PlayVideo(kind, placement, ad!, s);
                else PlayInterstitial(kind, placement, ad!);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A game waiting for the close must hear how the show ended.
                Log.Error($"sdk-sim: {kind.Name} {placement}: the show failed ({e.GetType().Name}: {e.Message})");
                Call(kind, kind.Error, 2009, "the ad could not be shown");
            }
            finally
            {
                // Runs after a failed show too; if the flag stayed set, each later show of this
                // kind would be refused with 2006.
                lock (_gate) _kinds[kind].Showing = false;
            }
        });
    }

    /// <summary>
    /// Blocks its thread for the whole show. Start, Playing and the revenue report come first,
    /// Finish and Rewarded only if the video counts as watched, and Close last in either case.
    /// </summary>
    void PlayVideo(FullScreenKind kind, string placement, SimAd ad, SdkSimSettings s)
    {
        Call(kind, kind.Start);
        Call(kind, kind.Playing);
        ReportPaid(placement, kind.AdFormat);
        var card = new OverlayRequest(OverlayKind.Video, ad.Title, ad.Body, (float)s.VideoSeconds);
        var closed = ShowCard(card, out var watchedToEnd);
        var video = TimeSpan.FromSeconds(Math.Min(s.VideoSeconds, SdkSimSettings.MaxSeconds));
        if (closed == null)
        {
            // No overlay in this process: the video plays unseen for its length.
            Thread.Sleep(video);
            Call(kind, kind.Finish);
            Call(kind, kind.Rewarded, Settings.RewardAmount);
            Call(kind, kind.Close);
            return;
        }
        // The overlay runs its own countdown; the grace keeps this clock from declaring the end
        // before the card's close button can have appeared.
        bool closedBeforeEnd = closed.Wait(video + EndGrace);
        // Watched means the card reported result 1 or was still open when the time ran out. For a
        // 15 second video the wait lasts up to 16 seconds: a close at 5 with another result earns
        // nothing, while a card still open at 16 is rewarded at once.
        if (!closedBeforeEnd || watchedToEnd())
        {
            Call(kind, kind.Finish);
            Call(kind, kind.Rewarded, Settings.RewardAmount);
            // The reward may precede the close, but Close must not, so the thread now waits
            // without limit for the card to go.
            if (!closedBeforeEnd) closed.Wait();
        }
        else
        {
            Note($"{kind.Name} {placement}: closed before the end; no reward");
        }
        Call(kind, kind.Close);
    }

    void PlayInterstitial(FullScreenKind kind, string placement, SimAd ad)
    {
        Call(kind, kind.Impression);
        ReportPaid(placement, kind.AdFormat);
        var closed = ShowCard(new OverlayRequest(OverlayKind.Interstitial, ad.Title, ad.Body), out _);
        // Without an overlay there is no event to wait for, and Close follows the impression at
        // once.
        closed?.Wait();
        Call(kind, kind.Close);
    }

    /// <summary>Shows a card and answers the event that is set when it closes (null without an overlay).</summary>
    ManualResetEventSlim? ShowCard(OverlayRequest request, out Func<bool> watchedToEnd)
    {
        var host = _overlay();
        // Starts at -1, so watchedToEnd answers false until the card has closed with result 1.
        var result = -1;
        watchedToEnd = () => Volatile.Read(ref result) == 1;
        if (host == null) return null;
        var closed = new ManualResetEventSlim(false);
        host.Show(request, r =>
        {
            // The result is written before the event is set, so a thread released by the wait sees
            // the final value.
            Volatile.Write(ref result, r);
            closed.Set();
        });
        return closed;
    }

    void WaitAdCache(string placement, JavaProxy? listener)
    {
        if (listener == null) return;
        bool cached;
        lock (_gate)
        {
            // The cache check and the registration share one lock, and loads store their ad under
            // it before notifying. An ad arriving at the same time is therefore either seen here
            // or finds the listener in the list.
            cached = _kinds.Values.Any(k => k.Loaded.ContainsKey(placement)) || _banners.ContainsKey(placement);
            if (!cached)
            {
                if (!_waiters.TryGetValue(placement, out var list)) _waiters[placement] = list = new List<JavaProxy>();
                // A listener that registers twice for a placement is kept once and so gets one
                // waitBack.
                if (!list.Contains(listener)) list.Add(listener);
            }
        }
        if (cached) Later(0, () => listener.Invoke("waitBack", placement));
    }

    void NotifyWaiter(string placement)
    {
        List<JavaProxy>? waiters;
        lock (_gate)
        {
            // Taking the whole list out makes each registration good for one answer and lets the
            // listeners be called without the lock, where they may register again without
            // disturbing this loop.
            if (_waiters.Remove(placement, out waiters) == false) return;
        }
        foreach (var waiter in waiters) waiter.Invoke("waitBack", placement);
    }
}
