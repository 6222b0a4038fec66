using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

public partial class PassPanel
{
    public const int NextCoinIcons = 10;
    public const int TripleCoinIcons = 20;
    public const float TriplePunchScale = 1.1f;
    public const float TriplePunchSeconds = 1.2f;
    /// <summary>When the balance is refreshed after the coins fly, and when the next level loads.</summary>
    public const float CoinRefreshAt = 1.5f;
    public const float ReloadAt = 2f;
    /// <summary>Where a timer is parked once it has fired.</summary>
    const float Parked = -1000f;

    /// <summary>Collect the base reward and go on.</summary>
    public void onNextBtnClk()
    {
        if (_isTimer) return;
        HideCheer();
        SetInteractable(_nextBtn, false);
        if (_tripleBtn != null) _tripleBtn.SetActive(false);
        Data.UpCoin(_rewardCoinNum);
        Data.UnpaidLevelCoins = 0;
        CollectItem(NextCoinIcons);
        _isTimer = true;
    }

    /// <summary>Triple click: grants at once in the development environment; on a device the video.</summary>
    public void onTripleBtnClk()
    {
        if (DeviceInfo.IsEditor) tripleBtnCallback();
    }

    /// <summary>Grant of the tenfold-coins video.</summary>
    public void tripleBtnCallback()
    {
        if (_isTimer) return;
        SetInteractable(_nextBtn, false);
        SetInteractable(_tripleBtn, false);
        _rewardCoinNum *= TripleFactor;
        ShowReward();
        var rewardBG = Transform.Find("RewardBG");
        void Pay()
        {
            if (!this) return;
            HideCheer();
            Data.UpCoin(_rewardCoinNum);
            Data.UnpaidLevelCoins = 0;
            CollectItem(TripleCoinIcons);
            _isTimer = true;
        }
        if (rewardBG == null) Pay();
        else rewardBG.DOScale(TriplePunchScale, TriplePunchSeconds).SetEase(Ease.OutElastic).OnComplete(Pay);
    }

    /// <summary>Grant of a rewarded interstitial over the card: ten times the reward, the card stays.</summary>
    public void tripleBtnRewIntCallBack()
    {
        void Grant()
        {
            if (!this) return;
            CollectItem(_rewardCoinNum);
            Data.UpCoin(TripleFactor * _rewardCoinNum);
            this.AttachTimer(CoinRefreshAt, showCoin);
        }
        if (_delayActiveTween == null || _delayActiveTween.IsComplete || !_delayActiveTween.IsActive) Grant();
        else _delayActiveTween.OnComplete(Grant);
    }

    /// <summary>The rating panel's "later": the banner, then an interstitial by the pacing rule.</summary>
    public void onRateLaterBtnClk()
    {
        if (_orvo != null) _orvo.ShowBannerAd();
        var level = Data.GetCurLevel;
        if (Data.IsInterShow)
        {
            if (level <= Data.Inter_Start_Level) return;
            Data.InterPlus++;
            if (Data.InterPlus < Data.Inter_Interval) return;
        }
        else if (level < Data.Inter_Start_Level) return;
        LogInterOpportunity(level);
        if (_orvo == null) return;
        if (Application.Platform == RuntimePlatform.Android && _orvo.isRewardedInterstitialAvailable) _orvo.ShowRewardInterstitial();
        else if (_orvo.isInterAvailable) _orvo.ShowInterstitial();
    }

    protected override void Update()
    {
        DesktopKeys();
        if (!_isTimer) return;
        _timer_1 += Time.DeltaTime;
        _timer_2 += Time.DeltaTime;
        if (_timer_1 > CoinRefreshAt)
        {
            _timer_1 = Parked;
            showCoin();
        }
        if (_timer_2 > ReloadAt)
        {
            _timer_2 = Parked;
            GameManager.Instance.reloadScene();
        }
    }

    /// <summary>Enter or Space presses the next button (once it is up and usable).</summary>
    void DesktopKeys()
    {
        if (!MenuKeys.Main) return;
        if (UIManager.Instance.ratePanel is { ActiveSelf: true }) return;
        if (_nextBtn == null || _nextBtn.Transform.LocalScale.X < 0.5f) return;
        _nextBtn.GetComponent<Button>()?.Press();
    }

    void HideCheer()
    {
        foreach (var e in happyEmjs)
            if (e != null) e.SceneObject.SetActive(false);
    }

    void CollectItem(int icons)
    {
        if (_coinCollect != null) _coinCollect.CollectItem(icons);
    }

    static void SetInteractable(SceneObject? widget, bool on)
    {
        var button = widget != null ? widget.GetComponent<Button>() : null;
        if (button != null) button.interactable = on;
    }
}
