using System.Numerics;

namespace Pinworks.Engine.Tests.UI;

/// <summary>Builds widget trees in code on a headless host (1080 × 1920 unless told otherwise, so one
/// canvas unit is one pixel).</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly GameHost Host;
    readonly Func<Ray, SceneObject?>? _sceneRaycast = PointerRouter.SceneRaycast;

    protected UiFixture(int width = 1080, int height = 1920)
    {
        Host = new GameHost(AppContext.BaseDirectory, null, width, height);
    }

    public virtual void Dispose()
    {
        PointerRouter.SceneRaycast = _sceneRaycast;
        Host.Dispose();
    }

    protected static SceneObject NewCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var so = SceneObject.Create(name);
        so.AddComponent<Canvas>().SortOrder = sortOrder;
        return so;
    }

    /// <summary>A widget centred on its parent's centre, offset by <paramref name="pos"/>.</summary>
    protected static SceneObject Widget(SceneObject parent, string name, Vector2 pos, Vector2 size, params Type[] components)
    {
        var so = new SceneObject(name);
        so.Transform.SetParent(parent.Transform, false);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        foreach (var t in components) so.AddComponent(t);
        return so;
    }

    protected static SceneObject Image(SceneObject parent, string name, Vector2 pos, Vector2 size) =>
        Widget(parent, name, pos, size, typeof(Image));

    protected static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);
}
