/*
 * Animates a level onto the screen and then opens play. Once init has set the template, camera and
 * field of view, PlayIntro chains tweens through OnComplete: the copy appears at the widest view,
 * the camera slides in, the view narrows, and StartPlay moves the game state on and logs the
 * entry. PlayIntro's callbacks first test that the manager still exists, since the scene can
 * unload between steps. resetLevel is a separate chain that slides the levels instead of the
 * camera and copies its level from the manager's own children.
 */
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
        var camera = _camera!;
        // Held in locals because the callbacks run later and init clears and reassigns the fields
        // on each load.
        var template = _template!;
        FovTween(camera, _curFov + 10, IntroZoomOut).OnComplete(() =>
        {
            if (!this || camera == null) return;
            CreateLevelCopy(template);
            var cam = camera.Transform;
            // Only X jumps to −6; Y and Z stay. The slide ends at local X 0, so the camera's rest
            // position must be X 0 under its parent.
            cam.LocalPosition = cam.LocalPosition with { X = IntroSlideFromX };
            cam.DOLocalMoveX(0f, IntroSlide).SetEase(Ease.OutQuad)
                .OnComplete(() =>
                {
                    if (!this || camera == null) return;
                    FovTween(camera, _curFov, IntroZoomIn).SetEase(Ease.OutBack).OnComplete(() =>
                    {
                        if (this) StartPlay();
                    });
                });
        });
    }

    static Tweener<float> FovTween(Camera camera, float to, float duration) => camera.DOFieldOfView(to, duration);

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
        // A hazard can end the level while the camera is still moving in; the outcome stands.
        if (!GameState.IsStateNone) return;
        GameState.GameStart();
        // The id must exist before the event below, which carries it. Each start of play gets a
        // new one.
        FireEvent.LevelSessonId = Guid.NewGuid().ToString("D");
        FireEvent.LogFireEvent("level_enter", new List<TempParameter>
        {
            new("level_id", Data.GetCurLevel),
            new("session_id", FireEvent.LevelSessonId),
        });
    }

    /// <summary>An animated reload of the current level without a scene load (bindable from the
    /// scene; the game itself reloads the scene instead). Leaves the game state alone.</summary>
    public void resetLevel()
    {
        var camera = Camera.Main;
        if (camera == null || realLevel == null) return;
        // Read before the zoom so that the last tween can return to it: 60 goes to 70 and back to
        // 60.
        var fov = camera.FieldOfView;
        FovTween(camera, fov + 10, IntroZoomOut).OnComplete(() =>
        {
            if (!this) return;
            CameraBGColor.Instance.choseColor();
            if (realLevel.ChildCount == 0)
            {
                Log.Error("level not found!");
                return;
            }
            var running = realLevel.GetChild(0);
            running.DOLocalMoveX(IntroSlideFromX, IntroSlide)
                .OnComplete(() =>
                {
                    if (!this) return;
                    Destroy(running.SceneObject);
                    // Levels count from 1 and children from 0, so level 1 is child 0; the log adds
                    // the 1 back.
                    var index = Data.GetCurLevel - 1;
                    if (index < 0 || index >= Transform.ChildCount)
                    {
                        Log.Error($"LevelManager.resetLevel: the level manager holds no level number {index + 1}");
                        return;
                    }
                    var copy = Instantiate(Transform.GetChild(index).SceneObject, realLevel);
                    // Placed on the right before it is activated, so it enters from the side
                    // opposite to the old level's exit at −6.
                    copy.Transform.LocalPosition = new System.Numerics.Vector3(6, 0, 0);
                    copy.SetActive(true);
                    var t = copy.Transform;
                    t.DOLocalMoveX(0f, IntroSlide).SetEase(Ease.OutQuad)
                        .OnComplete(() => FovTween(camera, fov, IntroZoomIn).SetEase(Ease.OutBack).OnComplete(() =>
                        {
                            var panel = Pinworks.Game.UI.MainPanel.Instance;
                            panel.showLevel();
                            panel.isSkipBtnClick = false;
                            panel.isRetryBtnClick = false;
                        }));
                });
        });
    }
}
