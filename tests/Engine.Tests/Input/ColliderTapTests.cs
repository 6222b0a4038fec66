/*
 * Taps a box collider through the host and counts the clicks its component receives, for solid,
 * trigger and ignored-layer colliders. The test adds a camera, builds the object with Target,
 * steps, taps it by name and reads the counter. SceneRaycast is not replaced here, so the engine's
 * own ray cast decides what is hit.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Input;

/// <summary>The pointer reaches scene objects through the physics ray cast, trigger touch areas included.</summary>
public class ColliderTapTests : IDisposable
{
    public class TapCounter : Behaviour
    {
        public int taps;
        protected internal override void OnPointerClick(PointerEvent e) => taps++;
    }

    readonly GameHost _host = new(AppContext.BaseDirectory);

    public void Dispose() => _host.Dispose();

    static SceneObject Target(string name, Vector3 position, bool trigger, int layer = Layers.Default)
    {
        var so = SceneObject.Create(name);
        so.Layer = layer;
        so.Transform.Position = position;
        var box = so.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        so.AddComponent<TapCounter>();
        return so;
    }

    /// <summary>
    /// A trigger must answer like a solid box. In the last row TapObject still aims at the object,
    /// but its layer keeps the ray from hitting it.
    /// </summary>
    [Theory]
    [InlineData(false, Layers.Default, 1)]
    [InlineData(true, Layers.Default, 1)]
    [InlineData(false, Layers.IgnoreRaycast, 0)]
    public void A_tap_on_a_collider_reaches_its_object(bool trigger, int layer, int expectedTaps)
    {
        var cam = SceneObject.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var target = Target("Pin", Vector3.Zero, trigger, layer);
        _host.Step(2);
        _host.TapObject("Pin");
        _host.Step(2);
        Assert.Equal(expectedTaps, target.GetComponent<TapCounter>()!.taps);
    }
}
