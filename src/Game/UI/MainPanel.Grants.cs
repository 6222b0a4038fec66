using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The home panel's rewarded grants, called by the ad controller after a completed video.</summary>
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

    /// <summary>Grant of the special-skin video: a random locked skin of the current special page
    /// (skin 60 on S4, skin 0 elsewhere); nothing when the page has none left.</summary>
    public void onSpecialVideoCallback()
    {
        var page = Data.CurrentSkinPage;
        int prize;
        if (page is Data.SkinPage.S1 or Data.SkinPage.S2 or Data.SkinPage.S3)
        {
            var container = SpecialContainer(page);
            if (container == null || !LockedItems(container).Any())
            {
                RefreshSpecialVideoBtn();
                return;
            }
            prize = -1;
            while (prize < 0)
            {
                var item = container.GetChild(Random.Shared.Next(container.ChildCount)).SceneObject.GetComponent<SkinItem>();
                if (item != null && Data.GetSkinState(item.chaIndex) <= 0) prize = item.chaIndex;
            }
        }
        else if (page == Data.SkinPage.S4) prize = S4Skin;
        else prize = 0;
        equipSkin(prize);
        RefreshSpecialVideoBtn();
        showSkinItems();
        foreach (var c in new[] { special_A, special_B, special_C, special_D })
        {
            if (c == null) continue;
            foreach (var item in c.SceneObject.GetComponentsInChildren<SkinItem>(includeInactive: true)) item.showItemState();
        }
    }

    /// <summary>Grant of the achievement-skin video: the chosen video skin.</summary>
    public void onNormalVideoCallback()
    {
        equipSkin(_achieveIndex);
        showSkinItems();
        if (curSkinItem) curSkinItem!.showItemState();
    }

    /// <summary>Grant of the achievement-pin video: the chosen video pin.</summary>
    public void pinVideoCallback()
    {
        showDisplayPin(_pinIndex);
        equipPin(_pinIndex);
        showPinItems();
        if (curPinItem) curPinItem!.showItemState();
    }
}
