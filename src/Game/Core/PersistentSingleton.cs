using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>A component that lives for the whole process: the first one to wake becomes the
/// instance and survives scene loads; the copy each reloaded scene brings destroys itself at wake.
/// Main thread.</summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<T>();
                if (instance == null)
                {
                    var obj = SceneObject.Create("");
                    instance = (T)obj.AddComponent(typeof(T));
                }
            }
            return instance!;
        }
    }

    /// <summary>False on a duplicate that is about to destroy itself; derived wake and start code tests it.</summary>
    protected bool IsInstance => instance == (T)this;

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = (T)this;
            DontDestroyOnLoad(SceneObject);
            Enabled = true;
        }
        else if (instance != (T)this)
        {
            Destroy(SceneObject);
        }
    }
}
