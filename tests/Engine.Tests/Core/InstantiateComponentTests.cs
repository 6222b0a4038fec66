/*
 * Checks that instantiating a component copies its whole object and returns the counterpart of
 * that very component. With two Markers on the object, a lookup by type would return the first, so
 * the labels and the index tell them apart.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

[Collection("engine")]
public class InstantiateComponentTests : IDisposable
{
    public class Marker : Behaviour
    {
        public string label = "";
    }

    public InstantiateComponentTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    [Fact]
    public void Instantiating_a_component_returns_the_copy_of_that_component_when_its_object_has_two_of_its_type()
    {
        var template = new SceneObject("T");
        template.AddComponent<Marker>().label = "first";
        var second = template.AddComponent<Marker>();
        second.label = "second";

        var copy = EngineObject.Instantiate(second);

        Assert.Equal("second", copy.label);
        Assert.NotSame(second, copy);
        Assert.Same(copy.SceneObject.GetComponents<Marker>()[1], copy);
    }
}
