using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The new-pin offer after every fifth level whose pin is still locked: pays the level's
/// coins and advances the level at once, shows the pin, and gives it for a video (claim) or goes on
/// without it. Main thread.</summary>
public class NewPinPanel : SceneSingleton<NewPinPanel>
{
    public const float NoBtnDelay = 1f, NoBtnSeconds = 0.35f, PinDelay = 0.2f, PinSeconds = 0.4f, ContinueSeconds = 0.4f;
    public const int HalloweenPin = 19;

    public SceneObject? noBtn, claimBtn, continueBtn;
    /// <summary>The 3D pin preview with "Pin/s1" and "Pin/c1".</summary>
    public Transform? newPin;
    /// <summary>The camera that films <see cref="newPin"/>: on while the panel is.</summary>
    public Camera? pinCamera;
    /// <summary>The pins in the milestone cycle plus one.</summary>
    public int _pinNum = 15;
    public List<Sprite> adSprites = new();
    [RuntimeOnly] public int _pinIndex;
    [RuntimeOnly] public AdDemoIOS? _orvo;

    protected override void Start()
    {
        if (adSprites.Count > 0 && claimBtn?.GetComponent<Image>() is { } image) image.Sprite = adSprites[0];
    }

    protected override void OnEnable()
    {
        GameManager.Instance.isPinEnable = false;
        _orvo = AdDemoIOS.OnMainCamera();
        Show(claimBtn, true);
        Show(continueBtn, false);
        var level = Data.GetCurLevel;
        LevelResult.LogComplete(level, won: true);
        LevelResult.Advance();
        if (noBtn != null)
        {
            noBtn.SetActive(true);
            noBtn.Transform.LocalScale = Vector3.Zero;
            noBtn.Transform.DOScale(1f, NoBtnSeconds).SetDelay(NoBtnDelay).SetEase(Ease.OutBack);
        }
        if (pinCamera != null) pinCamera.SceneObject.SetActive(true);
        if (newPin != null)
        {
            newPin.SceneObject.SetActive(true);
            showWhichPin();
            var size = newPin.LocalScale == Vector3.Zero ? Vector3.One : newPin.LocalScale;
            newPin.LocalScale = Vector3.Zero;
            newPin.DOScale(size, PinSeconds).SetDelay(PinDelay).SetEase(Ease.OutBack);
        }
        else showWhichPin();
        Data.UpCoin(Data.CalRewardCoinNum(level));
    }

    protected override void OnDisable()
    {
        if (pinCamera) pinCamera!.SceneObject.SetActive(false);
        if (newPin) newPin!.SceneObject.SetActive(false);
    }

    /// <summary>The pin a milestone offers when the new current level is <paramref name="n"/>.</summary>
    public static int PinFor(int n, int pinNum, bool halloween)
    {
        if (halloween) return HalloweenPin;
        var p = (n - 1) / 5 - 1;
        if (pinNum != 1) p %= pinNum - 1;
        p += 1;
        return p switch { 1 => 21, 5 => 22, _ => p };
    }

    public void showWhichPin()
    {
        _pinIndex = PinFor(Data.GetCurLevel, _pinNum, GameManager.Instance.isHalloweenPin);
        if (newPin == null) return;
        var levels = LevelManager.Instance;
        if (_pinIndex < levels.stickMeshes.Count && newPin.Find("Pin/s1")?.SceneObject.GetComponent<MeshRenderer>() is { } s) PinSkins.Apply(s, levels.stickMeshes[_pinIndex]);
        if (_pinIndex < levels.circleMeshes.Count && newPin.Find("Pin/c1")?.SceneObject.GetComponent<MeshRenderer>() is { } c) PinSkins.Apply(c, levels.circleMeshes[_pinIndex]);
    }

    /// <summary>Grant of the new-pin video: the pin is equipped.</summary>
    public void claimCallback()
    {
        Data.SetPinState(Data.GetCurrentPin, 1);
        Data.SetCurrentPin(_pinIndex);
        Data.SetPinState(_pinIndex, 2);
        Show(noBtn, false);
        Show(claimBtn, false);
        if (continueBtn != null)
        {
            continueBtn.SetActive(true);
            continueBtn.Transform.LocalScale = Vector3.Zero;
            continueBtn.Transform.DOScale(1f, ContinueSeconds).SetEase(Ease.OutBack);
        }
    }

    public void onClaimBtnClk()
    {
        if (DeviceInfo.IsEditor) claimCallback();
    }

    public void onNoBtnClk() => GameManager.Instance.reloadScene();

    public void onContinueBtnClk() => GameManager.Instance.reloadScene();

    static void Show(SceneObject? o, bool show)
    {
        if (o != null) o.SetActive(show);
    }
}
