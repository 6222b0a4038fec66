using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The game's own rating card (canvas child "RatePanel"), shown over the pass panel: five
/// stars; a rating of <see cref="minRatingToPublish"/> or more opens the store page, a lower one
/// or "later" goes on with the pass panel. Main thread.</summary>
public class RatePanel : Behaviour
{
    /// <summary>Where the card's centre rests above the bottom edge (canvas units): shown, the whole
    /// 700-high card with its buttons is on screen; hidden, the card and its ribbon are below it.</summary>
    public const float ShownY = 400, HiddenY = -450;
    /// <summary>Seconds between opening the store page and closing the card.</summary>
    public const float StoreCloseDelay = 1f;

    /// <summary>The sliding card.</summary>
    public RectTransform? rateBG;
    public Button? submitBtn;
    /// <summary>The five star images, first to fifth.</summary>
    public List<Image> stars = new();
    /// <summary>The colour of a chosen star.</summary>
    public Color filledColor = new(1f, 0.8f, 0.16f);
    /// <summary>The colour of a star not chosen (grey: an empty slot until the player picks).</summary>
    public Color emptyColor = new(0.77f, 0.8f, 0.85f);
    public int minRatingToPublish = 4;
    [RuntimeOnly] public int _rate;
    [RuntimeOnly] public bool _isClosing;

    protected override void OnEnable()
    {
        _isClosing = false;
        onStarClk(0);
        if (rateBG == null) return;
        Tweens.Kill(rateBG);
        rateBG.DOAnchorPosY(ShownY, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>Star <paramref name="k"/> (1 … 5) chosen; 0 clears the choice.</summary>
    public void onStarClk(int k)
    {
        _rate = Math.Clamp(k, 0, stars.Count > 0 ? stars.Count : 5);
        if (submitBtn != null) submitBtn.interactable = _rate > 0;
        for (int i = 0; i < stars.Count; i++)
            if (stars[i] != null) stars[i].color = i < _rate ? filledColor : emptyColor;
    }

    public void onSubmitBtnClk()
    {
        if (_isClosing || _rate <= 0) return;
        if (_rate >= minRatingToPublish)
        {
            _isClosing = true;
            Application.OpenURL(StorePage.Load());
            Timers.Register(StoreCloseDelay, () =>
            {
                Close();
                AdDemoIOS.OnMainCamera()?.ShowBannerAd();
            }, owner: this);
            return;
        }
        Close();
        RateLater();
    }

    public void onLaterBtnClk()
    {
        if (_isClosing) return;
        Close();
        RateLater();
    }

    /// <summary>Slides the card away and hides the panel.</summary>
    public void Close()
    {
        _isClosing = true;
        if (rateBG == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        Tweens.Kill(rateBG);
        rateBG.DOAnchorPosY(HiddenY, 0.2f).OnComplete(() => SceneObject.SetActive(false));
    }

    static void RateLater()
    {
        var pass = UIManager.Instance.passPanel;
        if (pass == null || !pass.ActiveInHierarchy) return;
        var card = pass.GetComponent<PassPanel>();
        if (card != null) card.onRateLaterBtnClk();
    }
}
