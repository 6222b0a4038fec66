namespace Pinworks.Engine.Tests.Assets;

/// <summary>A process-wide object that each reloaded scene file brings again, and whose copy removes
/// itself in Awake (see <see cref="Keeper"/>); counts its starts and updates.</summary>
public class Solo : Keeper
{
    public static int Starts, Updates;

    protected internal override void Start() => Starts++;
    protected internal override void Update() => Updates++;
}

public class SceneLoadDuplicateTests : AssetFixture
{
    readonly GameLoop _loop = new();

    public SceneLoadDuplicateTests()
    {
        SceneManager.Register(0, "scenes/solo");
        Solo.Starts = Solo.Updates = 0;
    }

    public override void Dispose()
    {
        base.Dispose();
        Time.Reset();
    }

    [Fact]
    public void A_copy_that_destroys_itself_while_the_scene_loads_is_gone_before_the_first_frame_of_the_new_scene()
    {
        SceneManager.LoadNow(0);
        _loop.Tick(1 / 60f);
        Assert.Equal((1, 1), (Solo.Starts, Solo.Updates));

        SceneManager.LoadScene(0);
        _loop.Tick(1 / 60f);   // the reload happens at the end of this frame

        // Nothing of the copy is left to start, update, be found or be drawn.
        Assert.Single(SceneManager.ActiveScene.Roots, r => r.Name == "Solo" && !r.IsDestroyed);
        Assert.Single(EngineObject.FindObjectsOfType<Solo>());
        _loop.Tick(1 / 60f);
        Assert.Equal((1, 3), (Solo.Starts, Solo.Updates));
        Assert.Empty(Logged.Errors);
    }
}
