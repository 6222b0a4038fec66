/*
 * Walks the cat by code along its facing and turns what it touches into the level's outcome.
 * Start, or a door seen from Update, begins a turn tween, and only the end of that turn sets
 * _isMove, which Update reads to step the body. Collisions are passed on to OnTriggerEnter, so
 * solid and trigger contacts share one set of rules: walls turn the cat in any state, the other
 * tags count only in the start state. The fatal contacts call _CatDie for the pose and effect,
 * then GameOver for the loss.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The cat hero of cat levels (tag "CAT"): walks, turns at walls, wins at the gem and dies
/// in liquids, lava, water, at snipers and animals. Animation bools "isRunning", "isIdling",
/// "isDead". Main thread.</summary>
public class CatManager : Behaviour
{
    [RuntimeOnly] public Animator? _catAnimator;
    public ParticleEffect? dieVfx;
    [RuntimeOnly] public Rigidbody? _catRig;
    public bool isCheck;
    [RuntimeOnly] public float _checkTimer;
    [RuntimeOnly] public float _checkFrq = 0.2f;
    public float offsetY = 0.5f;
    public float offsetX;
    [RuntimeOnly] public bool _isMove;
    /// <summary>First walking direction: true = +X.</summary>
    public bool isStartRight = true;
    /// <summary>Starts walking when the level starts.</summary>
    public bool isMoveStart;
    /// <summary>Hidden reward shown when the cat reaches the gem.</summary>
    public SceneObject? fish;

    protected override void Awake()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        _catAnimator = GetComponent<Animator>();
        _catRig = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (!isMoveStart) return;
        // Walking waits for the 0.2 second turn to end, otherwise the first steps would follow the
        // old facing.
        Transform.DOLocalRotate(new Vector3(0, isStartRight ? 90 : -90, 0), 0.2f).OnComplete(() =>
        {
            _CatMove();
            _isMove = true;
        });
    }

    void SetBool(string name, bool value)
    {
        if (_catAnimator != null) _catAnimator.SetBool(name, value);
    }

    public void _CatMove() => SetBool("isRunning", true);
    public void _CatIdle() => SetBool("isIdling", true);

    public void _StopAllAnimations()
    {
        SetBool("isDead", false);
        SetBool("isRunning", false);
        SetBool("isIdling", false);
    }

    protected override void Update()
    {
        // The cat walks in every state; only its contact outcomes wait for play.
        if (_isMove)
        {
            Transform.Position += Transform.Forward * Time.DeltaTime;
            var p = Transform.LocalPosition;
            // Holds the local depth at WalkZ, so a step taken while the cat is not facing exactly
            // along X cannot move it off its lane.
            Transform.LocalPosition = new Vector3(p.X, p.Y, CharaManager.WalkZ);
        }
        if (!isCheck) return;
        _checkTimer += Time.DeltaTime;
        if (_checkTimer < _checkFrq) return;
        // Restarting from zero leaves at least _checkFrq between two looks: with 0.2 that is at
        // most five a second.
        _checkTimer = 0;
        var origin = Transform.Position + new Vector3(offsetX, offsetY, 0);
        if (SeesDoor(origin, Vector3.UnitX)) TurnAndWalk(90);
        if (SeesDoor(origin, -Vector3.UnitX)) TurnAndWalk(-90);
    }

    /// <summary>
    /// Tests only the hit the ray reports within 10 units; if that is anything but a door, the
    /// answer is false.
    /// </summary>
    static bool SeesDoor(Vector3 origin, Vector3 dir) =>
        Physics.Raycast(origin, dir, out var hit, 10f) && hit.SceneObject.CompareTag("DOOR");

    void TurnAndWalk(float yaw)
    {
        // Cleared before the tween starts, so later updates do not begin a new turn while this one
        // runs.
        isCheck = false;
        Transform.DOLocalRotate(new Vector3(0, yaw, 0), 0.3f).OnComplete(() =>
        {
            _CatMove();
            _isMove = true;
        });
    }

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag("WALL"))
        {
            // A yaw of 90 becomes -90; a yaw of 270 reads as -90 and becomes 90.
            ActorFx.TurnAbout(Transform);
            return;
        }
        if (!GameState.IsStateStart) return;
        switch (obj.Tag)
        {
            case "GEM":
                obj.SetActive(false);
                _StopAllAnimations();
                _isMove = false;
                if (fish != null) fish.SetActive(true);
                GameState.GamePass();
                GameManager.Instance.playFirework();
                break;
            case "LQD":
                GameState.GamePause();
                _CatDie();
                Looks.Cat(SceneObject, ActorFx.IceMat);
                GameState.GameOver();
                // Here the effect is hidden after _CatDie has asked it to play; the lava and water
                // case hides it beforehand.
                ActorFx.HideDeathEffect(dieVfx);
                break;
            case "LAVA":
            case "WATER":
                GameState.GamePause();
                ActorFx.HideDeathEffect(dieVfx);
                _CatDie();
                Looks.Cat(SceneObject, obj.CompareTag("LAVA") ? ActorFx.BurnMat : ActorFx.IceMat);
                GameState.GameOver();
                break;
            case "SNIPER":
            case "ANIMAL":
                GameState.GamePause();
                _CatDie();
                GameState.GameOver();
                break;
        }
    }

    /// <summary>
    /// Leaves the loss to the caller: it pauses the game, and the contact cases call GameOver
    /// afterwards.
    /// </summary>
    public void _CatDie()
    {
        isCheck = false;
        ActorFx.Clip(43);
        GameState.GamePause();
        GameManager.Instance.setLayerDeath(SceneObject);
        // Yaw 90 is the +X facing, taken whichever way the cat was walking.
        Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        _isMove = false;
        SetBool("isRunning", false);
        SetBool("isDead", true);
        // A turn begun before death can set isRunning again when it completes, up to 0.3 seconds
        // later; this second clear at 0.4 seconds comes after that.
        Timers.Register(0.4f, () => SetBool("isRunning", false), owner: this);
        ActorFx.PlayDeathEffect(dieVfx);
    }
}
