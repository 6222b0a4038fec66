/*
 * Sorts the active scene's components into one list per kind, so that the renderer walks the
 * objects once per frame however many cameras draw them. SceneRenderer calls Collect in
 * PrepareFrame and its passes then read the lists, which stay valid until the next Collect.
 */
using Pinworks.Engine;

namespace Pinworks.Desktop;

/// <summary>What the scene asks to draw this frame, gathered in one walk of the active objects.</summary>
sealed class SceneDrawList
{
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<TextLabel3D> Labels = new();
    public readonly List<LineRenderer> Lines = new();
    public readonly List<ParticleEffect> Effects = new();
    public readonly List<Engine.Camera> Cameras = new();
    /// <summary>The first enabled light found, or null (default lighting).</summary>
    public Light? Light;

    public void Collect(Scene scene)
    {
        Renderers.Clear(); Labels.Clear(); Lines.Clear(); Effects.Clear(); Cameras.Clear();
        Light = null;
        foreach (var o in scene.AllObjects())
            foreach (var c in o.Components)
                switch (c)
                {
                    case MeshRenderer r when r.IsVisible: Renderers.Add(r); break;
                    // The guards here and below drop what would draw nothing, such as a line of
                    // one point, which has no segment.
                    case TextLabel3D t when t.IsActiveAndEnabled && t.text.Length > 0: Labels.Add(t); break;
                    case LineRenderer l when l.IsActiveAndEnabled && l.points.Count > 1: Lines.Add(l); break;
                    case ParticleEffect p when p.IsActiveAndEnabled && p.ParticleCount > 0: Effects.Add(p); break;
                    case Engine.Camera cam when cam.IsActiveAndEnabled: Cameras.Add(cam); break;
                    case Light l when Light == null && l.IsActiveAndEnabled: Light = l; break;
                }
        // Ascending, so a camera with a higher Depth is drawn later and lies on top.
        Cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
    }
}
