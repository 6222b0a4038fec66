using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The hero of a level (tag "CHARA"): walks, looks left and right for its goal, and wins at
/// the exit door, the girl, a caged skin, a caged cat or a full stove; every hazard kills it through
/// <see cref="_chaDie"/>. Animation bools: "IsRun", "IsSwim", "IsWin", "Wave", "IsDie". Main thread.</summary>
public partial class CharaManager : Behaviour
{
    /// <summary>The hero always walks in this depth plane of the level.</summary>
    public const float WalkZ = -1.45f;

    [RuntimeOnly] public Animator? _chaAnimator;
    [RuntimeOnly] public bool _isRun;
    public ParticleEffect? dieVfx;
    [RuntimeOnly] public bool _isTrgOnce;
    [RuntimeOnly] public bool _isCharaDead;
    /// <summary>Offset of the side-check ray origin from the character's position.</summary>
    public float offsetY;
    public float offsetX;
    /// <summary>Periodic side check for the door enabled.</summary>
    public bool isCheckDoor;
    /// <summary>Seconds between side checks.</summary>
    public float checkFrq = 0.2f;
    [RuntimeOnly] public float _checkTimer;
    /// <summary>Set by the swim ring when the hero puts it on.</summary>
    [RuntimeOnly] public bool isEquipRing;

    protected override void Awake()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        _chaAnimator = GetComponent<Animator>();
        // A new level never starts frozen.
        Freeze.isFreze = false;
    }

    void SetBool(string name, bool value)
    {
        if (_chaAnimator != null) _chaAnimator.SetBool(name, value);
    }

    public void _chaRun()
    {
        SetBool("IsSwim", false);
        SetBool("IsDie", false);
        SetBool("IsRun", true);
    }

    public void _chaSwim()
    {
        SetBool("IsRun", false);
        SetBool("IsSwim", true);
    }

    public void _chaWave()
    {
        SetBool("IsSwim", false);
        SetBool("IsRun", false);
        SetBool("Wave", true);
    }

    public void _chaWin()
    {
        ActorFx.StopClip(17);
        SetBool("IsSwim", false);
        SetBool("IsRun", false);
        SetBool("IsWin", true);
    }

    public void _chaStopAllAnimation()
    {
        SetBool("IsSwim", false);
        SetBool("IsDie", false);
        SetBool("IsRun", false);
        SetBool("IsWin", false);
    }

    public void _ChangeCharaDeadState(bool isDead) => _isCharaDead = isDead;
    public void _ChangeCheckState(bool isCheck) => isCheckDoor = isCheck;
    public void _ChangeRunState(bool isRun) => _isRun = isRun;

    /// <summary>Stops the walk: the walker component (if any) and the hero's own step and checks.</summary>
    void Halt()
    {
        var walker = GetComponent<MoveFwdBack>();
        if (walker != null) walker.enabled = false;
        _isRun = false;
        isCheckDoor = false;
    }

    /// <summary>Kills the hero. Only pauses the game: the caller decides the outcome (every hazard sets Over).</summary>
    public void _chaDie()
    {
        ActorFx.StopClip(17);
        isCheckDoor = false;
        GameState.GamePause();
        GameManager.Instance.setLayerDeath(SceneObject);
        _isCharaDead = true;
        Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        _isRun = false;
        SetBool("IsRun", false);
        SetBool("IsDie", true);
        Timers.Register(0.4f, () => SetBool("IsRun", false), owner: this);
        ActorFx.PlayDeathEffect(dieVfx);
        var walker = GetComponent<MoveFwdBack>();
        if (walker != null) walker.isMoveStart = false;
    }

    LevelItem? Level => Transform.Parent != null ? Transform.Parent.SceneObject.GetComponent<LevelItem>() : null;

    void OpenLevelDoor()
    {
        var level = Level;
        if (level != null) level.openDoor();
        else Log.Warn($"hero \"{Transform.HierarchyPath}\" is not a direct child of a level: no door to open");
    }
}
