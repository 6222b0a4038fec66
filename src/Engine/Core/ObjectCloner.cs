using System.Collections;
using System.Reflection;

namespace Pinworks.Engine;

/// <summary>Data that holds references into an object tree and knows how to copy itself with those
/// references remapped (event lists, for example).</summary>
public interface IRemappable
{
    object CloneRemapped(Func<object?, object?> remap);
}

/// <summary>Deep copies of object trees. Authored fields (public, or marked
/// <see cref="SerializeFieldAttribute"/>) are copied; references to objects and components inside
/// the copied tree point to their copies, references outside it stay as they are; lists and arrays
/// are copied; classes marked [Serializable] are copied member by member; other objects (meshes,
/// materials, clips) are shared.</summary>
public static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Copies <paramref name="template"/> into the active scene under <paramref name="parent"/>
    /// and, when <paramref name="activate"/>, wakes it (Awake/OnEnable now, Start before the next Update).</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent, bool worldPositionStays, bool activate = true)
    {
        if (!template) throw new ArgumentException("cannot instantiate a destroyed or missing object");
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        if (!template.Name.EndsWith("(Clone)")) copy.Name = template.Name + "(Clone)";
        var pairs = map.Where(kv => kv.Key is Component && kv.Key is not Transform).ToArray();
        object? Remap(object? v) => v is EngineObject eo && map.TryGetValue(eo, out var m) ? m : v;
        foreach (var (src, dst) in pairs) CopyFields(src, dst, Remap);

        if (parent != null)
        {
            parent.AddChildRaw(copy.Transform);
            copy.SetSceneRecursive(parent.SceneObject.Scene);
            if (worldPositionStays)
            {
                copy.Transform.Position = template.Transform.Position;
                copy.Transform.Rotation = template.Transform.Rotation;
            }
        }
        else SceneManager.ActiveScene.AddRootRaw(copy);
        if (activate) Activate(copy);
        return copy;
    }

    /// <summary>Runs the wake-up of a tree that was added without activation.</summary>
    public static void Activate(SceneObject obj) => Lifecycle.RefreshActivation(obj);

    static SceneObject CopyTree(SceneObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new SceneObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) dst.SetActiveSelfRaw(false);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            dst.AddComponentInstance(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CopyTree(child.SceneObject, map);
            dst.Transform.AddChildRaw(childCopy.Transform);
        }
        return dst;
    }

    /// <summary>The authored fields of a type: public instance fields and [SerializeField] ones, base types included.</summary>
    public static FieldInfo[] AuthoredFields(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    if (f.GetCustomAttribute<RuntimeOnlyAttribute>() != null) continue;
                    if (f.IsPublic || f.GetCustomAttribute<SerializeFieldAttribute>() != null) list.Add(f);
                }
            }
            var arr = list.ToArray();
            FieldCache[type] = arr;
            return arr;
        }
    }

    static void CopyFields(object src, object dst, Func<object?, object?> remap)
    {
        foreach (var f in AuthoredFields(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), remap));
        if (src is Component sc && dst is Component dc) (dc as ICopyHook)?.AfterCopy(sc);
    }

    internal static object? CopyValue(object? v, Func<object?, object?> remap)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            case EngineObject: return remap(v);
            case IRemappable r: return r.CloneRemapped(remap);
        }
        var type = v.GetType();
        if (type.IsPrimitive || type.IsEnum) return v;
        if (type.IsArray)
        {
            var a = (Array)v;
            var copy = Array.CreateInstance(type.GetElementType()!, a.Length);
            for (int i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), remap), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)v) list.Add(CopyValue(item, remap));
            return list;
        }
        if (type.IsValueType) return v;
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in AuthoredFields(type)) f.SetValue(copy, CopyValue(f.GetValue(v), remap));
            return copy;
        }
        return v; // assets (meshes, materials, clips, fonts) are shared
    }
}

/// <summary>A component that fixes up its own state after Instantiate copied its authored fields.</summary>
public interface ICopyHook
{
    void AfterCopy(Component source);
}
