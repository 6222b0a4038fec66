using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class LevelManager
{
    /// <summary>The play-time routine: one tick per second of game time while this scene lives.</summary>
    public void Timestamp() => StartPlayTime();

    void StartPlayTime()
    {
        var scene = SceneObject.Scene;
        if (scene == null) return;
        void Tick()
        {
            if (!this || SceneObject.Scene != scene) return;
            if (PlayTimeTick(DateTime.Now)) scene.Later(1f, Tick);
        }
        scene.Later(1f, Tick);
    }
}
