using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The spin wheel. The wheel itself comes with the result panels; the rewarded grant is its entry point.</summary>
public partial class AddPanel : SceneSingleton<AddPanel>
{
    /// <summary>Grant of the spin video: spins the wheel.</summary>
    public void spinBtnCallback() => Log.Info("AddPanel: spinBtnCallback is not built yet");
}
