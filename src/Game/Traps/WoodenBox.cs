using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A falling wooden box (tag "WEAPON"): while it falls its trigger kills the hero in play
/// and living animals and snipers (and the cat, with <see cref="isOpenCat"/>); at rest on "LAND" it
/// is harmless. A walker leaning on it finds a wall. Main thread.</summary>
public class WoodenBox : ContactKiller
{
    /// <summary>Also kills the cat, and holds still while the cat leans on it.</summary>
    public bool isOpenCat;
    /// <summary>Falling: the trigger kills.</summary>
    [RuntimeOnly] public bool isOpenTrigger = true;
    [RuntimeOnly] public Rigidbody? rigbody;

    protected override TrapRule Rule => isOpenCat ? TrapRules.WoodenBoxForCats : TrapRules.WoodenBox;
    protected override bool IsArmed => isOpenTrigger;

    protected override void Awake() => rigbody = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        if (obj.CompareTag(Data.TAG_LAND)) isOpenTrigger = false;
        else if (IsWalker(obj)) Tag = Data.TAG_WALL;
        else if (isOpenCat && obj.CompareTag(Data.TAG_CAT))
        {
            Tag = Data.TAG_WALL;
            if (rigbody != null) rigbody.isKinematic = true;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        var obj = collision.SceneObject;
        if (IsWalker(obj)) Tag = Data.TAG_WEP;
        else if (isOpenCat && obj.CompareTag(Data.TAG_CAT))
        {
            Tag = Data.TAG_WEP;
            if (rigbody != null) rigbody.isKinematic = false;
        }
        else if (obj.CompareTag(Data.TAG_LAND))
        {
            isOpenTrigger = true;
            Log.Debug("开启触发碰撞器");
        }
    }

    static bool IsWalker(SceneObject obj) => obj.Tag is Data.TAG_CHA or Data.TAG_ANM or Data.TAG_ZMB;
}
