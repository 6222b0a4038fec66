using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.App;

/// <summary>Turns its object about an axis at a steady rate (degrees per second).</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 40;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degreesPerSecond * Time.DeltaTime * Mathx.Deg2Rad) * Transform.LocalRotation;
}

/// <summary>Swaps its renderer's shared material between two every <see cref="interval"/> seconds
/// (the run-time material swap of frozen or burnt things).</summary>
public sealed class MaterialSwapper : Behaviour
{
    public Material? first;
    public Material? second;
    public float interval = 1f;
    float _clock;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        var r = GetComponent<MeshRenderer>();
        if (r == null || first == null || second == null) return;
        r.sharedMaterial = ((int)(_clock / interval) % 2 == 0) ? first : second;
    }
}

/// <summary>Keys that show the overlay's cards in the showcase: V a rewarded video, I an
/// interstitial, B a banner (again: hide it), D a dialog (P and A: <see cref="AdExtrasKeys"/>).</summary>
public sealed class OverlayKeys : Behaviour
{
    OverlayHandle? _banner;

    protected override void Update()
    {
        var host = Overlay.Host;
        if (host == null) return;
        if (Input.GetKeyDown(KeyCode.V))
            host.Show(new OverlayRequest(OverlayKind.Video, "Pin Master 3D", "Pull the pins, save the hero!", 6), r => Log.Info($"showcase: video closed ({r})"));
        if (Input.GetKeyDown(KeyCode.I))
            host.Show(new OverlayRequest(OverlayKind.Interstitial, "Tasty Blocks", "Match three, win big.", 3), r => Log.Info($"showcase: interstitial closed ({r})"));
        if (Input.GetKeyDown(KeyCode.D))
            host.Show(new OverlayRequest(OverlayKind.Dialog, "Your privacy", "We use your data to show ads that suit you. You can change this at any time in the settings.", 0, new[] { "Later", "Agree" }), r => Log.Info($"showcase: dialog answered ({r})"));
        if (Input.GetKeyDown(KeyCode.B))
        {
            if (_banner is { } b) { host.Hide(b); _banner = null; }
            else _banner = host.Show(new OverlayRequest(OverlayKind.Banner, "Castle Clash", "Build your kingdom today"), _ => { });
        }
    }
}

/// <summary>Key L steps the showcase card's title through the game's languages (font check).</summary>
public sealed class LanguageCycler : Behaviour
{
    public Text? label;
    static readonly string[] Titles =
    {
        "Daily Reward  每日奖励", "每日奖励 · 静音 · 装备", "일일 보상 · 도와주세요!", "Nhiệm vụ hằng ngày · CỨU!",
        "ภารกิจประจำวัน · ช่วยด้วย", "Ежедневная награда", "デイリー報酬 · 助けて！", "¡AYUDA! · Équipement",
    };
    int _index;

    protected override void Update()
    {
        if (label == null || !Input.GetKeyDown(KeyCode.L)) return;
        _index = (_index + 1) % Titles.Length;
        label.text = Titles[_index];
    }
}
