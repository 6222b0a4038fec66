namespace Pinworks.Game.Core;

/// <summary>The player's saved progress (read from and written to the key-value store at every
/// call, nothing cached) and the process-wide values several systems share. Static only; main thread.</summary>
public static partial class Data
{
    public static Language CurrentLanguage = Language.Default;
    public static SkinPage CurrentSkinPage = SkinPage.S2;
    public static int continueRefuseSkin;
    public static int continueDataTime;
    public static int ContinueFailNum;
    public static int InterPlus;

    // Values remote configuration overrides.
    public static long Inter_Resume_Enable;
    public static long Inter_Start_Level = 3;
    public static long Inter_Interval = 1;
    public static long Inter_Project_Level;

    public static bool IsBackendInit;
    public static int DateBase;
    public static bool IsDayEnd;
    public static bool IsShowTip;
    public static bool IsOverTipWatched;

    // Placement ids issued by the ad platform; the ad controller uses the same ones.
    public static string RewardPlacement = "3f9a1c7e52d84b06a1e9c4d27b8f0e63";
    public static string InterPlacement = "8b2e6d0f14a94c7385d1f9e0a6c3b572";
    public static string BannerPlacement = "c41d7a9e3b0f4e5298a6d1c0f7e2b384";

    public static string? oppId_A, oppId_B, oppId_C, oppId_D, oppId_E, oppId_F, oppId_G,
        oppId_H, oppId_I, oppId_J, oppId_K, oppId_L, oppId_M;

    public static TimeSpan timeSpan_24 = TimeSpan.Zero;
    public static DateTime firstDateTime = DateTime.MinValue;
}

public static partial class Data
{
    /// <summary>Puts every process-wide value back to its start-up value (tests and tools: a fresh process).</summary>
    internal static void ResetProcessValues()
    {
        CurrentLanguage = Language.Default;
        _reportedBadCurLevel = false;
        CurrentSkinPage = SkinPage.S2;
        continueRefuseSkin = continueDataTime = ContinueFailNum = InterPlus = 0;
        Inter_Resume_Enable = 0;
        Inter_Start_Level = 3;
        Inter_Interval = 1;
        Inter_Project_Level = 0;
        IsBackendInit = false;
        DateBase = 0;
        IsDayEnd = IsShowTip = IsOverTipWatched = false;
        oppId_A = oppId_B = oppId_C = oppId_D = oppId_E = oppId_F = oppId_G =
            oppId_H = oppId_I = oppId_J = oppId_K = oppId_L = oppId_M = null;
        timeSpan_24 = TimeSpan.Zero;
        firstDateTime = DateTime.MinValue;
    }
}
