using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>Finds the operation an event-list entry names, under one rule: a content file may call
/// the game's own public operations on objects of its tree, and nothing else.</summary>
/// <remarks>
/// Callable: public instance methods and public property setters declared on the named component
/// class or its bases up to (not including) the engine's <see cref="Behaviour"/>/<see cref="Component"/>;
/// <c>enabled</c> of any behaviour; for entries without a component, those declared on
/// <see cref="SceneObject"/> itself (<c>SetActive</c>) and <see cref="Transform"/> itself.
/// Never: static methods, constructors, generic methods, members declared on <see cref="object"/>,
/// <see cref="EngineObject"/> or <see cref="Component"/> (so no <c>Destroy</c>, <c>GetType</c>,
/// <c>ToString</c>), by-ref parameters, routines (methods returning an IEnumerator would not run). Arguments are read with the asset value rules, so they can
/// only be data or objects of the tree. Overloads are tried in declaration order; the first whose
/// parameters accept the arguments wins. Lookups are cached per type and name; any thread.
/// </remarks>
internal static class EventBinder
{
    internal sealed class Callable
    {
        public required string Name { get; init; }
        public MethodInfo? Method { get; init; }
        public PropertyInfo? Property { get; init; }
        public required ParameterInfo[] Parameters { get; init; }
        public int Required { get; init; }
        /// <summary>Declared on Transform while the entry targets the object.</summary>
        public bool OnTransform { get; init; }

        public void Invoke(EngineObject target, object?[] args)
        {
            if (Property != null) Property.SetValue(target, args[0]);
            else Method!.Invoke(target, args);
        }

        public Type ParameterType(int i) => Property != null ? Property.PropertyType : Parameters[i].ParameterType;
        public int MaxArgs => Property != null ? 1 : Parameters.Length;
        public int MinArgs => Property != null ? 1 : Required;
    }

    static readonly ConcurrentDictionary<Type, Dictionary<string, Callable[]>> Cache = new();

    public static EventCall Bind(EngineObject target, Type targetType, string method, JsonElement args, ConvertContext ctx)
    {
        var candidates = Lookup(targetType, method);
        string owner = targetType.Name;
        if (candidates.Length == 0)
            throw new AssetFormatException($"{owner} has no public operation \"{method}\" that levels may call");
        int n = args.ValueKind == JsonValueKind.Array ? args.GetArrayLength() : 0;
        AssetFormatException? lastError = null;
        int fitting = 0;
        foreach (var c in candidates)
        {
            if (n < c.MinArgs || n > c.MaxArgs) continue;
            fitting++;
            var values = new object?[c.MaxArgs];
            try
            {
                int i = 0;
                if (n > 0)
                    foreach (var a in args.EnumerateArray())
                    {
                        var pt = c.ParameterType(i);
                        object? v;
                        try { v = ValueReader.Read(a, pt, ctx); }
                        catch (AssetFormatException ex) { throw new AssetFormatException($"\"{method}\" argument {i + 1}: {ex.Message}"); }
                        if (v == null && pt.IsValueType && Nullable.GetUnderlyingType(pt) == null)
                            throw new AssetFormatException($"\"{method}\" argument {i + 1}: expected a {pt.Name}, got null");
                        values[i++] = v;
                    }
                for (; i < values.Length; i++) values[i] = c.Parameters[i].DefaultValue;
            }
            catch (AssetFormatException ex)
            {
                lastError = ex;
                continue;
            }
            if (c.Method != null && typeof(System.Collections.IEnumerator).IsAssignableFrom(c.Method.ReturnType))
                throw new AssetFormatException($"{owner}.{method} is a routine (it returns an IEnumerator); a call would not run it");
            var boundTarget = c.OnTransform ? ((SceneObject)target).Transform : target;
            return new EventCall(boundTarget, c, values);
        }
        if (fitting == 1 && lastError != null) throw lastError;
        var counts = string.Join(" or ", candidates.Select(c => c.MinArgs == c.MaxArgs ? $"{c.MaxArgs}" : $"{c.MinArgs}-{c.MaxArgs}").Distinct());
        throw new AssetFormatException(fitting == 0
            ? $"{owner}.{method} takes {counts} argument(s), the call gives {n}"
            : $"no overload of {owner}.{method} accepts these arguments ({lastError?.Message})");
    }

    /// <summary>The code path of <see cref="EventList.Add"/>: arguments must already have the parameter types.</summary>
    public static EventCall BindFromCode(EngineObject target, string method, object?[] args)
    {
        var targetType = target is SceneObject ? typeof(SceneObject) : target.GetType();
        foreach (var c in Lookup(targetType, method))
        {
            if (args.Length < c.MinArgs || args.Length > c.MaxArgs) continue;
            var values = new object?[c.MaxArgs];
            bool ok = true;
            for (int i = 0; i < values.Length && ok; i++)
            {
                if (i >= args.Length) { values[i] = c.Parameters[i].DefaultValue; continue; }
                var pt = c.ParameterType(i);
                ok = args[i] == null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) != null : pt.IsInstanceOfType(args[i]);
                values[i] = args[i];
            }
            if (!ok) continue;
            return new EventCall(c.OnTransform ? ((SceneObject)target).Transform : target, c, values);
        }
        throw new ArgumentException($"{targetType.Name} has no callable operation \"{method}\" taking these arguments");
    }

    static Callable[] Lookup(Type targetType, string method)
    {
        var table = Cache.GetOrAdd(targetType, Build);
        return table.TryGetValue(method, out var list) ? list : Array.Empty<Callable>();
    }

    static bool IsEngineBase(Type? t) =>
        t == null || t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour);

    static Dictionary<string, Callable[]> Build(Type type)
    {
        var found = new Dictionary<string, List<Callable>>(StringComparer.Ordinal);
        if (type == typeof(SceneObject))
        {
            AddDeclared(found, typeof(SceneObject), onTransform: false);
            AddDeclared(found, typeof(Transform), onTransform: true);
        }
        else if (type == typeof(Transform)) AddDeclared(found, typeof(Transform), onTransform: false);
        else
        {
            for (var t = type; !IsEngineBase(t); t = t!.BaseType) AddDeclared(found, t!, onTransform: false);
            if (typeof(Behaviour).IsAssignableFrom(type))
            {
                foreach (var name in new[] { nameof(Behaviour.enabled), nameof(Behaviour.Enabled) })
                    AddProperty(found, typeof(Behaviour).GetProperty(name)!, onTransform: false);
            }
        }
        return found.ToDictionary(kv => kv.Key, kv => kv.Value.ToArray(), StringComparer.Ordinal);
    }

    static void AddDeclared(Dictionary<string, List<Callable>> found, Type t, bool onTransform)
    {
        foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (m.IsSpecialName || m.IsGenericMethodDefinition || m.ContainsGenericParameters || m.IsAbstract) continue;
            if (IsEngineBase(m.GetBaseDefinition().DeclaringType)) continue; // overrides of ToString, Equals …
            var ps = m.GetParameters();
            if (ps.Any(p => p.ParameterType.IsByRef || p.ParameterType.IsPointer || p.IsOut)) continue;
            int required = ps.Count(p => !p.HasDefaultValue);
            Add(found, new Callable { Name = m.Name, Method = m, Parameters = ps, Required = required, OnTransform = onTransform });
        }
        foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            AddProperty(found, p, onTransform);
    }

    static void AddProperty(Dictionary<string, List<Callable>> found, PropertyInfo p, bool onTransform)
    {
        if (p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true, IsStatic: false }) return;
        Add(found, new Callable { Name = p.Name, Property = p, Parameters = Array.Empty<ParameterInfo>(), Required = 1, OnTransform = onTransform });
    }

    static void Add(Dictionary<string, List<Callable>> found, Callable c)
    {
        if (!found.TryGetValue(c.Name, out var list)) found[c.Name] = list = new List<Callable>();
        // A derived override or `new` member comes first; skip the base one with the same signature.
        if (list.Any(x => SameSignature(x, c))) return;
        list.Add(c);
    }

    static bool SameSignature(Callable a, Callable b)
    {
        if (a.MaxArgs != b.MaxArgs || a.MinArgs != b.MinArgs) return false;
        for (int i = 0; i < a.MaxArgs; i++)
            if (a.ParameterType(i) != b.ParameterType(i)) return false;
        return true;
    }
}
