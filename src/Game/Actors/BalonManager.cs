using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A balloon bait (tag "BAIT"). So far the pop that fire, arrows and blades call; the rise
/// arrives with the mechanisms. Main thread.</summary>
public partial class BalonManager : Behaviour
{
    public float moveSpd = 0.5f;
    public bool isMoveStart;
    public ParticleEffect? blastEft;
    public float hideDelay = 1f;

    public void balonBlast()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.enabled = false;
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.enabled = false;
        GameManager.Instance.setLayerDeath(SceneObject);
        if (blastEft != null) blastEft.Play();
        ActorFx.Clip(21);
        Timers.Register(hideDelay, () => SceneObject.SetActive(false), owner: this);
    }
}
