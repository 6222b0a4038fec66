using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>A pin the player pulls out of the level with a tap or a swipe in its pull direction: it
/// slides out once, in 1 s, and never comes back. The component sits on one part of the pin object
/// (the shaft or the head ring); at start it copies itself onto the other parts, gives each a touch
/// box, the pin skin in use and a place in the level manager's pin lists. Main thread.</summary>
/// <remarks>Each part pulls once (<see cref="_isOnce"/>); a touch on another part of a pin already
/// pulled pulls the pin object again from wherever it then is.</remarks>
public abstract partial class PullPin : Behaviour
{
    /// <summary>Seconds the pin takes to slide out.</summary>
    public const float PullDuration = 1f;
    /// <summary>A child whose local scale X is above this is the shaft; any other is the ring.</summary>
    public const float ShaftScaleX = 5f;

    /// <summary>Kept for the level files that set it; the pull does not read it.</summary>
    public float minDragDis = 10;
    /// <summary>Pull distance in world units.</summary>
    public float moveDis = 10;
    /// <summary>This part has been pulled; further input on it is ignored.</summary>
    public bool _isOnce;
    /// <summary>Run when the pull movement ends.</summary>
    public EventList finishDo = new();
    /// <summary>Run <see cref="delayTime"/> seconds after the pull starts.</summary>
    public EventList delayDo = new();
    /// <summary>Delay of <see cref="delayDo"/>, in game seconds.</summary>
    public float delayTime;

    protected PullPin(float delayTime) => this.delayTime = delayTime;

    /// <summary>The pin object the pull moves: the parent of the part (the part itself for a pin
    /// placed at the scene root).</summary>
    public Transform PinObject => Transform.Parent != null ? Transform.Parent : Transform;

    /// <summary>Whether a drag event with this movement (screen pixels since the previous drag
    /// event, Y up) pulls the pin.</summary>
    protected internal abstract bool DragPulls(Vector2 delta);

    /// <summary>Starts the 1 s movement of the pin object and returns it.</summary>
    protected abstract Tween StartPullMove(Transform pin);

    /// <summary>True when input must be ignored now because a menu or tip freezes the controls.</summary>
    protected abstract bool IsFrozen();

    /// <summary>Whether the pull advances a playing tip and hides the hint button.</summary>
    protected virtual bool TalksToTips => true;

    /// <summary>Centre and size of the touch box added to a part, from the part's fitted size.</summary>
    protected internal abstract (Vector3 Center, Vector3 Size) TouchBox(Vector3 fitted);

    /// <summary>Where the head ring is placed (local position and Euler angles), or null to keep it.</summary>
    protected internal virtual (Vector3 Position, Vector3 Euler)? RingPose => null;

    /// <summary>Copies the authored settings a part's copy of the component shares with this one.</summary>
    protected virtual void CopySettingsTo(PullPin copy)
    {
        copy.finishDo = finishDo;
        copy.delayDo = delayDo;
        copy.delayTime = delayTime;
        // Every part must pull the pin by the same distance, whichever the player touches.
        copy.moveDis = moveDis;
    }

    protected override void Start() => SetUpPin();

    protected override void OnPointerClick(PointerEvent e) => TryPull();

    void OnPinDrag(PointerEvent e)
    {
        if (DragPulls(e.Delta)) TryPull();
    }
}
