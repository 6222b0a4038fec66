using Pinworks.Engine;
using OrvoSDK;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

public partial class MainPanel
{
    public const float SetOpenSeconds = 0.3f;
    public const float SetCloseSeconds = 0.2f;
    public const float SetSmallScale = 0.4f;
    /// <summary>The title tap that shows the level picker button; later taps hide it.</summary>
    public const int TitleTapsForPicker = 15;
    /// <summary>The coin tap that opens the ad SDK's debug view (that one only).</summary>
    public const int CoinTapsForDebugView = 5;

    // ---- skip, hint, retry ----

    /// <summary>Skip click: grants at once in the development environment; on a device the
    /// rewarded-button component on the same button starts the video.</summary>
    public void onSkipBtnClk()
    {
        if (!DeviceInfo.IsEditor || LevelDecided) return;
        AudioManager.Instance.stopClip(FanClip);
        skipBtnCallback();
    }

    /// <summary>Hint click: grants at once in the development environment; on a device the video.</summary>
    public void onHintBtnClk()
    {
        if (DeviceInfo.IsEditor && !LevelDecided) hintBtnCallback();
    }

    /// <summary>Restarts the running level, unless the retry lock is on.</summary>
    public void onRetryBtnClk()
    {
        if (isRetryBtnClick || LevelDecided) return;
        isRetryBtnClick = true;
        Haptics.Pulse(MediumImpact);
        AudioManager.Instance.stopClip(FanClip);
        GameManager.Instance.reloadScene();
    }

    /// <summary>Won or lost (the result card is on its way): the home panel's buttons no longer
    /// restart or skip the level, so a decided level stays decided.</summary>
    public static bool LevelDecided =>
        GameState.IsStatePass || GameState.IsStatePause || GameState.IsStateOver || GameState.IsStateIdle;

    // ---- settings pop-up ----

    public void onSetBtnClk()
    {
        var vib = Data.IsVibOn;
        Show(_vibOnBtn, vib);
        Show(_vibOfBtn, !vib);
        var mute = AudioManager.Instance.isMute;
        Show(_soundOfBtn, mute);
        Show(_soundOnBtn, !mute);
        GameManager.Instance.isPinEnable = false;
        if (_setPanel == null) return;
        _setPanel.SetActive(true);
        var card = _setPanel.Transform.Find("BG");
        if (card == null) return;
        card.LocalScale = System.Numerics.Vector3.One;
        card.DOScale(1f, SetOpenSeconds).From(new System.Numerics.Vector3(SetSmallScale)).SetEase(Ease.OutBack);
    }

    public void onSetXBtnClk()
    {
        if (_setPanel == null) return;
        var card = _setPanel.Transform.Find("BG");
        if (card == null)
        {
            CloseSettings();
            return;
        }
        card.DOScale(SetSmallScale, SetCloseSeconds).SetEase(Ease.InBack).OnComplete(CloseSettings);
    }

    void CloseSettings()
    {
        if (!this) return;
        if (_setPanel != null) _setPanel.SetActive(false);
        GameManager.Instance.isPinEnable = true;
    }

    public void onVibOnBtnClk()
    {
        Data.SetVib(false);
        Show(_vibOnBtn, false);
        Show(_vibOfBtn, true);
    }

    public void onVibOfBtnClk()
    {
        Data.SetVib(true);
        Haptics.Pulse(MediumImpact);
        Show(_vibOnBtn, true);
        Show(_vibOfBtn, false);
    }

    public void onSoundOnBtnClk()
    {
        AudioManager.Instance.setAudio(true);
        Show(_soundOnBtn, false);
        Show(_soundOfBtn, true);
    }

    public void onSoundOfBtnClk()
    {
        AudioManager.Instance.setAudio(false);
        AudioManager.Instance.playClip(0);
        Show(_soundOnBtn, true);
        Show(_soundOfBtn, false);
    }

    // ---- developer gestures ----

    public void onTitleClk()
    {
        _titleClkCount++;
        if (_titleClkCount < TitleTapsForPicker) return;
        var show = _titleClkCount == TitleTapsForPicker;
        Show(_levelChooseBtn, show);
        Data.SetTestBtnShow(show);
    }

    public void onCoinClk()
    {
        _coinClkCount++;
        if (_coinClkCount == CoinTapsForDebugView) OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient().ShowDebugView();
    }

    public void onLevelChooseBtnClk()
    {
        if (_levelChoosePanel != null) _levelChoosePanel.SetActive(!_levelChoosePanel.ActiveSelf);
    }

    // ---- other buttons ----

    public void onPrivacyBtnClk()
    {
        if (string.IsNullOrEmpty(privacyUrl)) Log.Warn("MainPanel: no privacy-policy address is set");
        else Application.OpenURL(privacyUrl);
    }

    static void Show(SceneObject? widget, bool show)
    {
        if (widget != null) widget.SetActive(show);
    }

    /// <summary>Desktop keys: Esc opens the settings or closes them, R retries (the retry lock holds);
    /// in the shop Esc closes the purchase pop-up or the shop.</summary>
    void DesktopKeys()
    {
        var um = UIManager.Instance;
        if (um.addPanel != null && um.addPanel.ActiveSelf) return;
        if (_shopOpen)
        {
            if (MenuKeys.Back) ShopBackKey();
            return;
        }
        bool settingsOpen = _setPanel != null && _setPanel.ActiveSelf;
        if (MenuKeys.Back)
        {
            if (settingsOpen) onSetXBtnClk();
            else onSetBtnClk();
            return;
        }
        if (!settingsOpen && MenuKeys.Retry) onRetryBtnClk();
    }
}
