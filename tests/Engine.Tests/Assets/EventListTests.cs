/*
 * Checks the event lists that content files and code attach to components: which calls run, in
 * what order, on which objects, and which bindings are refused. Most tests build or load a
 * template, instantiate it and invoke an event on the copy, then look at the calls that Recorder
 * components noted. The refusal tests instead write a small level file to a temporary folder and
 * read the loader's errors.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Assets;

public class EventListTests : AssetFixture
{
    [Fact]
    public void Invoke_on_a_copy_calls_the_copy_with_the_authored_arguments()
    {
        var template = Load("levels/events");
        var copy = EngineObject.Instantiate(template);
        var pin = Child(copy, "Pin");
        // The exact type test leaves out components of types derived from Recorder, so that Single
        // finds just one.
        var recorder = pin.GetComponents<Recorder>().Single(r => r.GetType() == typeof(Recorder));
        var loud = pin.GetComponent<LoudRecorder>()!;
        var lava = Child(copy, "Lava");

        recorder.onHit.Invoke();

        // The list compares order as well as arguments, covering whole numbers, fractions,
        // booleans, strings, object references and enum values.
        Assert.Equal(new[] { "Hit 3 1.5 True go", "Point Lava live", "Ping", "Ping 7", "Shake 2 0.5", "Choose Run" }, recorder.calls);
        Assert.Equal(new[] { "Shout", "Ping 8" }, loud.calls);
        Assert.True(lava.ActiveSelf);
        Assert.Equal(new Vector3(0, 1, 0), lava.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), lava.Transform.LocalScale);
        Assert.False(recorder.enabled);
        // The template must be untouched: its recorders noted nothing and its Lava is still
        // inactive. This shows that the calls were redirected to the copy's objects and not merely
        // repeated.
        var templatePin = Child(template, "Pin");
        Assert.All(templatePin.GetComponents<Recorder>(), r => Assert.Empty(r.calls));
        Assert.False(Child(template, "Lava").ActiveSelf);
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_rest_still_run()
    {
        var copy = EngineObject.Instantiate(Load("levels/events"));
        var recorder = Child(copy, "Pin").GetComponents<Recorder>().Single(r => r.GetType() == typeof(Recorder));

        // The failing call is reported as an error, yet Ping 1 is still recorded, so one exception
        // does not end the list.
        recorder.delayDo.Invoke();

        Assert.Equal(new[] { "Ping 1" }, recorder.calls);
        Assert.Contains(Logged.Errors, e => e.Contains("Pin.Fail threw") && e.Contains("boom"));
    }

    [Fact]
    public void A_call_whose_target_was_destroyed_is_skipped()
    {
        var copy = EngineObject.Instantiate(Load("levels/events"));
        var pin = Child(copy, "Pin");
        var recorder = pin.GetComponents<Recorder>().Single(r => r.GetType() == typeof(Recorder));
        // DestroyImmediate takes effect before the next line, so the list already holds a dead
        // target when it is invoked.
        EngineObject.DestroyImmediate(Child(copy, "Lava"));

        recorder.onHit.Invoke();

        Assert.Contains("Ping 7", recorder.calls);
        // A lost target is a warning that names the method, not an error, and the calls on living
        // targets still run.
        Assert.Contains(Logged.Lines, l => l.Level == Log.Level.Warn && l.Message.Contains("SetActive"));
    }

    [Fact]
    public void Calls_added_from_code_follow_the_same_rules_and_are_remapped_by_instantiate()
    {
        var template = new SceneObject("T");
        var target = new SceneObject("Target");
        // The target has to be a child of the template: only objects inside the instantiated tree
        // have a counterpart in the copy to be remapped to.
        target.Transform.SetParent(template.Transform, false);
        var recorder = template.AddComponent<Recorder>();
        var other = target.AddComponent<Recorder>();
        recorder.onHit.Add(other, "Ping", 5);
        recorder.onHit.Add(target, "SetActive", false);
        // Bad bindings are refused when added, not when invoked: a string for a whole number, and
        // a method inherited from System.Object. Neither leaves a call behind, as the later check
        // finds only Ping 5.
        Assert.Throws<ArgumentException>(() => recorder.onHit.Add(other, "Ping", "five"));
        Assert.Throws<ArgumentException>(() => recorder.onHit.Add(other, "ToString"));

        var copy = EngineObject.Instantiate(template);
        copy.GetComponent<Recorder>()!.onHit.Invoke();

        var copiedTarget = Child(copy, "Target");
        Assert.Equal(new[] { "Ping 5" }, copiedTarget.GetComponent<Recorder>()!.calls);
        Assert.False(copiedTarget.ActiveSelf);
        // The original target stays active and its recorder empty, so both the component target
        // and the object target were remapped.
        Assert.Empty(other.calls);
        Assert.True(target.ActiveSelf);
    }
}

/// <summary>
/// Covers listeners added as delegates, which unlike bound calls belong to one instance. It does
/// not use AssetFixture, so the test captures the log and resets the scene itself.
/// </summary>
public class EventListenerTests
{
    [Fact]
    public void Listeners_run_after_the_bound_calls_survive_a_throwing_one_and_are_not_copied()
    {
        var template = new SceneObject("T");
        var recorder = template.AddComponent<Recorder>();
        recorder.onHit.Add(recorder, "Ping", 1);
        var order = new List<string>();
        // The throwing listener is added first, so the second one only runs if the exception is
        // contained. The second notes recorder.calls at that moment, which proves that the bound
        // Ping had already run.
        recorder.onHit.AddListener(() => throw new InvalidOperationException("bad listener"));
        recorder.onHit.AddListener(() => order.Add($"listener after {string.Join(",", recorder.calls)}"));
        using var log = Log.Captured();

        recorder.onHit.Invoke();
        var copy = EngineObject.Instantiate(template);
        copy.GetComponent<Recorder>()!.onHit.Invoke();

        // Two invokes leave a single entry, because the copy was made without the listeners.
        Assert.Equal(new[] { "listener after Ping 1" }, order);
        Assert.Contains(log.Errors, e => e.Contains("bad listener"));
        // The original had already noted Ping 1 when it was copied. One entry here, not two, means
        // the copy started with an empty record and ran its own bound call.
        Assert.Equal(new[] { "Ping 1" }, copy.GetComponent<Recorder>()!.calls);
        SceneManager.ResetToEmpty();
    }
}

/// <summary>A content file may call the game's operations on its own objects, and nothing else.</summary>
public class EventBindingRefusalTests : AssetFixture
{
    /// <summary>
    /// The random name keeps cases apart, since xUnit creates a new instance of the class for each
    /// one.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-events-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("Recorder", "Boom", "")]            // static
    [InlineData("Recorder", "Generic", "")]         // generic
    [InlineData("Recorder", "ToString", "")]        // System.Object member, even when overridden
    [InlineData("Recorder", "GetType", "")]
    [InlineData("Recorder", "Equals", "[\".\"]")]
    [InlineData("Recorder", "GetHashCode", "")]
    [InlineData("Recorder", "Secret", "")]          // private
    [InlineData("Recorder", "TouchSecret", "")]     // internal
    [InlineData("Recorder", "Awake", "")]           // engine lifecycle, not public
    [InlineData("Recorder", "ByRef", "[1]")]        // by-ref parameter
    [InlineData("Recorder", "Destroy", "[\".\"]")]  // engine helper
    [InlineData("Recorder", "Instantiate", "[\".\"]")]
    [InlineData("Recorder", "GetComponent", "[\"Recorder\"]")]
    [InlineData("Recorder", "CompareTag", "[\"x\"]")] // declared on Component
    [InlineData("Recorder", "Name", "[\"x\"]")]     // Component property
    [InlineData("Recorder", "calls", "")]           // a field is not an operation
    [InlineData("", "Destroy", "")]
    [InlineData("", "ToString", "")]
    [InlineData("", "DestroyNow", "")]              // internal SceneObject teardown
    [InlineData("", "DontDestroyOnLoad", "[\".\"]")]
    public void Refused_operations_are_load_errors(string component, string method, string args)
    {
        Directory.CreateDirectory(Path.Combine(_dir, "levels"));
        // Without a component name the key is left out, and the method is then looked up on the
        // SceneObject itself. That is how the last cases reach Destroy and DestroyNow.
        var comp = component.Length > 0 ? $"\"component\": \"{component}\", " : "";
        var argsJson = args.Length > 0 ? $", \"args\": {args}" : "";
        File.WriteAllText(Path.Combine(_dir, "levels", "call.json"),
            $$"""{ "name": "Lv", "components": [ { "type": "Recorder", "onHit": [ { "target": ".", {{comp}}"method": "{{method}}"{{argsJson}} } ] } ] }""");
        // Replaces the root set by the base constructor; the base Dispose puts the default back.
        Resources.ContentRoot = _dir;

        Assert.False(AssetLoader.TryLoad("levels/call", out var tree, out var errors));
        Assert.Null(tree);
        // A refused method gives one error that points at the method key of the first call, and
        // the whole file fails to load.
        var error = Assert.Single(errors);
        Assert.StartsWith("levels/call.json: Lv: component Recorder: key \"onHit[0].method\": ", error);
        Assert.Contains($"\"{method}\"", error);
    }

    [Fact]
    public void AddComponent_cannot_be_reached_because_a_type_is_not_asset_data()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "levels"));
        File.WriteAllText(Path.Combine(_dir, "levels", "call.json"),
            """{ "name": "Lv", "components": [ { "type": "Recorder", "onHit": [ { "target": ".", "method": "AddComponent", "args": ["Lift"] } ] } ] }""");
        Resources.ContentRoot = _dir;

        Assert.False(AssetLoader.TryLoad("levels/call", out _, out var errors));
        // Here the refusal comes from the parameter: AddComponent takes a type, and no JSON value
        // can be converted to one.
        Assert.Contains("cannot be read from an asset", Assert.Single(errors));
    }

    public override void Dispose()
    {
        // The base goes first so that the resource root no longer points at the folder when it is
        // deleted.
        base.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
