using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A car: parked until oil ("OIL") reaches it or an event starts it, then it drives along
/// world X at <see cref="moveSpd"/> (in the fixed step). It runs over the hero (the level is lost)
/// and over a living animal, zombie or sniper, and is gone after its first kill or at a wall.
/// Main thread.</summary>
public class CarManager : Behaviour
{
    /// <summary>Units per second.</summary>
    public float moveSpd = 5f;
    /// <summary>Driving.</summary>
    public bool isMoveStart;
    /// <summary>Drives towards +X.</summary>
    public bool isRight = true;

    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);

    public void _ChangeMoveState(bool isMove) => isMoveStart = isMove;

    protected override void FixedUpdate()
    {
        if (!isMoveStart) return;
        MechanismBodies.Shift(SceneObject, new Vector3((isRight ? moveSpd : -moveSpd) * Time.DeltaTime, 0, 0));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = MechanismBodies.BodyOf(collision);
        switch (body.Tag)
        {
            case Data.TAG_CHA:
                RunOver(body);
                break;
            case Data.TAG_ANM or Data.TAG_SNP or Data.TAG_ZMB:
                if (MechanismBodies.KillLivingEnemy(body)) Hide();
                break;
            case Data.TAG_OIL:
                ActorFx.Clip(36);
                isMoveStart = true;
                body.SetActive(false);
                break;
            case Data.TAG_WALL:
                Hide();
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        switch (body.Tag)
        {
            case Data.TAG_CHA:
                RunOver(body);
                break;
            case Data.TAG_ANM or Data.TAG_SNP or Data.TAG_ZMB:
                if (MechanismBodies.KillLivingEnemy(body)) Hide();
                break;
            case Data.TAG_OIL:
                isMoveStart = true;
                body.SetActive(false);
                break;
        }
    }

    /// <summary>Kills the hero while the level is in play. Something tagged as the hero without the
    /// hero's component is left alone rather than pausing the level with no one to end it.</summary>
    void RunOver(SceneObject body)
    {
        if (!GameState.IsStateStart) return;
        var hero = body.GetComponent<CharaManager>();
        if (hero == null) return;
        GameState.GamePause();
        hero._chaDie();
        Hide();
        GameState.GameOver();
    }

    void Hide() => SceneObject.SetActive(false);
}
