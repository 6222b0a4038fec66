using Pinworks.Game.UI;

namespace Pinworks.Game.Ads;

public partial class RewardVideoLog
{
    /// <summary>A holiday video button in the shop: the item on the button's parent becomes the shop's
    /// current item and the holiday skin the prize of the next achievement video.</summary>
    partial void SelectHalloweenSkin()
    {
        var panel = MainPanel.Instance;
        var item = Transform.Parent?.SceneObject.GetComponent<SkinItem>();
        if (item != null) panel.curSkinItem = item;
        panel.onNormalVideoClk(HalloweenSkin);
    }
}
