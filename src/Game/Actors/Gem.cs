using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A gem of a gem group: the hero wins by touching one; lava or cold liquid destroys it,
/// and when every gem of the group is destroyed the level is lost. Main thread.</summary>
public class Gem : Behaviour
{
    /// <summary>Seconds a destroyed gem stays in view before it is hidden.</summary>
    public const float HideAfter = 2f;
    public const int WinClip = 1;

    /// <summary>Gems in the group (children of the gem's parent), counted when the level starts.</summary>
    [RuntimeOnly] public int _gemNum;
    [RuntimeOnly] public bool _isDestroy;
    /// <summary>Seconds since destruction.</summary>
    [RuntimeOnly] public float _timer;

    protected override void Start()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        var group = Transform.Parent;
        _gemNum = group != null ? group.ChildCount : 1;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);

    // Gems are solid in some levels; a touch counts the same either way.
    protected override void OnCollisionEnter(Collision collision) => Touch(collision.SceneObject);

    void Touch(SceneObject other)
    {
        switch (other.Tag)
        {
            case Data.TAG_CHA:
                TakenBy(other);
                break;
            case Data.TAG_LAVA:
                Destroyed(GameManager.Instance.burnMat);
                break;
            case Data.TAG_LQD:
                Destroyed(GameManager.Instance.iceMat);
                break;
        }
    }

    void TakenBy(SceneObject chara)
    {
        SceneObject.SetActive(false);
        if (!GameState.IsStateStart) return;
        GameState.GamePass();
        AudioManager.Instance.playClip(WinClip);
        chara.Transform.DOLocalRotate(new Vector3(0, 180, 0), 0.3f);
        var hero = chara.GetComponent<CharaManager>();
        if (hero != null)
        {
            hero.isCheckDoor = false;
            hero._isRun = false;
            hero._chaStopAllAnimation();
            hero._chaWin();
        }
        var walker = chara.GetComponent<MoveFwdBack>();
        if (walker != null) walker.enabled = false;
        GameManager.Instance.playFirework();
    }

    void Destroyed(Material? look)
    {
        if (_isDestroy) return;
        var levels = LevelManager.Instance;
        levels.gemNum++;
        // A gem burnt after the level was won or lost changes nothing: the outcome stands.
        if (levels.gemNum == _gemNum && GameState.IsStateStart) GameState.GameOver();
        _isDestroy = true;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            var fish = Transform.Find("fish");
            if (fish != null) renderer = fish.SceneObject.GetComponent<MeshRenderer>();
        }
        if (renderer != null && look != null) renderer.sharedMaterial = look;
        SceneObject.Layer = Layers.IgnoreRaycast;
    }

    protected override void Update()
    {
        if (!_isDestroy) return;
        _timer += Time.DeltaTime;
        if (_timer > HideAfter) SceneObject.SetActive(false);
    }
}
