using System.Reflection;
using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>The few game-core values the runner reads and writes — the game state, the progress
/// store's level keys and the level holder — looked up by name once, so the tool builds and
/// validates content even in a build of the game whose core is not there yet.</summary>
public static class GameProbe
{
    /// <summary>Game state numbers (the game's <c>StateList</c>).</summary>
    public const int None = 0, Start = 1, Pass = 2, Pause = 3, Over = 4, Idle = 5;

    static readonly Assembly Game = Pinworks.Game.GameAssembly.Assembly;
    static readonly Type? StateType = Game.GetType("Pinworks.Game.Core.GameState");
    static readonly Type? DataType = Game.GetType("Pinworks.Game.Core.Data");
    static readonly PropertyInfo? StateProperty = StateType?.GetProperty("CurrentState", BindingFlags.Public | BindingFlags.Static);

    /// <summary>Null when the game can be played here, else why not.</summary>
    public static string? Missing =>
        StateProperty == null ? "this build of the game has no GameState (Pinworks.Game.Core); levels cannot be played yet"
        : DataType == null ? "this build of the game has no Data (Pinworks.Game.Core)"
        : null;

    public static int State => Convert.ToInt32(StateProperty!.GetValue(null));

    public static string StateName(int s) => s switch { None => "None", Start => "Start", Pass => "Pass", Pause => "Pause", Over => "Over", Idle => "Idle", _ => s.ToString() };

    /// <summary>Makes <paramref name="template"/> the level the next scene load plays: a level number
    /// 1 … 400 directly, a swap template 401 … 410 through the early-level experiment that uses it,
    /// a template above 410 (a level not in the level order yet) as level 1 through the template override.</summary>
    public static void ChooseTemplate(IKeyValueStore store, int template)
    {
        var level = template;
        long mode = 0;
        int? forced = null;
        if (template > 410)
        {
            level = 1;
            forced = template;
        }
        else if (template > 400)
        {
            level = 5 * (template - 400);
            mode = 1;
        }
        store.SetInt("CUR_LEVEL", level);
        store.SetInt("MAX_LEVEL", level);
        DataType?.GetField("Inter_Project_Level", BindingFlags.Public | BindingFlags.Static)?.SetValue(null, mode);
        DataType?.Assembly.GetType("Pinworks.Game.Core.LevelManager")
            ?.GetField("TemplateOverride", BindingFlags.Public | BindingFlags.Static)?.SetValue(null, forced);
    }

    /// <summary>The game manager of the loaded scene, whose end-of-level flow the runner switches off
    /// so the outcome stays readable in the game state.</summary>
    public static Behaviour? FindGameManager(Scene scene) => FindComponent(scene, "GameManager") as Behaviour;

    public static Component? FindComponent(Scene scene, string typeName)
    {
        foreach (var root in scene.Roots)
            foreach (var o in Descendants(root))
                foreach (var c in o.Components)
                    if (c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>The running copy of the level: child 0 of the level manager's level holder.</summary>
    public static SceneObject? RunningLevel(Scene scene)
    {
        var manager = FindComponent(scene, "LevelManager");
        var holder = manager?.GetType().GetField("realLevel")?.GetValue(manager) as Transform;
        return holder != null && holder.ChildCount > 0 ? holder.GetChild(0).SceneObject : null;
    }

    public static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Transform.Children)
            foreach (var d in Descendants(c.SceneObject)) yield return d;
    }
}
