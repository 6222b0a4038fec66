/*
 * Gathers content problems as text lines instead of throwing on the first one, so one run shows as
 * much as it can. ValidateAll points the shared Resources state at the content folder, loads the
 * object trees, parses the remaining JSON, then hands each numbered level to ValidateLevel.
 * ValidateLevel stops early when a level is missing or will not load, since its later checks need
 * the tree; otherwise it goes on past each problem. An empty list means that no check found
 * anything.
 */
using System.Text.Json;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.LevelTool;

/// <summary>Checks every file under content/: trees load with no error, levels Lv001 … Lv410 all
/// exist with the objects the game needs, and every level carries a well-formed solution whose
/// moves name controls of that level. Each problem is one line "file: object path: key: what".</summary>
public static class Validator
{
    /// <summary>Folders of object trees (the rest of content/ is settings, fonts and textures).</summary>
    static readonly string[] TreeFolders = { "scenes", "levels", "prefabs" };

    /// <summary>
    /// Resources.ContentRoot is static and still points at this folder after the call returns.
    /// </summary>
    public static List<string> ValidateAll(string contentRoot)
    {
        var errors = new List<string>();
        Resources.ContentRoot = contentRoot;
        Resources.ClearCache();
        foreach (var folder in TreeFolders)
        {
            var dir = Path.Combine(contentRoot, folder);
            // An absent folder adds no problem here; if it is "levels", ValidateLevel still
            // reports each numbered level as missing.
            if (!Directory.Exists(dir)) continue;
            // GetFiles promises no order, so the ordinal sort keeps the report the same from run
            // to run.
            foreach (var file in Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                // Asset names are relative, use forward slashes and drop the five characters of
                // ".json": levels\Lv001.json becomes levels/Lv001.
                var asset = Path.GetRelativePath(contentRoot, file).Replace('\\', '/')[..^5];
                // ValidateLevel loads the numbered levels itself; loading them here too would list
                // their load errors twice.
                if (folder == "levels" && IsLevelName(Path.GetFileNameWithoutExtension(file))) continue;
                if (!AssetLoader.TryLoad(asset, out _, out var e)) errors.AddRange(e);
            }
        }
        foreach (var file in Directory.Exists(contentRoot) ? Directory.GetFiles(contentRoot, "*.json", SearchOption.AllDirectories) : Array.Empty<string>())
        {
            var rel = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
            // The added slash limits the match to whole folder names, so a file such as
            // levels.json at the top is still parsed.
            if (TreeFolders.Any(f => rel.StartsWith(f + "/"))) continue;
            // Only the syntax is checked, and the parsed document is dropped at once. A file that
            // cannot be read is not caught here and ends the run.
            try { using var _ = JsonDocument.Parse(File.ReadAllText(file), Solution.ReadOptions); }
            catch (JsonException e) { errors.Add($"{rel}: not JSON: {e.Message}"); }
        }
        var skins = SkinCatalogue.Read(contentRoot);
        for (int n = 1; n <= ContentFolder.LevelCount; n++) errors.AddRange(ValidateLevel(contentRoot, n, skins));
        return errors;
    }

    /// <summary>
    /// Lv007 passes; Lv7 and Lv0411 fail on length.
    /// </summary>
    static bool IsLevelName(string name) => name.Length == 5 && name.StartsWith("Lv") && int.TryParse(name[2..], out _);

    /// <summary>The problems of one level file (none when it is sound).</summary>
    public static List<string> ValidateLevel(string contentRoot, int number, SkinCatalogue skins)
    {
        var errors = new List<string>();
        var name = ContentFolder.LevelName(number);
        var file = ContentFolder.LevelFile(contentRoot, number);
        var shown = $"levels/{name}.json";
        if (!File.Exists(file)) { errors.Add($"{shown}: missing (every level 1 … {ContentFolder.LevelCount} must exist)"); return errors; }
        // Set again because this method is public and can run without ValidateAll; it does not
        // clear the cache.
        Resources.ContentRoot = contentRoot;
        if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(number), out var root, out var loadErrors))
        {
            errors.AddRange(loadErrors);
            return errors;
        }
        var level = new LevelTree(root!);
        if (level.Component(root!, "LevelItem") == null) errors.Add($"{shown}: {root!.Name}: has no LevelItem component");
        var door = root!.Transform.Find("Door");
        // The parent test accepts only a direct child of the root.
        if (door == null || door.Parent != root.Transform) errors.Add($"{shown}: {root.Name}: has no child \"Door\"");
        var chara = root.Transform.Find("Chara");
        if (chara == null || chara.Parent != root.Transform) errors.Add($"{shown}: {root.Name}: has no child \"Chara\"");
        else
        {
            // On a cat level (LevelItem's isCat) the cat is the hero.
            var heroTag = level.Component(root, "LevelItem") is LevelItem { isCat: true } ? Data.TAG_CAT : Data.TAG_CHA;
            // Without a LevelItem the pattern above fails, so the expected tag falls back to
            // TAG_CHA.
            if (chara.SceneObject.Tag != heroTag) errors.Add($"{shown}: {root.Name}/Chara: key \"tag\": must be \"{heroTag}\", is \"{chara.SceneObject.Tag}\"");
            if (Layers.LayerToName(chara.SceneObject.Layer) != "ALIVE") errors.Add($"{shown}: {root.Name}/Chara: key \"layer\": must be \"ALIVE\"");
        }
        // A skin step without a cage must say so ("//skin": "none: why"): the skin offer of that step is lost.
        var json = LevelJson.TryRead(file);
        var skinNote = json == null ? null : LevelJson.Note(json, "skin");
        // Applies to 3, 8, 13 and so on up to 398. With no note the comparison is null != true,
        // which holds, so the cage is checked.
        if (number <= 400 && number % 5 == 3 && skinNote?.StartsWith("none") != true) errors.AddRange(CheckSkinCage(shown, level, skins));
        // Every fifth level's title reads "GIRL RESCUE": it must have someone to rescue.
        if (number <= ContentFolder.LevelCount && number % 5 == 0 && !level.Objects.Any(IsRescued))
            errors.Add($"{shown}: {root.Name}: a rescue level (level mod 5 = 0) needs someone to rescue (the girl, a caged cat or an animal)");
        var solution = Solution.Read(file, out var solutionError);
        if (solution == null) errors.Add($"{shown}: {root.Name}: {solutionError}");
        else
        {
            for (int i = 0; i < solution.Steps.Count; i++)
            {
                var path = solution.Steps[i].Tap;
                var target = root.Transform.Find(path);
                if (target == null) errors.Add($"{shown}: {root.Name}: key \"solution[{i}].tap\": no object \"{path}\"");
                else if (!LevelTree.IsControl(target.SceneObject))
                    errors.Add($"{shown}: {root.Name}/{path}: key \"solution[{i}].tap\": is not a control the player can pull (no pin component on it or its parts)");
            }
        }
        return errors;
    }

    static bool IsRescued(SceneObject o) => o.CompareTag(Data.TAG_GIRL) || o.CompareTag(Data.TAG_CAT) || o.CompareTag(Data.TAG_ANM);

    /// <summary>
    /// Runs lazily, as AddRange enumerates it.
    /// </summary>
    static IEnumerable<string> CheckSkinCage(string shown, LevelTree level, SkinCatalogue skins)
    {
        var cages = level.Objects.Where(o => level.Component(o, "SkinManager") != null).ToList();
        if (cages.Count == 0) { yield return $"{shown}: {level.Root.Name}: a skin level (level mod 5 = 3) needs a skin cage (SkinManager)"; yield break; }
        foreach (var cage in cages)
        {
            var component = level.Component(cage, "SkinManager")!;
            var field = component.GetType().GetField("skinIndex");
            // A missing field or one that is not an int gives -1, which then goes through CanOffer
            // like a real index.
            var index = field?.GetValue(component) as int? ?? -1;
            if (!skins.CanOffer(index))
                yield return $"{shown}: {cage.Transform.HierarchyPath}: component SkinManager: key \"skinIndex\": {index} is not a skin the game can offer ({skins.Describe()})";
        }
    }
}
