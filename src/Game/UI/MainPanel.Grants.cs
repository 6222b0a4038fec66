using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The home panel's rewarded grants, called by the ad controller after a completed video.
/// The skin and pin videos come with the skin shop.</summary>
public partial class MainPanel
{
    /// <summary>Grant of the skip video: the reached level goes up by one, the current level
    /// follows, and the next level loads.</summary>
    public void skipBtnCallback()
    {
        Data.UpMaxLevel();
        Data.UpCurLevel();
        GameManager.Instance.reloadScene();
    }

    /// <summary>Grant of the hint video: the controls freeze and the level's tip plays (the pieces
    /// it points at are unlocked one by one).</summary>
    public void hintBtnCallback()
    {
        Data.IsShowTip = true;
        showHint(false);
        GameManager.Instance.isPinEnable = false;
        var holder = LevelManager.Instance.realLevel;
        if (holder == null || holder.ChildCount == 0) return;
        var tip = holder.GetChild(0).SceneObject.GetComponent<TipItem>();
        if (tip != null) tip.showTips();
    }

    /// <summary>Grant of the special-skin video: a random special skin.</summary>
    public void onSpecialVideoCallback() => Log.Info("MainPanel: onSpecialVideoCallback is not built yet");

    /// <summary>Grant of the achievement-skin video: the chosen video skin.</summary>
    public void onNormalVideoCallback() => Log.Info("MainPanel: onNormalVideoCallback is not built yet");

    /// <summary>Grant of the achievement-pin video: the chosen video pin.</summary>
    public void pinVideoCallback() => Log.Info("MainPanel: pinVideoCallback is not built yet");
}
