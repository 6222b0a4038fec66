using System.Numerics;

namespace Pinworks.Engine;

/// <summary>What an authored <see cref="TweenAnimation"/> animates.</summary>
public enum TweenAnimationType
{
    None,
    Move, LocalMove,
    Rotate, LocalRotate,
    Scale,
    PunchPosition, PunchRotation, PunchScale,
    ShakePosition, ShakeRotation,
    Jump,
    FieldOfView,
    // Widget and renderer kinds: their creators are registered by the UI and rendering code.
    Fade, Color, FillAmount, AnchorPos,
}

/// <summary>A tween placed on an object by a level or scene file: it builds its tween from its
/// fields at Start (playing when <see cref="autoPlay"/>, otherwise paused until <see cref="DOPlay"/>).
/// The tween targets this object's transform (or its camera for a field-of-view tween), so killing
/// the object's tweens or destroying it stops it. Main thread.</summary>
public class TweenAnimation : Behaviour
{
    public TweenAnimationType animationType = TweenAnimationType.Move;
    /// <summary>Position, Euler angles, scale, punch or shake strength, or jump end by type.</summary>
    public Vector3 endValue;
    /// <summary>End of float kinds (field of view, fade, fill amount).</summary>
    public float endValueFloat;
    public Color endValueColor = Engine.Color.White;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    /// <summary>Loops in all; -1 = forever.</summary>
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public RotateMode rotateMode = RotateMode.Fast;
    public bool isRelative;
    /// <summary>Tween from the end value back to the current one.</summary>
    public bool isFrom;
    /// <summary>Runs on real time (keeps going at time scale 0).</summary>
    public bool isIndependentUpdate;
    public bool autoPlay = true;
    public bool autoKill = true;
    /// <summary>Restart the tween each time the object is enabled again.</summary>
    public bool restartOnEnable;
    public int vibrato = 10;
    public float elasticity = 1f;
    public float jumpPower = 1f;
    public int numJumps = 1;

    static readonly Dictionary<TweenAnimationType, Func<TweenAnimation, Tween?>> Creators = new();

    /// <summary>Lets another subsystem build the tween of a kind this engine folder does not know
    /// (fades of images and texts, fill amounts, anchored positions). Main thread, at start-up.</summary>
    public static void RegisterCreator(TweenAnimationType type, Func<TweenAnimation, Tween?> creator) => Creators[type] = creator;

    /// <summary>The running tween, or null before Start / after a kill.</summary>
    public Tween? Tween { get; private set; }

    protected internal override void Start()
    {
        if (Tween == null) Create(autoPlay);
    }

    protected internal override void OnEnable()
    {
        if (Started && restartOnEnable) DORestart();
    }

    protected internal override void OnDestroy() => DOKill();

    public void DOPlay()
    {
        if (Tween == null || !Tween.IsActive) Create(true);
        else Tween.Play();
    }

    public void DOPause() => Tween?.Pause();

    public void DORestart()
    {
        if (Tween == null || !Tween.IsActive) Create(true);
        else Tween.Restart();
    }

    public void DORewind() => Tween?.Rewind();

    public void DOKill()
    {
        Tween?.Kill();
        Tween = null;
    }

    public void DOComplete() => Tween?.Complete();

    void Create(bool play)
    {
        var t = Build();
        if (t == null) return;
        t.SetDelay(delay).SetLoops(loops, loopType).SetAutoKill(autoKill).SetUpdate(isIndependentUpdate);
        if (!IsShaped(animationType)) t.SetEase(ease);
        if (isRelative) t.SetRelative();
        if (isFrom)
        {
            switch (t)
            {
                case Tweener<Vector3> v: v.From(isRelative); break;
                case Tweener<Quaternion> q: q.From(isRelative); break;
                case Tweener<float> f: f.From(isRelative); break;
                case Tweener<Color> c: c.From(isRelative); break;
            }
        }
        if (!play) t.Pause();
        Tween = t;
    }

    static bool IsShaped(TweenAnimationType type) => type is TweenAnimationType.PunchPosition or TweenAnimationType.PunchRotation
        or TweenAnimationType.PunchScale or TweenAnimationType.ShakePosition or TweenAnimationType.ShakeRotation;

    Tween? Build()
    {
        var tr = Transform;
        switch (animationType)
        {
            case TweenAnimationType.Move: return tr.DOMove(endValue, duration);
            case TweenAnimationType.LocalMove: return tr.DOLocalMove(endValue, duration);
            case TweenAnimationType.Rotate: return tr.DORotate(endValue, duration, rotateMode);
            case TweenAnimationType.LocalRotate: return tr.DOLocalRotate(endValue, duration, rotateMode);
            case TweenAnimationType.Scale: return tr.DOScale(endValue, duration);
            case TweenAnimationType.PunchPosition: return tr.DOPunchPosition(endValue, duration, vibrato, elasticity);
            case TweenAnimationType.PunchRotation: return tr.DOPunchRotation(endValue, duration, vibrato, elasticity);
            case TweenAnimationType.PunchScale: return tr.DOPunchScale(endValue, duration, vibrato, elasticity);
            case TweenAnimationType.ShakePosition: return tr.DOShakePosition(duration, endValue, vibrato);
            case TweenAnimationType.ShakeRotation: return tr.DOShakeRotation(duration, endValue, vibrato);
            case TweenAnimationType.Jump: return tr.DOJump(endValue, jumpPower, numJumps, duration);
            case TweenAnimationType.FieldOfView:
                var cam = GetComponent<Camera>();
                if (cam != null) return cam.DOFieldOfView(endValueFloat, duration);
                Log.Error($"TweenAnimation on \"{tr.HierarchyPath}\": a field-of-view tween needs a Camera on the object");
                return null;
            case TweenAnimationType.None:
                return null;
            default:
                if (Creators.TryGetValue(animationType, out var create)) return create(this);
                Log.Error($"TweenAnimation on \"{tr.HierarchyPath}\": no tween creator for {animationType}");
                return null;
        }
    }
}
