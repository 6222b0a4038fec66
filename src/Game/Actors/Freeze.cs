using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A freeze trap: the hero or a zombie that touches it is cased in ice and slows to a stop;
/// while frozen the hero neither looks nor turns and zombies stop killing. Main thread.</summary>
public class Freeze : Behaviour
{
    /// <summary>The hero is frozen (global to the running level).</summary>
    public static bool isFreze;
    /// <summary>The zombies are frozen (global to the running level).</summary>
    public static bool zbisFreze;

    [RuntimeOnly] public Animator? anim;
    [RuntimeOnly] public float frezeSpeed = 1;
    /// <summary>The ice block: shown on the trap while it works, copied onto the frozen body.</summary>
    public SceneObject? iceRock;

    protected override void Start()
    {
        isFreze = false;
        zbisFreze = false;
        frezeSpeed = 1;
    }

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag("CHARA"))
        {
            ActorFx.Clip(18);
            if (obj.GetComponent<CharaManager>() == null) return;
            anim = obj.GetComponent<Animator>();
            isFreze = true;
            Encase(obj, 6);
        }
        else if (obj.CompareTag("ZOMB"))
        {
            ActorFx.Clip(18);
            if (obj.GetComponent<ZombManager>() == null) return;
            anim = obj.GetComponent<Animator>();
            Encase(obj, 8);
            zbisFreze = true;
        }
    }

    void Encase(SceneObject body, float scale)
    {
        if (iceRock == null) return;
        iceRock.SetActive(true);
        var ice = Instantiate(iceRock, body.Transform);
        ice.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        ice.Transform.LocalScale = new Vector3(scale);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isFreze)
        {
            frezeSpeed = Mathx.Lerp(frezeSpeed, 0, 2 * dt);
            if (anim != null) anim.speed = frezeSpeed;
            if (frezeSpeed <= 0.001f) SceneObject.SetActive(false);
        }
        else if (iceRock != null)
        {
            iceRock.SetActive(false);
        }
        if (zbisFreze)
        {
            frezeSpeed = Mathx.Lerp(frezeSpeed, 0, 3 * dt);
            ZombManager.moveSpd = Mathx.Lerp(frezeSpeed, 0, 2 * dt);
            if (anim != null)
            {
                anim.speed = frezeSpeed;
                if (frezeSpeed <= 0.01f) SceneObject.SetActive(false);
            }
        }
    }
}
