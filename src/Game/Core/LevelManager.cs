using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Loads the current level into the scene: picks its template, reports milestones, picks
/// the backdrop, fits the camera, plays the intro and starts play. One load per scene life.
/// Main thread.</summary>
public partial class LevelManager : SceneSingleton<LevelManager>
{
    /// <summary>The template chosen for this scene life (the stored asset, not the copy).</summary>
    [RuntimeOnly] public Transform? curLevel;
    public int testLevel = 1;
    /// <summary>The level holder: the running level is child 0.</summary>
    public Transform? realLevel;
    public SceneObject? smallFire;
    /// <summary>Character skin templates: skin n (n ≥ 1) is entry n − 1.</summary>
    public List<SceneObject> skins = new();
    /// <summary>Head-ring and shaft mesh of each pin skin, by pin index.</summary>
    public List<Mesh> circleMeshes = new();
    public List<Mesh> stickMeshes = new();
    /// <summary>Ring parts and shafts of every pin of the running level, registered by the pins.</summary>
    [RuntimeOnly] public List<Transform> circleList = new();
    [RuntimeOnly] public List<Transform> stickList = new();
    /// <summary>Gems of this level destroyed so far.</summary>
    [RuntimeOnly] public int gemNum;
    public Transform? tipFinger;

    // Working values of the load now running.
    SceneObject? _template;
    int _rlv;
    int _lvDiv;
    int _lvSur;
    Camera? _camera;
    float _curFov;

    protected override void Start() => init();

    /// <summary>Loads and starts the current level.</summary>
    public void init()
    {
        ReportLevelMilestone(Data.GetCurLevel);
        if (!Data.IsFirstDateTime) Data.SetFirstDateTime();
        if (!Data.Is24Hours)
        {
            Data.continueDataTime = Data.GetContinueDataTime;
            Data.firstDateTime = Data.ReadFirstDateTime();
            StartPlayTime();
        }
        CameraBGColor.Instance.choseColor();

        var level = Data.GetCurLevel;
        _rlv = Data.CalCurLvNum(level, Data.TOTAL_MAX_LEVEL, 30);
        if (Data.IsInterProjectLevel) Data.Inter_Project_Level = Data.GetInterProjectLevel();
        _lvDiv = level / 5;
        _lvSur = level % 5;
        _template = null;
        if (TemplateOverride is int forced) LoadTemplate(forced);
        else InterProjectLevelEnble(_lvDiv, _lvSur,
            () => LoadTemplate(SwapATemplate(_lvDiv)),
            () => LoadTemplate(SwapBTemplate(_lvDiv, _lvSur)),
            () => LoadTemplate(_rlv));
        if (_template == null) return;

        _camera = Camera.Main;
        if (_camera == null)
        {
            Log.Error("LevelManager: the scene has no main camera; the level cannot start");
            return;
        }
        _curFov = FitFov(_camera.FieldOfView, LevelFov(_template), Screen.Width, Screen.Height);
        _curFov = FitWidth(_curFov, HalfWidthTangent(_template, _camera), Screen.Width, Screen.Height);
        PlayIntro();
    }

    void LoadTemplate(int number)
    {
        var path = LevelPath(number);
        _template = Resources.Load(path);
        if (_template == null)
        {
            Log.Error($"LevelManager: level {Data.GetCurLevel} needs \"{path}\", which could not be loaded");
            curLevel = null;
            return;
        }
        if (MissingPart(_template) is { } missing)
        {
            Log.Error($"LevelManager: level {Data.GetCurLevel}: \"{path}\" is not a playable level: {missing}");
            _template = null;
            curLevel = null;
            return;
        }
        curLevel = _template.Transform;
    }

    /// <summary>What a level template lacks of the parts every level has (the LevelItem on its
    /// root, the children "Door" and "Chara"), or null when it has them all.</summary>
    static string? MissingPart(SceneObject template)
    {
        if (template.GetComponent<LevelItem>() == null) return "its root has no LevelItem";
        if (template.Transform.Find("Door") == null) return "it has no child \"Door\"";
        if (template.Transform.Find("Chara") == null) return "it has no child \"Chara\"";
        return null;
    }

    static float LevelFov(SceneObject template)
    {
        var item = template.GetComponent<LevelItem>();
        return item != null ? item.fov : 0;
    }

    /// <summary>The field of view a level plays at: the level's own when above 1 (10 more on
    /// screens of ratio 1.8 or taller), else the camera's.</summary>
    public static float FitFov(float cameraFov, float levelFov, int screenWidth, int screenHeight)
    {
        if (levelFov <= 1) return cameraFov;
        var tall = screenWidth > 0 && (float)screenHeight / screenWidth >= 1.8f;
        return tall ? levelFov + 10 : levelFov;
    }

    /// <summary>The tangent of the half angle under which the camera must see the level's
    /// <see cref="LevelItem.fitWidth"/> across its root's plane (where the copy will stand under
    /// <see cref="realLevel"/>); 0 when the level asks for no width.</summary>
    float HalfWidthTangent(SceneObject template, Camera camera)
    {
        var item = template.GetComponent<LevelItem>();
        if (item == null || item.fitWidth <= 0) return 0;
        var local = template.Transform.LocalPosition;
        var root = realLevel != null ? realLevel.TransformPoint(local) : local;
        var depth = Vector3.Dot(root - camera.Transform.Position, camera.Transform.Forward);
        return depth > 0 ? item.fitWidth * 0.5f / depth : 0;
    }

    /// <summary>The field of view (vertical, degrees) widened, where the screen is too narrow, until
    /// the horizontal view reaches <paramref name="halfWidthTangent"/> on each side; never narrowed.</summary>
    public static float FitWidth(float fov, float halfWidthTangent, int screenWidth, int screenHeight)
    {
        if (halfWidthTangent <= 0 || screenWidth <= 0 || screenHeight <= 0) return fov;
        var aspect = (float)screenWidth / screenHeight;
        var needed = 2 * MathF.Atan(halfWidthTangent / aspect) * Mathx.Rad2Deg;
        return MathF.Max(fov, needed);
    }

    /// <summary>Destroys the running level and loads the current one again (bindable from the scene).</summary>
    public void nextLevel()
    {
        if (realLevel == null || realLevel.ChildCount == 0)
        {
            Log.Error("level not found!");
            return;
        }
        Destroy(realLevel.GetChild(0).SceneObject);
        init();
    }
}
