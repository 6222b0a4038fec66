/*
 * Loads a scene in which Seeker searches for other objects from its own Awake, and checks that the
 * object under the root Late is found by type and by name. The results reach the test through
 * Seeker's static fields.
 */
namespace Pinworks.Engine.Tests.Assets;

/// <summary>Looks for the scene's other objects in Awake, as a singleton's first access does.</summary>
public class Seeker : Behaviour
{
    public static Sought? Found;
    public static SceneObject? FoundByName;

    protected internal override void Awake()
    {
        Found = FindObjectOfType<Sought>();
        FoundByName = SceneObject.Find("Late");
    }
}

public class Sought : Behaviour { }

public class SceneLoadLookupTests : AssetFixture
{
    public SceneLoadLookupTests()
    {
        SceneManager.Register(0, "scenes/lookup");
        // Statics outlive a test instance, so a stale hit must not pass for a fresh one.
        Seeker.Found = null;
        Seeker.FoundByName = null;
    }

    [Fact]
    public void An_awake_during_a_scene_load_finds_objects_of_roots_later_in_the_file()
    {
        Assert.True(SceneManager.LoadNow(0));

        var late = SceneManager.ActiveScene.Roots.Single(r => r.Name == "Late");
        Assert.Same(late.GetComponent<Sought>(), Seeker.Found);
        Assert.Same(late, Seeker.FoundByName);
        Assert.Empty(Logged.Errors);
    }
}
