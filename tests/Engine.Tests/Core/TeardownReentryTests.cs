/*
 * Checks that OnDestroy runs once per component even when one callback immediately destroys part
 * of the tree being torn down. The deferred Destroy of the root starts the teardown during the
 * tick, and the root's Cleaner then calls DestroyImmediate on its own object, its child or its
 * sibling component.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

/// <summary>Teardown callbacks that destroy at once what is already being torn down.</summary>
[Collection("engine")]
public class TeardownReentryTests : IDisposable
{
    static readonly List<string> Destroyed = new();

    public class Cleaner : Behaviour
    {
        public string label = "";
        public EngineObject? destroyNow;
        protected internal override void OnDestroy()
        {
            Destroyed.Add(label);
            // Logging comes first, so a nested teardown that returned to this component would show
            // up as a second entry.
            if (destroyNow != null) DestroyImmediate(destroyNow);
        }
    }

    readonly GameLoop _loop = new();

    public TeardownReentryTests()
    {
        Destroyed.Clear();
        SceneManager.ResetToEmpty();
    }

    public void Dispose() => SceneManager.ResetToEmpty();

    [Theory]
    [InlineData("own object")]
    [InlineData("child object")]
    [InlineData("sibling component")]
    public void Each_on_destroy_runs_once_when_a_teardown_callback_destroys_part_of_its_own_tree_at_once(string what)
    {
        var root = SceneObject.Create("Root");
        var cleaner = root.AddComponent<Cleaner>();
        cleaner.label = "root";
        var sibling = root.AddComponent<Cleaner>();
        sibling.label = "sibling";
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<Cleaner>().label = "child";
        cleaner.destroyNow = what switch { "own object" => root, "child object" => child, _ => sibling };

        EngineObject.Destroy(root);
        _loop.Tick(1 / 60f);

        // Sorting drops the teardown order, so the check covers which callbacks ran and how often.
        Assert.Equal(new[] { "child", "root", "sibling" }, Destroyed.OrderBy(x => x));
        Assert.True(root == null && child == null);
    }
}
