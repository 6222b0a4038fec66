using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>The home panel's rewarded grants, called by the ad controller after a completed video.
/// The skip and hint come with the home panel, the skin and pin videos with the skin shop.</summary>
public partial class MainPanel
{
    /// <summary>Grant of the skip video: skips the running level.</summary>
    public void skipBtnCallback() => Log.Info("MainPanel: skipBtnCallback is not built yet");

    /// <summary>Grant of the hint video: shows the level's tip.</summary>
    public void hintBtnCallback() => Log.Info("MainPanel: hintBtnCallback is not built yet");

    /// <summary>Grant of the special-skin video: a random special skin.</summary>
    public void onSpecialVideoCallback() => Log.Info("MainPanel: onSpecialVideoCallback is not built yet");

    /// <summary>Grant of the achievement-skin video: the chosen video skin.</summary>
    public void onNormalVideoCallback() => Log.Info("MainPanel: onNormalVideoCallback is not built yet");

    /// <summary>Grant of the achievement-pin video: the chosen video pin.</summary>
    public void pinVideoCallback() => Log.Info("MainPanel: pinVideoCallback is not built yet");
}
