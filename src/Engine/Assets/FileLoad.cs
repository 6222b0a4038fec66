/*
 * Turns one JSON asset file into a detached tree of scene objects, or into a list of error
 * messages. Run checks the key, holds it on the shared AssetLoader.LoadingStack while the file is
 * read, and hands over to Read. Read parses the text and lets BuildObject recurse through the
 * children, with components created on the way and their JSON queued in _pending; ApplyFields then
 * works through that queue. Bad keys are recorded in Errors and the build goes on, but a single
 * error makes Run return null. The queue, object count and error list are not reset, so an
 * instance serves one Run.
 */
using System.Numerics;
using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>One read of one asset file into a template tree, in two passes: first the objects
/// (names, transforms, prefab copies, empty components), then the component fields, so a path may
/// point anywhere in the finished tree. Collects every error instead of stopping at the first.</summary>
internal sealed partial class FileLoad
{
    static readonly JsonDocumentOptions JsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// Text for the unknown-key message only. The switch in BuildObject decides what is accepted,
    /// so a new key has to be added in both places.
    /// </summary>
    const string ObjectKeys = "name, tag, layer, active, pos, euler, scale, prefab, components, children";

    /// <summary>Most objects one file may build (prefab copies included). The largest level has
    /// about 130; a file far over it would make every frame slow and the memory grow without end.</summary>
    public const int MaxObjects = 1000;

    /// <summary>Most colliders and rigid bodies one file may hold (the largest level has about 110).</summary>
    public const int MaxBodies = 400;

    readonly string _key;
    readonly List<(Component Component, JsonElement Json, string Path)> _pending = new();
    int _objects;

    public FileLoad(string key)
    {
        _key = key;
        AssetTypes.EnsureEngine();
    }

    public string FileLabel => _key + ".json";
    public List<string> Errors { get; } = new();
    /// <summary>
    /// Set by BuildObject before the root's children are built, and the starting point for paths
    /// that begin with "/". It can be non-null after a failed load, so callers should go by the
    /// result of Run.
    /// </summary>
    public SceneObject? Root { get; private set; }

    /// <summary>
    /// Returns null exactly when Errors has at least one entry.
    /// </summary>
    public SceneObject? Run()
    {
        if (!Resources.IsSafePath(_key))
        {
            Errors.Add($"{FileLabel}: not a content path (relative, no \"..\")");
            return null;
        }
        var stack = AssetLoader.LoadingStack;
        // With a loading b and b loading a, the stack is [a, b] when a comes up again, and the
        // message reads "a -> b -> a".
        if (stack.Contains(_key))
        {
            Errors.Add($"{FileLabel}: asset cycle {string.Join(" -> ", stack)} -> {_key}");
            return null;
        }
        // Pushed before reading because both passes can load other assets through LoadDependency,
        // which looks for its key on this stack. Each load removes its own last entry on the way
        // out, so the finally below finds this key on top again.
        stack.Add(_key);
        try { return Read(); }
        catch (Exception e)
        {
            // A loader fault must not take the game down with it; report it like bad content.
            Errors.Add($"{FileLabel}: the loader failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
        finally { stack.RemoveAt(stack.Count - 1); }
    }

    SceneObject? Read()
    {
        string text;
        // The missing-file exceptions derive from IOException, so their clause has to come first;
        // otherwise a missing file would be reported as one that cannot be read.
        try { text = File.ReadAllText(Resources.FilePath(_key)); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Errors.Add($"{FileLabel}: file not found");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Errors.Add($"{FileLabel}: cannot be read: {e.Message}");
            return null;
        }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, JsonOptions); }
        catch (JsonException e)
        {
            Errors.Add($"{FileLabel}: invalid JSON: {e.Message}");
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Errors.Add($"{FileLabel}: expected one object at the top, got {ValueReader.Describe(doc.RootElement)}");
                return null;
            }
            try { BuildObject(doc.RootElement, null, "", existing: null); }
            catch (OverBudgetException)
            {
                Errors.Add($"{FileLabel}: more than {MaxObjects} objects (prefab copies included); a file may build at most {MaxObjects}");
                return null;
            }
            // Counted before the fields are applied, so a file over the limit skips the second
            // pass.
            int bodies = CountBodies(Root!);
            if (bodies > MaxBodies)
            {
                Errors.Add($"{FileLabel}: {bodies} colliders and rigid bodies; a file may hold at most {MaxBodies}");
                return null;
            }
            // Must stay inside the using block: the queued JsonElements read from doc and throw
            // once it is disposed.
            foreach (var p in _pending) ApplyFields(p.Component, p.Json, p.Path);
        }
        return Errors.Count == 0 ? Root : null;
    }

    /// <summary>
    /// Not an AssetFormatException, so the per-key catch in BuildObject lets it pass and it unwinds
    /// the whole recursion up to Read.
    /// </summary>
    sealed class OverBudgetException : Exception;

    /// <summary>Counts objects as they are built and stops the build as soon as the file is over its budget.</summary>
    void CountObjects(int n)
    {
        _objects += n;
        // Exactly 1000 objects pass. A prefab copy is counted after it is made: 990 objects plus a
        // copy of 20 gives 1010 and stops there.
        if (_objects > MaxObjects) throw new OverBudgetException();
    }

    /// <summary>
    /// An object with one collider and one rigid body counts as two.
    /// </summary>
    static int CountBodies(SceneObject root)
    {
        int n = 0;
        foreach (var c in root.GetComponentsInChildren<Component>(true))
            if (c is Collider or Rigidbody) n++;
        return n;
    }

    /// <summary>Builds (or, for <paramref name="existing"/> from a prefab, overrides) one object and its subtree.</summary>
    SceneObject BuildObject(JsonElement e, Transform? parent, string parentPath, SceneObject? existing)
    {
        // Read ahead of the key loop because the new object and the path in later error messages
        // need it, wherever "name" stands in the JSON.
        string? name = null;
        if (e.TryGetProperty("name", out var nameEl))
        {
            if (nameEl.ValueKind == JsonValueKind.String) name = nameEl.GetString();
            else ObjectError(Join(parentPath, "?"), "name", ValueReader.Expected("a string", nameEl));
        }

        SceneObject obj;
        bool overriding = existing != null;
        // An existing object came with a prefab copy and was counted then, so this branch does not
        // call CountObjects.
        if (existing != null) obj = existing;
        else if (e.TryGetProperty("prefab", out var prefabEl))
        {
            var copy = InstantiatePrefab(prefabEl, parent, Join(parentPath, name ?? "?"));
            overriding = copy != null;
            // When the prefab fails, its error is already recorded; a plain object takes its place
            // so the entry's other keys and children are still checked.
            obj = copy != null ? copy : NewObject(name, parent);
            CountObjects(copy != null ? copy.GetComponentsInChildren<Transform>(true).Length : 1);
        }
        else
        {
            obj = NewObject(name, parent);
            CountObjects(1);
        }
        if (name != null) obj.Name = name;
        if (parent == null) Root = obj;
        var path = Join(parentPath, obj.Name);

        // Keys run in file order, and a repeated key runs again, so the later "pos" wins. Each key
        // has its own try, so a bad one does not hide errors in the next.
        foreach (var prop in e.EnumerateObject())
        {
            var v = prop.Value;
            try
            {
                switch (prop.Name)
                {
                    case "name": case "prefab": break;
                    case "tag": obj.Tag = Read<string>(v, obj) ?? "Untagged"; break;
                    case "layer": obj.Layer = ReadLayer(v); break;
                    case "active": obj.SetActiveSelfRaw(Read<bool>(v, obj)); break;
                    case "pos": obj.Transform.LocalPosition = Read<Vector3>(v, obj); break;
                    case "euler": obj.Transform.LocalEulerAngles = Read<Vector3>(v, obj); break;
                    case "scale":
                        // A single number scales evenly: 2 becomes (2, 2, 2).
                        obj.Transform.LocalScale = v.ValueKind == JsonValueKind.Number ? new Vector3((float)ValueReader.ReadReal(v)) : Read<Vector3>(v, obj);
                        break;
                    case "components": BuildComponents(v, obj, path, overriding); break;
                    case "children": BuildChildren(v, obj, path, overriding); break;
                    // Accepted on the root only; on a child it falls through to the unknown-key
                    // error.
                    case "solution" when parent == null: break; // replayed by content tests, not part of the tree
                    default:
                        if (!prop.Name.StartsWith("//", StringComparison.Ordinal))
                            throw new AssetFormatException($"unknown key (an object takes {ObjectKeys})");
                        break;
                }
            }
            catch (AssetFormatException ex) { ObjectError(path, prop.Name, ex); }
        }
        return obj;
    }

    static SceneObject NewObject(string? name, Transform? parent)
    {
        var obj = new SceneObject(name ?? "Object");
        if (parent != null) parent.AddChildRaw(obj.Transform);
        return obj;
    }

    T Read<T>(JsonElement v, SceneObject holder)
    {
        var value = ValueReader.Read(v, typeof(T), new ConvertContext(this, holder));
        // Unboxing null to a value type would throw a NullReferenceException, which the per-key
        // catch does not take, so the whole file would end in Run's general error. A null string
        // passes, and "tag" turns it into "Untagged".
        if (value == null && typeof(T).IsValueType) throw ValueReader.Expected($"a {typeof(T).Name}", v);
        return (T)value!;
    }

    static int ReadLayer(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            var layer = Layers.NameToLayer(v.GetString()!);
            if (layer < 0) throw new AssetFormatException($"unknown layer {ValueReader.Quote(v.GetString()!)}");
            return layer;
        }
        // A fraction such as 1.5 fails TryGetInt32 and 32 fails the range test; both end in the
        // error below.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n is >= 0 and < 32) return n;
        throw ValueReader.Expected("a layer name or a number 0-31", v);
    }

    void BuildComponents(JsonElement list, SceneObject obj, string path, bool overriding)
    {
        if (list.ValueKind != JsonValueKind.Array) throw ValueReader.Expected("a list of components", list);
        var seen = new Dictionary<Type, int>();
        int i = 0;
        foreach (var c in list.EnumerateArray())
        {
            // Advanced before the checks, so the index in a message matches the position in the
            // file even after skipped entries.
            var key = $"components[{i++}]";
            if (c.ValueKind != JsonValueKind.Object) { ObjectError(path, key, ValueReader.Expected("an object", c)); continue; }
            if (!c.TryGetProperty("type", out var typeEl) || typeEl.ValueKind != JsonValueKind.String)
            {
                ObjectError(path, key, new AssetFormatException("a component needs \"type\": the class name"));
                continue;
            }
            var typeName = typeEl.GetString()!;
            if (!AssetTypes.TryFindComponent(typeName, out var type, out var error))
            {
                Errors.Add($"{FileLabel}: {path}: component {typeName}: {error}");
                continue;
            }
            Component? component = null;
            if (overriding)
            {
                // The n-th entry of a type overrides the n-th component of that type on the prefab copy.
                int nth = seen.TryGetValue(type, out var k) ? k : 0;
                // Stored before the search, because the loop below counts nth down. For the second
                // entry of a type nth is 1: the first match lowers it to 0 and the second is
                // taken. If the copy has too few, component stays null and a new one is added.
                seen[type] = nth + 1;
                foreach (var existing in obj.Components)
                    if (existing.GetType() == type && nth-- == 0) { component = existing; break; }
            }
            if (component == null)
            {
                try { component = obj.AddComponentUnactivated(type); }
                catch (Exception ex)
                {
                    var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : ex;
                    Errors.Add($"{FileLabel}: {path}: component {typeName}: could not be created: {inner.Message}");
                    continue;
                }
            }
            _pending.Add((component, c, path));
        }
    }

    void BuildChildren(JsonElement list, SceneObject obj, string path, bool overriding)
    {
        if (list.ValueKind != JsonValueKind.Array) throw ValueReader.Expected("a list of objects", list);
        // Children of a prefab copy are overridden by name; any other entry adds a child.
        var fromPrefab = overriding ? obj.Transform.Children.ToArray() : Array.Empty<Transform>();
        int i = 0;
        foreach (var c in list.EnumerateArray())
        {
            var key = $"children[{i++}]";
            if (c.ValueKind != JsonValueKind.Object) { ObjectError(path, key, ValueReader.Expected("an object", c)); continue; }
            // fromPrefab was taken before the loop, so children added here are never matched. An
            // entry with its own "prefab" also adds a child, even if its name equals an existing
            // one.
            SceneObject? match = null;
            if (fromPrefab.Length > 0 && !c.TryGetProperty("prefab", out _)
                && c.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String)
            {
                var childName = n.GetString();
                foreach (var t in fromPrefab)
                    if (t.SceneObject.Name == childName) { match = t.SceneObject; break; }
            }
            BuildObject(c, obj.Transform, path, match);
        }
    }

    void ApplyFields(Component component, JsonElement json, string path)
    {
        var type = component.GetType();
        var members = MemberMap.For(type);
        // Relative object paths in the fields start from the object that holds the component.
        var ctx = new ConvertContext(this, component.SceneObject);
        foreach (var prop in json.EnumerateObject())
        {
            if (prop.Name == "type" || prop.Name.StartsWith("//", StringComparison.Ordinal)) continue;
            try { ValueReader.SetMember(component, members, prop.Name, prop.Value, ctx); }
            catch (AssetFormatException ex)
            {
                Errors.Add($"{FileLabel}: {path}: component {type.Name}: key \"{prop.Name}{ex.KeySuffix}\": {ex.Message}");
            }
            catch (Exception ex)
            {
                // Other exceptions, such as one from a property setter, are recorded too, so the
                // remaining keys are still applied.
                Errors.Add($"{FileLabel}: {path}: component {type.Name}: key \"{prop.Name}\": {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    void ObjectError(string path, string key, AssetFormatException ex) =>
        Errors.Add($"{FileLabel}: {path}: key \"{key}{ex.KeySuffix}\": {ex.Message}");

    /// <summary>
    /// The root has an empty parent path, so its path is "Table" rather than "/Table", and a
    /// child's is "Table/Ball".
    /// </summary>
    static string Join(string parentPath, string name) => parentPath.Length == 0 ? name : parentPath + "/" + name;
}
