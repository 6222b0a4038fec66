/*
 * Ends a freeze when a frozen hero or zombie touches the piece, then deactivates the piece. Both
 * kinds of contact lead to OnTriggerEnter, which picks a branch by tag and reads the matching
 * static flag on Freeze; other tags leave the piece as it is. A thaw sets the touched object's
 * animator back to speed 1, hides its child objects that go with the freeze and clears the flag.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A thaw piece: frees a frozen hero or frozen zombies and goes; touched by anything
/// unfrozen it just goes. Main thread.</summary>
public class UnFreeze : Behaviour
{
    [RuntimeOnly] public Animator? anim;

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag("CHARA"))
        {
            if (!Freeze.isFreze)
            {
                SceneObject.SetActive(false);
                return;
            }
            ActorFx.Clip(18);
            var ice = ActorFx.ChildAt(obj.Transform, 2);
            Log.Info($"thaw: {(ice != null ? ice.SceneObject.Name : "(no child 2)")}");
            anim = obj.GetComponent<Animator>();
            if (anim != null) anim.speed = 1;
            Freeze.isFreze = false;
            if (ice != null) ice.SceneObject.SetActive(false);
            SceneObject.SetActive(false);
        }
        else if (obj.CompareTag("ZOMB"))
        {
            if (!Freeze.zbisFreze)
            {
                SceneObject.SetActive(false);
                Log.Info("return");
                return;
            }
            ActorFx.Clip(18);
            // Without a ZombManager the method stops here, after the sound, with the flag still
            // set and the piece still active.
            if (obj.GetComponent<ZombManager>() == null) return;
            HideChild(obj.Transform, 2);
            HideChild(obj.Transform, 3);
            anim = obj.GetComponent<Animator>();
            if (anim != null) anim.speed = 1;
            Freeze.zbisFreze = false;
            // Static, so this one write restores the speed of all zombies; 0.3 is also the field's
            // initial value.
            ZombManager.moveSpd = 0.3f;
            SceneObject.SetActive(false);
        }
    }

    static void HideChild(Transform t, int index)
    {
        var c = ActorFx.ChildAt(t, index);
        if (c != null) c.SceneObject.SetActive(false);
    }
}
