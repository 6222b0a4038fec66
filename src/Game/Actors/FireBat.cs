using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>A fire-breathing bat: an emitter that roars with each flame, always burns spiders and
/// oil, and takes its perch (<see cref="rootObj"/>) away shortly after firing. Main thread.</summary>
public class FireBat : EmitFire
{
    /// <summary>Hidden 1.2 s after the bat fires.</summary>
    public SceneObject? rootObj;

    protected override bool IsBat => true;

    public override void _EmitFire(float scl)
    {
        ActorFx.Clip(7);
        base._EmitFire(scl);
        var root = rootObj;
        if (root != null) Timers.Register(1.2f, () => { if (root != null) root.SetActive(false); }, owner: this);
    }
}
