using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>What the two ray sensors share: the check schedule while the level plays, the 20-unit
/// ray from the holder's position plus an offset, and the three event lists run by what the ray
/// meets first. Rays use the default mask, so dead actors (layer 2) are not seen. Main thread.</summary>
public abstract class RaySensor : Behaviour
{
    /// <summary>Length of the look, in world units.</summary>
    public const float RayLength = 20f;

    public float offsetX;
    public float offsetY;
    /// <summary>Seconds between two looks.</summary>
    public float checkFrq = 0.1f;
    public bool isStartCheck = true;
    [RuntimeOnly] public float _checkTimer;
    /// <summary>Run when the ray meets a living animal.</summary>
    public EventList checkAnmDo = new();
    /// <summary>Run once per character component on what the ray meets.</summary>
    public EventList checkChaDo = new();
    /// <summary>Run when the ray meets a zombie.</summary>
    public EventList checkZmbDo = new();
    /// <summary>Silences the sensor.</summary>
    public bool _isHide;

    protected RaySensor(float offsetX, float offsetY, float firstTimer)
    {
        this.offsetX = offsetX;
        this.offsetY = offsetY;
        _checkTimer = firstTimer;
    }

    /// <summary>Which way the ray goes: the holder's forward or backward axis.</summary>
    protected abstract Vector3 LookDirection { get; }

    /// <summary>Runs the events for what the ray met first.</summary>
    protected abstract void Sighted(SceneObject seen);

    protected override void Update()
    {
        if (!GameState.IsStateStart || _isHide || !isStartCheck) return;
        _checkTimer += Time.DeltaTime;
        if (_checkTimer < checkFrq) return;
        _checkTimer = 0;
        var origin = Transform.Position + new Vector3(offsetX, offsetY, 0);
        if (Physics.Raycast(origin, LookDirection, out var hit, RayLength)) Sighted(hit.SceneObject);
    }

    protected static bool IsLivingAnimal(SceneObject seen)
    {
        var animal = seen.GetComponent<AnimalManager>();
        return seen.CompareTag("ANIMAL") && animal != null && !animal.isAnimalDead;
    }

    protected static bool IsZombie(SceneObject seen) => seen.CompareTag("ZOMB") && seen.GetComponent<ZombManager>() != null;
}
