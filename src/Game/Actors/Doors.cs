using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A trigger in front of a door leaf (the sibling "AutoDoor"): when the hero arrives the
/// leaf folds away sideways and <see cref="DoorHideDo"/> runs. Main thread.</summary>
public class AutoDoor : Behaviour
{
    public const int OpenClip = 18;
    public const int GoneClip = 19;
    public const float FoldSeconds = 0.5f;

    [RuntimeOnly] public Transform? _atDoor;
    /// <summary>Runs once the leaf is gone.</summary>
    public EventList DoorHideDo = new();

    protected override void Awake()
    {
        var parent = Transform.Parent;
        _atDoor = parent != null ? parent.Find("AutoDoor") : null;
        if (_atDoor == null) Log.Warn($"AutoDoor on {Transform.HierarchyPath}: no sibling \"AutoDoor\" (the door leaf)");
    }

    protected override void OnTriggerEnter(Collider other) => Arrive(other.SceneObject);
    protected override void OnCollisionEnter(Collision collision) => Arrive(collision.SceneObject);

    void Arrive(SceneObject other)
    {
        if (!other.CompareTag(Data.TAG_CHA)) return;
        AudioManager.Instance.playClip(OpenClip);
        SceneObject.SetActive(false);
        var leaf = _atDoor;
        if (leaf == null) return;
        leaf.DOScaleX(0f, FoldSeconds).OnComplete(() =>
        {
            leaf.SceneObject.SetActive(false);
            DoorHideDo.Invoke();
            AudioManager.Instance.playClip(GoneClip);
        });
    }
}

/// <summary>The restart door: the hero walks in, the door swings, the hero turns to the camera
/// and the scene starts again. Neither a pass nor a loss. Main thread.</summary>
public class DoorManager : Behaviour
{
    public const float SwingSeconds = 0.5f;
    public const float TurnDelay = 0.05f;
    public const float TurnSeconds = 0.3f;
    public const float ReloadDelay = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        var chara = other.SceneObject;
        if (!chara.CompareTag(Data.TAG_CHA)) return;
        var own = GetComponent<Collider>();
        if (own != null) own.enabled = false;
        Transform.DOLocalRotate(new Vector3(0, 250, 0), SwingSeconds);
        chara.Transform.DOMoveX(DoorCentreX(), SwingSeconds);
        var hero = chara.GetComponent<CharaManager>();
        if (hero != null)
        {
            hero._isRun = false;
            hero.isCheckDoor = false;
            chara.Transform.DOLocalRotate(Vector3.Zero, TurnSeconds).SetDelay(TurnDelay).OnComplete(() =>
            {
                hero._chaStopAllAnimation();
                Timers.Register(ReloadDelay, () =>
                {
                    chara.SetActive(false);
                    GameManager.Instance.reloadScene();
                });
            });
        }
        var walker = chara.GetComponent<MoveFwdBack>();
        if (walker != null) walker.enabled = false;
    }

    float DoorCentreX()
    {
        var r = GetComponentInChildren<MeshRenderer>();
        return r != null ? r.bounds.Center.X : Transform.Position.X;
    }
}
