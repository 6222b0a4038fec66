using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A landing: a hero that lands here (its trigger the first time, its solid top every time)
/// runs <see cref="chaFallLandDo"/> and looks for its goal again. Main thread.</summary>
public class LandManager : Behaviour
{
    [RuntimeOnly] public bool _isTrgOnce;
    public EventList chaFallLandDo = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        if (!body.CompareTag(Data.TAG_CHA) || _isTrgOnce) return;
        _isTrgOnce = true;
        Landed(body);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = MechanismBodies.BodyOf(collision);
        if (body.CompareTag(Data.TAG_CHA)) Landed(body);
    }

    void Landed(SceneObject body)
    {
        chaFallLandDo.Invoke();
        var hero = body.GetComponent<CharaManager>();
        if (hero != null) hero._chaCheck();
    }
}
