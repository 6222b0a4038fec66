using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Loads assets by path; a template comes back as a fresh copy in the scene, anything
/// else as the asset itself. Main thread (the asynchronous load calls back on it).</summary>
public class ResourceManager : SceneSingleton<ResourceManager>
{
    public T? Load<T>(string name) where T : class
    {
        var asset = Resources.Load<object>(name);
        if (asset is SceneObject template) return Instantiate(template) as T;
        return asset as T;
    }

    public void LoadAsync<T>(string name, Action<T?> callback) where T : class
    {
        Resources.LoadAsync<object>(name, asset =>
        {
            if (asset is SceneObject template) callback(Instantiate(template) as T);
            else callback(asset as T);
        });
    }
}
