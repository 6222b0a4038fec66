using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A sniper's bullet: flies along its forward axis and kills the first character, animal or
/// zombie it touches. A bullet that meets nothing is gone after <see cref="lifeTime"/> seconds, so
/// a miss never flies on for good. Main thread.</summary>
public class GunBullet : Behaviour
{
    /// <summary>Flight speed, units per second.</summary>
    public float moveSpd = 15f;
    /// <summary>Flying.</summary>
    public bool isStartMove = true;
    /// <summary>Seconds of flight before a bullet that hit nothing is hidden (far outside any level at the default speed).</summary>
    public float lifeTime = 3f;
    /// <summary>The bullet has hit.</summary>
    [RuntimeOnly] public bool _isTriggerOnce;
    [RuntimeOnly] public float _flightTimer;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void Update()
    {
        if (!isStartMove) return;
        var dt = Time.DeltaTime;
        Transform.Position += Transform.Forward * moveSpd * dt;
        _flightTimer += dt;
        if (_flightTimer >= lifeTime) SceneObject.SetActive(false);
    }

    public void _ChangeMoveState(bool isMove) => isStartMove = isMove;

    /// <summary>True the first time the bullet hits; the bullet is hidden either way.</summary>
    bool Hit()
    {
        SceneObject.SetActive(false);
        if (_isTriggerOnce) return false;
        _isTriggerOnce = true;
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                // Out of play the bullet is neither spent nor hidden: it flies on.
                if (!GameState.IsStateStart) return;
                if (Hit()) EnemyFx.KillHero(obj);
                break;
            case "CAT":
                if (Hit()) EnemyFx.KillCat(obj);
                break;
            case "GIRL":
                if (Hit()) EnemyFx.KillGirl(obj);
                break;
            case "ANIMAL":
                if (Hit()) EnemyFx.KillAnimal(obj);
                break;
            case "ZOMB":
                if (Hit()) EnemyFx.KillZombie(obj);
                break;
        }
    }
}
