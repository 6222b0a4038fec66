using System.Text.Json;

namespace Pinworks.Engine;

internal sealed partial class FileLoad
{
    /// <summary>Copies a prefab template under <paramref name="parent"/> (outside any scene), or
    /// reports why it cannot and returns null.</summary>
    SceneObject? InstantiatePrefab(JsonElement prefabEl, Transform? parent, string path)
    {
        if (prefabEl.ValueKind != JsonValueKind.String)
        {
            ObjectError(path, "prefab", ValueReader.Expected("a template path such as \"prefabs/hero\"", prefabEl));
            return null;
        }
        SceneObject template;
        try { template = LoadDependency<SceneObject>(prefabEl.GetString()!); }
        catch (AssetFormatException ex)
        {
            ObjectError(path, "prefab", ex);
            return null;
        }
        // Instantiate under a parent never touches the active scene; a root prefab needs a stand-in parent.
        var holder = parent != null ? parent : new SceneObject("holder").Transform;
        var copy = ObjectCloner.Instantiate(template, holder, false, activate: false);
        if (parent == null) holder.RemoveChildInternal(copy.Transform);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>Another asset this file uses, through the cache; cycles and missing files are errors here.</summary>
    internal T LoadDependency<T>(string path) where T : class
    {
        var key = Resources.Normalize(path);
        if (!Resources.IsSafePath(key)) throw new AssetFormatException($"\"{path}\" is not a content path (relative, no \"..\")");
        var stack = AssetLoader.LoadingStack;
        if (stack.Contains(key)) throw new AssetFormatException($"prefab cycle {string.Join(" -> ", stack)} -> {key}");
        // A copy of a scene would bring its camera, managers and menus into this tree.
        if (SceneManager.IsScenePath(key)) throw new AssetFormatException($"\"{key}\" is a scene; a scene cannot be used inside another file");
        if (!Resources.Exists(key)) throw new AssetFormatException($"prefab \"{key}\" not found");
        var asset = Resources.Load<T>(key);
        if (asset == null) throw new AssetFormatException($"\"{key}\" failed to load (its errors are logged) or is not a {typeof(T).Name}");
        return asset;
    }

    /// <summary>Paths: "." (the holder), "./A", "../A/B" (from the holder), "/Root/A" or "/A" (from the
    /// root), "A/B" (a descendant of the holder) and, when no such descendant exists, "prefabs/x" (a
    /// template asset).</summary>
    internal SceneObject ResolveObject(string path, SceneObject holder)
    {
        if (path.Length == 0) throw new AssetFormatException("empty object path");
        if (path[0] == '/')
        {
            var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            int skip = parts.Length > 0 && parts[0] == Root!.Name ? 1 : 0;
            return Walk(Root!, parts.AsSpan(skip), path, strict: true)!;
        }
        if (path == "." || path == ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
            return Walk(holder, path.Split('/', StringSplitOptions.RemoveEmptyEntries), path, strict: true)!;

        var inTree = Walk(holder, path.Split('/', StringSplitOptions.RemoveEmptyEntries), path, strict: false);
        if (inTree != null) return inTree;
        var key = Resources.Normalize(path);
        if (Resources.IsSafePath(key) && Resources.Exists(key)) return LoadDependency<SceneObject>(key);
        throw new AssetFormatException($"broken path \"{path}\": {PathOf(holder)} has no child \"{path.Split('/')[0]}\" and there is no asset \"{path}\"");
    }

    SceneObject? Walk(SceneObject from, ReadOnlySpan<string> parts, string path, bool strict)
    {
        var t = from.Transform;
        foreach (var part in parts)
        {
            if (part == ".") continue;
            if (part == "..")
            {
                if (t.Parent == null)
                {
                    if (!strict) return null;
                    throw new AssetFormatException($"broken path \"{path}\": it goes above the root {PathOf(t.SceneObject)}");
                }
                t = t.Parent;
                continue;
            }
            Transform? next = null;
            foreach (var c in t.Children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next == null)
            {
                if (!strict) return null;
                throw new AssetFormatException($"broken path \"{path}\": {PathOf(t.SceneObject)} has no child \"{part}\"");
            }
            t = next;
        }
        return t.SceneObject;
    }

    static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return "\"" + string.Join("/", names) + "\"";
    }
}
