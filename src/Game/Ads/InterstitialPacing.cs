using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>The points of the game where an interstitial may be offered.</summary>
public enum InterstitialSlot
{
    /// <summary>The pass panel is shown (also the new-pin milestone, 1 s after the win).</summary>
    PassPanel,
    /// <summary>The rate-later button over the pass panel.</summary>
    RateLater,
    /// <summary>The fail panel's retry.</summary>
    FailRetry,
    /// <summary>The new-skin offer is declined.</summary>
    NewSkinDeclined,
}

/// <summary>Whether an interstitial is due at a slot: the start level and interval of remote
/// configuration, and <c>Data.InterPlus</c>, the offers since the last interstitial or rewarded video
/// was shown (reset by the ad controller). Asking counts an offer where the slot's rule counts one.
/// Main thread.</summary>
public static class InterstitialPacing
{
    /// <summary>The level where the pass panel offers no interstitial on Android: the rating panel is shown instead.</summary>
    public const int RatingLevel = 6;

    /// <summary>True when the slot offers an interstitial at <paramref name="level"/>; adds one to
    /// <c>InterPlus</c> when the slot's rule counts this offer.</summary>
    public static bool IsDue(InterstitialSlot slot, int level)
    {
        long start = Data.Inter_Start_Level;
        switch (slot)
        {
            case InterstitialSlot.PassPanel:
                if (level == RatingLevel) return false;
                if (!Data.IsInterShow) return level >= start;
                return level >= start && Counted();
            case InterstitialSlot.RateLater:
                if (!Data.IsInterShow) return level >= start;
                return level > start && Counted();
            case InterstitialSlot.FailRetry:
                return level > start && Counted();
            case InterstitialSlot.NewSkinDeclined:
                if (!Data.IsInterShow) return level > start;
                return level > start && Counted();
            default:
                return false;
        }
    }

    /// <summary>Counts one offer and answers whether enough offers have passed since the last ad.</summary>
    static bool Counted()
    {
        Data.InterPlus++;
        return Data.InterPlus >= Data.Inter_Interval;
    }
}
