using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The moments around a level, shown and never acted on: the picture fades in as the level
/// opens; a win bursts confetti and pushes the camera in a little; a loss shakes the camera and
/// flashes the screen red. It watches the game state and changes nothing the rules read. On the
/// frame of every level; main thread.</summary>
public class LevelMoments : Behaviour
{
    /// <summary>Seconds the picture takes to come up from black when the level opens.</summary>
    public float fadeInSeconds = 0.35f;
    /// <summary>How far the win pushes the camera in, as a share of its field of view.</summary>
    public float pushIn = 0.1f;
    public float pushInSeconds = 0.7f;
    /// <summary>Opacity of the red flash at its height, and how long it takes to die out.</summary>
    public float flashAlpha = 0.45f;
    public float flashSeconds = 0.6f;
    public float shakeSeconds = 0.35f;
    public float shakeStrength = 0.25f;

    static readonly Color[] ConfettiColors =
    {
        new(1f, 0.33f, 0.38f), new(1f, 0.84f, 0.25f), new(0.3f, 0.75f, 1f), new(0.45f, 0.9f, 0.4f), new(0.8f, 0.5f, 1f),
    };

    [RuntimeOnly] public StateList _lastState = StateList.None;
    Material? _veil;
    Transform? _veilObject;
    readonly List<ParticleEffect> _confetti = new();

    protected override void Start()
    {
        _lastState = GameState.CurrentState;
        Veil(new Color(0.08f, 0.06f, 0.06f), 1f, fadeInSeconds);
    }

    protected override void LateUpdate()
    {
        var now = GameState.CurrentState;
        if (now == _lastState) return;
        var was = _lastState;
        _lastState = now;
        if (was != StateList.Start) return;
        // An outcome set by a contact is handed on to the menus (Idle) before this looks: then who
        // lies dead tells a loss from a win.
        bool lost = now is StateList.Pause or StateList.Over || (now == StateList.Idle && SomeoneDied());
        if (lost) Loss();
        else if (now is StateList.Pass or StateList.Idle) Win();
    }

    bool SomeoneDied()
    {
        var level = Transform.Parent ?? Transform;
        foreach (var hero in level.SceneObject.GetComponentsInChildren<CharaManager>())
            if (hero._isCharaDead) return true;
        foreach (var girl in level.SceneObject.GetComponentsInChildren<GirlManager>())
            if (girl._isGirlDead) return true;
        var current = GameManager.Instance.currentChara;
        var chara = current != null ? current.GetComponent<CharaManager>() : null;
        return chara != null && chara._isCharaDead;
    }

    void Win()
    {
        Confetti();
        var cam = Camera.Main;
        if (cam != null) cam.DOFieldOfView(cam.FieldOfView * (1 - pushIn), pushInSeconds).SetEase(Ease.OutQuad);
    }

    void Loss()
    {
        cameraShake.ShakeFor(shakeSeconds, shakeStrength);
        Veil(new Color(0.95f, 0.1f, 0.08f), flashAlpha, flashSeconds);
    }

    /// <summary>Colour over the whole picture, from <paramref name="alpha"/> to clear in
    /// <paramref name="seconds"/>: a quad just in front of the main camera.</summary>
    void Veil(Color color, float alpha, float seconds)
    {
        var cam = Camera.Main;
        if (cam == null || seconds <= 0) return;
        if (_veilObject == null)
        {
            var veil = new SceneObject("MomentVeil");
            veil.Transform.SetParent(cam.Transform, false);
            // Past the near plane, and wide enough to cover the view at any aspect.
            float distance = MathF.Max(cam.NearClip * 2, 0.5f);
            float half = distance * MathF.Tan((cam.FieldOfView + 20) * 0.5f * Mathx.Deg2Rad) * 3;
            veil.Transform.LocalPosition = new Vector3(0, 0, distance);
            veil.Transform.LocalScale = new Vector3(half * 2, half * 2, 1);
            var r = veil.AddComponent<MeshRenderer>();
            r.mesh = Mesh.Named("quad");
            r.blobShadow = false;
            _veil = new Material(color) { transparent = true, emission = color, emissionStrength = 1, smoothness = 0 };
            r.material = _veil;
            _veilObject = veil.Transform;
        }
        var m = _veil!;
        m.color = new Color(color.R, color.G, color.B, alpha);
        m.emission = color;
        _veilObject.SceneObject.SetActive(true);
        Tween.Float(alpha, 0, seconds, a => m.color = new Color(color.R, color.G, color.B, a))
            .SetTarget(this)
            .OnComplete(() => { if (_veilObject != null) _veilObject.SceneObject.SetActive(false); });
    }

    /// <summary>Paper bits of every colour thrown up over the frame and drifting down.</summary>
    void Confetti()
    {
        if (_confetti.Count == 0)
        {
            for (int i = 0; i < ConfettiColors.Length; i++)
            {
                var o = new SceneObject("Confetti" + i);
                o.Transform.SetParent(Transform, false);
                o.Transform.LocalPosition = new Vector3(-4.8f + i * 2.4f, 9f, -2.6f);
                var fx = o.AddComponent<ParticleEffect>();
                var c = ConfettiColors[i];
                fx.startColor = c;
                fx.endColor = new Color(c.R, c.G, c.B, 0.6f);
                fx.count = 26;
                fx.size = 0.22f;
                fx.endSize = 0.16f;
                fx.speed = 5f;
                fx.spread = 40;
                fx.lifetime = 2.2f;
                fx.gravity = 0.18f;
                fx.radius = 0.4f;
                fx.seed = 11 + i;
                _confetti.Add(fx);
            }
        }
        foreach (var fx in _confetti) fx.Play();
    }
}
