using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.LevelTool.Generation.Assets;

namespace Pinworks.LevelTool.Generation.Enemies;

/// <summary>The building blocks of the enemy assets: objects, meshes, components, animator parts,
/// particle effects and calls. Component and field names come from the game's own types
/// (<c>Comp&lt;ZombManager&gt;((nameof(ZombManager.isMoveStart), true))</c>), so a renamed member
/// stops the build instead of writing a key nothing reads.</summary>
public static class Asset
{
    public static readonly string Alive = Layers.LayerToName(Layers.Alive);

    /// <summary>A vector, each coordinate rounded to four decimals.</summary>
    public static JsonArray R3(N x, N y, N z) => new(x.Round(4).Node(), y.Round(4).Node(), z.Round(4).Node());

    /// <summary>A vector as it stands (no rounding).</summary>
    public static JsonArray V(N x, N y, N z) => new(x.Node(), y.Node(), z.Node());

    /// <summary>A colour as four channels 0 … 1.</summary>
    public static JsonArray Rgba(N r, N g, N b, N a) => new(r.Node(), g.Node(), b.Node(), a.Node());

    /// <summary>A field value: numbers, texts, flags, vectors and nested trees.</summary>
    public static JsonNode? Value(object? v) => v switch
    {
        null => null,
        JsonNode node => node,
        N n => n.Node(),
        int i => JsonValue.Create(i),
        double d => JsonValue.Create(d),
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        _ => throw new ArgumentException($"no asset value for {v.GetType().Name}"),
    };

    /// <summary>A component of type <typeparamref name="T"/> with the fields given, in order.</summary>
    public static JsonObject Comp<T>(params (string Field, object? Value)[] fields)
    {
        var c = new JsonObject { ["type"] = typeof(T).Name };
        foreach (var (k, v) in fields) c[k] = Value(v);
        return c;
    }

    /// <summary>An object: name, prefab, tag, layer, active, pose, components, children (only those given).</summary>
    public static JsonObject Obj(string name, (N X, N Y, N Z)? pos = null, object? scale = null, (N X, N Y, N Z)? euler = null,
        JsonObject[]? comps = null, JsonObject[]? children = null, string? tag = null, string? layer = null, string? prefab = null, bool? active = null)
    {
        var o = new JsonObject { ["name"] = name };
        if (prefab != null) o["prefab"] = prefab;
        if (tag != null) o["tag"] = tag;
        if (layer != null) o["layer"] = layer;
        if (active != null) o["active"] = active;
        if (pos is { } p) o["pos"] = R3(p.X, p.Y, p.Z);
        if (euler is { } e) o["euler"] = R3(e.X, e.Y, e.Z);
        if (scale != null) o["scale"] = Scale(scale);
        if (comps is { Length: > 0 }) o["components"] = new JsonArray(comps);
        if (children is { Length: > 0 }) o["children"] = new JsonArray(children);
        return o;
    }

    /// <summary>A scale: one number for all axes (as it stands) or three (rounded).</summary>
    static JsonNode Scale(object scale) => scale switch
    {
        ValueTuple<N, N, N> (var x, var y, var z) => R3(x, y, z),
        _ => Value(scale)!,
    };

    /// <summary>Three axes of a scale.</summary>
    public static (N, N, N) S(N x, N y, N z) => (x, y, z);

    /// <summary>A material: its colour, then the other fields given.</summary>
    public static JsonObject Material(string color, params (string Field, object? Value)[] fields)
    {
        var m = new JsonObject { [nameof(Engine.Material.color)] = color };
        foreach (var (k, v) in fields) m[k] = Value(v);
        return m;
    }

    /// <summary>A mesh renderer of the named mesh ("sphere", "capsuleX" …) with its own material.</summary>
    public static JsonObject Mr(string mesh, string color, bool? enabled = null, params (string Field, object? Value)[] material)
    {
        var c = Comp<MeshRenderer>((nameof(MeshRenderer.mesh), mesh), (nameof(MeshRenderer.material), Material(color, material)));
        if (enabled != null) c[nameof(MeshRenderer.enabled)] = enabled;
        return c;
    }

    /// <summary>An object that is one mesh (at the origin, scale 1, unless given).</summary>
    public static JsonObject Mesh(string name, string mesh, string color, (N, N, N)? pos = null, object? scale = null, (N, N, N)? euler = null,
        JsonObject[]? children = null, params (string Field, object? Value)[] material) =>
        Obj(name, pos: pos ?? (0, 0, 0), scale: scale ?? 1, euler: euler, comps: [Mr(mesh, color, null, material)], children: children);

    public static (string, object?) Smooth(N s) => (nameof(Engine.Material.smoothness), s);
    public static (string, object?) Glow(string color) => (nameof(Engine.Material.emission), color);
    public static (string, object?) GlowStrength(N s) => (nameof(Engine.Material.emissionStrength), s);
    public static (string, object?) Transparent() => (nameof(Engine.Material.transparent), true);

    public static readonly JsonArray X = V(1, 0, 0), Y = V(0, 1, 0), Z = V(0, 0, 1);

    /// <summary>An animator part: <paramref name="motion"/> of <paramref name="path"/> while <paramref name="parameter"/> is on.</summary>
    public static JsonObject Part(string path, string parameter, PartMotion motion, JsonArray axis, N amplitude, N? frequency = null, N? phase = null, bool invert = false)
    {
        var p = new JsonObject
        {
            [nameof(AnimatorPart.path)] = path, [nameof(AnimatorPart.parameter)] = parameter, [nameof(AnimatorPart.motion)] = motion.ToString(),
            [nameof(AnimatorPart.axis)] = axis.DeepClone(), [nameof(AnimatorPart.amplitude)] = amplitude.Node(), [nameof(AnimatorPart.frequency)] = (frequency ?? 1).Node(),
        };
        if (phase is { Value: not 0 } ph) p[nameof(AnimatorPart.phase)] = ph.Node();
        if (invert) p[nameof(AnimatorPart.invert)] = true;
        return p;
    }

    public static JsonObject Animator(params JsonObject[] parts) => Comp<Animator>((nameof(Engine.Animator.parts), new JsonArray(parts)));

    /// <summary>A body that other things pass through and that never falls.</summary>
    public static JsonObject Kinematic() => Comp<Rigidbody>((nameof(Rigidbody.isKinematic), true), (nameof(Rigidbody.useGravity), false));

    public static readonly string Upright = $"{nameof(RigidbodyConstraints.FreezeRotation)}, {nameof(RigidbodyConstraints.FreezePositionZ)}";

    /// <summary>A body that walks the play plane upright.</summary>
    public static JsonObject WalkerBody() => Comp<Rigidbody>((nameof(Rigidbody.mass), 1), (nameof(Rigidbody.constraints), Upright));

    /// <summary>A call a level event makes: <paramref name="method"/> of <paramref name="component"/> on <paramref name="target"/>.</summary>
    public static JsonObject Call(string target, string method, string? component = null, JsonArray? args = null)
    {
        var c = new JsonObject { ["target"] = target, ["method"] = method };
        if (component != null) c["component"] = component;
        if (args != null) c["args"] = args;
        return c;
    }

    /// <summary>A copy of <paramref name="o"/> with <paramref name="key"/> set (kept in its place, or added last).</summary>
    public static JsonObject With(this JsonObject o, string key, JsonNode value)
    {
        o[key] = value;
        return o;
    }

    /// <summary>The object's child named <paramref name="name"/>.</summary>
    public static JsonObject Child(this JsonObject o, string name) =>
        o["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == name);
}

/// <summary>A particle effect written field by field, in the order the calls come.</summary>
public sealed class Fx
{
    readonly JsonObject _c;

    /// <summary>An effect from colour <paramref name="start"/> to <paramref name="end"/>.</summary>
    public Fx(JsonArray start, JsonArray end) =>
        _c = Asset.Comp<ParticleEffect>((nameof(ParticleEffect.startColor), start), (nameof(ParticleEffect.endColor), end));

    Fx Set(string key, N v) { _c[key] = v.Node(); return this; }
    Fx Set(string key, bool v) { _c[key] = v; return this; }

    public Fx Loop(bool on = true) => Set(nameof(ParticleEffect.loop), on);
    public Fx PlayOnAwake(bool on = true) => Set(nameof(ParticleEffect.playOnAwake), on);
    public Fx Rate(N v) => Set(nameof(ParticleEffect.rate), v);
    public Fx Count(N v) => Set(nameof(ParticleEffect.count), v);
    public Fx Speed(N v) => Set(nameof(ParticleEffect.speed), v);
    public Fx Spread(N v) => Set(nameof(ParticleEffect.spread), v);
    public Fx Lifetime(N v) => Set(nameof(ParticleEffect.lifetime), v);
    public Fx Size(N v) => Set(nameof(ParticleEffect.size), v);
    public Fx EndSize(N v) => Set(nameof(ParticleEffect.endSize), v);
    public Fx Gravity(N v) => Set(nameof(ParticleEffect.gravity), v);
    public Fx MaxParticles(N v) => Set(nameof(ParticleEffect.maxParticles), v);
    public Fx Radius(N v) => Set(nameof(ParticleEffect.radius), v);

    public static implicit operator JsonObject(Fx fx) => fx._c;
}
