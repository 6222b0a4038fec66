using System.Globalization;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A ball gate: a ball marked for copying that passes through it is copied (<c>Add</c>,
/// <c>Multiply</c>) or taken away (<c>Subtract</c>, through the solid gate), and the gate shows its
/// number on the 3D label of a parent. Main thread.</summary>
/// <remarks>Copies go under <see cref="fatherBalls"/>, which never holds more than
/// <see cref="MaxBalls"/> balls: a stream of balls through ×N gates stops growing there instead of
/// growing the scene (and the physics world) without bound.</remarks>
public partial class ItemsCopy : Behaviour
{
    public enum E_FormulaMode { Add = 0, Subtract = 1, Multiply = 2, Divide = 3 }

    /// <summary>Most balls the copies' parent holds; a gate creates no copy beyond it.</summary>
    public const int MaxBalls = 240;
    /// <summary>Scale of the gate at the top of its pulse.</summary>
    public const float PulseScale = 1.1f;

    public E_FormulaMode formulaMode;
    /// <summary>The gate's number.</summary>
    public int numericalValue;
    /// <summary>Template of the ball to create.</summary>
    public SceneObject? ball;
    /// <summary>Receives the created balls.</summary>
    public Transform? fatherBalls;
    /// <summary>Kept for the level files that set it; cleared at start and not used.</summary>
    public List<Collider> colliders = new();
    /// <summary>Size of the box, centred on the ball passing through, in which its copies appear.</summary>
    public Vector3 m_createRange;
    [RuntimeOnly] public MutiplierGateMove? _mutiplierGateMove;
    [RuntimeOnly] public TextLabel3D? _meshPro;
    /// <summary>Run <see cref="delayDo"/> after the first ball.</summary>
    public bool isDestroy;
    /// <summary>A pulse is running.</summary>
    [RuntimeOnly] public bool isEnble;
    /// <summary><see cref="delayDo"/> has been scheduled.</summary>
    [RuntimeOnly] public bool isDo;
    public EventList delayDo = new();
    public float delayTime = 0.15f;

    Random? _offsets;
    Vector3 _restScale;

    protected override void Start()
    {
        colliders.Clear();
        _mutiplierGateMove = GetComponentInParent<MutiplierGateMove>();
        _meshPro = GetComponentInParent<TextLabel3D>();
        _restScale = Transform.LocalScale;
        // Copies land at the same offsets on every replay of the level.
        _offsets = new Random(StableSeed(Transform.HierarchyPath));
        var box = GetComponent<BoxCollider>();
        switch (formulaMode)
        {
            case E_FormulaMode.Add:
                if (box != null) box.isTrigger = true;
                ShowNumber("+{0}");
                break;
            case E_FormulaMode.Subtract:
                if (box != null) box.isTrigger = false;
                ShowNumber("-{0}");
                break;
            case E_FormulaMode.Multiply:
                if (box != null) box.isTrigger = true;
                ShowNumber("×{0}");
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (!obj.CompareTag("BALL")) return;
        var colour = obj.GetComponent<ColorChange>();
        if (colour == null || !colour.isCopy) return;

        if (_mutiplierGateMove != null && _mutiplierGateMove.isMove) _mutiplierGateMove.StopAni();
        ScaleUpdate();
        switch (formulaMode)
        {
            case E_FormulaMode.Add:
                if (numericalValue <= 0) return;
                CreateCopy(obj);
                numericalValue--;
                ShowNumber("+{0}");
                if (numericalValue <= 0)
                {
                    SceneObject.SetActive(false);
                    if (_meshPro != null) _meshPro.text = "";
                }
                break;
            case E_FormulaMode.Subtract:
                if (numericalValue <= 0) return;
                Destroy(obj);
                numericalValue--;
                ShowNumber("-{0}");
                break;
            case E_FormulaMode.Multiply:
                for (int i = 0; i < numericalValue - 1; i++) CreateCopy(obj);
                break;
        }
        ScheduleDelayDo();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        if (!obj.CompareTag("BALL")) return;
        ScaleUpdate();
        if (formulaMode == E_FormulaMode.Subtract && numericalValue > 0)
        {
            Destroy(obj);
            numericalValue--;
            ShowNumber("-{0}");
            if (numericalValue <= 0 && Transform.Parent != null) Transform.Parent.SceneObject.SetActive(false);
        }
        ScheduleDelayDo();
    }

    /// <summary>The gate's pulse: up to 1.1 times its scale and back in 0.1 s each way, one at a time.</summary>
    public void ScaleUpdate()
    {
        if (isEnble) return;
        isEnble = true;
        Transform.DOScale(_restScale * PulseScale, 0.1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => isEnble = false);
    }

    /// <summary>A random offset inside <see cref="m_createRange"/>, centred on zero.</summary>
    public Vector3 RandomPos()
    {
        _offsets ??= new Random(StableSeed(Transform.HierarchyPath));
        float Axis(float size) => (_offsets.NextSingle() - 0.5f) * size;
        return new Vector3(Axis(m_createRange.X), Axis(m_createRange.Y), Axis(m_createRange.Z));
    }

    void CreateCopy(SceneObject passing)
    {
        if (ball == null)
        {
            Log.Warn($"ItemsCopy on {Transform.HierarchyPath}: no ball template; no copy made");
            return;
        }
        if (fatherBalls != null && fatherBalls.ChildCount >= MaxBalls) return;
        var copy = Instantiate(ball, passing.Transform.Position + RandomPos(), ball.Transform.Rotation, fatherBalls);
        // Templates usually sit hidden in the level; the copy is a live ball.
        copy.SetActive(true);
    }

    void ScheduleDelayDo()
    {
        if (!isDestroy || isDo) return;
        isDo = true;
        Timers.Register(delayTime, delayDo.Invoke, owner: this);
    }

    void ShowNumber(string format)
    {
        if (_meshPro != null) _meshPro.text = string.Format(CultureInfo.InvariantCulture, format, numericalValue);
    }

    static int StableSeed(string text)
    {
        unchecked
        {
            int h = 17;
            foreach (var c in text) h = h * 31 + c;
            return h;
        }
    }
}
