/*
 * Checks that the single and plural child lookups agree when the searched object is inactive
 * merely through its parent. The button itself is not switched off; the includeInactive call at
 * the end proves the Part is there to be found.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

[Collection("engine")]
public class ComponentLookupTests : IDisposable
{
    public class Part : Behaviour { }

    public ComponentLookupTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    [Fact]
    public void Under_an_inactive_parent_the_active_only_child_lookups_agree_and_find_nothing()
    {
        var panel = SceneObject.Create("Panel");
        var button = new SceneObject("Button");
        button.Transform.SetParent(panel.Transform, false);
        button.AddComponent<Part>();
        panel.SetActive(false);

        Assert.Null(button.GetComponentInChildren<Part>());
        Assert.Empty(button.GetComponentsInChildren<Part>());
        Assert.Single(button.GetComponentsInChildren<Part>(includeInactive: true));
    }
}
