using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The new-pin offer after a pin milestone. The offer itself comes with the skin shop; the rewarded grant is its entry point.</summary>
public partial class NewPinPanel : SceneSingleton<NewPinPanel>
{
    /// <summary>Grant of the new-pin video: claims the pin.</summary>
    public void claimCallback() => Log.Info("NewPinPanel: claimCallback is not built yet");
}
