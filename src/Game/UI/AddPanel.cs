using System.Globalization;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The spin wheel opened from the home screen: a rewarded spin lands on the skin, the pin
/// or the coin sector; the skin and pin prizes are given once each, every other landing pays 1000
/// coins. Main thread.</summary>
public partial class AddPanel : SceneSingleton<AddPanel>
{
    public const int SkinSector = 1, PinSector = 2, CoinSector = 3;
    public const float SpinSeconds = 10f;
    public const int CoinPrize = 1000;
    public const int CoinPrizeIcons = 20;
    public const float CoinPrizeWait = 1.5f;
    /// <summary>The pin and the skin the wheel gives, and the skin its preview shows.</summary>
    public const int PrizePin = 20, PrizeSkin = 55, PreviewSkin = 47, PreviewChild = 35;
    public const string PinPrizeKey = "A", SkinPrizeKey = "B";
    public const float PopSeconds = 0.3f, HideSeconds = 0.2f, SmallScale = 0.4f;

    [RuntimeOnly] public Transform? _bg;
    [RuntimeOnly] public Transform? _rotater;
    [RuntimeOnly] public SceneObject? _closeBtn;
    [RuntimeOnly] public SceneObject? _spinBtn;
    [RuntimeOnly] public Text? _coinNum;
    [RuntimeOnly] public SceneObject? _skinBG;
    [RuntimeOnly] public CoinCollect? _coinCollect;

    /// <summary>The pin sector (children "Pin" and "Coin"), the skin sector ("Cha" and "Coin") and the coin sector.</summary>
    public Image? rewardA;
    public Image? rewardB;
    public Image? rewardC;
    /// <summary>The two images of the prize flash.</summary>
    public Image? halo;
    public Image? round;
    /// <summary>First sprite: the video-marked look of the spin button.</summary>
    public List<Sprite> adSprites = new();

    [RuntimeOnly] public bool _isRotate;
    /// <summary>The sector the wheel points at: 1 skin, 2 pin, 3 coin.</summary>
    [RuntimeOnly] public int _initAngle = CoinSector;
    [RuntimeOnly] public bool _isTimer;
    [RuntimeOnly] public float _timer_1;
    /// <summary>The spin's uniform random number in [0, 1] (tests replace it).</summary>
    [RuntimeOnly] public Func<float> roll = () => Random.Shared.NextSingle();

    protected override void Awake()
    {
        _bg = Transform.Find("BG");
        _rotater = Transform.Find("BG/Rotater");
        _closeBtn = Transform.Find("BG/CloseBtn")?.SceneObject;
        _spinBtn = Transform.Find("BG/SpinBtn")?.SceneObject;
        _coinNum = Transform.Find("CoinBG/CoinNum")?.SceneObject.GetComponent<Text>();
        _skinBG = Transform.Find("BG/SkinBG")?.SceneObject;
        _coinCollect = GetComponent<CoinCollect>();
        if (_bg == null || _rotater == null || _spinBtn == null || _closeBtn == null)
            Log.Error($"AddPanel: \"BG\", \"BG/Rotater\", \"BG/SpinBtn\" or \"BG/CloseBtn\" is missing under {Transform.HierarchyPath}");
    }

    protected override void Start()
    {
        if (adSprites.Count > 0 && _spinBtn?.GetComponent<Image>() is { } image) image.Sprite = adSprites[0];
    }

    /// <summary>Shown.</summary>
    protected override void OnEnable()
    {
        GameManager.Instance.isPinEnable = false;
        PopIn(_bg);
        RefreshSectors();
        ShowCoin();
    }

    /// <summary>The pin and skin sectors show coins once their prize has been taken.</summary>
    void RefreshSectors()
    {
        var pinTaken = Data.GetSpinReward(PinPrizeKey) != 0;
        ShowChild(rewardA, "Pin", !pinTaken);
        ShowChild(rewardA, "Coin", pinTaken);
        var skinTaken = Data.GetSpinReward(SkinPrizeKey) != 0;
        ShowChild(rewardB, "Cha", !skinTaken);
        ShowChild(rewardB, "Coin", skinTaken);
    }

    /// <summary>Spin click: spins at once in the development environment; on a device the video.</summary>
    public void onSpinBtnClk()
    {
        if (DeviceInfo.IsEditor) spinBtnCallback();
    }

    /// <summary>Grant of the spin video: spins the wheel (ignored while it turns).</summary>
    public void spinBtnCallback()
    {
        if (_isRotate) return;
        ResetFlash();
        _isRotate = true;
        HideSpinButton();
        if (_closeBtn != null) _closeBtn.SetActive(false);
        var u = roll();
        var outcome = u <= 0.2f ? SkinSector : u <= 0.5f ? PinSector : CoinSector;
        var turn = TurnDegrees(_initAngle, outcome);
        if (_initAngle >= SkinSector && _initAngle <= CoinSector) _initAngle = outcome;
        if (_rotater == null) return;
        var start = _rotater.LocalEulerAngles.Z;
        Tween.Float(0, turn, SpinSeconds, a =>
        {
            var e = _rotater.LocalEulerAngles;
            _rotater.LocalEulerAngles = e with { Z = start + a };
        }).SetEase(Ease.InOutCubic).SetTarget(_rotater).OnComplete(() => { if (this) Landed(outcome); });
    }

    /// <summary>The added turn from the sector pointed at to the outcome: 15 turns plus 0, 120 or 240
    /// degrees (sectors follow coin, skin, pin in the turning direction); 5400 from an unknown sector.</summary>
    public static int TurnDegrees(int from, int to)
    {
        if (from < SkinSector || from > CoinSector) return 5400;
        // Steps along coin → skin → pin → coin, 120 degrees each.
        int Pos(int s) => s == CoinSector ? 0 : s == SkinSector ? 1 : 2;
        return 5400 + 120 * ((Pos(to) - Pos(from) + 3) % 3);
    }

    void Landed(int outcome)
    {
        switch (outcome)
        {
            case CoinSector:
                Transparent(rewardC);
                PayCoinPrize();
                break;
            case PinSector:
                Transparent(rewardA);
                if (Data.GetSpinReward(PinPrizeKey) != 0) PayCoinPrize();
                else
                {
                    Data.SetSpinReward(PinPrizeKey, 1);
                    _isRotate = false;
                    ShowSpinButton();
                    OpenPrizeCard("PinImg");
                    Equip(Data.GetCurrentPin, PrizePin, Data.SetPinState, Data.SetCurrentPin);
                }
                break;
            default:
                Transparent(rewardB);
                if (Data.GetSpinReward(SkinPrizeKey) != 0) PayCoinPrize();
                else
                {
                    Data.SetSpinReward(SkinPrizeKey, 1);
                    _isRotate = false;
                    ShowSpinButton();
                    OpenPrizeCard("ChaRaw");
                    SkinCamera.Instance.showSkin(PreviewSkin);
                    Equip(Data.GetCurrentSk, PrizeSkin, Data.SetSkinState, Data.SetCurrentSk);
                }
                break;
        }
        PlayFlash();
        RefreshSectors();
    }

    static void Equip(int previous, int prize, Action<int, int> setState, Action<int> setCurrent)
    {
        setState(previous, 1);
        setState(prize, 2);
        setCurrent(prize);
    }

    void PayCoinPrize()
    {
        Data.UpCoin(CoinPrize);
        if (_coinCollect != null) _coinCollect.CollectItem(CoinPrizeIcons);
        _isTimer = true;
        _timer_1 = 0;
    }

    protected override void Update()
    {
        if (MenuKeys.Back && _closeBtn != null && _closeBtn.ActiveInHierarchy) onCloseBtnClk();
        else if (MenuKeys.Main && !_isRotate)
        {
            if (_skinBG != null && _skinBG.ActiveSelf) onSkinBGClaimBtnClk();
            else if (_spinBtn != null && _spinBtn.ActiveInHierarchy) _spinBtn.GetComponent<Button>()?.Press();
        }
        if (!_isTimer) return;
        _timer_1 += Time.DeltaTime;
        if (_timer_1 < CoinPrizeWait) return;
        _isTimer = false;
        ShowCoin();
        _isRotate = false;
        ShowSpinButton();
    }

    // ---- prize flash ----

    void PlayFlash()
    {
        if (halo != null)
        {
            halo.SceneObject.SetActive(true);
            halo.Transform.LocalScale = new Vector3(0.1f);
            halo.Transform.DOScale(0.5f, 0.4f).SetEase(Ease.OutBack);
        }
        if (round != null)
        {
            round.SceneObject.SetActive(true);
            round.Transform.LocalScale = Vector3.One;
            round.Transform.DOScale(1.9f, 0.2f).SetEase(Ease.OutQuad);
            round.DOFade(0, 0.6f).SetEase(Ease.OutQuad);
        }
    }

    void ResetFlash()
    {
        if (halo != null)
        {
            Tweens.Kill(halo.SceneObject);
            halo.SceneObject.SetActive(false);
            halo.Transform.LocalScale = new Vector3(0.1f);
        }
        if (round != null)
        {
            Tweens.Kill(round.SceneObject);
            round.SceneObject.SetActive(false);
            round.Transform.LocalScale = Vector3.One;
            round.Color = round.Color.WithAlpha(1);
        }
        foreach (var s in new[] { rewardA, rewardB, rewardC })
            if (s != null) s.Color = s.Color.WithAlpha(1);
    }

    // ---- prize card ----

    void OpenPrizeCard(string picture)
    {
        if (_skinBG == null) return;
        _skinBG.SetActive(true);
        ShowChild(_skinBG, "PinImg", picture == "PinImg");
        ShowChild(_skinBG, "ChaRaw", picture == "ChaRaw");
        PopIn(_skinBG.Transform.Find(picture));
    }

    /// <summary>Claims the prize shown on the card and closes it.</summary>
    public void onSkinBGClaimBtnClk()
    {
        ResetFlash();
        if (_skinBG == null) return;
        ShowChild(_skinBG, "PinImg", false);
        ShowChild(_skinBG, "ChaRaw", false);
        _skinBG.SetActive(false);
        SkinCamera.Instance.hideSkin(PreviewChild);
    }

    /// <summary>Closes the wheel; the home panel takes the pin and skin now in use and the new balance.</summary>
    public void onCloseBtnClk()
    {
        if (_bg == null)
        {
            Closed();
            return;
        }
        _bg.DOScale(SmallScale, HideSeconds).SetEase(Ease.InBack).OnComplete(Closed);
    }

    void Closed()
    {
        if (!this) return;
        SceneObject.SetActive(false);
        var home = MainPanel.Instance;
        home.onSkinBackBtnClk();
        home.showCoin();
        GameManager.Instance.isPinEnable = true;
    }

    // ---- spin button ----

    void HideSpinButton()
    {
        if (_spinBtn == null) return;
        var spin = _spinBtn;
        spin.Transform.DOScale(SmallScale, HideSeconds).SetEase(Ease.InBack).OnComplete(() => { if (spin) spin.SetActive(false); });
    }

    void ShowSpinButton()
    {
        if (_spinBtn == null) return;
        Tweens.Kill(_spinBtn.Transform);
        _spinBtn.SetActive(true);
        _spinBtn.Transform.LocalScale = Vector3.One;
        _spinBtn.Transform.DOScale(1f, PopSeconds).From(new Vector3(SmallScale)).SetEase(Ease.OutBack)
            .OnComplete(() => { if (this && _closeBtn != null) _closeBtn.SetActive(true); });
    }

    void ShowCoin()
    {
        if (_coinNum != null) _coinNum.text = Data.GetCoin.ToString(CultureInfo.InvariantCulture);
    }

    static void PopIn(Transform? t)
    {
        if (t == null) return;
        t.LocalScale = Vector3.One;
        t.DOScale(1f, PopSeconds).From(new Vector3(SmallScale)).SetEase(Ease.OutBack);
    }

    static void Transparent(Image? image)
    {
        if (image != null) image.Color = image.Color.WithAlpha(0);
    }

    static void ShowChild(Component? parent, string name, bool show)
    {
        var t = parent != null ? parent.Transform.Find(name) : null;
        if (t != null) t.SceneObject.SetActive(show);
    }

    static void ShowChild(SceneObject? parent, string name, bool show) => ShowChild(parent?.Transform, name, show);
}
