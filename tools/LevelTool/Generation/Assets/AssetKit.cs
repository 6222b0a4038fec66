using System.Text.Json.Nodes;
using Pinworks.Engine;

namespace Pinworks.LevelTool.Generation.Assets;

/// <summary>A scale as written: one number for all three axes (written as it stands) or three (rounded
/// like positions).</summary>
public readonly struct Sc
{
    public readonly N? One;
    public readonly N[]? Three;
    Sc(N? one, N[]? three) { One = one; Three = three; }
    public static implicit operator Sc(int v) => new(v, null);
    public static implicit operator Sc(double v) => new(v, null);
    public static implicit operator Sc(N v) => new(v, null);
    public static implicit operator Sc(N[] v) => new(null, v);
    public JsonNode Node() => One is { } one ? one.Node() : AssetKit.R3(Three!);
}

/// <summary>The pieces the generated assets are built from: objects, components named by the game's
/// own types and fields (<c>Comp&lt;ZombManager&gt;((nameof(ZombManager.isMoveStart), true))</c>, so a
/// renamed member stops the build instead of writing a key nothing reads), materials, animator parts,
/// particles, colliders and bodies.</summary>
public static class AssetKit
{
    /// <summary>The hero walks in this plane (<see cref="Pinworks.Game.Actors.CharaManager.WalkZ"/>, written
    /// as the decimal it is rather than as the nearest single-precision number).</summary>
    public static readonly N Plane = -1.45;

    /// <summary>The layer of everything that lives (and dies): characters, enemies, fluids, hazards.</summary>
    public static readonly string Alive = Layers.LayerToName(Layers.Alive);

    public static N[] V(params N[] v) => v;

    /// <summary>A vector rounded to 4 decimals, as positions, angles and scales are written.</summary>
    public static JsonArray R3(params N[] v) => new(v.Select(x => x.Round(4).Node()).ToArray());

    /// <summary>A vector written as it stands (colours, axes, sizes).</summary>
    public static JsonArray Raw(N[] v) => new(v.Select(x => x.Node()).ToArray());

    /// <summary>A field value: numbers, texts, flags, vectors (as they stand) and trees (a tree that
    /// already has a place is copied).</summary>
    public static JsonNode? Node(object? v) => v switch
    {
        null => null,
        JsonNode n => n.Parent != null ? n.DeepClone() : n,
        N n => n.Node(),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        double d => JsonValue.Create(d),
        float f => JsonValue.Create(f),
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        N[] a => Raw(a),
        IEnumerable<JsonNode> list => new JsonArray(list.Select(x => Node(x)).ToArray()),
        _ => throw new ArgumentException($"cannot write {v.GetType().Name}"),
    };

    /// <summary>Fields in the order given; a null value leaves its key out.</summary>
    public static JsonObject Fields(JsonObject o, IEnumerable<(string Key, object? Value)> fields)
    {
        foreach (var (k, v) in fields)
            if (v != null) o[k] = Node(v);
        return o;
    }

    /// <summary>A component of game type <typeparamref name="T"/> with its fields in the order given
    /// (a null value leaves its key out).</summary>
    public static JsonObject Comp<T>(params (string Key, object? Value)[] fields) where T : Component =>
        Fields(new JsonObject { ["type"] = typeof(T).Name }, fields);

    /// <summary>An object: name, prefab, tag, layer, active, pose, components, children (only those given).</summary>
    public static JsonObject Obj(string name, N[]? pos = null, Sc? scale = null, N[]? euler = null, IEnumerable<JsonObject>? comps = null,
        IEnumerable<JsonObject>? children = null, string? tag = null, string? layer = null, string? prefab = null, bool? active = null)
    {
        var o = new JsonObject { ["name"] = name };
        if (!string.IsNullOrEmpty(prefab)) o["prefab"] = prefab;
        if (!string.IsNullOrEmpty(tag)) o["tag"] = tag;
        if (!string.IsNullOrEmpty(layer)) o["layer"] = layer;
        if (active != null) o["active"] = active.Value;
        if (pos != null) o["pos"] = R3(pos);
        if (euler != null) o["euler"] = R3(euler);
        if (scale != null) o["scale"] = scale.Value.Node();
        if (comps != null && comps.Any()) o["components"] = new JsonArray(comps.Select(c => Node(c)).ToArray());
        if (children != null && children.Any()) o["children"] = new JsonArray(children.Select(c => Node(c)).ToArray());
        return o;
    }

    public static JsonObject Mat(string color, params (string Key, object? Value)[] more) =>
        Fields(new JsonObject { [nameof(Material.color)] = color }, more);

    public static JsonObject Mr(string mesh, string color, params (string Key, object? Value)[] more) =>
        Renderer(mesh, Mat(color, more));

    /// <summary>A mesh renderer of the named mesh ("sphere", "capsuleX" …) with <paramref name="material"/>; <paramref name="enabled"/> off, it starts hidden.</summary>
    public static JsonObject Renderer(string mesh, JsonObject material, bool? enabled = null)
    {
        var c = Comp<MeshRenderer>((nameof(MeshRenderer.mesh), mesh), (nameof(MeshRenderer.material), material));
        if (enabled != null) c[nameof(MeshRenderer.enabled)] = enabled.Value;
        return c;
    }

    /// <summary>A part with one mesh: always a position (the origin unless given) and a scale (1 unless given).</summary>
    public static JsonObject Mesh(string name, string mesh, string color, N[]? pos = null, Sc? scale = null, N[]? euler = null,
        IEnumerable<JsonObject>? children = null, params (string Key, object? Value)[] m) =>
        Obj(name, pos: pos ?? V(0, 0, 0), scale: scale ?? 1, euler: euler, comps: [Mr(mesh, color, m)], children: children);

    // material fields
    public const string Smooth = nameof(Material.smoothness), Emission = nameof(Material.emission),
        EmissionStrength = nameof(Material.emissionStrength), Transparent = nameof(Material.transparent);

    public static readonly N[] X = { 1, 0, 0 }, Y = { 0, 1, 0 }, Z = { 0, 0, 1 };

    /// <summary>One moving part of an animator: <paramref name="path"/> moves while <paramref name="param"/> is on.</summary>
    public static JsonObject Part(string path, string param, PartMotion motion, N[] axis, N amp, N? freq = null, N? phase = null, bool invert = false)
    {
        var p = new JsonObject
        {
            [nameof(AnimatorPart.path)] = path, [nameof(AnimatorPart.parameter)] = param, [nameof(AnimatorPart.motion)] = motion.ToString(),
            [nameof(AnimatorPart.axis)] = Raw(axis), [nameof(AnimatorPart.amplitude)] = amp.Node(), [nameof(AnimatorPart.frequency)] = (freq ?? 1).Node(),
        };
        if (phase is { } ph && ph.Value != 0) p[nameof(AnimatorPart.phase)] = ph.Node();
        if (invert) p[nameof(AnimatorPart.invert)] = true;
        return p;
    }

    public static JsonObject Hide(string path, string param, bool invert = false)
    {
        var h = new JsonObject { [nameof(AnimatorPart.path)] = path, [nameof(AnimatorPart.parameter)] = param, [nameof(AnimatorPart.motion)] = nameof(PartMotion.Hide) };
        if (invert) h[nameof(AnimatorPart.invert)] = true;
        return h;
    }

    public static JsonObject Animator(IEnumerable<JsonObject> parts) => Comp<Animator>((nameof(Engine.Animator.parts), parts.Cast<JsonNode>().ToList()));

    /// <summary>A particle effect from colour <paramref name="a"/> to <paramref name="b"/>, then the fields given.</summary>
    public static JsonObject Particles(N[] a, N[] b, params (string Key, object? Value)[] more) =>
        Fields(Comp<ParticleEffect>((nameof(ParticleEffect.startColor), a), (nameof(ParticleEffect.endColor), b)), more);

    // particle fields
    public const string Count = nameof(ParticleEffect.count), Speed = nameof(ParticleEffect.speed), Spread = nameof(ParticleEffect.spread),
        Lifetime = nameof(ParticleEffect.lifetime), Size = nameof(ParticleEffect.size), EndSize = nameof(ParticleEffect.endSize),
        Gravity = nameof(ParticleEffect.gravity), Loop = nameof(ParticleEffect.loop), PlayOnAwake = nameof(ParticleEffect.playOnAwake),
        Rate = nameof(ParticleEffect.rate), Radius = nameof(ParticleEffect.radius), MaxParticles = nameof(ParticleEffect.maxParticles);

    public static JsonObject Box(params (string Key, object? Value)[] fields) => Comp<BoxCollider>(fields);

    public const string Center = nameof(BoxCollider.center), BoxSize = nameof(BoxCollider.size), IsTrigger = nameof(Collider.isTrigger);

    // body fields
    public const string Mass = nameof(Rigidbody.mass), Constraints = nameof(Rigidbody.constraints), IsKinematic = nameof(Rigidbody.isKinematic),
        UseGravity = nameof(Rigidbody.useGravity);

    /// <summary>A body that keeps upright in the play plane.</summary>
    public static readonly string Upright = $"{nameof(RigidbodyConstraints.FreezeRotation)}, {nameof(RigidbodyConstraints.FreezePositionZ)}";

    /// <summary>A body that other things pass through and that never falls.</summary>
    public static JsonObject Kinematic() => Comp<Rigidbody>((IsKinematic, true), (UseGravity, false));

    /// <summary>A body that walks the play plane upright.</summary>
    public static JsonObject WalkerBody() => Comp<Rigidbody>((Mass, 1), (Constraints, Upright));

    /// <summary>A copy of <paramref name="o"/> with key <paramref name="key"/> set (kept in its place, or added at the end when new).</summary>
    public static JsonObject With(this JsonObject o, string key, object value)
    {
        var copy = o.DeepClone().AsObject();
        copy[key] = Node(value);
        return copy;
    }

    /// <summary>A note first, then the rest of <paramref name="o"/>.</summary>
    public static JsonObject Noted(string note, JsonObject o)
    {
        var copy = new JsonObject { ["//"] = note };
        foreach (var (k, v) in o) copy[k] = v?.DeepClone();
        return copy;
    }

    public static JsonArray Children(JsonObject o) => o["children"]!.AsArray();

    /// <summary>The object's child named <paramref name="name"/>.</summary>
    public static JsonObject Child(this JsonObject o, string name) =>
        Children(o).OfType<JsonObject>().First(c => (string?)c["name"] == name);
}
