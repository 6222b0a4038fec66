using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The level-complete card: base and tenfold coins, the five-level road, the next level. The card itself comes with the result panels; the rewarded grants are its entry points.</summary>
public partial class PassPanel : SceneSingleton<PassPanel>
{
    /// <summary>Grant of the tenfold-coins video.</summary>
    public void tripleBtnCallback() => Log.Info("PassPanel: tripleBtnCallback is not built yet");

    /// <summary>Grant of a rewarded interstitial over the card.</summary>
    public void tripleBtnRewIntCallBack() => Log.Info("PassPanel: tripleBtnRewIntCallBack is not built yet");
}
