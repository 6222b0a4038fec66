using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls;

/// <summary>A pin dragged along one world axis: while the pointer holds it, it follows the pointer
/// at a fixed speed and stays within [<see cref="valueB"/>, <see cref="valueA"/>]. It answers only in
/// state Start and ignores the game manager's control switch. Main thread.</summary>
public class PinMove : Behaviour
{
    public enum Direction { Horizontal = 0, Vertical = 1 }

    /// <summary>Under this distance to the pointer's point the pin rests.</summary>
    public const float RestDistance = 0.1f;

    /// <summary>Upper limit of the pin's world coordinate on its axis.</summary>
    public float valueA = 5;
    /// <summary>Lower limit.</summary>
    public float valueB = -5;
    /// <summary>The pin reacts to the pointer.</summary>
    public bool isOpen;
    public Direction dir;
    public float timeFollow = 1;
    /// <summary>Follow speed, world units per second (times <see cref="timeFollow"/>).</summary>
    public float speed = 11;
    /// <summary>The pointer's last point in the world, at the dragged object's depth.</summary>
    [RuntimeOnly] public Vector3 pos;
    /// <summary>The object being dragged, or null.</summary>
    [RuntimeOnly] public Transform? target;
    /// <summary>Grab offset of the pointer from the dragged object.</summary>
    [RuntimeOnly] public Vector3 mouseOffsetTarg;

    protected override void Awake()
    {
        if (valueA < valueB)
        {
            Log.Error("valueA必须大于valueB");
            isOpen = false;
        }
        AddTouchPad();
    }

    /// <summary>A trigger box over the solid box of the pin, at least <see cref="PullPin.RingPadSize"/>
    /// across each way on screen, so a fingertip can grab a thin slider.</summary>
    void AddTouchPad()
    {
        var solid = GetComponent<BoxCollider>();
        if (solid == null || solid.isTrigger) return;
        var scale = Vector3.Abs(Transform.LossyScale);
        if (scale.X < 1e-4f || scale.Y < 1e-4f) return;
        var size = solid.size;
        if (size.X * scale.X >= PullPin.RingPadSize && size.Y * scale.Y >= PullPin.RingPadSize) return;
        var pad = SceneObject.AddComponent<BoxCollider>();
        pad.isTrigger = true;
        pad.center = solid.center;
        pad.size = new Vector3(MathF.Max(size.X, PullPin.RingPadSize / scale.X), MathF.Max(size.Y, PullPin.RingPadSize / scale.Y), size.Z);
    }

    protected override void Update()
    {
        if (!GameState.IsStateStart || !isOpen) return;
        var cam = Camera.Main;
        if (cam == null) return;

        if (Input.GetMouseButtonDown(0)) Grab(cam);
        if (Input.GetMouseButton(0) && target != null)
        {
            Follow(pos + mouseOffsetTarg);
            pos = PointerWorldPoint(cam, target);
        }
        if (Input.GetMouseButtonUp(0))
        {
            pos = mouseOffsetTarg = Vector3.Zero;
            target = null;
        }
    }

    void Grab(Camera cam)
    {
        // A press on a menu never reaches the level below it.
        if (UiHitTest.IsPointerOverWidget(Input.PointerPosition)) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit)) return;
        if (hit.SceneObject.Name != Name) return;
        target = hit.Transform;
        pos = PointerWorldPoint(cam, target);
        var at = target.Position;
        mouseOffsetTarg = new Vector3(pos.X - at.X, pos.Y - at.Y, 0);
    }

    /// <summary>The pointer's point in the world at the depth of <paramref name="t"/> along the camera's view.</summary>
    static Vector3 PointerWorldPoint(Camera cam, Transform t)
    {
        var depth = Vector3.Dot(t.Position - cam.Transform.Position, cam.Transform.Forward);
        var p = Input.PointerPosition;
        return cam.ViewportToWorldPoint(new Vector3(p.X / Screen.Width, p.Y / Screen.Height, depth));
    }

    void Follow(Vector3 point)
    {
        var vertical = dir == Direction.Vertical;
        var at = target!.Position;
        var step = FollowStep(vertical ? at.Y : at.X, vertical ? point.Y : point.X, timeFollow * Time.DeltaTime * speed);
        if (step == 0) return;
        target.Position = at + (vertical ? new Vector3(0, step, 0) : new Vector3(step, 0, 0));

        var own = Transform.Position;
        if (vertical) own.Y = Math.Clamp(own.Y, valueB, valueA);
        else own.X = Math.Clamp(own.X, valueB, valueA);
        Transform.Position = own;
    }

    /// <summary>How far the dragged object moves this frame on its axis toward <paramref name="goal"/>:
    /// a whole step either way, nothing when it is close enough.</summary>
    internal static float FollowStep(float current, float goal, float step)
    {
        var gap = current - goal;
        if (MathF.Abs(gap) < RestDistance) return 0;
        return gap > 0.05f ? -step : gap < -0.05f ? step : 0;
    }
}
