/*
 * Reads the two kinds of asset value that point at other objects: a reference field, given as an
 * object path, and a list of event calls. ReadReference resolves the path through the context and
 * picks the object, its transform or a component to suit the field's type. ReadEventList turns
 * each entry into a bound call through ReadEventCall, which gathers the keys, checks the target
 * and hands it to EventBinder. Format errors gain a path step at each level on their way out.
 */
using System.Text.Json;

namespace Pinworks.Engine;

internal static partial class ValueReader
{
    /// <summary>An engine object given by path; a component-typed field takes that component of the target.</summary>
    static object? ReadReference(JsonElement e, Type t, ConvertContext ctx)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.String) throw Expected("an object path", e);
        // The context decides what a path means; unlike the target of an event call, the result is
        // not checked to be in this file's tree.
        var target = ctx.ResolveObject(e.GetString()!);
        return ComponentOf(target, t, e.GetString()!);
    }

    /// <summary>
    /// Never returns null: a target without the wanted component is an error, so a reference read
    /// here is null only where the file says null.
    /// </summary>
    internal static EngineObject ComponentOf(SceneObject target, Type t, string path)
    {
        if (t == typeof(SceneObject) || t == typeof(EngineObject)) return target;
        if (t == typeof(Transform)) return target.Transform;
        var c = FindComponent(target, t);
        if (c == null) throw new AssetFormatException($"object \"{path}\" has no {t.Name} component");
        return c;
    }

    /// <summary>A component of exactly that class first, else the first that derives from it.</summary>
    static Component? FindComponent(SceneObject target, Type t)
    {
        // The whole list is searched for the exact class first; otherwise a derived component
        // standing earlier could win over it.
        foreach (var c in target.Components)
            if (c.GetType() == t) return c;
        return target.GetComponent(t);
    }

    /// <summary>[{ "target", "component"?, "method", "args"? }, ...], bound now so a broken entry fails the load.</summary>
    static EventList ReadEventList(JsonElement e, ConvertContext ctx)
    {
        // Null reads as an empty list, so the field still holds an object.
        if (e.ValueKind == JsonValueKind.Null) return new EventList();
        if (e.ValueKind != JsonValueKind.Array) throw Expected("a list of calls", e);
        var calls = new List<EventCall>(e.GetArrayLength());
        int i = 0;
        foreach (var entry in e.EnumerateArray())
        {
            try { calls.Add(ReadEventCall(entry, ctx)); }
            catch (AssetFormatException ex) { throw ex.Under($"[{i}]"); }
            i++;
        }
        return new EventList(calls);
    }

    /// <summary>
    /// Keys may come in any order, so they are gathered first and checked after the loop; a
    /// repeated key keeps its last value. Without "args" the element stays default, with kind
    /// Undefined, and reaches the binder like that.
    /// </summary>
    static EventCall ReadEventCall(JsonElement e, ConvertContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Expected("a call { \"target\", \"method\", \"args\" }", e);
        string? targetPath = null, componentName = null, method = null;
        JsonElement args = default;
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "target": targetPath = StringKey(p); break;
                case "component": componentName = StringKey(p); break;
                case "method": method = StringKey(p); break;
                case "args":
                    if (p.Value.ValueKind != JsonValueKind.Array) throw Expected("a list of arguments", p.Value).Under(".args");
                    args = p.Value;
                    break;
                default:
                    if (!p.Name.StartsWith("//", StringComparison.Ordinal))
                        throw new AssetFormatException("unknown key in a call (expected target, component, method, args)").Under("." + p.Name);
                    break;
            }
        }
        if (targetPath == null) throw new AssetFormatException("a call needs a \"target\"");
        if (method == null) throw new AssetFormatException("a call needs a \"method\"");

        SceneObject targetObject;
        try { targetObject = ctx.ResolveObject(targetPath); }
        catch (AssetFormatException ex) { throw ex.Under(".target"); }
        // A call on a template asset would change the shared template for every later copy.
        if (!ReferenceEquals(targetObject.Transform.Root, ctx.Root.Transform))
            throw new AssetFormatException($"\"{targetPath}\" is not an object of this file; calls may only target objects of the tree").Under(".target");

        // Without "component" the call binds to the object itself. With one, targetType is the
        // class named in the file, even when the component found is of a derived class.
        EngineObject target = targetObject;
        Type targetType = typeof(SceneObject);
        if (componentName == nameof(Transform))
        {
            target = targetObject.Transform;
            targetType = typeof(Transform);
        }
        else if (componentName != null)
        {
            if (!AssetTypes.TryFindComponent(componentName, out var ct, out var error))
                throw new AssetFormatException(error).Under(".component");
            var c = FindComponent(targetObject, ct);
            if (c == null) throw new AssetFormatException($"object \"{targetPath}\" has no {ct.Name} component").Under(".component");
            target = c;
            targetType = ct;
        }
        try { return EventBinder.Bind(target, targetType, method, args, ctx); }
        catch (AssetFormatException ex) { throw ex.Under(".method"); }
    }

    /// <summary>
    /// Adds the key to the error path, so a numeric "target" in the second call is reported under
    /// .target and then [1].
    /// </summary>
    static string StringKey(JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.String) throw Expected("a string", p.Value).Under("." + p.Name);
        return p.Value.GetString()!;
    }
}
