using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.App;

/// <summary>Turns its object about an axis at a steady rate (degrees per second).</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 40;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degreesPerSecond * Time.DeltaTime * Mathx.Deg2Rad) * Transform.LocalRotation;
}

/// <summary>Swaps its renderer's shared material between two every <see cref="interval"/> seconds
/// (the run-time material swap of frozen or burnt things).</summary>
public sealed class MaterialSwapper : Behaviour
{
    public Material? first;
    public Material? second;
    public float interval = 1f;
    float _clock;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        var r = GetComponent<MeshRenderer>();
        if (r == null || first == null || second == null) return;
        r.sharedMaterial = ((int)(_clock / interval) % 2 == 0) ? first : second;
    }
}
