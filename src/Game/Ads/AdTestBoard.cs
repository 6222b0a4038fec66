using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>The ad test scene's board (content/scenes/adtest): shows what the ad controller on the
/// camera is doing — whether a video is ready, the grants it called, the level and the pacing
/// counter — and its "PassBtn" passes a level the way the pass panel does, offering an
/// interstitial by the pacing rule. For trying the ad flow before the result panels exist.</summary>
public sealed class AdTestBoard : Behaviour
{
    /// <summary>Interstitial interval on this board (remote configuration's value in the game).</summary>
    public int interval = 2;
    /// <summary>The child whose text shows the status.</summary>
    [RuntimeOnly] public Text? status;

    AdDemoIOS? _ads;
    readonly Dictionary<string, int> _grants = new();
    string _lastPass = "";
    string _shown = "";
    float _refresh;

    protected override void Start()
    {
        Data.Inter_Interval = interval;
        _ads = AdDemoIOS.OnMainCamera();
        if (_ads != null) _ads.Granting += o => _grants[o.GrantName] = _grants.GetValueOrDefault(o.GrantName) + 1;
        status = Transform.Find("Status")?.GetComponent<Text>();
        var pass = Transform.Find("PassBtn")?.GetComponent<Button>();
        if (pass != null) pass.onClick.AddListener(PassLevel);
        if (_ads == null) Log.Error("ad test board: no ad controller on the main camera");
    }

    /// <summary>Advances the level and offers an interstitial as the pass panel does.</summary>
    public void PassLevel()
    {
        if (_ads == null) return;
        var level = Data.GetCurLevel;
        var offered = _ads.OfferInterstitial(InterstitialSlot.PassPanel);
        _lastPass = string.Format(CultureInfo.InvariantCulture, "Level {0} passed: {1}", level,
            offered ? "interstitial offered" : "no interstitial due");
        if (offered) _shown += (_shown.Length == 0 ? "" : ", ") + level.ToString(CultureInfo.InvariantCulture);
        if (Data.GetCurLevel >= Data.GetMaxLevel) Data.UpMaxLevel();
        Data.UpCurLevel();
    }

    protected override void LateUpdate()
    {
        if (status == null || _ads == null) return;
        // Twice a second: each availability query is a call through the SDK bridge.
        _refresh -= Time.UnscaledDeltaTime;
        if (_refresh > 0) return;
        _refresh = 0.5f;
        var grants = _grants.Count == 0 ? "none yet" : string.Join("\n", _grants.Select(g => $"  {g.Key} ×{g.Value}"));
        status.text = string.Format(CultureInfo.InvariantCulture,
            "Level {0}   InterPlus {1} of {2}\nVideo ready: {3}\nInterstitials offered at levels: {6}\n{5}\nGrants called:\n{4}",
            Data.GetCurLevel, Data.InterPlus, Data.Inter_Interval, _ads.isRewardAvailable ? "yes" : "no",
            grants, _lastPass, _shown.Length == 0 ? "none yet" : _shown);
    }
}
