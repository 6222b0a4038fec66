/*
 * Draws one character entry of the shop from its stored state and turns a tap into equipping or a
 * purchase offer. Awake caches the child widgets, and showItemState then redraws the entry
 * whenever it is enabled, equipped by a tap, or found already owned by the level gate's Start. For
 * a locked skin the look is built in layers: veil first, then the gate's level check, then what
 * the skin's ChaType adds. Nothing about ownership is kept here, since State asks Data each time;
 * MainPanel does the equipping and holds the entry in use.
 */
using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>How a character skin is had: by a special video, an achievement (level or video), or coins.</summary>
public enum ChaType { None = 0, Special = 1, Achi = 2, Coin = 3 }

/// <summary>The coin price of a shop item.</summary>
public class ChaPriceNum : Behaviour
{
    public int priceNum;
}

/// <summary>One character skin in the shop: its veil while locked, its check mark while in use, its
/// label (equip, random unlock, level gate or price) and its press squash. Main thread.</summary>
public class SkinItem : Behaviour
{
    /// <summary>
    /// PinItem uses these three values too, so a change here also alters the squash of the pin
    /// entries.
    /// </summary>
    public const float PressScale = 0.9f;
    public const float PressSeconds = 0.08f;
    public const float ReleaseSeconds = 0.8f;

    public ChaType currentChaType;
    /// <summary>
    /// The key for the state in Data. LevelUnlock copies it once in its Awake, so it must be set
    /// before then.
    /// </summary>
    public int chaIndex;

    [RuntimeOnly] public Text? _text;
    [RuntimeOnly] public SceneObject? _mask;
    [RuntimeOnly] public SceneObject? _checkMark;
    [RuntimeOnly] public SceneObject? _coinImg;
    [RuntimeOnly] public Text? _priceNum;
    [RuntimeOnly] public SceneObject? _videoBtn;
    [RuntimeOnly] public RawImage? _chaRaw;
    [RuntimeOnly] public Tween? _smallScale;
    [RuntimeOnly] public Tween? _largeScale;
    [RuntimeOnly] public AdDemoIOS? _orvo;
    [RuntimeOnly] public bool _awake;

    protected override void Awake()
    {
        _text = Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        _mask = Transform.Find("Mask")?.SceneObject;
        _checkMark = Transform.Find("Use")?.SceneObject;
        _videoBtn = Transform.Find("VideoBtn")?.SceneObject;
        _chaRaw = Transform.Find("ChaRaw")?.SceneObject.GetComponent<RawImage>();
        // Other types leave _coinImg and _priceNum null, which is why showItemState touches the
        // coin widgets only for coin items.
        if (currentChaType == ChaType.Coin)
        {
            _coinImg = Transform.Find("CoinImg")?.SceneObject;
            _priceNum = Transform.Find("CoinImg/PriceNum")?.SceneObject.GetComponent<Text>();
            if (_coinImg == null) Log.Error($"SkinItem {chaIndex}: a coin item without \"CoinImg\" ({Transform.HierarchyPath})");
        }
        _orvo = AdDemoIOS.OnMainCamera();
        GetComponent<Button>()?.onClick.AddListener(onClk);
        // Set last, so that showItemState does nothing until the child fields are filled.
        _awake = true;
    }

    protected override void OnEnable() => showItemState();

    /// <summary>The item's ownership state: 0 locked, 1 owned, 2 in use.</summary>
    public int State => Data.GetSkinState(chaIndex);

    /// <summary>Shows the item as its stored state says.</summary>
    public void showItemState()
    {
        if (!_awake) return;
        var gate = GetComponent<LevelUnlock>();
        switch (State)
        {
            case 2:
                Show(_mask, false);
                Show(_checkMark, true);
                if (_text != null) _text.SceneObject.SetActive(true);
                if (currentChaType == ChaType.Coin) Show(_coinImg, false);
                // Only a gated item has its video button switched here; without a gate the button
                // stays as it was.
                if (gate != null) Show(_videoBtn, false);
                MainPanel.Instance.preSkinItem = this;
                break;
            case 1:
                Show(_mask, false);
                Show(_checkMark, false);
                if (_text != null) _text.SceneObject.SetActive(true);
                // A language without a label gives null and Write then keeps the authored text;
                // the size is applied only in Japanese.
                ShopLabels.Write(_text, ShopLabels.Equip(Data.CurrentLanguage), ShopLabels.JapanEquipSize);
                if (currentChaType == ChaType.Coin) Show(_coinImg, false);
                if (gate != null) Show(_videoBtn, false);
                break;
            default:
                Show(_mask, true);
                Show(_checkMark, false);
                // The gate may show the label and write its level text, so it runs before the type
                // steps below, which have the last word: a coin item hides that label again, and a
                // special item writes the random-unlock text over it where the language has one.
                if (gate != null) gate.checkLevel();
                else if (_text != null) _text.SceneObject.SetActive(true);
                if (currentChaType == ChaType.Coin)
                {
                    if (_text != null) _text.SceneObject.SetActive(false);
                    Show(_coinImg, true);
                    var price = GetComponent<ChaPriceNum>();
                    if (_priceNum != null && price != null) _priceNum.text = price.priceNum.ToString(CultureInfo.InvariantCulture);
                }
                else if (currentChaType == ChaType.Special)
                    ShopLabels.Write(_text, ShopLabels.Random(Data.CurrentLanguage), ShopLabels.JapanRandomSize);
                break;
        }
    }

    /// <summary>Equips an owned skin; a locked coin skin opens the purchase pop-up.</summary>
    public void onClk()
    {
        var panel = MainPanel.Instance;
        var state = State;
        if (state == 1)
        {
            panel.equipSkin(chaIndex);
            // Both redraws read the stored state, so they have to follow equipSkin.
            panel.showSkinItems();
            showItemState();
        }
        else if (state == 0 && currentChaType == ChaType.Coin)
        {
            var price = GetComponent<ChaPriceNum>();
            panel.showPurchasePanel(chaIndex, price != null ? price.priceNum : 0, _chaRaw != null ? _chaRaw.Texture : null);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (State <= 0) return;
        // Stops a regrow still running from the last tap, which would pull the scale back up
        // against the new shrink.
        if (_largeScale != null && _largeScale.IsActive && !_largeScale.IsComplete) _largeScale.Pause();
        _smallScale = Transform.DOScale(PressScale, PressSeconds);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (State <= 0) return;
        // The regrow may be called later, from the shrink's completion, when the item could
        // already be destroyed; the test on this guards that.
        void Grow() { if (this) _largeScale = Transform.DOScale(1f, ReleaseSeconds).SetEase(Ease.OutElastic); }
        // On a quick tap the shrink is still running, so the regrow is queued behind it; otherwise
        // it starts at once.
        if (_smallScale != null && _smallScale.IsActive && !_smallScale.IsComplete) _smallScale.OnComplete(Grow);
        else Grow();
    }

    static void Show(SceneObject? o, bool show)
    {
        if (o != null) o.SetActive(show);
    }
}
