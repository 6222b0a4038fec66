namespace Pinworks.Game.Ads;

/// <summary>The remote-configuration keys the game reads, and the range of each value the game
/// can use. A remote value outside its range is reported and the registered default stands.</summary>
public static class RemoteKeys
{
    public const string InterstitialResumeEnable = "interstitial_resume_enable";
    public const string InterstitialInterval = "interstitial_interval";
    public const string InterstitialStartLevel = "interstitial_start_level";
    public const string InterstitialProjectLevel = "interstitial_project_level";
    public const string Hd001 = "hd001";
    public const string Hd002 = "hd002";
    public const string Hd003 = "hd003";

    /// <summary>Any value: only zero or non-zero matters.</summary>
    public static readonly (long Min, long Max) ResumeEnableRange = (long.MinValue, long.MaxValue);

    /// <summary>Offers per interstitial: zero or less is no count of offers (the pacing would show
    /// one at every offer, as if the counter were not there), and a thousand offers already means
    /// "almost never"; larger numbers are taken for a typing slip.</summary>
    public static readonly (long Min, long Max) IntervalRange = (1, 1000);

    /// <summary>First level with interstitials: levels start at 1, and level numbers are 32-bit in
    /// the store, so nothing above int.MaxValue can ever be reached.</summary>
    public static readonly (long Min, long Max) StartLevelRange = (1, int.MaxValue);

    /// <summary>The level-swap modes the level order knows: 0 none, 1 and 2.</summary>
    public static readonly (long Min, long Max) ProjectLevelRange = (0, 2);

    /// <summary>Holiday flags: any integer; only 1 opens the content.</summary>
    public static readonly (long Min, long Max) HolidayRange = (long.MinValue, long.MaxValue);
}
