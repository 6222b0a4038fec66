using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The level-failed card: retry, rewarded skip and rewarded hint. The card itself comes with the result panels; the rewarded grants are its entry points.</summary>
public partial class OverPanel : SceneSingleton<OverPanel>
{
    /// <summary>Grant of the skip-after-a-loss video.</summary>
    public void overSkipCallback() => Log.Info("OverPanel: overSkipCallback is not built yet");

    /// <summary>Grant of the hint-after-a-loss video.</summary>
    public void hintVideoCallback() => Log.Info("OverPanel: hintVideoCallback is not built yet");
}
