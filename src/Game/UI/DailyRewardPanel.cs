using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The 30-day calendar of daily rewards. The calendar itself comes with the daily rewards; the rewarded grants are its entry points.</summary>
public partial class DailyRewardPanel : SceneSingleton<DailyRewardPanel>
{
    /// <summary>Grant of the threefold daily coins video.</summary>
    public void videoCoinClaimCallback() => Log.Info("DailyRewardPanel: videoCoinClaimCallback is not built yet");

    /// <summary>Grant of the next-day prize video.</summary>
    public void videoNextClaimCallback() => Log.Info("DailyRewardPanel: videoNextClaimCallback is not built yet");
}
