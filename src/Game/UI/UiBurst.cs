using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>A burst of small widgets (confetti, stars, tear drops) thrown from this object's
/// rectangle, falling under gravity, turning and fading out: the menus' particle effect.
/// <see cref="Play"/> starts a burst; the pieces are widgets under this object. Main thread.</summary>
public class UiBurst : Behaviour
{
    public int count = 48;
    /// <summary>Colours picked at random per piece.</summary>
    public List<Color> colors = new() { Color.White };
    /// <summary>Sprite of a piece ("" = a plain block, as confetti).</summary>
    public string sprite = "";
    /// <summary>Piece size range, canvas units.</summary>
    public Vector2 size = new(18, 30);
    /// <summary>Throw speed range, canvas units per second.</summary>
    public Vector2 speed = new(700, 1300);
    /// <summary>Direction of the throw (degrees, 90 = up) and the spread either side.</summary>
    public float direction = 90f;
    public float spread = 60f;
    public float gravity = 1800f;
    public float lifetime = 1.8f;
    /// <summary>Turning speed range of a piece, degrees per second.</summary>
    public float spin = 540f;

    sealed class Piece
    {
        public required SceneObject Obj;
        public required RectTransform Rect;
        public required Image Image;
        public Vector2 Velocity;
        public float Turn;
        public float Age;
        public float Life;
        public float Flutter;
    }

    readonly List<Piece> _pieces = new();
    static readonly Random Rng = new();

    /// <summary>Pieces in flight.</summary>
    public int Live => _pieces.Count;

    /// <summary>Throws one burst.</summary>
    public void Play()
    {
        for (int i = 0; i < count; i++) _pieces.Add(Spawn());
    }

    Piece Spawn()
    {
        var obj = new SceneObject("Bit");
        obj.Transform.SetParent(Transform, false);
        var rect = obj.AddComponent<RectTransform>();
        var s = Lerp(size.X, size.Y, Rng.NextSingle());
        bool block = string.IsNullOrEmpty(sprite);
        rect.SizeDelta = block ? new Vector2(s, s * Lerp(0.45f, 0.8f, Rng.NextSingle())) : new Vector2(s, s);
        var self = GetComponent<RectTransform>();
        var half = self != null ? self.SizeDelta * 0.5f : Vector2.Zero;
        rect.AnchoredPosition = new Vector2(Lerp(-half.X, half.X, Rng.NextSingle()), Lerp(-half.Y, half.Y, Rng.NextSingle()));
        var image = obj.AddComponent<Image>();
        if (!block) image.SpriteName = sprite;
        image.Color = colors.Count > 0 ? colors[Rng.Next(colors.Count)] : Color.White;
        image.RaycastTarget = false;
        var a = (direction + Lerp(-spread, spread, Rng.NextSingle())) * MathF.PI / 180f;
        var v = Lerp(speed.X, speed.Y, Rng.NextSingle());
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, Rng.NextSingle() * 360f);
        return new Piece
        {
            Obj = obj, Rect = rect, Image = image,
            Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * v,
            Turn = Lerp(-spin, spin, Rng.NextSingle()),
            Life = lifetime * Lerp(0.75f, 1.1f, Rng.NextSingle()),
            Flutter = Rng.NextSingle() * MathF.Tau,
        };
    }

    protected override void Update()
    {
        if (_pieces.Count == 0) return;
        var dt = Time.DeltaTime;
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var p = _pieces[i];
            p.Age += dt;
            if (p.Age >= p.Life || !p.Obj)
            {
                if (p.Obj) Destroy(p.Obj);
                _pieces.RemoveAt(i);
                continue;
            }
            // Air drag caps the fall, and a little sideways flutter makes paper look like paper.
            p.Velocity.Y -= gravity * dt;
            p.Velocity *= MathF.Max(0, 1 - 1.6f * dt);
            var flutter = MathF.Sin(p.Age * 7 + p.Flutter) * 60f;
            p.Rect.AnchoredPosition += (p.Velocity + new Vector2(flutter, 0)) * dt;
            var e = p.Obj.Transform.LocalEulerAngles;
            p.Obj.Transform.LocalEulerAngles = e with { Z = e.Z + p.Turn * dt };
            var fade = Math.Clamp((p.Life - p.Age) / 0.4f, 0, 1);
            p.Image.Color = p.Image.Color.WithAlpha(fade);
        }
    }

    protected override void OnDisable()
    {
        foreach (var p in _pieces)
            if (p.Obj) Destroy(p.Obj);
        _pieces.Clear();
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
