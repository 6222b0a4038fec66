using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The daily panel over the home screen: the 30-day calendar in two halves of fifteen tiles,
/// today's prize (claimed for free, or three times the coins for a video) and, once claimed, the
/// next day's prize for a second video. On the canvas child "DailyPanel". Main thread.</summary>
public partial class DailyRewardPanel : SceneSingleton<DailyRewardPanel>
{
    /// <summary>Reward kinds on offer (<see cref="_rewardType"/>).</summary>
    public const int RewardCoins = 3, RewardPin = 2, RewardSkin = 1;
    /// <summary>Seconds between a coin claim and the calendar moving on.</summary>
    public const float CoinDelay = 1.2f;

    [RuntimeOnly] public DailyManager? dailyManager;
    [RuntimeOnly] public Text? _coinNum;
    /// <summary>The thirty tiles in day order.</summary>
    public List<DailyItem> dailyItems = new();
    /// <summary>The coin-collect effect; its pop position follows the tile being claimed.</summary>
    public CoinFly? ce;
    public Button? claimBtn;
    /// <summary>Three times the coins for a video (reward video type 5).</summary>
    public Button? videoCoinClaimBtn;
    /// <summary>The next day's prize for a video (reward video type 6).</summary>
    public Button? videoNextClaimBtn;
    public Button? noBtn;
    public Text? infoText;
    public Image? VideoClaimVideoImg;
    public Image? NextClaimVideoImg;
    public List<Sprite> adSprites = new();
    /// <summary>The coin amount, pin index or skin index on offer.</summary>
    [RuntimeOnly] public int _rewardNum;
    /// <summary>3 coins, 2 pin, 1 skin; -1 before a tile has applied itself.</summary>
    [RuntimeOnly] public int _rewardType = -1;
    /// <summary>The next day's prize is on offer (shown after today's claim).</summary>
    [RuntimeOnly] public bool _nextOffered;
    /// <summary>The next day's prize was taken by video while the panel was open.</summary>
    [RuntimeOnly] public bool _nextClaimed;

    protected override void Awake()
    {
        _coinNum = Transform.Find("CoinBG/CoinNum")?.GetComponent<Text>();
        if (_coinNum == null) Log.Error($"DailyRewardPanel {Transform.HierarchyPath}: no \"CoinBG/CoinNum\"");
    }

    protected override void Start()
    {
        if (VideoClaimVideoImg != null && adSprites.Count > 0) VideoClaimVideoImg.sprite = adSprites[0];
    }

    protected override void OnEnable()
    {
        dailyManager ??= DailyManager.Instance;
        dailyManager.UpdateDailyState();
        _rewardType = -1;
        _nextOffered = _nextClaimed = false;
        SetShown(claimBtn, false);
        SetShown(videoCoinClaimBtn, false);
        SetShown(videoNextClaimBtn, false);
        SetShown(noBtn, false);
        if (claimBtn != null) claimBtn.interactable = true;
        if (noBtn != null) noBtn.interactable = true;
        showCoin();
        DailyLabels.Write(infoText, Data.DateBase + 1, sized: true);
        ApplyLayout();
        ShowHalf();
    }

    /// <summary>Opens the panel over the home screen.</summary>
    public void Show(DailyManager manager)
    {
        UIManager.Instance.showMainPanel(false);
        GameManager.Instance.isPinEnable = false;
        dailyManager = manager;
        SceneObject.SetActive(true);
    }

    /// <summary>Closes the panel and gives the level back to the home screen.</summary>
    public void Hide()
    {
        GameManager.Instance.isPinEnable = true;
        UIManager.Instance.showMainPanel(true);
        MainPanel.Instance.applyChaPin();
        SceneObject.SetActive(false);
    }

    void showCoin()
    {
        if (_coinNum != null) _coinNum.text = Data.GetCoin.ToString(CultureInfo.InvariantCulture);
    }

    void ApplyLayout()
    {
        var items = Transform.Find("Card/Items") ?? Transform.Find("Items");
        if (items == null) return;
        var device = DeviceInfo.CurrentDevice;
        if (device == DeviceInfo.DeviceType.iPad && items.SceneObject.GetComponent<RectTransform>() is { } rt)
            rt.AnchoredPosition = new Vector2(0, 65);
        if (device is DeviceInfo.DeviceType.AndroidNarrow or DeviceInfo.DeviceType.iPhoneX)
            items.LocalScale = new Vector3(0.95f, 0.95f, 0.95f);
    }

    /// <summary>Days 16 … 30 after the fifteenth day, else days 1 … 15.</summary>
    void ShowHalf()
    {
        bool second = Data.DateBase > 14;
        for (int i = 0; i < dailyItems.Count; i++)
            if (dailyItems[i] != null) dailyItems[i].SceneObject.SetActive(second ? i >= 15 : i < 15);
    }

    /// <summary>Today's tile hands over its prize: the buttons for it are shown.</summary>
    public void applyRewardInfo(DailyType dailyType, int num, Transform coinTrans)
    {
        SetShown(noBtn, false);
        _rewardType = dailyType switch { DailyType.Coin => RewardCoins, DailyType.Pin => RewardPin, _ => RewardSkin };
        _rewardNum = num;
        if (dailyType == DailyType.Coin)
        {
            SetShown(videoCoinClaimBtn, true);
            if (ce != null) ce.popPosition = coinTrans;
        }
        else SetShown(videoCoinClaimBtn, false);
        SetShown(claimBtn, true);

        // Opened again on a day already claimed: nothing to take, only the way out.
        if (dailyManager != null && DailyManager.IsClaimed(dailyManager.todayindex) && Data.DateBase == dailyManager.todayindex)
        {
            SetShown(claimBtn, false);
            SetShown(videoCoinClaimBtn, false);
            SetShown(noBtn, true);
        }
    }

    bool TodayClaimable(string what)
    {
        if (dailyManager != null && _rewardType >= 0 && !DailyManager.IsClaimed(dailyManager.todayindex)) return true;
        Log.Warn($"DailyRewardPanel: {what} ignored: today's prize is already claimed or not on offer");
        return false;
    }

    /// <summary>Claims today's prize.</summary>
    public void onClaimBtnClk()
    {
        if (!TodayClaimable("claim")) return;
        if (claimBtn != null) claimBtn.interactable = false;
        SetShown(videoCoinClaimBtn, false);
        dailyManager!.SignIn();
        Pay(_rewardType, _rewardNum, 5, () => resetDailyItem());
    }

    /// <summary>Closes the panel without the next day's video.</summary>
    public void onNoBtnClk()
    {
        if (noBtn != null) noBtn.interactable = false;
        SetShown(videoNextClaimBtn, false);
        Hide();
    }

    /// <summary>Three times today's coins, in the development environment at once; on a device the
    /// button's rewarded-video components play the video and the ad controller grants.</summary>
    public void onVideoCoinClaimBtnClk()
    {
        if (DeviceInfo.IsEditor) videoCoinClaimCallback();
    }

    /// <summary>The next day's prize, in the development environment at once (see <see cref="onVideoCoinClaimBtnClk"/>).</summary>
    public void onVideoNextClaimBtnClk()
    {
        if (DeviceInfo.IsEditor) videoNextClaimCallback();
    }

    /// <summary>Grant of the threefold daily coins video.</summary>
    public void videoCoinClaimCallback()
    {
        if (!TodayClaimable("threefold coins") || _rewardType != RewardCoins) return;
        if (claimBtn != null) claimBtn.interactable = false;
        SetShown(videoCoinClaimBtn, false);
        if (ce != null) ce.Pop(10);
        dailyManager!.SignIn();
        Data.UpCoin(3 * _rewardNum);
        Timers.Register(CoinDelay, () =>
        {
            showCoin();
            Data.DateBase++;
            resetDailyItem();
        }, owner: this);
    }

    /// <summary>Grant of the next-day prize video.</summary>
    public void videoNextClaimCallback()
    {
        var manager = dailyManager;
        if (manager == null || !_nextOffered || _nextClaimed || _rewardType < 0 || !manager.HasNextDay || !DailyManager.IsClaimed(manager.todayindex))
        {
            Log.Warn("DailyRewardPanel: next-day prize ignored: there is no next day on offer");
            return;
        }
        _nextClaimed = true;
        _nextOffered = false;
        if (noBtn != null) noBtn.interactable = false;
        SetShown(videoNextClaimBtn, false);
        manager.SignInNextDay();
        if (_rewardType == RewardCoins)
        {
            if (ce != null) ce.Pop(5);
            Data.UpCoin(_rewardNum);
            Timers.Register(CoinDelay, () =>
            {
                showCoin();
                Data.DateBase++;
                if (Data.IsDayEnd)
                {
                    Data.IsDayEnd = false;
                    Data.DateBase = 0;
                    Hide();
                }
                else resetDailyItem();
            }, owner: this);
            return;
        }
        Pay(_rewardType, _rewardNum, 0, () => resetDailyItem());
    }

    /// <summary>Pays a prize: coins pop and count after <see cref="CoinDelay"/>; a pin or a skin is
    /// put on at once. Then the calendar moves to the next day.</summary>
    void Pay(int type, int num, int icons, Action then)
    {
        if (type == RewardCoins)
        {
            if (ce != null && icons > 0) ce.Pop(icons);
            Data.UpCoin(num);
            Timers.Register(CoinDelay, () =>
            {
                showCoin();
                Data.DateBase++;
                then();
            }, owner: this);
            return;
        }
        if (type == RewardPin) EquipPin(num);
        else EquipSkin(num);
        Data.DateBase++;
        then();
    }

    /// <summary>Moves the calendar to the new <see cref="Data.DateBase"/>: the right half, every
    /// visible tile armed again, and two frames later the next day's title and the next-day offer
    /// (or the panel closes when there is none).</summary>
    public void resetDailyItem()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        ShowHalf();
        foreach (var item in dailyItems)
            if (item != null && item.SceneObject.ActiveSelf) item.resetEnable();
        StartCoroutine(AfterReset());
    }

    IEnumerator AfterReset()
    {
        yield return null;
        yield return null;
        DailyLabels.Write(infoText, Data.DateBase + 1, "?");
        SetShown(claimBtn, false);
        SetShown(videoCoinClaimBtn, false);
        if (!_nextClaimed && dailyManager != null && dailyManager.HasNextDay)
        {
            _nextOffered = true;
            SetShown(videoNextClaimBtn, true);
            SetShown(noBtn, true);
            if (noBtn != null) noBtn.interactable = true;
        }
        else Hide();
    }

    /// <summary>Clears the thirty day keys (a reset for the scene).</summary>
    public void init30Day()
    {
        Log.Info("Init");
        for (int i = 0; i < DailyPrizes.Days; i++) Prefs.SetInt(DailyManager.DayKey + i.ToString(CultureInfo.InvariantCulture), 0);
    }

    static void EquipPin(int index)
    {
        var old = Data.GetCurrentPin;
        if (old != index) Data.SetPinState(old, 1);
        Data.SetPinState(index, 2);
        Data.SetCurrentPin(index);
    }

    static void EquipSkin(int index)
    {
        var skins = LevelManager.Instance.skins;
        if (index > skins.Count)
        {
            // Skins without a template would put the level's stand-in on every level: owned until it exists.
            Log.Warn($"DailyRewardPanel: skin {index} has no template yet (the level manager holds {skins.Count}); it is owned, not put on");
            if (Data.GetSkinState(index) == 0) Data.SetSkinState(index, 1);
            return;
        }
        var old = Data.GetCurrentSk;
        if (old != index) Data.SetSkinState(old, 1);
        Data.SetSkinState(index, 2);
        Data.SetCurrentSk(index);
    }

    static void SetShown(Button? button, bool shown)
    {
        if (button != null) button.SceneObject.SetActive(shown);
    }
}
