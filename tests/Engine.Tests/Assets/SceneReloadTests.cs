/*
 * Loads registered scenes by index and checks what a load replaces and what it preserves. Scene 0
 * holds a Keeper that survives loads, plus a level that is rebuilt from its file; scene 1 is a
 * file that fails to load. LoadNow acts at once and returns success, whereas LoadScene waits for
 * the end of the next tick, so the reload test drives a GameLoop.
 */
namespace Pinworks.Engine.Tests.Assets;

public class SceneReloadTests : AssetFixture
{
    static int _levelsSeen;
    readonly GameLoop _loop = new();

    public SceneReloadTests()
    {
        SceneManager.Register(0, "scenes/main");
        SceneManager.Register(1, "errors/wrong_type");
        _levelsSeen = 0;
    }

    /// <summary>
    /// Single throws unless exactly one live root has the name, so this lookup also catches
    /// leftover duplicates.
    /// </summary>
    static SceneObject Root(string name) => SceneManager.ActiveScene.Roots.Single(r => r.Name == name && !r.IsDestroyed);

    [Fact]
    public void Scene_roots_keep_their_names_and_references_between_roots_point_into_the_scene()
    {
        Assert.True(SceneManager.LoadNow(0));

        Assert.Equal(new[] { "Persistent", "Level", "Door" }, SceneManager.ActiveScene.Roots.Select(r => r.Name));
        var ball = Root("Level").GetComponent<Ball>()!;
        Assert.Same(Root("Door").Transform, ball.door);
        Assert.Same(SceneManager.ActiveScene, ball.door!.SceneObject.Scene);
    }

    [Fact]
    public void A_reload_rebuilds_the_level_and_keeps_statics_and_the_surviving_object_with_its_state()
    {
        SceneManager.LoadNow(0);
        var keeper = Keeper.Instance!;
        Assert.Equal(4, keeper.authored);
        keeper.state = 5;
        var oldBall = Root("Level").GetComponent<Ball>()!;
        // This value must vanish with the old ball: the rebuilt one reads 2 from the file again,
        // while the keeper's state of 5 stays.
        oldBall.hits = 99;
        _levelsSeen++;

        SceneManager.LoadScene(0);
        _loop.Tick(1 / 60f);   // the load happens at the end of this frame
        _loop.Tick(1 / 60f);   // the file's second keeper destroyed itself in Awake; gone now

        Assert.Same(keeper, Keeper.Instance);
        Assert.Equal(5, keeper.state);
        Assert.Same(keeper.SceneObject, Root("Persistent"));
        Assert.Single(SceneManager.ActiveScene.Roots, r => r.Name == "Persistent" && !r.IsDestroyed);
        Assert.Same(SceneManager.ActiveScene, keeper.SceneObject.Scene);
        var newBall = Root("Level").GetComponent<Ball>()!;
        Assert.NotSame(oldBall, newBall);
        Assert.Equal(2, newBall.hits);
        // The reference is still set, but an engine object converts to false once destroyed.
        Assert.False(oldBall);
        Assert.Same(Root("Door").Transform, newBall.door);
        Assert.Equal(1, _levelsSeen);
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void A_broken_scene_file_leaves_an_empty_scene_with_the_survivors_and_an_error_line()
    {
        SceneManager.LoadNow(0);
        var keeper = Keeper.Instance!;

        // Failure is reported through the return value and the log, not by an exception, and the
        // previous level is gone by then.
        Assert.False(SceneManager.LoadNow(1));

        Assert.Same(keeper.SceneObject, Assert.Single(SceneManager.ActiveScene.Roots));
        Assert.Contains(Logged.Errors, e => e.StartsWith("errors/wrong_type.json: Lv003/Pin1/Stick: component Lift: key \"moveDis\""));
        Assert.Contains(Logged.Errors, e => e.Contains("scene \"errors/wrong_type\" could not be loaded"));
    }

    public override void Dispose()
    {
        base.Dispose();
        Time.Reset();
    }
}
