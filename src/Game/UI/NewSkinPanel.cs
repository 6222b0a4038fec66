using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The new-skin offer after a skin level. The offer itself comes with the skin shop; the rewarded grant is its entry point.</summary>
public partial class NewSkinPanel : SceneSingleton<NewSkinPanel>
{
    /// <summary>Grant of the new-skin video: claims the skin.</summary>
    public void claimCallback() => Log.Info("NewSkinPanel: claimCallback is not built yet");
}
