using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>On every rewarded button: records which reward the button stands for, logs the click
/// and asks the ad controller for the video; logs the offer once the button has been seen for a
/// while. Main thread.</summary>
public partial class RewardVideoLog : Behaviour
{
    /// <summary>The reward video type of the button (the ad controller's table).</summary>
    public int rewardVideoType;
    /// <summary>1 … 13 select the opportunity ids A … M; any other value reports a fresh id each time.</summary>
    public int uuidType;
    /// <summary>The "scene" label of this button's events.</summary>
    public string scene = "";
    /// <summary>Added to the current level for "level_id".</summary>
    public int levelOffset;
    /// <summary>Seconds the button must be visible before its offer is logged.</summary>
    public float waitTime;
    /// <summary>The button unlocks the holiday skin 56 of the shop.</summary>
    public bool isHalloween;

    /// <summary>An offer-seen log is pending.</summary>
    [RuntimeOnly] public bool _isEnable;
    /// <summary>Time towards <see cref="waitTime"/>.</summary>
    [RuntimeOnly] public float _timer;
    /// <summary>Clicks in this scene life.</summary>
    [RuntimeOnly] public int _rewardVideoClkTimes;
    [RuntimeOnly] public AdDemoIOS? _orvo;

    /// <summary>The holiday skin a Halloween button unlocks.</summary>
    public const int HalloweenSkin = 56;

    // The shop's achievement skin and pin videos: their carousels arm the offer log for the page on screen.
    static bool ArmedByCarousel(int type) => type is 9 or 10;

    protected override void Awake()
    {
        _orvo = AdDemoIOS.OnMainCamera();
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(onClk);
    }

    protected override void OnEnable()
    {
        if (!ArmedByCarousel(rewardVideoType)) _isEnable = true;
    }

    /// <summary>Starts the button's video (the button's click); does nothing in the development environment.</summary>
    public void onClk()
    {
        if (DeviceInfo.IsEditor) return;
        if (isHalloween) SelectHalloweenSkin();
        GameManager.Instance.rewardVideoType = rewardVideoType;
        _rewardVideoClkTimes++;
        var orvo = Orvo;
        var ready = orvo != null && orvo.isRewardAvailable;
        FireEvent.LogFireEvent("reward_btn_click", new List<TempParameter>
        {
            new("opp_session_id", OppId()),
            new("ad_ready", ready ? 1 : 0),
            new("scene", scene),
            new("time_spend", orvo != null ? orvo.timeSpend : (int)(Time.GameTime + 1f)),
            new("level_id", Data.GetCurLevel + levelOffset),
            new("click_count", _rewardVideoClkTimes),
            new("pl_id", Data.RewardPlacement),
            new("format", AdDemoIOS.FormatReward),
        });
        if (ready) orvo!.ShowRewardVideo();
    }

    /// <summary>Makes the shop's current skin item the one on this button's parent and records skin
    /// <see cref="HalloweenSkin"/> as the prize.</summary>
    partial void SelectHalloweenSkin();

    /// <summary>Arms the offer-seen log again.</summary>
    public void reEnable() => _isEnable = true;

    protected override void LateUpdate()
    {
        if (!_isEnable) return;
        _timer += Time.DeltaTime;
        if (_timer <= waitTime) return;
        _isEnable = false;
        _timer = 0;
        var orvo = Orvo;
        var ready = orvo != null && orvo.isRewardAvailable;
        LogOffer("reward_opportunity", ready);
        LogOffer("reward_btn_show", ready);
    }

    void LogOffer(string name, bool ready) => FireEvent.LogFireEvent(name, new List<TempParameter>
    {
        new("opp_session_id", OppId()),
        new("ad_ready", ready ? 1 : 0),
        new("scene", scene),
        new("level_id", Data.GetCurLevel + levelOffset),
        new("pl_id", Data.RewardPlacement),
        new("format", AdDemoIOS.FormatReward),
    });

    /// <summary>The button's opportunity id, or a fresh one when its <see cref="uuidType"/> selects none.</summary>
    string? OppId() => uuidType is >= 1 and <= OpportunityIds.Count ? OpportunityIds.Get(uuidType) : OpportunityIds.NewId();

    AdDemoIOS? Orvo => _orvo ? _orvo : _orvo = AdDemoIOS.OnMainCamera();
}
