using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>A paged carousel over a horizontal scroll view on the same object: arrows and flicks move
/// one page, a slow drag snaps to the nearest page, and the view glides to its target. The three
/// shop carousels differ in what a page change does. Main thread.</summary>
public abstract class Carousel : Behaviour
{
    /// <summary>A swipe faster than this (pixels per second) turns the page.</summary>
    public const float FlickSpeed = 1000f;

    /// <summary>The snap positions (normalized horizontal positions of the scroll view).</summary>
    public List<float> page = new();
    public int pageNum = 2;
    public float speed = 2f;
    public float targethorizontal;
    [RuntimeOnly] public bool isDrag;
    [RuntimeOnly] public float _downTime;
    [RuntimeOnly] public float _downPosX;
    [RuntimeOnly] public float _speed;
    [RuntimeOnly] public float _timer;
    [RuntimeOnly] public bool _isLerp;
    [RuntimeOnly] public ScrollView? _scroll;
    /// <summary>The page index a slow drag snapped to, or −1 after arrows and flicks.</summary>
    [RuntimeOnly] public int _snapIndex = -1;

    /// <summary>The step of arrows and flicks.</summary>
    public float Step => page.Count > 1 ? page[1] - page[0] : 1f;

    protected override void Awake() => _scroll = GetComponent<ScrollView>();

    public void onRightBtnClk() => Arrow(+1);
    public void onLeftBtnClk() => Arrow(-1);

    void Arrow(int direction)
    {
        targethorizontal = Mathx.Clamp01(targethorizontal + direction * Step);
        _timer = 0;
        _isLerp = true;
        _snapIndex = -1;
        PageChanged(fromArrowOrDrag: true);
    }

    protected override void Update()
    {
        if (pageNum < 2 || isDrag || !_isLerp || _scroll == null) return;
        _timer += Time.DeltaTime * speed;
        _scroll.horizontalNormalizedPosition = Mathx.Lerp(_scroll.horizontalNormalizedPosition, targethorizontal, Mathx.Clamp01(_timer));
        if (_timer > 1)
        {
            _scroll.horizontalNormalizedPosition = targethorizontal;
            _timer = 0;
            _isLerp = false;
            GlideEnded();
        }
    }

    protected override void OnBeginDrag(PointerEvent e)
    {
        if (pageNum < 2) return;
        _downTime = Time.RealTime;
        _downPosX = e.Position.X;
        isDrag = true;
    }

    protected override void OnEndDrag(PointerEvent e)
    {
        if (pageNum <= 1) return;
        isDrag = false;
        _isLerp = true;
        _timer = 0;
        if (_scroll != null) _scroll.StopMovement();
        var elapsed = MathF.Max(Time.RealTime - _downTime, 1e-3f);
        _speed = (e.Position.X - _downPosX) / elapsed;
        EndSwipe(_scroll != null ? _scroll.horizontalNormalizedPosition : targethorizontal, _speed);
    }

    /// <summary>Where a swipe ending at scroll position <paramref name="position"/> with <paramref name="swipeSpeed"/> goes.</summary>
    public void EndSwipe(float position, float swipeSpeed)
    {
        if (MathF.Abs(swipeSpeed) <= FlickSpeed)
        {
            _snapIndex = NearestPage(position);
            targethorizontal = page.Count > 0 ? page[_snapIndex] : 0;
        }
        else
        {
            _snapIndex = -1;
            targethorizontal = Mathx.Clamp01(targethorizontal + (swipeSpeed > 0 ? -Step : Step));
        }
        PageChanged(fromArrowOrDrag: true);
    }

    /// <summary>The snap position nearest <paramref name="position"/> (the first on ties).</summary>
    public int NearestPage(float position)
    {
        int best = 0;
        for (int i = 1; i < page.Count; i++)
            if (MathF.Abs(page[i] - position) < MathF.Abs(page[best] - position)) best = i;
        return best;
    }

    /// <summary>Moves the page light onto one of <paramref name="circles"/> and hides the arrows at the ends.</summary>
    protected static void ShowDots(int index, int count, Transform? light, IReadOnlyList<Transform?> circles, SceneObject? left, SceneObject? right)
    {
        if (light != null && index < circles.Count && circles[index] is { } c)
        {
            var lr = light.SceneObject.GetComponent<RectTransform>();
            var cr = c.SceneObject.GetComponent<RectTransform>();
            if (lr != null && cr != null) lr.AnchoredPosition = cr.AnchoredPosition;
        }
        if (left != null) left.SetActive(index > 0);
        if (right != null) right.SetActive(index < count - 1);
    }

    protected static void ReEnable(IEnumerable<RewardVideoLog> logs)
    {
        foreach (var log in logs) if (log) log.reEnable();
    }

    /// <summary>The target changed by an arrow or a drag.</summary>
    protected abstract void PageChanged(bool fromArrowOrDrag);
    /// <summary>The view reached its target.</summary>
    protected virtual void GlideEnded() { }
}

/// <summary>The achievement pages A1 … A6.</summary>
public class SliderControl : Carousel
{
    public List<RewardVideoLog> aLogs = new(), bLogs = new(), cLogs = new(), dLogs = new(), eLogs = new(), fLogs = new();

    public SliderControl()
    {
        page = new() { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };
        pageNum = 2;
        speed = 4f;
    }

    /// <summary>The page of the current target: below 0.1 A1 … else A6; after a slow drag the snapped index.</summary>
    public Data.SkinPage CurrentPage()
    {
        if (_snapIndex >= 0) return Data.SkinPage.A1 + Math.Min(_snapIndex, 5);
        var t = targethorizontal;
        return t < 0.1f ? Data.SkinPage.A1 : t < 0.3f ? Data.SkinPage.A2 : t < 0.5f ? Data.SkinPage.A3
            : t < 0.7f ? Data.SkinPage.A4 : t < 0.9f ? Data.SkinPage.A5 : Data.SkinPage.A6;
    }

    protected override void OnEnable()
    {
        Data.CurrentSkinPage = CurrentPage();
        MainPanel.Instance.showPage();
        MainPanel.Instance.showAchieveInfo();
    }

    protected override void PageChanged(bool fromArrowOrDrag)
    {
        Data.CurrentSkinPage = CurrentPage();
        MainPanel.Instance.showPage();
        MainPanel.Instance.showAchieveInfo();
    }

    protected override void GlideEnded()
    {
        var logs = Data.CurrentSkinPage switch
        {
            Data.SkinPage.A1 => aLogs, Data.SkinPage.A2 => bLogs, Data.SkinPage.A3 => cLogs,
            Data.SkinPage.A4 => dLogs, Data.SkinPage.A5 => eLogs, _ => fLogs,
        };
        ReEnable(logs);
    }
}

/// <summary>The special pages S2, S1, S3, S4.</summary>
public class SpecialSlider : Carousel
{
    public Transform? lightCircle, circleA, circleB, circleC, circleD;
    public SceneObject? leftArrow, rightArrow;

    public SpecialSlider()
    {
        page = new() { 0f, 1f / 3, 2f / 3, 1f };
        pageNum = 3;
        speed = 2f;
    }

    public int Index => targethorizontal < 0.25f ? 0 : targethorizontal < 0.5f ? 1 : targethorizontal < 0.75f ? 2 : 3;

    public Data.SkinPage CurrentPage() => Index switch { 0 => Data.SkinPage.S2, 1 => Data.SkinPage.S1, 2 => Data.SkinPage.S3, _ => Data.SkinPage.S4 };

    protected override void OnEnable() => PageChanged(false);

    protected override void PageChanged(bool fromArrowOrDrag)
    {
        Data.CurrentSkinPage = CurrentPage();
        ShowDots(Index, 4, lightCircle, new[] { circleA, circleB, circleC, circleD }, leftArrow, rightArrow);
        MainPanel.Instance.showPage();
    }
}

/// <summary>The four pin pages: moves the page light and arrows, and re-arms the page's video logs.</summary>
public class PinSlider : Carousel
{
    public Transform? lightCircle, circleA, circleB, circleC, circleD;
    public SceneObject? leftArrow, rightArrow;
    public List<RewardVideoLog> aLogs = new(), bLogs = new(), cLogs = new(), dLogs = new();

    public PinSlider()
    {
        page = new() { 0f, 1f / 3, 2f / 3, 1f };
        pageNum = 4;
        speed = 2f;
    }

    public int Index => targethorizontal < 0.25f ? 0 : targethorizontal < 0.5f ? 1 : targethorizontal < 0.75f ? 2 : 3;

    protected override void OnEnable()
    {
        ShowDots(Index, 4, lightCircle, new[] { circleA, circleB, circleC, circleD }, leftArrow, rightArrow);
        ReEnablePage();
    }

    protected override void PageChanged(bool fromArrowOrDrag) =>
        ShowDots(Index, 4, lightCircle, new[] { circleA, circleB, circleC, circleD }, leftArrow, rightArrow);

    protected override void GlideEnded()
    {
        ReEnablePage();
        MainPanel.Instance.showPage();
        MainPanel.Instance.showAchieveInfo();
    }

    void ReEnablePage() => ReEnable(Index switch { 0 => aLogs, 1 => bLogs, 2 => cLogs, _ => dLogs });
}
