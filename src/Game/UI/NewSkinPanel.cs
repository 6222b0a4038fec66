using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The new-skin offer after a skin level whose freed skin is still locked: pays the level's
/// coins and advances the level at once, shows the skin turning in its preview, and gives it for a
/// video (claim) or goes on without it. Main thread.</summary>
public class NewSkinPanel : SceneSingleton<NewSkinPanel>
{
    public const float NoBtnDelay = 1f, NoBtnSeconds = 0.35f, ContinueSeconds = 0.4f;
    /// <summary>Preview models: the holiday prize (skin level indices above 100) and the first skin level's holiday skin.</summary>
    public const int HolidayPreview = 48, FirstLevelPreview = 49;
    /// <summary>The skin a skin level with an index above 100 gives.</summary>
    public const int HolidayPrize = 56;

    public SceneObject? noBtn, claimBtn, continueBtn;
    public List<Sprite> adSprites = new();
    [RuntimeOnly] public AdDemoIOS? _orvo;
    [RuntimeOnly] public SceneObject? _rawImage;
    /// <summary>The preview model shown (a child of the skin camera), hidden again when the panel closes.</summary>
    [RuntimeOnly] public int _preview = -1;
    /// <summary>The camera showing the preview: on a scene reload it goes with this panel's scene, and
    /// asking for the singleton then would make a new, empty one in the next scene.</summary>
    [RuntimeOnly] public SkinCamera? _camera;

    protected override void Awake() => _rawImage = Transform.Find("RawImage")?.SceneObject;

    protected override void Start()
    {
        if (adSprites.Count > 0 && claimBtn?.GetComponent<Image>() is { } image) image.Sprite = adSprites[0];
    }

    protected override void OnEnable()
    {
        GameManager.Instance.isPinEnable = false;
        var r = Screen.Width <= 0 ? 0 : (float)Screen.Height / Screen.Width;
        if (r > 1.3f && r < 1.4f && _rawImage != null) _rawImage.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        _orvo = AdDemoIOS.OnMainCamera();
        Show(claimBtn, true);
        Show(continueBtn, false);
        var level = Data.GetCurLevel;
        LevelResult.LogComplete(level, won: true);
        LevelResult.Advance();
        if (noBtn != null)
        {
            noBtn.SetActive(true);
            noBtn.Transform.LocalScale = System.Numerics.Vector3.Zero;
            noBtn.Transform.DOScale(1f, NoBtnSeconds).SetDelay(NoBtnDelay).SetEase(Ease.OutBack);
        }
        var skin = GameManager.Instance.skinInLevel;
        var preview = skin > 100 ? HolidayPreview : Data.GetCurLevel < 5 ? FirstLevelPreview : skin - 1;
        _preview = SkinCamera.ChildFor(preview);
        _camera = SkinCamera.Instance;
        _camera.showSkin(preview);
        Data.UpCoin(Data.CalRewardCoinNum(level));
    }

    protected override void OnDisable()
    {
        if (_preview >= 0 && _camera) _camera!.hideSkin(_preview);
        _preview = -1;
        _camera = null;
    }

    /// <summary>The prize this panel gives.</summary>
    public static int Prize => GameManager.Instance.skinInLevel <= 100 ? GameManager.Instance.skinInLevel : HolidayPrize;

    /// <summary>Grant of the new-skin video: the skin is equipped and waves.</summary>
    public void claimCallback()
    {
        var prize = Prize;
        Data.SetSkinState(Data.GetCurrentSk, 1);
        Data.SetCurrentSk(prize);
        Data.SetSkinState(prize, 2);
        Show(noBtn, false);
        Show(claimBtn, false);
        if (continueBtn != null)
        {
            continueBtn.SetActive(true);
            continueBtn.Transform.LocalScale = System.Numerics.Vector3.Zero;
            continueBtn.Transform.DOScale(1f, ContinueSeconds).SetEase(Ease.OutBack);
        }
        SkinCamera.Instance.skinPose();
    }

    /// <summary>Claim: the button's video plays on a device; the development environment grants at once.</summary>
    public void onClaimBtnClk()
    {
        if (DeviceInfo.IsEditor) claimCallback();
    }

    /// <summary>No thanks: an interstitial by the pacing rule, then the next level.</summary>
    public void onNoBtnClk()
    {
        if (_orvo != null) _orvo.OfferInterstitial(InterstitialSlot.NewSkinDeclined);
        GameManager.Instance.reloadScene();
    }

    public void onContinueBtnClk() => GameManager.Instance.reloadScene();

    static void Show(SceneObject? o, bool show)
    {
        if (o != null) o.SetActive(show);
    }
}
