using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>An elevator: its platform, the child "2", shuttles up and down between local Y
/// −<see cref="maxMove"/> and +<see cref="maxMove"/> at <see cref="speed"/> while it runs, in the
/// physics step (a kinematic platform is moved through its body so it carries and pushes what it
/// meets). Main thread.</summary>
public class Elevator : Behaviour
{
    /// <summary>The moving platform.</summary>
    [RuntimeOnly] public Transform? _elevator;
    /// <summary>The platform's local Y stays within ±maxMove.</summary>
    public float maxMove = 2f;
    /// <summary>Running.</summary>
    public bool isOpen;
    /// <summary>Moving down.</summary>
    public bool isDown = true;
    /// <summary>Units per second.</summary>
    public float speed = 1f;

    protected override void Awake()
    {
        _elevator = Transform.Find("2");
        if (_elevator == null) Log.Warn($"elevator \"{Transform.HierarchyPath}\" has no platform \"2\"");
    }

    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);

    public void _ChangeOpenState(bool open) => isOpen = open;

    protected override void FixedUpdate()
    {
        if (!isOpen || _elevator == null) return;
        var p = _elevator.LocalPosition;
        float y = p.Y;
        if (isDown)
        {
            y -= speed * Time.DeltaTime;
            if (y <= -maxMove) { y = -maxMove; isDown = false; }
        }
        else
        {
            y += speed * Time.DeltaTime;
            if (y >= maxMove) { y = maxMove; isDown = true; }
        }
        var local = new Vector3(p.X, y, p.Z);
        var rb = _elevator.SceneObject.GetComponent<Rigidbody>();
        if (rb != null && rb.isKinematic)
        {
            var parent = _elevator.Parent;
            rb.MovePosition(parent != null ? parent.TransformPoint(local) : local);
        }
        else _elevator.LocalPosition = local;
    }
}
