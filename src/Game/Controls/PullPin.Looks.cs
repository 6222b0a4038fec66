using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls;

/// <summary>How a pin looks in play, apart from what it does: the pin under the pointer lights up
/// (and asks for the hand pointer), its ring squashes while pressed, and once pulled all the way
/// out it fades away where the pull left it, so no spent pin stays parked in view.</summary>
public abstract partial class PullPin
{
    /// <summary>Emission added to a lit pin, and how fast the light comes and goes (per second).</summary>
    public const float HoverGlow = 0.45f, GlowRate = 8f;
    /// <summary>Scale of a pressed ring.</summary>
    public const float PressSquash = 0.82f;
    /// <summary>Seconds a spent pin takes to fade.</summary>
    public const float FadeSeconds = 0.45f;

    static int _lookFrame = -1;
    static Transform? _hoveredPin, _pressedPin;

    [RuntimeOnly] public Vector3 _pullFrom;
    float _glow;
    Vector3? _restScale;
    Material? _lit;
    Color _baseEmission;
    float _baseStrength;
    bool _gone;

    protected override void LateUpdate()
    {
        if (_gone) return;
        WatchPointer();
        var pin = PinObject;
        bool live = GameState.IsStateStart && !IsFrozen() && !Spent(pin);
        bool over = live && _hoveredPin == pin;
        if (over) PointerCursor.Hand = true;
        float glow = Mathx.MoveTowards(_glow, over ? 1 : 0, Time.DeltaTime * GlowRate);
        if (glow != _glow || (_lit != null && glow == 0 && _lit.emissionStrength != _baseStrength)) Light(glow);
        _glow = glow;
        if (Transform.LocalScale.X <= ShaftScaleX)
        {
            _restScale ??= Transform.LocalScale;
            bool pressed = live && _pressedPin == pin;
            var want = _restScale.Value * (pressed ? PressSquash : 1);
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, want, MathF.Min(1, Time.DeltaTime * 20));
        }
    }

    /// <summary>What the pointer is over and what it holds, looked up once a frame for every pin.</summary>
    static void WatchPointer()
    {
        if (_lookFrame == Time.FrameCount) return;
        _lookFrame = Time.FrameCount;
        var under = PointerRouter.ObjectAt(Input.PointerPosition, out var onWidget);
        _hoveredPin = onWidget ? null : PinOf(under);
        _pressedPin = Input.GetMouseButton(0) ? PinOf(PointerRouter.PressedObject) : null;
    }

    static Transform? PinOf(SceneObject? obj)
    {
        var part = obj != null ? obj.GetComponent<PullPin>() : null;
        return part != null && !Spent(part.PinObject) ? part.PinObject : null;
    }

    /// <summary>A pin one of whose parts has been pulled.</summary>
    static bool Spent(Transform pin)
    {
        foreach (var part in pin.SceneObject.GetComponentsInChildren<PullPin>())
            if (part._isOnce) return true;
        return false;
    }

    void Light(float glow)
    {
        var r = GetComponent<MeshRenderer>();
        if (r == null) return;
        if (_lit == null)
        {
            _lit = r.material;
            _baseEmission = _lit.emission;
            _baseStrength = _lit.emissionStrength;
        }
        _lit.emission = glow > 0 ? Color.Lerp(_baseEmission, new Color(1f, 0.92f, 0.6f), glow) : _baseEmission;
        _lit.emissionStrength = _baseStrength + HoverGlow * glow;
    }

    /// <summary>After a pull that took the pin all the way out: it fades and is no longer drawn (its
    /// colliders stay where the pull left them).</summary>
    void FadeAway()
    {
        var pin = PinObject;
        var moved = pin.Position - _pullFrom;
        float shaft = 0;
        foreach (var part in pin.Children) shaft = MathF.Max(shaft, part.LocalScale.X * pin.LossyScale.X);
        if (moved.Length() < shaft * 0.9f || moved.LengthSquared() < 1e-6f) return;
        foreach (var part in pin.SceneObject.GetComponentsInChildren<PullPin>()) part._gone = true;
        var renderers = pin.SceneObject.GetComponentsInChildren<MeshRenderer>();
        var looks = renderers.Select(r => r.material).ToArray();
        var colors = looks.Select(m => m.color).ToArray();
        foreach (var m in looks) m.transparent = true;
        Tween.Float(1, 0, FadeSeconds, a =>
        {
            for (int i = 0; i < looks.Length; i++) looks[i].color = new Color(colors[i].R, colors[i].G, colors[i].B, colors[i].A * a);
        }).SetTarget(this).OnComplete(() =>
        {
            foreach (var r in renderers) if (r) r.enabled = false;
        });
    }
}
