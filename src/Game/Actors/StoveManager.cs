using System.Globalization;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A stove that must be filled with balls before the hero may light it to warm the girl.
/// Its fire-box trigger (tag "STOVE") is a child; the ball transfer trigger reports deliveries
/// through <see cref="StoveAniUpdate"/>. Main thread.</summary>
public class StoveManager : Behaviour
{
    /// <summary>The fire inside, shown when lit.</summary>
    public SceneObject? fireBalls;
    public Transform? door;
    /// <summary>The girl this stove warms.</summary>
    public GirlManager? girlManager;
    /// <summary>Balls needed to fill it.</summary>
    public int ballNum;
    [RuntimeOnly] public bool isFull;
    /// <summary>A pulse is running; deliveries during it are only counted by the next one.</summary>
    [RuntimeOnly] public bool isEnble;
    /// <summary>Template of the floating percentage text (a 3D text).</summary>
    public SceneObject? progressTxt;
    [RuntimeOnly] public int itemAdd;

    /// <summary>A count that arrived during a pulse, replayed when the pulse ends (-1: none).</summary>
    int _pendingAdd = -1;

    /// <summary>A ball was delivered; <paramref name="itemAdd"/> is the running count.</summary>
    /// <remarks>A delivery during the 0.2 s pulse is not shown at once; its count is kept and
    /// replayed when the pulse ends, so the last ball of a quick run still fills the stove.</remarks>
    public void StoveAniUpdate(int itemAdd)
    {
        if (isEnble)
        {
            _pendingAdd = Math.Max(_pendingAdd, itemAdd);
            return;
        }
        isEnble = true;
        Transform.DOScale(1.1f, 0.1f).SetLoops(2, LoopType.Yoyo).OnComplete(EndPulse);
        ProgressUpdate(itemAdd);
        ChangeState();
    }

    void EndPulse()
    {
        isEnble = false;
        if (_pendingAdd <= itemAdd) { _pendingAdd = -1; return; }
        var pending = _pendingAdd;
        _pendingAdd = -1;
        StoveAniUpdate(pending);
    }

    /// <summary>The percentage shown for a count: whole percent, at most 100.</summary>
    public static string ProgressText(int itemAdd, int ballNum)
    {
        var pct = ballNum <= 0 ? 100f : MathF.Min(itemAdd / (float)ballNum * 100f, 100f);
        return pct.ToString("F0", CultureInfo.InvariantCulture) + "%";
    }

    public void ProgressUpdate(int itemAdd)
    {
        if (progressTxt != null)
        {
            var txt = Instantiate(progressTxt, Transform);
            var label = txt.GetComponent<TextLabel3D>() ?? txt.GetComponentInChildren<TextLabel3D>(includeInactive: true);
            if (label != null) label.text = ProgressText(itemAdd, ballNum);
            txt.SetActive(true);
            txt.Transform.DOLocalMoveZ(0.75f, 0.4f).OnComplete(() => Destroy(txt));
        }
        this.itemAdd = itemAdd;
    }

    public void ChangeState()
    {
        if (itemAdd >= ballNum)
        {
            isFull = true;
            return;
        }
        var parent = Transform.Parent;
        var centre = (parent != null ? parent.Position : Transform.Position) + new Vector3(0, 0.5f, 0);
        var balls = Physics.OverlapSphere(centre, 0.5f).Count(c => c.SceneObject.CompareTag("BALL"));
        isFull = balls >= ballNum;
    }

    public void FireEnble()
    {
        if (door != null) door.DOLocalRotate(Vector3.Zero, 0.5f);
        if (fireBalls != null) fireBalls.SetActive(true);
    }
}
