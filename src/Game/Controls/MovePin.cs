using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls;

/// <summary>The pins whose names begin with Move: they obey the game manager's control switch
/// (<see cref="GameManager.isPinEnable"/>) only while locked, so a level tip can unlock exactly the
/// pin it points at while the rest of the level stays frozen. Main thread.</summary>
public abstract class MovePin : PullPin
{
    /// <summary>While true the pin obeys <see cref="GameManager.isPinEnable"/>; cleared, it may be
    /// pulled even while the controls are off.</summary>
    public bool _isLock = true;

    protected MovePin(float delayTime) : base(delayTime) { }

    /// <summary>Locks or unlocks the pin (bound in level event lists; the level tip unlocks).</summary>
    public void setPinLock(bool isLock) => _isLock = isLock;

    /// <summary>A tip unlocks the part it points at; the other parts of the same pin count as
    /// unlocked with it, so the player may touch the pin anywhere.</summary>
    protected override bool IsFrozen() => IsLockedAsAPin() && !GameManager.Instance.isPinEnable;

    bool IsLockedAsAPin()
    {
        if (!_isLock) return false;
        var pin = Transform.Parent;
        if (pin == null) return true;
        foreach (var part in pin.Children)
            foreach (var other in part.SceneObject.GetComponents<MovePin>())
                if (other.GetType() == GetType() && !other._isLock) return false;
        return true;
    }

    protected override void CopySettingsTo(PullPin copy)
    {
        base.CopySettingsTo(copy);
        ((MovePin)copy)._isLock = _isLock;
    }

    /// <summary>The touch box of the pins pulled sideways: above the part, as deep as the touch area.</summary>
    internal static (Vector3, Vector3) SideTouchBox(Vector3 fitted) =>
        (new Vector3(0, 2, 0), new Vector3(fitted.X, fitted.Y, Data.TouchArea));

    /// <summary>The touch box of the pins pulled up or down: in front of the part, as tall as the touch area.</summary>
    internal static (Vector3, Vector3) FrontTouchBox(Vector3 fitted) =>
        (new Vector3(0, 0, -2), new Vector3(fitted.X, Data.TouchArea, fitted.Z));
}
