using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.UI;

namespace Pinworks.Game.Core;

/// <summary>On the root of every level: puts the player's chosen skin in place of the level's own
/// character "Chara", opens the exit "Door", and shows the hint button when the level has a tip.
/// Main thread.</summary>
public partial class LevelItem : Behaviour
{
    [RuntimeOnly] public Transform? _door;
    [RuntimeOnly] public Transform? _chara;
    /// <summary>Field of view the level wants; 1 or less keeps the camera's.</summary>
    public float fov;
    /// <summary>Width of the level (world units, across the level root's plane) the view must show
    /// on narrow screens: the frame with the rings of its side pins. 0 leaves the field of view as
    /// <see cref="fov"/> has it.</summary>
    public float fitWidth = DefaultFitWidth;
    /// <summary>The frame (X −6 … 6) with its pillars and the side pins' rings, which stand in
    /// front of the level and so look wider than at the root's plane.</summary>
    public const float DefaultFitWidth = 17f;
    [RuntimeOnly] public Vector3 _initChaPos;
    [RuntimeOnly] public Vector3 _initScale;
    [RuntimeOnly] public Vector3 _initAngle;
    /// <summary>The hero is a cat: no skin is applied.</summary>
    public bool isCat;
    /// <summary>A special character: no skin is applied.</summary>
    public bool isSpecial;
    [RuntimeOnly] public bool _isEnable;

    /// <summary>Levels whose tip exists but whose hint button stays hidden.</summary>
    static readonly HashSet<int> HintHiddenLevels = new() { 26, 27, 28, 29, 30, 34, 41, 49, 50 };

    /// <summary>True on the levels whose tip exists but whose hint button stays hidden (the fail panel asks too).</summary>
    public static bool HidesHint(int level) => HintHiddenLevels.Contains(level);

    protected override void Awake()
    {
        _door = DirectChild("Door");
        _chara = DirectChild("Chara");
        if (_chara != null)
        {
            _initChaPos = _chara.Position;
            _initScale = _chara.LocalScale;
            _initAngle = _chara.EulerAngles;
        }
    }

    protected override void OnEnable() => _isEnable = true;

    protected override void Start() => applySkin();

    protected override void Update()
    {
        if (!_isEnable) return;
        _isEnable = false;
        var hasTip = GetComponent<TipItem>() != null;
        MainPanel.Instance.showHint(hasTip && !HintHiddenLevels.Contains(Data.GetCurLevel));
    }

    Transform? DirectChild(string name)
    {
        foreach (var c in Transform.Children)
            if (c.SceneObject.Name == name) return c;
        Log.Error($"level {Transform.HierarchyPath} has no child \"{name}\"");
        return null;
    }

    /// <summary>Nothing to check: kept for level bindings.</summary>
    public void charaCheck() { }
}
