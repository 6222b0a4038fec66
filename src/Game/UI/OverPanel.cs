using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The level-failed card: retry (with the paced interstitial), a rewarded skip and a
/// rewarded hint that replays the level with its tip. Main thread.</summary>
public partial class OverPanel : SceneSingleton<OverPanel>
{
    public const float RetryShowDelay = 1f;
    public const float RetryShowSeconds = 0.3f;
    /// <summary>The haptics library's "Success" pulse.</summary>
    public const int SuccessPulse = 4;
    public const int FanClip = 17;

    [RuntimeOnly] public SceneObject? _skipBtn;
    [RuntimeOnly] public SceneObject? _hintBtn;
    [RuntimeOnly] public SceneObject? _retryBtn;
    [RuntimeOnly] public AdDemoIOS? _orvo;

    /// <summary>The three sad effects.</summary>
    public List<UiBurst> sadEmjs = new();
    /// <summary>First sprite: the video-marked look of the skip button.</summary>
    public List<Sprite> skipAdSprites = new();
    /// <summary>First sprite: the video-marked look of the hint button.</summary>
    public List<Sprite> hintAdSprites = new();
    /// <summary>The card behind the buttons (optional): it loses the hint button's row when that is hidden.</summary>
    public RectTransform? cardBG;
    public const float HintRowHeight = 160f;
    [RuntimeOnly] public bool _cardCompact;

    protected override void Awake()
    {
        _skipBtn = Child("SkipBtn");
        _hintBtn = Child("HintBtn");
        _retryBtn = Child("RetryBtn");
        var camera = Camera.Main;
        _orvo = camera != null ? camera.GetComponent<AdDemoIOS>() : null;
    }

    protected override void Start()
    {
        if (skipAdSprites.Count > 0 && _skipBtn?.GetComponent<Image>() is { } skip) skip.Sprite = skipAdSprites[0];
        if (hintAdSprites.Count > 0 && _hintBtn?.GetComponent<Image>() is { } hint) hint.Sprite = hintAdSprites[0];
    }

    /// <summary>Fail panel shown.</summary>
    protected override void OnEnable()
    {
        GameManager.Instance.isPinEnable = false;
        if (_retryBtn != null)
        {
            _retryBtn.Transform.LocalScale = System.Numerics.Vector3.Zero;
            _retryBtn.Transform.DOScale(1f, RetryShowSeconds).SetDelay(RetryShowDelay).SetEase(Ease.OutBack);
        }
        var hint = RunningLevelHasTip() && !LevelItem.HidesHint(Data.GetCurLevel);
        if (_hintBtn != null) _hintBtn.SetActive(hint);
        FitCard(hint);
        Data.ContinueFailNum++;
        var sad = sadEmjs.Count > 0 ? sadEmjs[Data.GetCurLevel % 3 % sadEmjs.Count] : null;
        if (sad != null)
        {
            sad.SceneObject.SetActive(true);
            sad.Play();
        }
        Haptics.Pulse(SuccessPulse);
        LevelResult.LogComplete(Data.GetCurLevel, won: false);
        if (_skipBtn != null) _skipBtn.SetActive(true);
        var coins = Transform.Find("CoinBG/CoinNum")?.SceneObject.GetComponent<Text>();
        if (coins != null) coins.text = Data.GetCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Retry: the paced interstitial (no rewarded one here), then the same level again.</summary>
    public void onRetryBtnClk()
    {
        AudioManager.Instance.stopClip(FanClip);
        var level = Data.GetCurLevel;
        if (level > Data.Inter_Start_Level)
        {
            Data.InterPlus++;
            if (Data.InterPlus >= Data.Inter_Interval)
            {
                PassPanel.LogInterOpportunity(_orvo, level);
                if (_orvo != null) _orvo.ShowInterstitial();
            }
        }
        GameManager.Instance.reloadScene();
    }

    /// <summary>Skip click: grants at once in the development environment; on a device the video.</summary>
    public void onSkipBtnClk()
    {
        if (DeviceInfo.IsEditor) overSkipCallback();
    }

    /// <summary>Grant of the skip-after-a-loss video: the next level.</summary>
    public void overSkipCallback()
    {
        AudioManager.Instance.stopClip(FanClip);
        Data.UpMaxLevel();
        Data.UpCurLevel();
        GameManager.Instance.reloadScene();
    }

    /// <summary>Hint click: the wind stops (on a device too); in the development environment the grant follows at once.</summary>
    public void onHintBtnClk()
    {
        AudioManager.Instance.stopClip(FanClip);
        if (DeviceInfo.IsEditor) hintVideoCallback();
    }

    /// <summary>Grant of the hint-after-a-loss video: the level again, its tip playing by itself.</summary>
    public void hintVideoCallback()
    {
        Data.IsOverTipWatched = true;
        GameManager.Instance.reloadScene();
    }

    protected override void Update()
    {
        // Enter, Space and R retry once the retry button is up.
        if (!MenuKeys.Main && !MenuKeys.Retry) return;
        if (_retryBtn == null || _retryBtn.Transform.LocalScale.X < 0.5f) return;
        _retryBtn.GetComponent<Button>()?.Press();
    }

    void FitCard(bool withHint)
    {
        if (cardBG == null || _cardCompact == !withHint) return;
        _cardCompact = !withHint;
        var k = withHint ? -1 : 1;
        cardBG.SizeDelta -= new System.Numerics.Vector2(0, k * HintRowHeight);
        cardBG.AnchoredPosition += new System.Numerics.Vector2(0, k * HintRowHeight / 2);
    }

    static bool RunningLevelHasTip()
    {
        var holder = LevelManager.Instance.realLevel;
        return holder != null && holder.ChildCount > 0 && holder.GetChild(0).SceneObject.GetComponent<TipItem>() != null;
    }

    SceneObject? Child(string path)
    {
        var t = Transform.Find(path);
        if (t == null)
        {
            Log.Error($"OverPanel: no child \"{path}\" under {Transform.HierarchyPath}");
            return null;
        }
        return t.SceneObject;
    }
}
