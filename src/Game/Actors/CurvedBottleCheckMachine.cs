using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The judge of a ball-collecting level (one per level): counts the level's balls, hears
/// from the bottles and boxes which balls they caught, and decides the outcome once: passed when
/// more than <c>ItemsNum / dividend</c> distinct balls were caught; lost when too many fell into its
/// loss zone (<see cref="E_Mode.Auto"/>) or when every ball has settled without enough caught
/// (<see cref="E_Mode.SemiAuto"/>). The game state changes <see cref="auto_Time"/> seconds after the
/// decision. Main thread.</summary>
public partial class CurvedBottleCheckMachine : SceneSingleton<CurvedBottleCheckMachine>
{
    public enum E_Mode { Auto = 0, SemiAuto = 1 }
    public enum E_CheckType { Sphere = 0, Box = 1 }

    public const int WinClip = 1;
    public const int LoseClip = 2;

    /// <summary>Auto: the machine's trigger is a loss zone. SemiAuto: a ball entering it starts the settle check.</summary>
    public E_Mode e_Mode;
    /// <summary>Shape the balls are counted in.</summary>
    public E_CheckType e_CheckType;
    /// <summary>Offset of the counting shape from the machine (world axes).</summary>
    public Vector3 center;
    /// <summary>Sphere radius, or half the edge of the counting box.</summary>
    public float radius;
    [RuntimeOnly] public Collider[] colliders = Array.Empty<Collider>();
    /// <summary><c>ItemsNum / dividend</c> balls must be caught (strictly more, in fact).</summary>
    public float dividend = 2;
    /// <summary>Distinct balls caught by the bottles.</summary>
    [RuntimeOnly] public int getNum;
    [RuntimeOnly] public List<Rigidbody> collectNumList = new();
    [RuntimeOnly] public bool isPass;
    [RuntimeOnly] public bool isOver;
    /// <summary>Seconds between the decision and the state change.</summary>
    public float auto_Time = 4;
    /// <summary>Balls that entered the loss zone.</summary>
    [RuntimeOnly] public Dictionary<SceneObject, bool> itemsDic = new();
    /// <summary>The settle check of every ball not yet settled.</summary>
    [RuntimeOnly] public List<Action> iteamListen = new();
    [RuntimeOnly] public bool isStartCheck;
    /// <summary>The group whose children are the balls (authored, or handed over by <see cref="LevelInitialize"/>).</summary>
    public SceneObject? itemFater;
    /// <summary>Balls not yet settled.</summary>
    [RuntimeOnly] public List<Rigidbody> iteamsRig = new();
    /// <summary>A ball below this height counts as settled.</summary>
    [RuntimeOnly] public Transform? maxHighPos;
    /// <summary>Set: counting waits for <see cref="LevelInitialize"/>. Clear: it happens when the level starts.</summary>
    public bool isInit = true;

    int _itemsNum;

    /// <summary>Balls counted when the level started.</summary>
    public int ItemsNum => _itemsNum;

    /// <summary>How many distinct caught balls pass the level: strictly more than this.</summary>
    public float Needed => _itemsNum / dividend;

    /// <summary>True once the outcome is decided (either way).</summary>
    public bool IsDecided => isPass || isOver;

    protected override void Start()
    {
        if (!isInit) CheckItemEnble();
    }

    /// <summary>Counts the balls in the counting shape and, in SemiAuto mode, gives every ball of
    /// <see cref="itemFater"/> a settle listener.</summary>
    public void CheckItemEnble()
    {
        var at = Transform.Position + center;
        colliders = e_CheckType == E_CheckType.Sphere
            ? Physics.OverlapSphere(at, radius)
            : Physics.OverlapBox(at, new Vector3(radius));
        foreach (var c in colliders)
            if (c.CompareTag(Data.TAG_BALL)) _itemsNum++;

        if (e_Mode != E_Mode.SemiAuto) return;
        if (itemFater == null)
        {
            Log.Error($"CurvedBottleCheckMachine on {Transform.HierarchyPath}: \"itemFater\" (the ball group) is not set; the balls cannot be watched");
        }
        else
        {
            foreach (var ball in itemFater.Transform.Children.ToArray())
                if (ball.SceneObject.GetComponent<ItemsListener>() == null)
                    ball.SceneObject.AddComponent(typeof(ItemsListener));
        }
        maxHighPos = Transform.Find("maxHighPos");
        if (maxHighPos == null)
            Log.Warn($"CurvedBottleCheckMachine on {Transform.HierarchyPath}: no child \"maxHighPos\"; balls settle by speed only");
    }

    /// <summary>A bottle caught <paramref name="ball"/>; a ball caught twice counts once.</summary>
    public void SetGetNum(Rigidbody ball)
    {
        if (ball == null || collectNumList.Contains(ball)) return;
        collectNumList.Add(ball);
        getNum++;
    }

    /// <summary>Pushes every unsettled ball by its own velocity × <paramref name="force"/> (level events bind it).</summary>
    public void RigAddForce(float force)
    {
        foreach (var rb in iteamsRig.ToArray())
            if (rb != null) rb.AddForce(rb.velocity * force);
    }

    /// <summary>Decides the pass when enough balls are caught; the state changes <see cref="auto_Time"/> later.</summary>
    internal void TryPass(bool fireworkFirst)
    {
        if (IsDecided || !(getNum > Needed)) return;
        isPass = true;
        this.AttachTimer(auto_Time, () =>
        {
            // The hero may have died meanwhile: an outcome already reached stands.
            if (!GameState.IsStateStart) return;
            if (fireworkFirst) { GameManager.Instance.playFirework(); AudioManager.Instance.playClip(WinClip); }
            else { AudioManager.Instance.playClip(WinClip); GameManager.Instance.playFirework(); }
            GameState.GamePass();
        });
    }

    void DecideOver()
    {
        isOver = true;
        this.AttachTimer(auto_Time, () =>
        {
            if (!GameState.IsStateStart) return;
            AudioManager.Instance.playClip(LoseClip);
            GameState.GameOver();
        });
    }

    protected override void FixedUpdate()
    {
        if (!isStartCheck) return;
        foreach (var check in iteamListen.ToArray()) check();
    }

    protected override void Update()
    {
        if (!isStartCheck || iteamListen.Count > 0 || IsDecided) return;
        if (getNum > Needed) TryPass(fireworkFirst: false);
        else DecideOver();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Data.TAG_BALL)) return;
        if (e_Mode == E_Mode.SemiAuto)
        {
            isStartCheck = true;
            return;
        }
        itemsDic.TryAdd(other.SceneObject, true);
        if (itemsDic.Count > _itemsNum - Needed && !IsDecided) DecideOver();
    }
}
