using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A balloon bait (tag "BAIT"): it rises at <see cref="moveSpd"/> (in the fixed step) until
/// something is in its trigger and rises again when that leaves; fire, arrows, lasers and tires pop
/// it through <see cref="balonBlast"/>. Main thread.</summary>
public partial class BalonManager : Behaviour
{
    /// <summary>Rising speed, units per second.</summary>
    public float moveSpd = 0.5f;
    /// <summary>Rising.</summary>
    public bool isMoveStart = true;
    public ParticleEffect? blastEft;
    public float hideDelay = 1f;

    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);

    public void _ChangeMoveState(bool isMove) => isMoveStart = isMove;

    protected override void FixedUpdate()
    {
        if (isMoveStart) MechanismBodies.Shift(SceneObject, new Vector3(0, moveSpd * Time.DeltaTime, 0));
    }

    protected override void OnTriggerEnter(Collider other) => isMoveStart = false;

    protected override void OnTriggerExit(Collider other) => isMoveStart = true;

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
