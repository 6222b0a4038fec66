using Pinworks.Engine;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Actors;

/// <summary>A trigger volume that starts the hero walking when it steps in, then goes away.</summary>
public class CharaMoveFB : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (!obj.CompareTag("CHARA")) return;
        var walker = obj.GetComponent<MoveFwdBack>();
        if (walker == null) walker = obj.AddComponent<MoveFwdBack>();
        walker.SetMoveState(true);
        SceneObject.SetActive(false);
    }
}
