using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A cloud of poison smoke that rises until something is in it and kills whatever breathes
/// it, whether or not play has started (a decided level stays decided). Its particles are the effect of its first child. Main thread.</summary>
public class PoisionSmoke : Behaviour
{
    [RuntimeOnly] public ParticleEffect? poisionSmokeParticle;
    public bool isMoveStart = true;
    public float moveSpeed = 0.5f;

    public ParticleEffect? PoisionSmokePar => poisionSmokeParticle;

    protected override void Awake()
    {
        if (Transform.ChildCount > 0) poisionSmokeParticle = Transform.GetChild(0).SceneObject.GetComponent<ParticleEffect>();
    }

    protected override void OnEnable() => PosionSmokePlay();

    public void PosionSmokePlay()
    {
        if (poisionSmokeParticle != null) poisionSmokeParticle.Play();
    }

    public void PosionSmokeStop()
    {
        if (poisionSmokeParticle != null) poisionSmokeParticle.Stop();
    }

    protected override void Update()
    {
        if (isMoveStart) Transform.Position += Vector3.UnitY * moveSpeed * Time.DeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        isMoveStart = false;
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                var hero = obj.GetComponent<CharaManager>();
                // In play or not yet started alike, but a hero who has won (or is already dead) stays so.
                if (hero == null || hero._isCharaDead || ActorFx.OutcomeDecided) return;
                hero._chaDie();
                GameState.GameOver();
                break;
            case "SNIPER":
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper != null) sniper._SniperDie();
                break;
            case "ZOMB":
                var zomb = obj.GetComponent<ZombManager>();
                if (zomb != null) zomb._ZbDie();
                break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null) return;
                animal._anmDie();
                Timers.Register(2f, () => isMoveStart = true, owner: this);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other) => isMoveStart = true;
}
