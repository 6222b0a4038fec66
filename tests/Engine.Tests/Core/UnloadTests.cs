using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

/// <summary>Objects made by teardown callbacks while a scene unloads.</summary>
[Collection("engine")]
public class UnloadTests : IDisposable
{
    public class Made : Behaviour { }

    /// <summary>Reaches for a helper object on its way out, as a lazily created singleton would.</summary>
    public class MakesOnDestroy : Behaviour
    {
        public static Made? Last;
        protected internal override void OnDestroy() => Last = SceneObject.Create("TempObj", typeof(Made)).GetComponent<Made>();
    }

    public UnloadTests()
    {
        SceneManager.ResetToEmpty();
        MakesOnDestroy.Last = null;
    }

    public void Dispose() => SceneManager.ResetToEmpty();

    [Fact]
    public void An_object_created_by_a_teardown_callback_during_a_load_goes_with_the_old_scene()
    {
        SceneObject.Create("Panel", typeof(MakesOnDestroy));
        var old = SceneManager.ActiveScene;

        SceneManager.ResetToEmpty(keepSurvivors: true);

        var made = MakesOnDestroy.Last;
        Assert.NotNull((object?)made);
        Assert.True(made == null, "the object made during the unload outlived its scene");
        Assert.DoesNotContain(old.Roots, r => !r.IsDestroyed);
    }
}
