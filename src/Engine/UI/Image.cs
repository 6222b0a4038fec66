using System.Numerics;

namespace Pinworks.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: for horizontal fills 0 = left, 1 = right; vertical 0 = bottom, 1 = top;
/// radial 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1, Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>A sprite (or a plain colour block when there is none) filling the widget's rectangle,
/// optionally drawn only in part (<see cref="ImageType.Filled"/>). Main thread.</summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    /// <summary>Simple, sliced or filled. Asset files write it as "Type": the key "type" names the component.</summary>
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>See <see cref="Engine.FillOrigin"/> for the values of each method.</summary>
    public int FillOrigin;
    /// <summary>Radial fills turn clockwise when true.</summary>
    public bool FillClockwise = true;
    [SerializeField] float _fillAmount = 1f;
    /// <summary>Keep the sprite's aspect inside the rectangle (centred, letter-boxed).</summary>
    public bool PreserveAspect;

    /// <summary>The drawn part of a filled image, 0 to 1; values outside are clamped.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0 : Mathx.Clamp01(value); }

    public float fillAmount { get => FillAmount; set => FillAmount = value; }
    public Sprite? sprite { get => Sprite; set => Sprite = value; }
    public ImageType type { get => Type; set => Type = value; }
    public bool preserveAspect { get => PreserveAspect; set => PreserveAspect = value; }

    /// <summary>The sprite's name, or null; setting it picks the shared sprite of that name.</summary>
    public string? SpriteName { get => Sprite?.Name; set => Sprite = value == null ? null : Sprite.Get(value); }

    /// <summary>The part of the rectangle to draw as fractions (0..1) of its width and height, for
    /// simple, sliced and linear fills. Radial fills draw the whole rectangle clipped by the angle
    /// <see cref="FillAmount"/> × 360° from <see cref="FillOrigin"/>.</summary>
    public (Vector2 Min, Vector2 Max) FilledPart()
    {
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360) return (Vector2.Zero, Vector2.One);
        var a = FillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal => FillOrigin == Engine.FillOrigin.Right ? (new Vector2(1 - a, 0), Vector2.One) : (Vector2.Zero, new Vector2(a, 1)),
            _ => FillOrigin == Engine.FillOrigin.Top ? (new Vector2(0, 1 - a), Vector2.One) : (Vector2.Zero, new Vector2(1, a)),
        };
    }

    /// <summary>The rectangle (own space, canvas units) the sprite is drawn in: the whole rect, or the
    /// largest centred box of the sprite's aspect when <see cref="PreserveAspect"/>.</summary>
    public UiRect DrawRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite == null || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new UiRect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }
}
