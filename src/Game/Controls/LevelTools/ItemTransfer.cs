using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A teleporter that delivers balls into the stove of its parent: a ball entering the
/// trigger appears at child 0 with its rotation locked, and the stove counts it. Main thread.</summary>
public class ItemTransfer : Behaviour
{
    /// <summary>Every lock but the three position locks (and the unused bit 0): the ball may still fall.</summary>
    const RigidbodyConstraints RotationOnly = RigidbodyConstraints.FreezeRotation;

    [RuntimeOnly] public Transform? targerPos;
    [RuntimeOnly] public StoveManager? stoveManager;
    [RuntimeOnly] public int itemAdd;

    protected override void Start()
    {
        if (Transform.ChildCount > 0) targerPos = Transform.GetChild(0);
        else Log.Warn($"ItemTransfer on {Transform.HierarchyPath}: no child 0 to deliver balls to");
        stoveManager = Transform.Parent != null ? Transform.Parent.GetComponent<StoveManager>() : null;
        if (stoveManager == null) Log.Warn($"ItemTransfer on {Transform.HierarchyPath}: its parent has no stove; deliveries are not counted");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (!obj.CompareTag("BALL") || targerPos == null) return;
        ActorFx.Effect(2, Transform.Position);
        obj.Transform.Position = targerPos.Position;
        var body = obj.GetComponent<Rigidbody>();
        if (body != null) body.constraints = RotationOnly;
        itemAdd++;
        if (stoveManager != null) stoveManager.StoveAniUpdate(itemAdd);
    }
}
