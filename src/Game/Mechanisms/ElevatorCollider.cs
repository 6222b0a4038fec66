using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Timer = Pinworks.Engine.Timer;

namespace Pinworks.Game.Mechanisms;

/// <summary>The crush volume under an elevator platform (a trigger on the platform's body, beside
/// its solid collider): a hero it comes down on dies and the level is lost; an animal, zombie or
/// sniper dies. A hero riding the platform (touching its solid collider, and for 0.2 s after it
/// steps off) is not crushed. Main thread.</summary>
public class ElevatorCollider : Behaviour
{
    /// <summary>Seconds the rider stays safe after leaving the platform.</summary>
    const float RideGrace = 0.2f;

    /// <summary>The hero is riding: do not crush it.</summary>
    [RuntimeOnly] public bool isIgnoreCHA;

    Timer? _clear;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!MechanismBodies.BodyOf(collision).CompareTag(Data.TAG_CHA)) return;
        if (_clear != null) _clear.Cancel();
        _clear = null;
        isIgnoreCHA = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!MechanismBodies.BodyOf(collision).CompareTag(Data.TAG_CHA)) return;
        if (_clear != null) _clear.Cancel();
        _clear = Timers.Register(RideGrace, () => isIgnoreCHA = false, owner: this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        if (body.CompareTag(Data.TAG_CHA))
        {
            if (isIgnoreCHA || !GameState.IsStateStart) return;
            var hero = body.GetComponent<CharaManager>();
            if (hero == null) return;
            hero._chaDie();
            GameState.GameOver();
            return;
        }
        MechanismBodies.KillLivingEnemy(body);
    }
}
