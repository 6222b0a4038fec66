using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

public partial class MainPanel
{
    /// <summary>Opens the skin shop. The shop's pages come with the skin shop itself.</summary>
    public void onSkinBtnClk() => Log.Info("MainPanel: the skin shop is not built yet");

    /// <summary>Back from a menu that may have changed the pin or skin in use: the current pin's
    /// meshes go onto every ring and shaft of the level and the level applies the current skin.
    /// (The shop's own pages, closed here too, come with the skin shop.)</summary>
    public void onSkinBackBtnClk()
    {
        GameManager.Instance.isPinEnable = true;
        var levels = LevelManager.Instance;
        var pin = Data.GetCurrentPin;
        ApplyPinMesh(levels.circleList, levels.circleMeshes, pin);
        ApplyPinMesh(levels.stickList, levels.stickMeshes, pin);
        var holder = levels.realLevel;
        if (holder == null || holder.ChildCount == 0) return;
        var item = holder.GetChild(0).SceneObject.GetComponent<LevelItem>();
        if (item != null) item.applySkin();
    }

    static void ApplyPinMesh(List<Transform> parts, List<Mesh> meshes, int pin)
    {
        if (pin < 0 || pin >= meshes.Count) return;
        foreach (var part in parts)
        {
            if (!part) continue;
            var renderer = part.SceneObject.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.mesh = meshes[pin];
        }
    }
}
