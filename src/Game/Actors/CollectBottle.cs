using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A bottle or box that catches the level's balls: each caught ball stays inside, counts
/// once with the bottle checker and moves the percentage shown; a box shines until its first
/// ball. Main thread.</summary>
public class CollectBottle : Behaviour
{
    public enum E_Type { Bottle = 0, Box = 1 }

    public const int CatchClip = 47;
    public const int CatchPulse = 2;
    public const float CatchSoundCooldown = 0.2f;
    /// <summary>Caught balls keep this share of their speed.</summary>
    public const float CatchDamping = 0.25f;
    /// <summary>Seconds after the catch when a ball at rest is pinned where it lies.</summary>
    public const float RestCheckDelay = 1f;
    public const float RestSqrSpeed = 0.1f;
    /// <summary>Shine change per physics step.</summary>
    public const float ShineStep = 0.02f;
    const string Gloss = "_Glossiness";

    /// <summary>The fill percentage (first text among the children).</summary>
    [RuntimeOnly] public TextLabel3D? percentage;
    public E_Type e_Type;
    /// <summary>Box only: the materials of children 0 and 1, which shine.</summary>
    [RuntimeOnly] public List<Material> _material = new();
    public bool isUpdate = true;
    /// <summary>Shine direction: false brightens, true dims.</summary>
    [RuntimeOnly] public bool isForward;
    [RuntimeOnly] public float smoothnessValue;
    /// <summary>The catch sound is cooling down.</summary>
    [RuntimeOnly] public bool isEnble;
    [RuntimeOnly] public Dictionary<int, Rigidbody> _rigDic = new();
    [RuntimeOnly] public int rigIndex;

    protected override void Start()
    {
        percentage = GetComponentInChildren<TextLabel3D>(includeInactive: true);
        if (percentage != null) percentage.text = "0%";
        else Log.Warn($"CollectBottle on {Transform.HierarchyPath}: no percentage text among its children");
        if (e_Type != E_Type.Box) return;
        for (int i = 0; i < 2 && i < Transform.ChildCount; i++)
        {
            var r = Transform.GetChild(i).SceneObject.GetComponent<MeshRenderer>();
            // Each box shines on its own, so it takes its own copy of the material.
            if (r != null) _material.Add(r.material);
        }
    }

    protected override void FixedUpdate()
    {
        if (!isUpdate) return;
        smoothnessValue = Math.Clamp(smoothnessValue + (isForward ? -ShineStep : ShineStep), 0f, 1f);
        foreach (var m in _material) m.SetFloat(Gloss, smoothnessValue);
        if (smoothnessValue >= 1f) isForward = true;
        else if (smoothnessValue <= 0f) isForward = false;
    }

    /// <summary>Stops the shine and leaves the box matte.</summary>
    public void BoxFluxayStop()
    {
        isUpdate = false;
        foreach (var m in _material) m.SetFloat(Gloss, 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Data.TAG_BALL)) return;
        var ball = other.attachedRigidbody;
        if (ball == null) return;
        BoxFluxayStop();
        Keep(ball);
        var checker = CurvedBottleCheckMachine.Instance;
        checker.SetGetNum(ball);
        if (!isEnble)
        {
            AudioManager.Instance.playClip(CatchClip);
            Haptics.Pulse(CatchPulse);
            isEnble = true;
            this.AttachTimer(CatchSoundCooldown, () => isEnble = false);
        }
        if (percentage != null) percentage.text = PercentText(checker.getNum, checker.ItemsNum, checker.dividend);
        checker.TryPass(fireworkFirst: true);
    }

    void Keep(Rigidbody ball)
    {
        ball.Transform.SetParent(Transform, worldPositionStays: true);
        ball.velocity *= CatchDamping;
        ball.constraints = RigidbodyConstraints.FreezeRotation;
        _rigDic[rigIndex++] = ball;
        this.AttachTimer(RestCheckDelay, () =>
        {
            if (ball == null || ball.velocity.LengthSquared() >= RestSqrSpeed) return;
            ball.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
            ball.useGravity = false;
            ball.isKinematic = true;
        });
    }

    /// <summary>The text of the fill: caught / needed as a whole percentage, at most "100%".</summary>
    public static string PercentText(int caught, int items, float dividend)
    {
        var needed = items / dividend;
        var percent = needed > 0 ? MathF.Min(100f, caught / needed * 100f) : 100f;
        return percent.ToString("F0", CultureInfo.InvariantCulture) + "%";
    }
}
