using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>The backdrop holder: five skies by level group and the new-mode sky from looped level
/// 200 on. Survives scene reloads. Main thread.</summary>
public class CameraBGColor : PersistentSingleton<CameraBGColor>
{
    public List<SceneObject> scenes = new();
    public SceneObject? newModeScene;

    /// <summary>Shows the backdrop of the current level. The new-mode sky is never hidden here, so
    /// once shown it stays for the rest of the process.</summary>
    public void choseColor()
    {
        var a = Data.CalCurLvNum(Data.GetCurLevel, Data.TOTAL_MAX_LEVEL, 30) - 1;
        if (a >= 199)
        {
            foreach (var s in scenes) if (s != null) s.SetActive(false);
            if (newModeScene != null) newModeScene.SetActive(true);
            return;
        }
        var k = a / 5 % 5;
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i] != null) scenes[i].SetActive(i == k);
    }

    /// <summary>The index of the backdrop a looped level uses (0 … 4), or -1 for the new-mode sky.</summary>
    public static int BackdropIndex(int level)
    {
        var a = Data.CalCurLvNum(level, Data.TOTAL_MAX_LEVEL, 30) - 1;
        return a >= 199 ? -1 : a / 5 % 5;
    }
}
