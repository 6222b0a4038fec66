using Pinworks.Engine;
using Pinworks.Game.Ads;

namespace Pinworks.Game.Core;

public partial class LevelManager
{
    public const float IntroZoomOut = 0.2f;
    public const float IntroSlide = 0.5f;
    public const float IntroZoomIn = 0.3f;
    public const float IntroSlideFromX = -6f;

    /// <summary>Zoom out, create the level copy, slide the camera in, zoom back, then start play.</summary>
    void PlayIntro()
    {
        var scene = SceneObject.Scene!;
        var camera = _camera!;
        var template = _template!;
        camera.FieldOfView = _curFov + 10;
        scene.Later(IntroZoomOut, () =>
        {
            if (!this || camera == null) return;
            CreateLevelCopy(template);
            var p = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = p with { X = 0 };
            scene.Later(IntroSlide, () =>
            {
                if (!this || camera == null) return;
                camera.FieldOfView = _curFov;
                scene.Later(IntroZoomIn, () => { if (this) StartPlay(); });
            });
        });
    }

    void CreateLevelCopy(SceneObject template)
    {
        if (realLevel == null)
        {
            Log.Error("LevelManager: \"realLevel\" is not set; the level has nowhere to go");
            return;
        }
        var copy = Instantiate(template, realLevel);
        copy.SetActive(true);
    }

    void StartPlay()
    {
        GameState.GameStart();
        FireEvent.LevelSessonId = Guid.NewGuid().ToString("D");
        FireEvent.LogFireEvent("level_enter", new List<TempParameter>
        {
            new("level_id", Data.GetCurLevel),
            new("session_id", FireEvent.LevelSessonId),
        });
    }
}
