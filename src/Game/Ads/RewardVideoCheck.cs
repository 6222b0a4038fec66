using Pinworks.Engine;

namespace Pinworks.Game.Ads;

/// <summary>On every rewarded button: keeps the button usable only while a video is ready, masking
/// it otherwise. Every <see cref="CheckPeriod"/> seconds it asks the ad controller. The skip after a
/// loss (type 4) and the daily next-day prize (type 6) can be used once per showing. Main thread.</summary>
public partial class RewardVideoCheck : Behaviour
{
    /// <summary>The reward video type of the button.</summary>
    public int id;
    /// <summary>Laid over the button while it cannot be used; optional.</summary>
    public Image? mask;
    [RuntimeOnly] public Button? _button;
    [RuntimeOnly] public AdDemoIOS? _orvo;
    /// <summary>Clicks since the button was last shown (counted for types 4 and 6 only).</summary>
    [RuntimeOnly] public int clickNum;
    [RuntimeOnly] public float _checkTimer = 10f;

    /// <summary>Seconds between two availability checks.</summary>
    public const float CheckPeriod = 2f;

    static bool OncePerShowing(int type) => type is 4 or 6;

    protected override void OnEnable()
    {
        // The next frame checks at once.
        _checkTimer = 10f;
        clickNum = 0;
    }

    protected override void Start()
    {
        _orvo = AdDemoIOS.OnMainCamera();
        _button = GetComponent<Button>();
        if (_button != null && OncePerShowing(id)) _button.onClick.AddListener(OnClick);
        // The very first showing waits one period: the units are still loading.
        _checkTimer = 0;
    }

    /// <summary>Counts the button's clicks (types 4 and 6 only).</summary>
    public void OnClick() => clickNum++;

    protected override void LateUpdate()
    {
        _checkTimer += Time.DeltaTime;
        if (_checkTimer < CheckPeriod) return;
        _checkTimer = 0;
        Check();
    }

    void Check()
    {
        if (!_orvo) _orvo = AdDemoIOS.OnMainCamera();
        var usable = _orvo != null && _orvo.isRewardAvailable && clickNum == 0;
        if (mask != null) mask.enabled = !usable;
        if (_button != null) _button.interactable = usable;
    }
}
