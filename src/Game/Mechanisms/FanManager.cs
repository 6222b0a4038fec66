using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A fan that blows characters along its negative right axis: its wind volume (the capsule
/// collider) lists the characters inside, and while it blows each of them moves at
/// <see cref="windSpd"/>, in the fixed step. Switched off, it stops its blade, its wind and its
/// push. Children: "shan" the blade, "windy" the wind particles. Main thread.</summary>
public class FanManager : Behaviour
{
    /// <summary>Blade spin, degrees per second.</summary>
    const float BladeSpeed = 1000f;
    const float LookLength = 20f;

    /// <summary>Blowing.</summary>
    public bool isStartWindy;
    [RuntimeOnly] public ParticleEffect? _windy;
    /// <summary>The fan blade.</summary>
    [RuntimeOnly] public Transform? _shan;
    /// <summary>Push speed, units per second.</summary>
    public float windSpd = 0.5f;
    /// <summary>Height of the look ray above the fan's origin.</summary>
    public float checkOffsetY;
    /// <summary>Characters inside the wind volume.</summary>
    [RuntimeOnly] public List<SceneObject> windTsfs = new();

    CapsuleCollider? _volume;

    protected override void Awake()
    {
        _shan = Transform.Find("shan");
        var windy = Transform.Find("windy");
        _windy = windy != null ? windy.SceneObject.GetComponent<ParticleEffect>() : null;
        _volume = GetComponent<CapsuleCollider>();
    }

    protected override void Start()
    {
        if (isStartWindy) Blow();
    }

    public void _ChangeWindyState(bool isWindy)
    {
        isStartWindy = isWindy;
        if (isWindy) Blow();
        else
        {
            if (_windy != null) _windy.Stop();
            ActorFx.StopClip(17);
        }
    }

    void Blow()
    {
        if (_windy != null) _windy.Play();
        ActorFx.Clip(17);
        if (_volume != null) _volume.enabled = true;
    }

    /// <summary>Looks along the wind: a character in its line switches the wind on and is blown.</summary>
    public void _WindyCheck()
    {
        var origin = Transform.Position + new Vector3(0, checkOffsetY, 0);
        if (!Physics.Raycast(origin, -Transform.Right, out var hit, LookLength)) return;
        var body = MechanismBodies.BodyOf(hit.Collider);
        if (!MechanismBodies.IsWalker(body.Tag)) return;
        _ChangeWindyState(true);
        if (!windTsfs.Contains(body)) windTsfs.Add(body);
    }

    protected override void Update()
    {
        if (isStartWindy && _shan != null) _shan.Rotate(new Vector3(BladeSpeed * Time.DeltaTime, 0, 0));
    }

    protected override void FixedUpdate()
    {
        // A fan that is off does not push, even with characters still in its volume.
        if (!isStartWindy) return;
        windTsfs.RemoveAll(o => o == null || !o.ActiveInHierarchy);
        var step = -Transform.Right * (windSpd * Time.DeltaTime);
        foreach (var body in windTsfs) MechanismBodies.Shift(body, step);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        if (MechanismBodies.IsWalker(body.Tag) && !windTsfs.Contains(body)) windTsfs.Add(body);
    }

    protected override void OnTriggerExit(Collider other) => windTsfs.Remove(MechanismBodies.BodyOf(other));
}
