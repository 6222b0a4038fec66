/*
 * Supplies the components and value types that fixture files name, so loader, copy and event-call
 * tests have something to fill in and inspect. Lift offers a wide range of field types, Recorder
 * logs the calls made on it, and Keeper acts as a singleton that outlives scene loads. Several
 * types keep static state that lasts from one test to the next until something resets it.
 */
using System.Numerics;
using System.Text.Json;

namespace Pinworks.Engine.Tests.Assets;

// Components the fixture files name. Their names are unique in this assembly so lookups by short name stay unambiguous.

public enum LiftMode { Idle, Run, Fly }

/// <summary>
/// FreezeRotation covers three bits, 16 + 32 + 64 = 112, so combining it with FreezeX gives 114.
/// </summary>
[Flags]
public enum LiftFlags { None = 0, FreezeX = 2, FreezeY = 4, FreezeRotation = 112 }

/// <summary>
/// As a reference type, this must be duplicated when its owner is copied, the steps list included.
/// </summary>
[Serializable]
public class Tint
{
    public Color color = Color.White;
    public float gloss;
    public List<float> steps = new();
}

public struct Range2
{
    public float min;
    public float max;
}

/// <summary>A value only a registered converter can read ("big" / "small").</summary>
public sealed class Gauge
{
    public required string Size { get; init; }
}

/// <summary>Read by an attribute-marked converter: a number doubled.</summary>
public sealed class Doubled
{
    public float Value { get; init; }

    /// <summary>
    /// A 1.5 in the file yields a Value of 3. Other JSON kinds are turned away through ctx.Error
    /// before GetDouble could throw its own exception.
    /// </summary>
    [AssetConverter]
    static Doubled Read(JsonElement e, ConvertContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Number) throw ctx.Error("expected a number to double");
        return new Doubled { Value = (float)e.GetDouble() * 2 };
    }
}

public class Lift : Behaviour
{
    public static int Awakes;

    public float moveDis = 1;
    public int count;
    public long big;
    public double precise;
    public bool loop;
    public string label = "";
    public LiftMode mode;
    public LiftFlags flags;
    public Vector2 size;
    public Vector3 offset;
    public Vector4 box;
    public Quaternion turn = Quaternion.Identity;
    public Color color;
    public Color tintArray;
    public Transform? target;
    public SceneObject? other;
    public Lift? partner;
    public SceneObject? template;
    public List<Transform> stops = new();
    public Transform[] marks = Array.Empty<Transform>();
    public List<LiftMode> modes = new();
    public int[] numbers = Array.Empty<int>();
    public Tint tint = new();
    public Range2 range;
    public int? maybe;
    public Gauge? gauge;
    public Doubled? doubled;
    public EventList finishDo = new();
    /// <summary>
    /// Private but marked for serialization; Secret exposes it to tests. The unmarked _hidden is
    /// the counterpart, read through Hidden.
    /// </summary>
    [SerializeField] float _secret = 0;
    [RuntimeOnly] public bool moving;
    float _hidden = 0;

    public int Speed { get; set; }
    public float Secret => _secret;
    public float Hidden => _hidden;

    protected internal override void Awake() => Awakes++;
}

public class Recorder : Behaviour
{
    /// <summary>
    /// Per-instance log, distinct from the static Calls further down, which the static Boom writes
    /// to because it has no instance.
    /// </summary>
    public readonly List<string> calls = new();
    public EventList onHit = new();
    public EventList delayDo = new();

    public void Hit(int n, float f, bool b, string s) => calls.Add($"Hit {n} {f} {b} {s}");
    public void Point(Transform t) => calls.Add($"Point {t.SceneObject.Name} {(t.SceneObject.Scene != null ? "live" : "template")}");
    public void Ping() => calls.Add("Ping");
    /// <summary>
    /// Overloads Ping by argument count, so a caller that looks methods up by name must also match
    /// the arguments.
    /// </summary>
    public void Ping(int n) => calls.Add($"Ping {n}");
    public void Shake(float seconds, float strength = 0.5f) => calls.Add($"Shake {seconds} {strength}");
    public void Choose(LiftMode mode) => calls.Add($"Choose {mode}");
    public void Fail() => throw new InvalidOperationException("boom");
    public void Generic<T>() => calls.Add("Generic");
    public static void Boom() => Calls.Add("Boom");
    public override string ToString() => "Recorder";
    void Secret() => calls.Add("Secret");
    public void ByRef(ref int n) => n++;
    public System.Collections.IEnumerator Later() { calls.Add("Later"); yield break; }

    public static readonly List<string> Calls = new();

    internal void TouchSecret() => Secret();
}

/// <summary>A recorder subclass: operations declared on game base classes are callable on it.</summary>
public class LoudRecorder : Recorder
{
    public void Shout() => calls.Add("Shout");
}

/// <summary>Survives scene loads; a later copy destroys itself (as persistent singletons do).</summary>
public class Keeper : Behaviour
{
    public static Keeper? Instance;
    public int state;
    public int authored;

    protected internal override void Awake()
    {
        // A destroyed engine object compares equal to null, so an Instance left from a torn-down
        // scene does not block a new keeper.
        if (Instance != null && Instance != this)
        {
            // Destroy is deferred, so the return is needed to keep this copy from taking over
            // Instance.
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(this);
    }
}

public class Ball : Component
{
    public int hits;
    public Transform? door;
}

public class Crash : Component
{
    /// <summary>
    /// Throws from the constructor, so creating this component fails before an instance exists.
    /// </summary>
    public Crash() => throw new InvalidOperationException("cannot build");
}

public abstract class Shape : Component { }
