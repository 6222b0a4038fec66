using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The coin-collect effect of a panel: pops a number of coin icons at
/// <see cref="popPosition"/> and flies them to <see cref="target"/> (the coin display). Looks only:
/// the coins are paid by the caller. Main thread.</summary>
public class CoinFly : Behaviour
{
    /// <summary>Where the coins pop out (a widget; the panel moves it to the tile being claimed).</summary>
    public Transform? popPosition;
    /// <summary>Where they fly to.</summary>
    public Transform? target;
    public float coinSize = 90;
    public float flyTime = 0.7f;
    public float spread = 110;

    /// <summary>Coin icons in flight.</summary>
    public int Flying { get; private set; }

    /// <summary>Pops <paramref name="count"/> coins and flies them to the coin display.</summary>
    public void Pop(int count)
    {
        if (popPosition == null || target == null) return;
        var from = ScreenCentre(popPosition);
        var to = ScreenCentre(target);
        var rng = new Random(count * 7919 + Flying);
        for (int i = 0; i < count; i++)
        {
            var coin = new SceneObject("FlyCoin");
            coin.Transform.SetParent(Transform, false);
            var rt = (RectTransform)coin.AddComponent(typeof(RectTransform));
            rt.SizeDelta = new Vector2(coinSize, coinSize);
            var image = (Image)coin.AddComponent(typeof(Image));
            image.SpriteName = "coin";
            image.RaycastTarget = false;
            var start = rt.AnchoredPositionForScreenPoint(from) ?? Vector2.Zero;
            var end = rt.AnchoredPositionForScreenPoint(to) ?? Vector2.Zero;
            var burst = start + new Vector2((float)(rng.NextDouble() * 2 - 1), (float)(rng.NextDouble() * 2 - 1)) * spread;
            rt.AnchoredPosition = start;
            Flying++;
            var seq = Tween.Sequence();
            seq.Append(rt.DOAnchorPos(burst, 0.25f).SetEase(Ease.OutQuad));
            seq.AppendInterval(0.04f * i);
            seq.Append(rt.DOAnchorPos(end, flyTime).SetEase(Ease.InQuad));
            seq.OnComplete(() => { Flying--; Destroy(coin); });
            seq.SetTarget(coin);
        }
    }

    static Vector2 ScreenCentre(Transform t) =>
        t.SceneObject.GetComponent<RectTransform>() is { } rt ? rt.ScreenCenter : Vector2.Zero;
}
