using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>The elevator's push button: a character stepping on it starts a stopped elevator (going
/// down first) or stops a running one. It toggles at most once until 1 s after the presser came or
/// went. The sibling "elevator" is the elevator; the child "3" the button that moves. Main thread.</summary>
public class ElevatorSwitch : Behaviour
{
    /// <summary>Seconds after a press (or the presser leaving) before the switch toggles again.</summary>
    const float ReadyDelay = 1f;
    const float ButtonDuration = 0.1f;
    const float ButtonUpY = 0.2f;

    [RuntimeOnly] public SceneObject? _Elevator;
    [RuntimeOnly] public Elevator? elevator;
    /// <summary>The push button.</summary>
    [RuntimeOnly] public Transform? _button;
    /// <summary>The elevator runs (copied from it at creation).</summary>
    [RuntimeOnly] public bool isOpen;
    /// <summary>Ready to toggle.</summary>
    [RuntimeOnly] public bool ischange = true;
    /// <summary>The body that pressed it.</summary>
    [RuntimeOnly] public SceneObject? gameObj;

    protected override void Awake()
    {
        var sibling = Transform.Parent != null ? Transform.Parent.Find("elevator") : null;
        _Elevator = sibling != null ? sibling.SceneObject : null;
        elevator = _Elevator != null ? _Elevator.GetComponent<Elevator>() : null;
        if (elevator != null) isOpen = elevator.isOpen;
        else Log.Warn($"elevator switch \"{Transform.HierarchyPath}\" has no sibling \"elevator\" with an Elevator");
        _button = Transform.Find("3");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        var tag = body.Tag;
        if (ischange && tag is Data.TAG_CHA or Data.TAG_ANM or Data.TAG_SNP or Data.TAG_ZMB)
        {
            Toggle();
            gameObj = body;
        }
        if (tag != Data.TAG_WALL || (gameObj != null && !ischange)) ReadyLater();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (gameObj != null && MechanismBodies.BodyOf(other) == gameObj && !ischange) ReadyLater();
    }

    void ReadyLater() => Timers.Register(ReadyDelay, () =>
    {
        ischange = true;
        gameObj = null;
    }, owner: this);

    void Toggle()
    {
        if (elevator != null)
        {
            if (isOpen) elevator.isOpen = false;
            else
            {
                elevator.isOpen = true;
                elevator.isDown = true;
            }
        }
        if (_button != null) _button.DOLocalMoveY(isOpen ? 0 : ButtonUpY, ButtonDuration);
        isOpen = !isOpen;
        ischange = false;
    }
}
