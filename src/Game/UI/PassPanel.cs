using System.Globalization;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The level-complete card: pays the level's coins (tenfold for a video), shows the
/// five-level road, the pin-unlock box and a cheer, paces the interstitials, and loads the next
/// level. The level is advanced as soon as the card is shown. Main thread.</summary>
public partial class PassPanel : SceneSingleton<PassPanel>
{
    public const float ShowSeconds = 0.4f;
    public const float ShowFromScale = 0.3f;
    /// <summary>Delay of the card behind a plain interstitial.</summary>
    public const float InterstitialShowDelay = 1.2f;
    public const int SpecialLevelBonus = 20;
    public const int TripleFactor = 10;
    /// <summary>The level at which the rating panel opens instead of an interstitial (Android).</summary>
    public const int RateLevel = 6;

    [RuntimeOnly] public SceneObject? _nextBtn;
    [RuntimeOnly] public Text? _coinNum;
    [RuntimeOnly] public Text? _rewardNum;
    [RuntimeOnly] public SceneObject? _tripleBtn;
    [RuntimeOnly] public SceneObject? _newModeBG;
    [RuntimeOnly] public Image? _boxProgress;
    [RuntimeOnly] public Text? _progressNum;
    [RuntimeOnly] public Image? _pinImg;
    [RuntimeOnly] public SceneObject? _unlock;
    [RuntimeOnly] public AdDemoIOS? _orvo;
    [RuntimeOnly] public CoinCollect? _coinCollect;

    /// <summary>The three cheer effects.</summary>
    public List<UiBurst> happyEmjs = new();
    public Text? rewardText;
    /// <summary>The five level numbers of the road.</summary>
    public List<Text> levelNums = new();
    /// <summary>The four fills between the road's nodes.</summary>
    public List<Image> blues = new();
    /// <summary>The fill of the skin node (the middle one).</summary>
    public Image? skinBlue;
    public Text? skinLevelNum;
    /// <summary>The last road node in its normal and its special look.</summary>
    public SceneObject? boss;
    public SceneObject? specialBoss;
    /// <summary>One image per pin skin, for the unlock box.</summary>
    public List<Sprite> pinSprs = new();
    /// <summary>First sprite: the video-marked look of the triple button.</summary>
    public List<Sprite> adSprites = new();
    /// <summary>The road's five node images (optional): passed nodes turn green, the one just passed gold.</summary>
    public List<Image> roadNodes = new();
    /// <summary>Shows ten times the reward on the triple button (optional).</summary>
    public Text? tripleNum;

    [RuntimeOnly] public int _rewardCoinNum;
    /// <summary>The level just passed.</summary>
    [RuntimeOnly] public int _level;
    [RuntimeOnly] public Tween? _delayActiveTween;
    [RuntimeOnly] public bool _isTimer;
    [RuntimeOnly] public float _timer_1;
    [RuntimeOnly] public float _timer_2;

    protected override void Awake()
    {
        _nextBtn = Child("NextBtn");
        _coinNum = Child("CoinBG/CoinNum")?.GetComponent<Text>();
        _rewardNum = Child("RewardBG/RewardNum")?.GetComponent<Text>();
        _tripleBtn = Child("TripleBtn");
        _newModeBG = Child("NewModeBG");
        _boxProgress = Child("BoxImg/Img")?.GetComponent<Image>();
        _progressNum = Child("BoxImg/Num")?.GetComponent<Text>();
        _pinImg = Child("BoxImg/PinImg")?.GetComponent<Image>();
        _unlock = Child("BoxImg/Unlock");
        var camera = Camera.Main;
        _orvo = camera != null ? camera.GetComponent<AdDemoIOS>() : null;
        _coinCollect = GetComponent<CoinCollect>();
    }

    protected override void Start()
    {
        if (adSprites.Count > 0 && _tripleBtn != null && _tripleBtn.GetComponent<Image>() is { } image) image.Sprite = adSprites[0];
    }

    /// <summary>Pass panel shown.</summary>
    protected override void OnEnable()
    {
        GameManager.Instance.isPinEnable = false;
        FitShortScreen();
        showCoin();

        var level = Data.GetCurLevel;
        _rewardCoinNum = Data.CalRewardCoinNum(level);
        if (RunningLevelIsSpecial()) _rewardCoinNum += SpecialLevelBonus;
        Data.UnpaidLevelCoins = _rewardCoinNum;
        ShowReward();

        LevelResult.LogComplete(level, won: true);

        ShowWithInterstitial(level);

        LevelResult.Advance();
        Data.ContinueFailNum = 0;
        _level = Data.GetCurLevel - 1;
        WriteCheer(CheerIndex(Data.GetCurLevel));

        calChaPos();
        if (_nextBtn != null)
        {
            // Up to the size the layout gave it (smaller on short screens).
            var size = _nextBtn.Transform.LocalScale.X;
            _nextBtn.Transform.LocalScale = Vector3.Zero;
            _nextBtn.Transform.DOScale(size > 0 ? size : 1f, ShowSeconds).SetDelay(1f).SetEase(Ease.OutBack);
        }
        pinProgress();
        BossLook();
    }

    /// <summary>On screens of height/width between 1.3 and 1.4 the two buttons sit lower and smaller.</summary>
    void FitShortScreen()
    {
        if (Screen.Width <= 0) return;
        var r = (float)Screen.Height / Screen.Width;
        if (r <= 1.3f || r >= 1.4f) return;
        if (_tripleBtn != null)
        {
            _tripleBtn.Transform.LocalScale = new Vector3(0.8f);
            if (_tripleBtn.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = rt.AnchoredPosition with { Y = -408 };
            if (_tripleBtn.GetComponent<TweenAnimation>() is { } anim)
            {
                // Not started yet on the card's first showing: it then starts paused.
                if (anim.Tween == null) anim.autoPlay = false;
                else anim.DOPause();
            }
        }
        if (_nextBtn != null)
        {
            if (_nextBtn.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = rt.AnchoredPosition with { Y = -478 };
            _nextBtn.Transform.LocalScale = new Vector3(0.8f);
        }
    }

    /// <summary>The show animation, paced with the interstitials (and the rating panel on level 6).</summary>
    void ShowWithInterstitial(int level)
    {
        if (Application.Platform == RuntimePlatform.Android && level == RateLevel)
        {
            ShowAnimation(ShowFromScale, 0, () =>
            {
                if (_orvo != null) _orvo.HideBanner();
                UIManager.Instance.showRatePanel(true);
            });
            return;
        }
        if (Data.IsInterShow)
        {
            if (level >= Data.Inter_Start_Level)
            {
                Data.InterPlus++;
                if (Data.InterPlus >= Data.Inter_Interval)
                {
                    LogInterOpportunity(level);
                    if (RewardedInterstitialReady) DelayedShow();
                    else if (InterstitialReady)
                    {
                        _orvo!.ShowInterstitial();
                        ShowAnimation(0, InterstitialShowDelay);
                    }
                    else ShowAnimation(ShowFromScale);
                    return;
                }
            }
            ShowAnimation(ShowFromScale);
            return;
        }
        if (level < Data.Inter_Start_Level)
        {
            ShowAnimation(ShowFromScale);
            return;
        }
        LogInterOpportunity(level);
        if (RewardedInterstitialReady)
        {
            _orvo!.ShowRewardInterstitial();
            ShowAnimation(0);
        }
        else if (InterstitialReady)
        {
            _orvo!.ShowInterstitial();
            ShowAnimation(0, InterstitialShowDelay);
        }
        else ShowAnimation(ShowFromScale);
    }

    bool RewardedInterstitialReady => _orvo != null && _orvo.isRewardedInterstitialAvailable;
    bool InterstitialReady => _orvo != null && _orvo.isInterAvailable;

    void LogInterOpportunity(int level) => LogInterOpportunity(_orvo, level);

    /// <summary>"int_opportunity" of an interstitial slot ("ad_ready" 0 without an ad controller).</summary>
    internal static void LogInterOpportunity(AdDemoIOS? orvo, int level) =>
        FireEvent.LogFireEvent("int_opportunity", new List<TempParameter>
        {
            new("ad_ready", orvo != null && orvo.isInterAvailable ? 1 : 0),
            new("level_id", level),
            new("pl_id", Data.InterPlacement),
            new("format", 5),
        });

    /// <summary>The card pops in from <paramref name="from"/> and the cheer runs when it is up.</summary>
    Tween ShowAnimation(float from, float delay = 0, Action? then = null)
    {
        Transform.LocalScale = new Vector3(from);
        var t = Transform.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (!this) return;
            showEmoji();
            then?.Invoke();
        });
        if (delay > 0) t.SetDelay(delay);
        return t;
    }

    /// <summary>Delayed show with a rewarded interstitial: the card waits at scale zero until the ad is over.</summary>
    void DelayedShow()
    {
        Transform.LocalScale = Vector3.Zero;
        _delayActiveTween = Transform.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (this) showEmoji();
        }).Pause();
        StartCoroutine(DelayedShowRoutine());
    }

    System.Collections.IEnumerator DelayedShowRoutine()
    {
        yield return null;
        if (_orvo == null) yield break;
        _orvo.ShowRewardInterstitial();
        yield return new WaitUntil(() => _orvo == null || !_orvo.hasShowInterstitial);
        _delayActiveTween?.Play();
    }

    /// <summary>Refreshes the coin balance on the card.</summary>
    public void showCoin()
    {
        if (_coinNum != null) _coinNum.text = Data.GetCoin.ToString(CultureInfo.InvariantCulture);
    }

    void ShowReward()
    {
        if (_rewardNum != null) _rewardNum.text = "+" + _rewardCoinNum.ToString(CultureInfo.InvariantCulture);
        if (tripleNum != null) tripleNum.text = (_rewardCoinNum * TripleFactor).ToString(CultureInfo.InvariantCulture);
    }

    static bool RunningLevelIsSpecial() => MainPanel.RunningLevelItem() is { isSpecial: true };

    SceneObject? Child(string path)
    {
        var t = Transform.Find(path);
        if (t == null)
        {
            Log.Error($"PassPanel: no child \"{path}\" under {Transform.HierarchyPath}");
            return null;
        }
        return t.SceneObject;
    }
}
