using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>A component that exists once per scene, reached as <c>T.Instance</c>: the one in the
/// loaded scene, or a new object "TempObj" carrying a fresh T when the scene has none. After a
/// scene reload the old instance compares equal to null and the next access finds the new one.
/// Main thread.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    static T? instance;
    static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                lock (_lock)
                {
                    // A hidden panel is still the scene's one instance: never create a second one beside it.
                    instance = FindObjectOfType<T>() ?? FindObjectOfType<T>(includeInactive: true);
                    if (instance == null)
                    {
                        var obj = SceneObject.Create("TempObj");
                        instance = (T)obj.AddComponent(typeof(T));
                    }
                }
            }
            return instance!;
        }
    }
}
