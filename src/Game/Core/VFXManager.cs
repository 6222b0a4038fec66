/*
 * Start gathers the children's effects into a list in child order, and setPosition and playVFX
 * index it after a shared range check, so a call made before the list is filled is logged and
 * ignored.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>The numbered particle effects: effect n is the one on child n. Lives for the process.
/// Main thread.</summary>
public class VFXManager : PersistentSingleton<VFXManager>
{
    [RuntimeOnly] public List<ParticleEffect> VFXList = new();

    protected override void Start()
    {
        if (!IsInstance) return;
        _fillList();
    }

    void _fillList()
    {
        VFXList.Clear();
        foreach (var child in Transform.Children)
        {
            var effect = child.SceneObject.GetComponent<ParticleEffect>();
            if (effect == null)
            {
                Log.Error($"没有vfx组件 (no effect component on child \"{child.SceneObject.Name}\" of the effects manager)");
                // Stopping, rather than skipping the child, keeps list index equal to child
                // number: if child 1 of 3 has no effect, only effect 0 is usable.
                return;
            }
            VFXList.Add(effect);
        }
    }

    /// <summary>Puts effect <paramref name="which"/> at a world position.</summary>
    public void setPosition(int which, Vector3 position)
    {
        if (Missing(which)) return;
        VFXList[which].Transform.Position = position;
    }

    public void playVFX(int which)
    {
        if (Missing(which)) return;
        VFXList[which].Play();
    }

    /// <summary>
    /// True means the caller must return; with 3 effects, 0 to 2 pass, while -1 and 3 are logged.
    /// </summary>
    bool Missing(int which)
    {
        if (which >= 0 && which < VFXList.Count) return false;
        Log.Error($"VFXManager: there is no effect {which} ({VFXList.Count} effects)");
        return true;
    }
}
