using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>A shine that sweeps across a menu image, speeding up, then pausing, then again. The sweep
/// position is the float "_MoveTime" (0 to 1) of the image's material. Main thread.</summary>
public class FlowLight : Behaviour
{
    public float init_speed = 1;
    /// <summary>Speed gained per second of a sweep.</summary>
    public float speedUp = 0.5f;
    /// <summary>Seconds of rest between sweeps.</summary>
    public float pauseDur = 1;
    [RuntimeOnly] public float _speed;
    [RuntimeOnly] public float _flowTimer;
    [RuntimeOnly] public float _pauseTimer;
    [RuntimeOnly] public bool _isPause;
    [RuntimeOnly] public bool _isStop;
    [RuntimeOnly] public Image? _img;
    /// <summary>The material the shine writes; the image's own when its graphic is an image.</summary>
    public Material _imgMat = new();

    protected override void Awake()
    {
        _speed = init_speed;
        _img = GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        _flowTimer = 0;
        _speed = init_speed;
    }

    protected override void Update()
    {
        if (_isStop)
        {
            _flowTimer = 0;
            _speed = init_speed;
            return;
        }
        if (_isPause)
        {
            _pauseTimer += Time.DeltaTime;
            if (_pauseTimer >= pauseDur)
            {
                _pauseTimer = 0;
                _isPause = false;
            }
            return;
        }
        _speed += speedUp * Time.DeltaTime;
        _flowTimer += _speed * Time.DeltaTime;
        if (_flowTimer > 1)
        {
            _flowTimer = 0;
            _isPause = true;
            _speed = init_speed;
        }
        _imgMat.SetFloat("_MoveTime", _flowTimer);
    }

    public void stopFlowLight()
    {
        _isStop = true;
        _isPause = false;
        _flowTimer = 0;
        _pauseTimer = 0;
        _speed = init_speed;
        _imgMat.SetFloat("_MoveTime", 0);
    }
}
