using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Controls;

/// <summary>Put on each ball of a bottle level by the bottle checker: tells the checker once when
/// its ball has settled (slow, or below the checker's "maxHighPos"). Main thread.</summary>
public class ItemsListener : Behaviour
{
    /// <summary>Below this speed a ball counts as settled.</summary>
    public const float SettleSpeed = 0.25f;

    [RuntimeOnly] public Rigidbody? m_rig;
    [RuntimeOnly] public CurvedBottleCheckMachine? check;
    /// <summary>Settled and signed off.</summary>
    [RuntimeOnly] public bool isDo;

    protected override void Start()
    {
        check = CurvedBottleCheckMachine.Instance;
        m_rig = GetComponent<Rigidbody>();
        if (m_rig == null)
        {
            Log.Warn($"ItemsListener on {Transform.HierarchyPath}: the ball has no rigid body; it is not watched");
            return;
        }
        check.iteamsRig.Add(m_rig);
        check.iteamListen.Add(CheckSelf);
    }

    /// <summary>A ball taken away by a gate leaves the checker's lists with it.</summary>
    protected override void OnDestroy()
    {
        if (isDo || check == null) return;
        if (m_rig != null) check.iteamsRig.Remove(m_rig);
        check.iteamListen.Remove(CheckSelf);
    }

    /// <summary>Signs the ball off with the checker once it has settled. A ball taken out of play
    /// (hidden or destroyed) counts as settled, so it cannot hold the outcome back for good.</summary>
    public void CheckSelf()
    {
        if (isDo || check == null) return;
        var gone = m_rig == null || !SceneObject.ActiveInHierarchy;
        var slow = !gone && m_rig!.velocity.Length() < SettleSpeed;
        var low = !gone && check.maxHighPos != null && Transform.Position.Y < check.maxHighPos.Position.Y;
        if (!gone && !slow && !low) return;
        isDo = true;
        if (m_rig != null) check.iteamsRig.Remove(m_rig);
        check.iteamListen.Remove(CheckSelf);
    }
}
