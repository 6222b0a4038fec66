/*
 * Pins the exact messages the asset loader gives for broken content, since these lines are what a
 * level author has to work from. The main theory loads one fixture file per kind of mistake
 * through Resources.Load, which logs errors and returns null. Other tests call
 * AssetLoader.TryLoad, which hands the errors back without logging them. Changing a message or the
 * order of checks in the loader means changing the expectations here.
 */
namespace Pinworks.Engine.Tests.Assets;

/// <summary>Every kind of broken content is one error line naming the file, the object and the key;
/// the load returns null and nothing is thrown.</summary>
public class LoadErrorTests : AssetFixture
{
    /// <summary>
    /// Shared start of the messages about one object three levels deep. It is a constant so that
    /// attributes can append to it, and {0} stays open until the test fills in the file name.
    /// </summary>
    const string Stick = "errors/{0}.json: Lv003/Pin1/Stick: ";

    /// <summary>
    /// Each case pairs a fixture file with its full message. For wrong_type the expected line
    /// becomes errors/wrong_type.json: Lv003/Pin1/Stick: component Lift: key "moveDis": expected a
    /// number, got "ten". The cases move from the file as a whole to component types, field values,
    /// references, event calls, prefabs and object keys, and then to size limits and cycles. Limits
    /// are inclusive: 400 colliders and bodies are accepted, and the fixture with 401 is not.
    /// </summary>
    [Theory]
    [InlineData("bad_json", "errors/bad_json.json: invalid JSON: ")]
    [InlineData("top_array", "errors/top_array.json: expected one object at the top, got an array")]
    [InlineData("absent", "errors/absent.json: file not found")]
    [InlineData("unknown_type", Stick + "component Nope: unknown component type \"Nope\"")]
    [InlineData("not_a_component", Stick + "component Tint: unknown component type \"Tint\"")]
    [InlineData("ambiguous_type", Stick + "component Twin: component type \"Twin\" is ambiguous (Pinworks.Engine.Tests.Assets.Alt.Twin, Pinworks.Engine.Tests.Assets.Twin); use the full name")]
    [InlineData("abstract_type", Stick + "component Shape: component type \"Shape\" is abstract and cannot be added")]
    [InlineData("transform_type", Stick + "component Transform: Transform is part of every object; set it with \"pos\", \"euler\" and \"scale\"")]
    [InlineData("ctor_throws", Stick + "component Crash: could not be created: cannot build")]
    [InlineData("no_type", Stick + "key \"components[0]\": a component needs \"type\": the class name")]
    [InlineData("unknown_field", Stick + "component Lift: key \"moveDiss\": Lift has no field or property of that name")]
    [InlineData("runtime_only", Stick + "component Lift: key \"moving\": this field is run-time state and cannot be set by an asset")]
    [InlineData("wrong_type", Stick + "component Lift: key \"moveDis\": expected a number, got \"ten\"")]
    [InlineData("null_for_float", Stick + "component Lift: key \"moveDis\": expected a number, got null")]
    [InlineData("fraction_for_int", Stick + "component Lift: key \"count\": expected a whole number that fits Int32, got 1.5")]
    [InlineData("nested_wrong_type", Stick + "component Lift: key \"tint.gloss\": expected a number, got \"shiny\"")]
    [InlineData("nested_unknown_key", Stick + "component Lift: key \"tint.colour\": Tint has no field or property of that name")]
    [InlineData("bad_enum", Stick + "component Lift: key \"mode\": \"Walk\" is not a LiftMode (one of Idle, Run, Fly)")]
    [InlineData("bad_enum_number", Stick + "component Lift: key \"mode\": 9 is not a LiftMode (one of Idle, Run, Fly)")]
    [InlineData("bad_color", Stick + "component Lift: key \"color\": expected a colour \"#rrggbb\" or \"#rrggbbaa\", got \"red\"")]
    [InlineData("short_vector", Stick + "component Lift: key \"offset\": expected [x, y, z], got 2 numbers")]
    [InlineData("converter_error", Stick + "component Lift: key \"gauge\": unknown gauge \"huge\"")]
    [InlineData("broken_path", Stick + "component Lift: key \"target\": broken path \"Missing\": \"Lv003/Pin1/Stick\" has no child \"Missing\" and there is no asset \"Missing\"")]
    [InlineData("list_broken_path", Stick + "component Lift: key \"stops[1]\": broken path \"../Nope\": \"Lv003/Pin1\" has no child \"Nope\"")]
    [InlineData("above_root", Stick + "component Lift: key \"target\": broken path \"../../../..\": it goes above the root \"Lv003\"")]
    [InlineData("missing_component", Stick + "component Lift: key \"partner\": object \"/Other\" has no Lift component")]
    [InlineData("event_method", Stick + "component Lift: key \"finishDo[0].method\": Recorder has no public operation \"Nope\" that levels may call")]
    [InlineData("event_args", Stick + "component Lift: key \"finishDo[0].method\": \"SetActive\" argument 1: expected true or false, got \"yes\"")]
    [InlineData("event_arg_count", Stick + "component Recorder: key \"onHit[0].method\": Recorder.Hit takes 4 argument(s), the call gives 1")]
    [InlineData("event_no_component", Stick + "component Lift: key \"finishDo[0].component\": object \"../../Other\" has no Ball component")]
    [InlineData("event_bad_target", Stick + "component Lift: key \"finishDo[0].target\": broken path \"../Lava\": \"Lv003/Pin1\" has no child \"Lava\"")]
    [InlineData("event_unknown_key", Stick + "component Lift: key \"finishDo[0].arg\": unknown key in a call (expected target, component, method, args)")]
    [InlineData("event_asset_target", Stick + "component Lift: key \"finishDo[0].target\": \"prefabs/ball\" is not an object of this file; calls may only target objects of the tree")]
    [InlineData("event_routine", Stick + "component Recorder: key \"onHit[0].method\": Recorder.Later is a routine (it returns an IEnumerator); a call would not run it")]
    [InlineData("missing_prefab", Stick + "key \"prefab\": prefab \"prefabs/nope\" not found")]
    [InlineData("unsafe_prefab", Stick + "key \"prefab\": \"../../secrets/key\" is not a content path (relative, no \"..\")")]
    [InlineData("unknown_layer", Stick + "key \"layer\": unknown layer \"LAVA\"")]
    [InlineData("unknown_object_key", Stick + "key \"posi\": unknown key (an object takes name, tag, layer, active, pos, euler, scale, prefab, components, children)")]
    [InlineData("solution_not_root", Stick + "key \"solution\": unknown key (an object takes name, tag, layer, active, pos, euler, scale, prefab, components, children)")]
    [InlineData("huge_pos", Stick + "key \"pos[1]\": expected a finite number within ±1000000, got 1e308")]
    [InlineData("huge_scale", Stick + "key \"scale\": expected a finite number within ±1000000, got 1e26")]
    [InlineData("huge_euler", Stick + "key \"euler[1]\": expected a finite number within ±1000000, got -1e39")]
    [InlineData("huge_field", Stick + "component Lift: key \"moveDis\": expected a finite number within ±1000000, got 1e39")]   // infinity as a float
    [InlineData("huge_double", Stick + "component Lift: key \"precise\": expected a finite number within ±1000000, got -1e300")]
    [InlineData("huge_vector", Stick + "component Lift: key \"offset[2]\": expected a finite number within ±1000000, got 2e6")]
    [InlineData("scene_prefab", Stick + "key \"prefab\": \"scenes/solo\" is a scene; a scene cannot be used inside another file")]
    [InlineData("root_self", "errors/root_self.json: Self: key \"prefab\": prefab cycle errors/root_self -> errors/root_self")]
    [InlineData("too_many_objects", "errors/too_many_objects.json: more than 1000 objects (prefab copies included); a file may build at most 1000")]
    [InlineData("too_many_copies", "errors/too_many_copies.json: more than 1000 objects (prefab copies included); a file may build at most 1000")]
    [InlineData("too_many_bodies", "errors/too_many_bodies.json: 401 colliders and rigid bodies; a file may hold at most 400")]
    [InlineData("self_cycle", "errors/self_cycle.json: Self/Me: key \"prefab\": prefab cycle errors/self_cycle -> errors/self_cycle")]
    public void Broken_content_is_one_error_line_and_no_tree(string file, string expected)
    {
        // Expectations that spell out their file name contain no {0} and pass through unchanged,
        // so both kinds can share this line.
        var line = string.Format(expected, file);

        var tree = Resources.Load($"errors/{file}");

        // One mistake anywhere rejects the whole tree; a partly built level is never handed out in
        // these cases.
        Assert.Null(tree);
        // Single also guards against follow-up errors: a mistake must not be reported a second
        // time by a later check or by an enclosing object.
        var error = Assert.Single(Logged.Errors);
        // Only the start is compared for invalid JSON, because the rest of that line is the
        // parser's own wording and position.
        if (file == "bad_json") Assert.StartsWith(line, error);
        else Assert.Equal(line, error);
    }

    [Fact]
    public void A_cycle_between_prefabs_names_the_chain_and_fails_both_files()
    {
        // Loading cycle_a needs cycle_b, which asks for cycle_a again while that is still being
        // loaded. The repeat is found there, so the chain reads a, b, a.
        Assert.Null(Resources.Load("errors/cycle_a"));

        // The inner file is listed first because it fails first. The outer file then adds its own
        // line, which points back to the logged cause instead of repeating it.
        Assert.Equal(new[]
        {
            "errors/cycle_b.json: B/Inner: key \"prefab\": prefab cycle errors/cycle_a -> errors/cycle_b -> errors/cycle_a",
            "errors/cycle_a.json: A: key \"prefab\": \"errors/cycle_b\" failed to load (its errors are logged) or is not a SceneObject",
        }, Logged.Errors);
    }

    /// <summary>
    /// Loading goes on after a mistake, so an author sees all four problems of the file in one go.
    /// </summary>
    [Fact]
    public void TryLoad_returns_every_error_of_a_file_without_logging()
    {
        Assert.False(AssetLoader.TryLoad("errors/many", out var tree, out var errors));

        Assert.Null(tree);
        // The caller of TryLoad owns the errors and decides what to do with them; only the
        // Resources.Load path writes them to the log.
        Assert.Empty(Logged.Errors);
        // The order is part of the check: the unknown component type comes before the object's
        // layer, and the field errors of Lift come last, in the order moveDis, count.
        Assert.Equal(new[]
        {
            "errors/many.json: Lv003/Pin1/Stick: component Nope: unknown component type \"Nope\"",
            "errors/many.json: Lv003/Pin1/Stick: key \"layer\": unknown layer \"LAVA\"",
            "errors/many.json: Lv003/Pin1/Stick: component Lift: key \"moveDis\": expected a number, got \"ten\"",
            "errors/many.json: Lv003/Pin1/Stick: component Lift: key \"count\": expected a number, got \"three\"",
        }, errors);
    }

    [Fact]
    public void TryLoad_of_a_good_file_returns_a_fresh_tree_and_no_errors()
    {
        Assert.True(AssetLoader.TryLoad("levels/values", out var tree, out var errors));
        Assert.NotNull(tree);
        Assert.Empty(errors);
        // Resources.Load returns a cached tree shared by its callers, while TryLoad builds a new
        // one, so the two must differ even for the same path.
        Assert.NotSame(Resources.Load("levels/values"), tree);
    }

    /// <summary>
    /// The cases cover a leading parent step, backslashes used as separators, a parent step hidden
    /// in the middle, and a drive letter. The third shows that a path is refused even when it
    /// starts inside a valid folder.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("levels\\..\\..\\x")]
    [InlineData("levels/../../x")]
    [InlineData("C:/x")]
    public void Paths_outside_the_content_folder_are_refused(string path)
    {
        Assert.Null(Resources.Load(path));
        // The message must be about the path itself. A plain "file not found" would mean that the
        // loader had gone on to look outside the content folder.
        Assert.Contains("not a content path", Assert.Single(Logged.Errors));
    }
}
