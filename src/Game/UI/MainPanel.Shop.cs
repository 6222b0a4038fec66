using System.Globalization;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using SkinPage = Pinworks.Game.Core.Data.SkinPage;

namespace Pinworks.Game.UI;

/// <summary>The skin shop, a screen of the home panel: character skins on the normal, achievement and
/// special pages, pin skins on the pin page, the live 3D previews, coin purchases, video and level
/// unlocks, and the equip rule (the old item 1, the new item 2). Leaving the shop dresses the level's
/// character and pins. Main thread.</summary>
public partial class MainPanel
{
    public const float ShopSlideSeconds = 0.2f;
    public const float ShopSlideOutX = 1000f;
    public const float ButtonSlideSeconds = 0.1f;
    public const float TabOutX = 100f, TabInX = -63.98f;
    /// <summary>How far a hidden preview is lifted out of its camera's view (world units).</summary>
    public const float PreviewLift = 10f;
    public const float PinPreviewY = 5f;
    /// <summary>The special skin of page S4.</summary>
    public const int S4Skin = 60;

    /// <summary>Preview camera of each skin page, by <see cref="SkinPage"/> value.</summary>
    public static readonly int[] PageCamera = { 8, 3, 9, 9, 0, 1, 4, 5, 6, 7, 2 };

    [RuntimeOnly] public SceneObject? _skinPanel;
    [RuntimeOnly] public SceneObject? _shopMask;
    [RuntimeOnly] public SceneObject? _haloImg;
    [RuntimeOnly] public SceneObject? _normalPanel;
    [RuntimeOnly] public SceneObject? _specialPanel;
    [RuntimeOnly] public SceneObject? _achievePanel;
    [RuntimeOnly] public SceneObject? _normalVideoBtn;
    [RuntimeOnly] public SceneObject? _specialVideoBtn;
    [RuntimeOnly] public SceneObject? _purchasePanel;
    [RuntimeOnly] public SceneObject? _pinPage;
    [RuntimeOnly] public SceneObject? _pinBtn;
    [RuntimeOnly] public SceneObject? _chaBtn;
    [RuntimeOnly] public ShopLinks? _shopLinks;
    /// <summary>The skin the shop button's icon shows now (-1: none yet).</summary>
    [RuntimeOnly] public int _skinOnButton = -1;

    /// <summary>The 3D skin preview: child i is the model of skin i.</summary>
    public Transform? skinDisplay;
    /// <summary>The 3D pin preview with "Pin/s1" (stick) and "Pin/c1" (ring).</summary>
    public Transform? pinDisplay;
    public List<Camera> skinCameras = new();
    /// <summary>The camera of the pin preview: on while the pin page is.</summary>
    public Camera? pinCamera;
    public SceneObject? skinCamHolder;
    /// <summary>The items refreshed after a coin purchase.</summary>
    public List<SkinItem> specItems = new();
    /// <summary>The item containers of pages S1, S2, S3 and S4.</summary>
    public Transform? special_A, special_B, special_C, special_D;
    public Transform? circleA, circleB, circleC, circleD, circleE, circleF, lightCircle;
    public SceneObject? leftArrow, rightArrow;
    /// <summary>First sprite: the video-marked icon of the items' video buttons.</summary>
    public List<Sprite> skinAdSprites = new();

    [RuntimeOnly] public SkinItem? preSkinItem, curSkinItem;
    [RuntimeOnly] public PinItem? prePinItem, curPinItem;
    [RuntimeOnly] public bool _isPinPage;
    [RuntimeOnly] public int _purchaseIndex, _purchasePrice;
    [RuntimeOnly] public int _beforeShow = -1;
    [RuntimeOnly] public int _pinIndex, _achieveIndex;
    [RuntimeOnly] public bool _shopOpen;
    [RuntimeOnly] public bool _shopClosing;
    [RuntimeOnly] public int _purchasePreview = -1;

    /// <summary>Whether the shop is on screen (from opening until the closing slide ends).</summary>
    public bool IsShopOpen => _shopOpen;

    /// <summary>The shop screen, built under the panel when it wakes.</summary>
    public SceneObject? skinShop;

    /// <summary>Shop buttons and the handler each one calls.</summary>
    static readonly (string path, Action<MainPanel> handler)[] ShopButtons =
    {
        ("SkinPanel/BackBtn", p => p.onSkinBackBtnClk()),
        ("SkinPanel/PinBtn", p => p.onPinBtnClk()),
        ("SkinPanel/ChaBtn", p => p.onChaBtnClk()),
        ("SkinPanel/Mask/NormalBtn", p => p.onNormalBtnClk()),
        ("SkinPanel/Mask/AchieveBtn", p => p.onAchieveBtnClk()),
        ("SkinPanel/Mask/SpecialBtn", p => p.onSpecialBtnClk()),
        ("SkinPanel/Mask/SpecialPanel/VideoBtn", p => p.onSpecialVideoClk()),
        ("SkinPanel/PurchasePanel/PurchaseBG/PurchaseBtn", p => p.onPurchaseBtnClk()),
        ("SkinPanel/PurchasePanel/PurchaseBG/NoBtn", p => p.onPurchaseNoBtnClk()),
    };

    partial void FindShop()
    {
        if (Transform.Find("SkinPanel") == null && skinShop != null)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var shop = Instantiate(skinShop, Transform);
            shop.Name = "SkinPanel";
            shop.SetActive(false);
            Log.Debug($"MainPanel: shop screen built in {watch.Elapsed.TotalMilliseconds:F1} ms");
        }
        if (Transform.Find("SkinPanel") == null) return;
        _skinPanel = Child("SkinPanel");
        if (_skinPanel?.GetComponent<ShopLinks>() is { } links)
        {
            _shopLinks = links;
            specItems = links.specItems;
            (special_A, special_B, special_C, special_D) = (links.special_A, links.special_B, links.special_C, links.special_D);
            (circleA, circleB, circleC, circleD, circleE, circleF) = (links.circleA, links.circleB, links.circleC, links.circleD, links.circleE, links.circleF);
            lightCircle = links.lightCircle;
            (leftArrow, rightArrow) = (links.leftArrow, links.rightArrow);
        }
        foreach (var (path, handler) in ShopButtons)
            if (Child(path)?.GetComponent<Button>() is { } button) button.onClick.AddListener(() => { if (this) handler(this); });
        _shopMask = Child("SkinPanel/Mask");
        _haloImg = Child("SkinPanel/HaloImg");
        _normalPanel = Child("SkinPanel/Mask/NormalPanel");
        _specialPanel = Child("SkinPanel/Mask/SpecialPanel");
        _achievePanel = Child("SkinPanel/Mask/AchievePanel");
        _normalVideoBtn = Child("SkinPanel/Mask/NormalPanel/VideoBtn");
        _specialVideoBtn = Child("SkinPanel/Mask/SpecialPanel/VideoBtn");
        _purchasePanel = Child("SkinPanel/PurchasePanel");
        _pinPage = Child("SkinPanel/PinPage");
        _pinBtn = Child("SkinPanel/PinBtn");
        _chaBtn = Child("SkinPanel/ChaBtn");
        if (_skinBtn != null && _skinPanel != null) _skinBtn.SetActive(true);
        if (_specialVideoBtn != null && videoBtnSprites.Count > 0 && _specialVideoBtn.GetComponent<Image>() is { } image) image.Sprite = videoBtnSprites[0];
    }

    partial void FindShop();

    /// <summary>The shop button shows the skin the player wears, whichever way it was put on (shop,
    /// offer, daily reward): its hero icon wears the skin's body colour.</summary>
    void ShowSkinOnButton()
    {
        var skin = Data.GetCurrentSk;
        if (skin == _skinOnButton) return;
        _skinOnButton = skin;
        if (_skinBtn?.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } icon) icon.color = SkinColor(skin);
    }

    /// <summary>The body colour of skin <paramref name="skin"/> from its kit; white (the icon's own
    /// colours) for the level's own hero, skin 0.</summary>
    public static Color SkinColor(int skin)
    {
        var skins = LevelManager.Instance.skins;
        return skin >= 1 && skin <= skins.Count && skins[skin - 1]?.GetComponent<HeroKit>() is { } kit ? kit.bodyColor : Color.White;
    }

    // ---------------------------------------------------------------- equip rule

    /// <summary>Equips skin <paramref name="index"/>: the current skin 1, this one 2; the preview swaps to it.</summary>
    public void equipSkin(int index)
    {
        var old = Data.GetCurrentSk;
        Data.SetSkinState(old, 1);
        Data.SetSkinState(index, 2);
        Data.SetCurrentSk(index);
        showDisplayCha(old, index);
    }

    /// <summary>Equips pin <paramref name="index"/>: the current pin 1, this one 2.</summary>
    public void equipPin(int index)
    {
        Data.SetPinState(Data.GetCurrentPin, 1);
        Data.SetPinState(index, 2);
        Data.SetCurrentPin(index);
    }

    // ---------------------------------------------------------------- open and close

    static float ScreenRatio => Screen.Width <= 0 ? 0 : (float)Screen.Height / Screen.Width;

    /// <summary>Scale, anchored y and preview height for the screen's shape (null: no change, preview 0).</summary>
    public static (float scale, float y, float preview, bool halo)? ShopLayout(float r) =>
        r > 1.3f && r < 1.4f ? (0.82f, -351f, 0.85f, true)
        : r > 1.7f && r < 1.8f ? (0.95f, -424f, 0.66f, false)
        : r > 1.8f && r < 2.1f ? (0.87f, -523f, 0f, false)
        : r >= 2.1f ? (0.87f, -590f, -0.15f, false)
        : null;

    /// <summary>Fits <paramref name="page"/> to the screen; answers the preview height.</summary>
    float FitShop(SceneObject? page, bool skinPage)
    {
        if (ShopLayout(ScreenRatio) is not { } l) return 0;
        if (page != null && page.GetComponent<RectTransform>() is { } rt)
        {
            page.Transform.LocalScale = new Vector3(l.scale, l.scale, 1);
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, l.y);
        }
        if (skinPage && l.halo && _haloImg?.GetComponent<RectTransform>() is { } halo)
            halo.AnchoredPosition = new Vector2(halo.AnchoredPosition.X, 414);
        return l.preview;
    }

    /// <summary>Opens the skin shop on the page it was left on.</summary>
    public void onSkinBtnClk()
    {
        if (_skinPanel == null) return;
        var level = LevelManager.Instance.realLevel;
        if (level != null) level.SceneObject.SetActive(false);
        GameManager.Instance.isPinEnable = false;
        _shopOpen = true;
        _skinPanel.SetActive(true);
        MarkTabs();
        ShowShopCoin();
        if (_skinPanel.GetComponent<Image>() is { } bg)
        {
            bg.color = bg.color with { A = 0 };
            bg.DOFade(1f, ShopSlideSeconds);
        }
        if (_haloImg != null) _haloImg.SetActive(false);
        if (_purchasePanel != null) _purchasePanel.SetActive(false);
        if (_isPinPage)
        {
            FitShop(_pinPage, false);
            if (pinDisplay != null)
            {
                pinDisplay.SceneObject.SetActive(true);
                PinCamera(true);
                showDisplayPin(Data.GetCurrentPin);
                pinDisplay.DOLocalMoveY(PinPreviewY, ShopSlideSeconds).OnComplete(ShowHalo);
            }
            if (_shopMask != null) _shopMask.SetActive(false);
            SlideIn(_pinPage);
        }
        else
        {
            var preview = FitShop(_shopMask, true);
            if (skinCamHolder != null) skinCamHolder.SetActive(true);
            if (skinDisplay != null)
            {
                ShowModel(Data.GetCurrentSk, true);
                skinDisplay.SceneObject.SetActive(true);
                skinDisplay.DOLocalMoveY(preview, ShopSlideSeconds).OnComplete(ShowHalo);
            }
            if (_pinPage != null) _pinPage.SetActive(false);
            SlideIn(_shopMask);
            showPage();
        }
    }

    /// <summary>Esc in the shop: closes the purchase pop-up, else the shop.</summary>
    void ShopBackKey()
    {
        if (_purchasePanel != null && _purchasePanel.ActiveSelf) onPurchaseNoBtnClk();
        else onSkinBackBtnClk();
    }

    /// <summary>Writes the balance into the shop's own coin display.</summary>
    void ShowShopCoin()
    {
        if (_skinPanel?.Transform.Find("CoinBG/CoinNum")?.SceneObject.GetComponent<Text>() is { } t)
            t.text = Data.GetCoin.ToString(CultureInfo.InvariantCulture);
    }

    void ShowHalo()
    {
        if (_haloImg != null && _shopOpen) _haloImg.SetActive(true);
    }

    static void SlideIn(SceneObject? page)
    {
        if (page == null) return;
        page.SetActive(true);
        page.GetComponent<RectTransform>()?.DOAnchorPosX(0, ShopSlideSeconds);
    }

    static void SlideOut(SceneObject? page)
    {
        if (page == null) return;
        page.GetComponent<RectTransform>()?.DOAnchorPosX(ShopSlideOutX, ShopSlideSeconds).OnComplete(() => { if (page) page.SetActive(false); });
    }

    /// <summary>Leaves the shop (or any menu that may have changed the pin or skin in use): the current
    /// pin goes onto every pin of the level and the level's character takes the current skin.</summary>
    public void onSkinBackBtnClk()
    {
        if (_shopClosing) return;
        if (_haloImg != null) _haloImg.SetActive(false);
        if (_skinPanel != null && _skinPanel.ActiveSelf)
        {
            _shopClosing = true;
            void Unlock() { if (this) { GameManager.Instance.isPinEnable = true; _shopOpen = false; _shopClosing = false; } }
            if (_isPinPage)
            {
                if (pinDisplay != null)
                    pinDisplay.DOLocalMoveY(PreviewLift, ShopSlideSeconds).OnComplete(() => { if (pinDisplay) pinDisplay.SceneObject.SetActive(false); PinCamera(false); Unlock(); });
                else Unlock();
                SlideOut(_pinPage);
            }
            else
            {
                if (skinDisplay != null)
                    skinDisplay.DOLocalMoveY(PinPreviewY, ShopSlideSeconds).OnComplete(() => { if (skinDisplay) skinDisplay.SceneObject.SetActive(false); Unlock(); });
                else Unlock();
                SlideOut(_shopMask);
            }
            var panel = _skinPanel;
            if (panel.GetComponent<Image>() is { } bg)
                bg.DOFade(0f, ShopSlideSeconds).OnComplete(() =>
                {
                    if (panel) panel.SetActive(false);
                    if (skinCamHolder) skinCamHolder!.SetActive(false);
                });
            else panel.SetActive(false);
        }
        else GameManager.Instance.isPinEnable = true;

        var level = LevelManager.Instance.realLevel;
        if (level != null) level.SceneObject.SetActive(true);
        applyChaPin();
    }

    /// <summary>The current pin's stick and ring go onto every pin of the level; the level's character takes the current skin.</summary>
    public void applyChaPin()
    {
        var levels = LevelManager.Instance;
        var pin = Data.GetCurrentPin;
        ApplyPinMesh(levels.circleList, levels.circleMeshes, pin);
        ApplyPinMesh(levels.stickList, levels.stickMeshes, pin);
        var holder = levels.realLevel;
        if (holder == null || holder.ChildCount == 0) return;
        var item = holder.GetChild(0).SceneObject.GetComponent<LevelItem>();
        if (item != null) item.applySkin();
    }

    static void ApplyPinMesh(List<Transform> parts, List<Mesh> meshes, int pin)
    {
        if (pin < 0 || pin >= meshes.Count) return;
        foreach (var part in parts)
        {
            if (!part) continue;
            var renderer = part.SceneObject.GetComponent<MeshRenderer>();
            if (renderer != null) PinSkins.Apply(renderer, meshes[pin]);
        }
    }

    // ---------------------------------------------------------------- pages

    public void onPinBtnClk()
    {
        if (_shopMask != null) _shopMask.SetActive(false);
        FitShop(_pinPage, false);
        _isPinPage = true;
        if (pinDisplay != null)
        {
            pinDisplay.SceneObject.SetActive(true);
            PinCamera(true);
            showDisplayPin(Data.GetCurrentPin);
            pinDisplay.DOLocalMoveY(PinPreviewY, ShopSlideSeconds);
        }
        if (skinDisplay != null) skinDisplay.Position += new Vector3(0, PreviewLift, 0);
        SwapTabs(_pinBtn, _chaBtn);
        SetX(_shopMask, ShopSlideOutX);
        SlideIn(_pinPage);
    }

    public void onChaBtnClk()
    {
        if (_pinPage != null) _pinPage.SetActive(false);
        if (skinCamHolder != null) skinCamHolder.SetActive(true);
        _isPinPage = false;
        if (pinDisplay != null) pinDisplay.Position += new Vector3(0, PreviewLift, 0);
        PinCamera(false);
        if (skinDisplay != null)
        {
            ShowModel(Data.GetCurrentSk, true);
            skinDisplay.SceneObject.SetActive(true);
            skinDisplay.DOMoveY(skinDisplay.Position.Y - PreviewLift, ShopSlideSeconds);
        }
        SwapTabs(_chaBtn, _pinBtn);
        SetX(_pinPage, ShopSlideOutX);
        SlideIn(_shopMask);
        showPage();
    }

    void PinCamera(bool on)
    {
        if (pinCamera) pinCamera!.SceneObject.SetActive(on);
    }

    static void SwapTabs(SceneObject? away, SceneObject? back)
    {
        var a = away?.GetComponent<RectTransform>();
        var b = back?.GetComponent<RectTransform>();
        if (a == null) return;
        a.DOAnchorPosX(TabOutX, ButtonSlideSeconds).OnComplete(() => b?.DOAnchorPosX(TabInX, ButtonSlideSeconds));
    }

    static void SetX(SceneObject? page, float x)
    {
        if (page?.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }

    public void onNormalBtnClk()
    {
        Data.CurrentSkinPage = SkinPage.N1;
        showPage();
        ShowOnly(_normalPanel);
    }

    public void onAchieveBtnClk() => ShowOnly(_achievePanel);

    public void onSpecialBtnClk() => ShowOnly(_specialPanel);

    void ShowOnly(SceneObject? panel)
    {
        foreach (var p in new[] { _normalPanel, _achievePanel, _specialPanel })
            if (p != null) p.SetActive(p == panel);
        MarkTabs();
    }

    /// <summary>The tab of the page shown wears the selected face, the others the plain one.</summary>
    void MarkTabs()
    {
        if (_shopLinks == null) return;
        var pages = new[] { _normalPanel, _achievePanel, _specialPanel };
        for (int i = 0; i < _shopLinks.tabs.Count && i < pages.Length; i++)
            if (_shopLinks.tabs[i] is { } tab)
                tab.color = pages[i] != null && pages[i]!.ActiveSelf ? _shopLinks.selectedTabColor : _shopLinks.tabColor;
    }

    /// <summary>The preview camera of the current page; on the special pages, the video button while the page has a locked skin.</summary>
    public void showPage()
    {
        if (_beforeShow >= 0 && _beforeShow < skinCameras.Count && skinCameras[_beforeShow]) skinCameras[_beforeShow].SceneObject.SetActive(false);
        var cam = PageCamera[(int)Data.CurrentSkinPage];
        if (cam < skinCameras.Count && skinCameras[cam]) skinCameras[cam].SceneObject.SetActive(true);
        _beforeShow = cam;
        RefreshSpecialVideoBtn();
    }

    /// <summary>The container of a special page (null on the others).</summary>
    Transform? SpecialContainer(SkinPage p) => p switch
    {
        SkinPage.S1 => special_A, SkinPage.S2 => special_B, SkinPage.S3 => special_C, SkinPage.S4 => special_D, _ => null,
    };

    /// <summary>Whether the special video of the current page has anything left to give.</summary>
    bool SpecialPageHasLocked()
    {
        var page = Data.CurrentSkinPage;
        if (page == SkinPage.S4) return Data.GetSkinState(S4Skin) <= 0;
        var container = SpecialContainer(page);
        if (container == null) return false;
        return LockedItems(container).Any();
    }

    static IEnumerable<SkinItem> LockedItems(Transform container)
    {
        for (int i = 0; i < container.ChildCount; i++)
            if (container.GetChild(i).SceneObject.GetComponent<SkinItem>() is { } item && Data.GetSkinState(item.chaIndex) <= 0) yield return item;
    }

    void RefreshSpecialVideoBtn()
    {
        var page = Data.CurrentSkinPage;
        if (_specialVideoBtn == null || page > SkinPage.S4) return;
        var on = SpecialPageHasLocked();
        _specialVideoBtn.SetActive(on);
        if (_specialVideoBtn.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    /// <summary>The page dots and arrows of the achievement pages.</summary>
    public void showAchieveInfo()
    {
        var page = Data.CurrentSkinPage;
        if (page < SkinPage.A1 || page > SkinPage.A6) return;
        var i = page - SkinPage.A1;
        var circles = new[] { circleA, circleB, circleC, circleD, circleE, circleF };
        if (lightCircle?.SceneObject.GetComponent<RectTransform>() is { } lr && circles[i]?.SceneObject.GetComponent<RectTransform>() is { } cr)
            lr.AnchoredPosition = cr.AnchoredPosition;
        if (leftArrow != null) leftArrow.SetActive(page != SkinPage.A1);
        if (rightArrow != null) rightArrow.SetActive(page != SkinPage.A6);
    }

    // ---------------------------------------------------------------- previews

    /// <summary>Hides preview model <paramref name="hide"/> and shows model <paramref name="show"/>.</summary>
    public void showDisplayCha(int hide, int show)
    {
        ShowModel(hide, false);
        ShowModel(show, true);
    }

    void ShowModel(int index, bool show)
    {
        if (skinDisplay == null || index < 0 || index >= skinDisplay.ChildCount) return;
        if (show)
            for (int i = 0; i < skinDisplay.ChildCount; i++) skinDisplay.GetChild(i).SceneObject.SetActive(i == index);
        else skinDisplay.GetChild(index).SceneObject.SetActive(false);
    }

    /// <summary>Puts stick mesh <paramref name="i"/> and ring mesh <paramref name="i"/> on the pin preview.</summary>
    public void showDisplayPin(int i)
    {
        if (pinDisplay == null) return;
        var levels = LevelManager.Instance;
        if (i >= 0 && i < levels.stickMeshes.Count && pinDisplay.Find("Pin/s1")?.SceneObject.GetComponent<MeshRenderer>() is { } s)
            PinSkins.Apply(s, levels.stickMeshes[i]);
        if (i >= 0 && i < levels.circleMeshes.Count && pinDisplay.Find("Pin/c1")?.SceneObject.GetComponent<MeshRenderer>() is { } c)
            PinSkins.Apply(c, levels.circleMeshes[i]);
    }

    public void showSkinItems()
    {
        if (preSkinItem) preSkinItem!.showItemState();
    }

    public void showPinItems()
    {
        if (prePinItem) prePinItem!.showItemState();
    }

    // ---------------------------------------------------------------- coin purchase

    public void showPurchasePanel(int index, int price, object? texture)
    {
        if (_purchasePanel == null) return;
        if (skinDisplay != null) skinDisplay.Position += new Vector3(0, PreviewLift, 0);
        if (_haloImg != null) _haloImg.SetActive(false);
        _purchaseIndex = index;
        _purchasePrice = price;
        _purchasePanel.SetActive(true);
        var bg = _purchasePanel.Transform.Find("PurchaseBG");
        if (bg == null) return;
        if (bg.Find("PriceNum")?.SceneObject.GetComponent<Text>() is { } num) num.text = price.ToString(CultureInfo.InvariantCulture);
        bg.LocalScale = Vector3.Zero;
        bg.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        if (bg.Find("ChaRaw")?.SceneObject.GetComponent<RawImage>() is { } raw && texture != null) raw.Texture = texture;
        // Without a picture of its own the pop-up shows the skin camera's live model of the skin.
        _purchasePreview = texture == null ? SkinCamera.PreviewOf(index) : -1;
        if (_purchasePreview >= 0) SkinCamera.Instance.showSkin(_purchasePreview);
        if (bg.Find("PurchaseBtn")?.SceneObject.GetComponent<Button>() is { } buy) buy.Interactable = Data.GetCoin >= price;
    }

    public void onPurchaseBtnClk()
    {
        // The buy button is off without enough coins; a stray call must not buy either.
        if (Data.GetSkinState(_purchaseIndex) > 0) { onPurchaseNoBtnClk(); return; }
        if (Data.GetCoin < _purchasePrice)
        {
            Log.Warn($"MainPanel: skin {_purchaseIndex} costs {_purchasePrice} coins, the balance is {Data.GetCoin}; nothing is bought");
            return;
        }
        Data.UpCoin(-_purchasePrice);
        showCoin();
        ShowShopCoin();
        equipSkin(_purchaseIndex);
        showSkinItems();
        foreach (var item in specItems) if (item) item.showItemState();
        onPurchaseNoBtnClk();
    }

    public void onPurchaseNoBtnClk()
    {
        if (_purchasePanel == null || !_purchasePanel.ActiveSelf) return;
        if (_purchasePreview >= 0) SkinCamera.Instance.hideSkin(SkinCamera.ChildFor(_purchasePreview));
        _purchasePreview = -1;
        if (skinDisplay != null) skinDisplay.Position -= new Vector3(0, PreviewLift, 0);
        if (_haloImg != null) _haloImg.SetActive(true);
        _purchasePanel.SetActive(false);
    }

    // ---------------------------------------------------------------- video unlocks

    /// <summary>An achievement skin's video button: remembers the skin (granted at once in the development environment).</summary>
    public void onNormalVideoClk(int index)
    {
        _achieveIndex = index;
        if (DeviceInfo.IsEditor) onNormalVideoCallback();
    }

    /// <summary>A pin's video button: remembers the pin (granted at once in the development environment).</summary>
    public void onPinVideoClk(int index)
    {
        _pinIndex = index;
        if (DeviceInfo.IsEditor) pinVideoCallback();
    }

    public void onSpecialVideoClk()
    {
        if (DeviceInfo.IsEditor) onSpecialVideoCallback();
    }
}
