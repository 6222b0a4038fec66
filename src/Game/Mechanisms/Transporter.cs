using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A conveyor belt: while it runs, every body resting on it travels along world X at
/// <see cref="moveSpd"/>; the belt's middle shows its two frames in turn, the gears turn and the
/// arrow points the way it runs. Bodies are carried in the fixed step, so a level plays the same at
/// any frame rate; the look moves with the frame. Main thread.</summary>
public class Transporter : Behaviour
{
    /// <summary>Turning degrees of the gears per second.</summary>
    const float GearSpeed = 90f;

    /// <summary>The belt runs towards +X.</summary>
    public bool isClock = true;
    /// <summary>The belt runs.</summary>
    public bool isStart = true;
    /// <summary>Belt speed, units per second.</summary>
    public float moveSpd = 0.5f;
    /// <summary>The two belt frames (texture names) shown on "Mid".</summary>
    public string[] texs = { "belt0", "belt1" };
    /// <summary>Seconds per belt frame.</summary>
    public float exchangeDur = 0.3f;

    [RuntimeOnly] public Transform? _arrow, _gear1, _gear2, _mid;
    [RuntimeOnly] public int _texIndex;
    [RuntimeOnly] public float _exchangeTimer;
    /// <summary>Bodies now touching the belt.</summary>
    [RuntimeOnly] public List<SceneObject> onTransTsfs = new();

    Material? _midMat;

    protected override void Awake()
    {
        _gear1 = Transform.Find("Gear1");
        _gear2 = Transform.Find("Gear2");
        _mid = Transform.Find("Mid");
        _arrow = Transform.Find("Arrow");
        var r = _mid != null ? _mid.SceneObject.GetComponent<MeshRenderer>() : null;
        if (r != null) _midMat = r.material;
    }

    public void _ChangeStartState(bool start) => isStart = start;

    public void _ChangeDirection(bool clock) => isClock = clock;

    protected override void Update()
    {
        if (!isStart) return;
        _exchangeTimer += Time.DeltaTime;
        if (_exchangeTimer >= exchangeDur)
        {
            _exchangeTimer = 0;
            _texIndex++;
            if (_midMat != null && texs.Length >= 2) _midMat.SetTexture("_MainTex", texs[_texIndex % 2]);
        }
        if (_arrow != null) _arrow.LocalScale = new Vector3(isClock ? 1 : -1, 1, 1);
        var turn = new Vector3(0, 0, (isClock ? -GearSpeed : GearSpeed) * Time.DeltaTime);
        if (_gear1 != null) _gear1.Rotate(turn, worldSpace: true);
        if (_gear2 != null) _gear2.Rotate(turn, worldSpace: true);
    }

    protected override void FixedUpdate()
    {
        if (!isStart) return;
        onTransTsfs.RemoveAll(o => o == null || !o.ActiveInHierarchy);
        var step = new Vector3((isClock ? moveSpd : -moveSpd) * Time.DeltaTime, 0, 0);
        foreach (var body in onTransTsfs) MechanismBodies.Shift(body, step);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Rigidbody == null) return;
        var body = MechanismBodies.BodyOf(collision);
        if (!onTransTsfs.Contains(body)) onTransTsfs.Add(body);
    }

    protected override void OnCollisionExit(Collision collision) => onTransTsfs.Remove(MechanismBodies.BodyOf(collision));
}
