using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The home panel, visible while a level is played: the level title and the coin balance,
/// the settings pop-up, the skip, hint and retry buttons of the running level, the side buttons and
/// the hidden developer gestures. Rebuilt by every scene reload. Main thread.</summary>
public partial class MainPanel : SceneSingleton<MainPanel>
{
    /// <summary>How far the side buttons slide out once play starts (anchored x).</summary>
    public const float SideSlideX = 200f;
    public const float SideSlideSeconds = 0.4f;
    /// <summary>How long after the panel is shown the retry lock and the hint replay wait.</summary>
    public const float SettleSeconds = 1f;
    /// <summary>The fan wind, stopped by retry and skip.</summary>
    public const int FanClip = 17;
    /// <summary>Medium-impact haptic pulse.</summary>
    public const int MediumImpact = 2;

    [RuntimeOnly] public SceneObject? _skinBtn;
    [RuntimeOnly] public SceneObject? _setPanel;
    [RuntimeOnly] public SceneObject? _vibOnBtn;
    [RuntimeOnly] public SceneObject? _vibOfBtn;
    [RuntimeOnly] public SceneObject? _soundOnBtn;
    [RuntimeOnly] public SceneObject? _soundOfBtn;
    [RuntimeOnly] public SceneObject? _setBtn;
    [RuntimeOnly] public Text? _titleTxt;
    [RuntimeOnly] public SceneObject? _skipBtn;
    [RuntimeOnly] public SceneObject? _retryBtn;
    [RuntimeOnly] public SceneObject? _levelChooseBtn;
    [RuntimeOnly] public SceneObject? _levelChoosePanel;
    [RuntimeOnly] public Text? _coinNum;
    [RuntimeOnly] public SceneObject? _newModeBtn;
    [RuntimeOnly] public SceneObject? _mainModeBtnB;
    [RuntimeOnly] public SceneObject? _hintBtn;
    /// <summary>The ad controller on the main camera, shared with the other panels.</summary>
    [RuntimeOnly] public AdDemoIOS? _orvo;

    /// <summary>First sprite: the video-marked icon of the skip and hint buttons.</summary>
    public List<Sprite> skipAdSprites = new();
    /// <summary>First sprite: the video-marked icon of the shop's special-skin video button.</summary>
    public List<Sprite> videoBtnSprites = new();
    /// <summary>The privacy-policy page opened from the settings.</summary>
    public string privacyUrl = "";

    /// <summary>Retry lock: while true the retry button is ignored.</summary>
    [RuntimeOnly] public bool isRetryBtnClick = true;
    [RuntimeOnly] public bool isSkipBtnClick;
    [RuntimeOnly] public float _skipShowDur = 2f;
    [RuntimeOnly] public float _skipTimer = 10f;
    [RuntimeOnly] public int _titleClkCount;
    [RuntimeOnly] public int _coinClkCount;
    [RuntimeOnly] public bool _isCheckEnable;
    [RuntimeOnly] public float _eventTimer;
    [RuntimeOnly] public bool _isHide;

    /// <summary>A panel with no widgets: the stand-in that <c>Instance</c> creates in a scene without
    /// a home panel (tools and tests of single levels). It only answers calls.</summary>
    [RuntimeOnly] public bool _isStandIn;

    protected override void Awake()
    {
        _isStandIn = Transform.ChildCount == 0;
        if (_isStandIn) return;
        _skinBtn = Child("SkinBtn");
        _setPanel = Child("SetPanel");
        _vibOnBtn = Child("SetPanel/BG/VibOnBtn");
        _vibOfBtn = Child("SetPanel/BG/VibOfBtn");
        _soundOnBtn = Child("SetPanel/BG/SoundOnBtn");
        _soundOfBtn = Child("SetPanel/BG/SoundOfBtn");
        _setBtn = Child("SetBtn");
        _titleTxt = Child("TitleTxt")?.GetComponent<Text>();
        _skipBtn = Child("SkipBtn");
        _retryBtn = Child("RetryBtn");
        _levelChooseBtn = Child("LevelChooseBtn");
        _levelChoosePanel = Child("ScrollView");
        _coinNum = Child("CoinBG/CoinNum")?.GetComponent<Text>();
        _newModeBtn = Child("NewModeBtn");
        _mainModeBtnB = Child("MainModeBtnB");
        _hintBtn = Child("HintBtn");
        CentreButtonRow(_hintBtn != null && _hintBtn.ActiveSelf);
        FindShop();
        var camera = Camera.Main;
        _orvo = camera != null ? camera.GetComponent<AdDemoIOS>() : null;
    }

    /// <summary>Panel shown: every time the home panel becomes active.</summary>
    protected override void OnEnable()
    {
        if (_isStandIn) return;
        Data.IsShowTip = false;
        isRetryBtnClick = true;
        _isCheckEnable = true;
        showLevel();
        if (_levelChooseBtn != null) _levelChooseBtn.SetActive(Data.IsShowTestBtn);
        showCoin();
        if (_orvo != null) _orvo.refreshOppids();
        if (_newModeBtn != null) _newModeBtn.SetActive(false);
    }

    protected override void Start()
    {
        if (_isStandIn) return;
        if (_titleTxt != null) _titleTxt.SceneObject.SetActive(true);
        onStartBtnClk();
        Tweens.SetCapacity(500, 50);
        showLevel();
        if (skipAdSprites.Count > 0)
        {
            SetSprite(_skipBtn, skipAdSprites[0]);
            SetSprite(_hintBtn, skipAdSprites[0]);
        }
    }

    protected override void Update()
    {
        if (_isStandIn) return;
        DesktopKeys();
        ShowSkinOnButton();
        SettleCheck();
        if (!GameState.IsStateStart) return;

        _skipTimer += Time.DeltaTime;
        if (_skipTimer >= _skipShowDur)
        {
            _skipTimer = 0;
            if (Data.ContinueFailNum > 1 && _skipBtn != null) _skipBtn.GetComponent<TweenAnimation>()?.DORestart();
        }

        if (Input.GetMouseButtonDown(0) && !UIManager.Instance.isRaycastUI)
        {
            SlideX(_newModeBtn, SideSlideX);
            SlideX(_mainModeBtnB, SideSlideX);
            SlideX(_skinBtn, -SideSlideX);
        }

        if (!_isHide && !UIManager.Instance.isRaycastUI && RunningLevelIsSpecial())
        {
            _isHide = true;
            SlideX(_skinBtn, -SideSlideX);
        }
    }

    /// <summary>The one-second settle check after the panel was shown: the retry lock opens, and a
    /// hint bought on the fail panel before the reload plays by itself.</summary>
    void SettleCheck()
    {
        if (!_isCheckEnable) return;
        _eventTimer += Time.DeltaTime;
        if (_eventTimer < SettleSeconds) return;
        _eventTimer = 0;
        _isCheckEnable = false;
        isRetryBtnClick = false;
        if (Data.IsOverTipWatched)
        {
            Data.IsOverTipWatched = false;
            hintBtnCallback();
        }
    }

    /// <summary>The panel's own full-screen background stops catching the pointer, so taps reach the level.</summary>
    public void onStartBtnClk()
    {
        var bg = GetComponent<Graphic>();
        if (bg != null) bg.RaycastTarget = false;
    }

    /// <summary>Writes the title of the current level.</summary>
    public void showLevel() => WriteLevelTitle();

    /// <summary>Writes the coin balance.</summary>
    public void showCoin()
    {
        if (_coinNum != null) _coinNum.text = Data.GetCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows or hides the hint button of the running level.</summary>
    public void showHint(bool show)
    {
        if (_hintBtn != null) _hintBtn.SetActive(show);
        CentreButtonRow(show);
    }

    [RuntimeOnly] public float _rowShift;

    /// <summary>Retry and skip move half a slot right while the hint button (the row's last) is
    /// hidden, so the buttons shown stay centred under the title.</summary>
    void CentreButtonRow(bool hintShown)
    {
        var hint = _hintBtn != null ? _hintBtn.GetComponent<RectTransform>() : null;
        var skip = _skipBtn != null ? _skipBtn.GetComponent<RectTransform>() : null;
        if (hint == null || skip == null) return;
        var shift = hintShown ? 0 : (hint.AnchoredPosition.X - skip.AnchoredPosition.X + _rowShift) / 2;
        var delta = shift - _rowShift;
        if (MathF.Abs(delta) < 0.01f) return;
        _rowShift = shift;
        foreach (var b in new[] { _retryBtn, _skipBtn })
            if (b != null && b.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition += new System.Numerics.Vector2(delta, 0);
    }

    [RuntimeOnly] public LevelItem? _levelItem;

    /// <summary>The running level's special flag; its level item is looked up until the level copy exists, then kept.</summary>
    bool RunningLevelIsSpecial()
    {
        if (_levelItem == null) _levelItem = RunningLevelItem();
        return _levelItem != null && _levelItem.isSpecial;
    }

    /// <summary>The <see cref="LevelItem"/> in the tree of the running level, or null.</summary>
    internal static LevelItem? RunningLevelItem()
    {
        var holder = LevelManager.Instance.realLevel;
        return holder == null ? null : holder.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true);
    }

    static void SlideX(SceneObject? widget, float x)
    {
        var rect = widget != null ? widget.GetComponent<RectTransform>() : null;
        if (rect != null) rect.DOAnchorPosX(x, SideSlideSeconds);
    }

    static void SetSprite(SceneObject? widget, Sprite sprite)
    {
        var image = widget != null ? widget.GetComponent<Image>() : null;
        if (image != null) image.Sprite = sprite;
    }

    SceneObject? Child(string path)
    {
        var t = Transform.Find(path);
        if (t == null)
        {
            Log.Error($"MainPanel: no child \"{path}\" under {Transform.HierarchyPath}");
            return null;
        }
        return t.SceneObject;
    }
}
