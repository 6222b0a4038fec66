using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A spider dangling on its thread: waits <see cref="backDelay"/> at the top, drops
/// <see cref="dis"/> on a growing rope, waits at the bottom and climbs back. Its body (child
/// "spider") carries the bite; the rope (child "rope") stretches along its local Z. Main thread.</summary>
public class Spider : Behaviour
{
    /// <summary>The rope grows this many scale units per unit of drop.</summary>
    public const float RopeRate = 1.5f;

    [RuntimeOnly] public Transform? _spider;
    [RuntimeOnly] public Transform? _rope;
    /// <summary>Moving.</summary>
    public bool isStart = true;
    /// <summary>Drop depth.</summary>
    public float dis = 1.5f;
    /// <summary>Seconds of wait at each end.</summary>
    public float backDelay = 2f;
    public float moveSpd = 2f;
    /// <summary>World Y of the top, read when the level starts.</summary>
    [RuntimeOnly] public float _spiderInitY;
    [RuntimeOnly] public bool _isFwd = true;
    [RuntimeOnly] public bool _isBack;
    [RuntimeOnly] public float _fwdTimer;
    [RuntimeOnly] public float _backTimer;

    protected override void Awake()
    {
        _spider = Transform.Find("spider");
        _rope = Transform.Find("rope");
        if (_spider == null || _rope == null) Log.Warn($"spider \"{Transform.HierarchyPath}\" lacks its child \"spider\" or \"rope\"");
    }

    protected override void Start()
    {
        if (_spider != null) _spiderInitY = _spider.Position.Y;
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    protected override void Update()
    {
        if (!isStart || _spider == null || _rope == null) return;
        var dt = Time.DeltaTime;
        var y = _spider.Position.Y;
        if (_isFwd)
        {
            if (y >= _spiderInitY - dis)
            {
                _fwdTimer += dt;
                if (_fwdTimer >= backDelay) Step(-moveSpd * dt);
            }
            else
            {
                _isFwd = false;
                _isBack = true;
                _backTimer = 0;
            }
        }
        else if (_isBack)
        {
            if (y > _spiderInitY)
            {
                _isBack = false;
                _isFwd = true;
                _fwdTimer = 0;
            }
            else
            {
                _backTimer += dt;
                if (_backTimer >= backDelay) Step(moveSpd * dt);
            }
        }
    }

    /// <summary>Moves the spider up (positive) or down and the rope's length with it.</summary>
    void Step(float rise)
    {
        _spider!.Position += new Vector3(0, rise, 0);
        var s = _rope!.LocalScale;
        _rope.LocalScale = new Vector3(s.X, s.Y, s.Z - RopeRate * rise);
    }
}
