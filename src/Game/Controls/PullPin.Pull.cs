using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Controls;

public abstract partial class PullPin
{
    /// <summary>The sound clip of a pull.</summary>
    public const int PullClip = 0;

    /// <summary>Pulls the pin when play allows it: only in state Start, not while the controls are
    /// frozen, and once per part.</summary>
    public void TryPull()
    {
        if (IsFrozen() || !GameState.IsStateStart || _isOnce) return;
        _isOnce = true;
        _pullFrom = PinObject.Position;
        AudioManager.Instance.playClip(PullClip);

        StartPullMove(PinObject).OnComplete(FinishPull);
        Timers.Register(delayTime, delayDo.Invoke, owner: this);

        if (TalksToTips && !Data.IsShowTip) MainPanel.Instance.showHint(false);
    }

    void FinishPull()
    {
        FadeAway();
        finishDo.Invoke();
        if (!TalksToTips || !Data.IsShowTip) return;
        var tip = RunningLevelTip();
        if (tip != null) tip.showTips();
    }

    /// <summary>The tip on the running level (child 0 of the level holder), if it has one.</summary>
    static TipItem? RunningLevelTip()
    {
        var holder = LevelManager.Instance.realLevel;
        if (holder == null || holder.ChildCount == 0) return null;
        return holder.GetChild(0).GetComponent<TipItem>();
    }
}
