using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The coin-collect effect of a panel: n coin icons pop out around <see cref="origin"/> and
/// fly one after another to <see cref="target"/> (the coin display), which bounces as they land.
/// The icons are widgets under this object and go when they land. Main thread.</summary>
public class CoinCollect : Behaviour
{
    public const float PopSeconds = 0.25f;
    public const float FlySeconds = 0.55f;
    public const float Stagger = 0.035f;
    public const int CoinClip = 41;

    /// <summary>Where the coins pop out (null: the middle of this panel).</summary>
    public RectTransform? origin;
    /// <summary>The coin display they fly to.</summary>
    public RectTransform? target;
    public float coinSize = 86f;
    /// <summary>How far around the origin the coins scatter, in canvas units.</summary>
    public float scatter = 170f;

    [RuntimeOnly] public int flying;
    static readonly Random Scatter = new();

    /// <summary>Flies <paramref name="n"/> coin icons to the coin display.</summary>
    public void CollectItem(int n)
    {
        var self = GetComponent<RectTransform>();
        if (self == null || target == null) return;
        var from = Local(self, origin != null ? origin.ScreenCenter : self.ScreenCenter);
        var to = Local(self, target.ScreenCenter);
        if (from is not { } start || to is not { } end) return;
        for (int i = 0; i < n; i++) Fly(start, end, i);
    }

    Vector2? Local(RectTransform self, Vector2 screen)
    {
        var probe = new SceneObject("CoinProbe");
        probe.Transform.SetParent(Transform, false);
        var rt = probe.AddComponent<RectTransform>();
        var p = rt.AnchoredPositionForScreenPoint(screen);
        DestroyImmediate(probe);
        return p;
    }

    void Fly(Vector2 start, Vector2 end, int i)
    {
        var coin = new SceneObject("FlyCoin");
        coin.Transform.SetParent(Transform, false);
        var rt = coin.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(coinSize, coinSize);
        rt.AnchoredPosition = start;
        var image = coin.AddComponent<Image>();
        image.SpriteName = "coin";
        image.RaycastTarget = false;
        coin.Transform.LocalScale = Vector3.Zero;
        var angle = Scatter.NextSingle() * MathF.Tau;
        var spot = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * scatter * MathF.Sqrt(Scatter.NextSingle());
        flying++;
        Tween.Sequence()
            .Append(coin.Transform.DOScale(1f, PopSeconds).SetEase(Ease.OutBack))
            .Join(rt.DOAnchorPos(spot, PopSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(i * Stagger)
            .Append(rt.DOAnchorPos(end, FlySeconds).SetEase(Ease.InQuad))
            .Join(coin.Transform.DOScale(0.7f, FlySeconds))
            .SetTarget(coin)
            .OnComplete(() => Landed(coin, i));
    }

    void Landed(SceneObject coin, int i)
    {
        flying--;
        Destroy(coin);
        if (!this) return;
        if (i % 4 == 0) AudioManager.Instance.playClip(CoinClip);
        if (target != null)
        {
            Tweens.Kill(target.Transform);
            target.Transform.LocalScale = Vector3.One;
            target.Transform.DOPunchScale(new Vector3(0.18f), 0.2f, 4);
        }
    }
}
