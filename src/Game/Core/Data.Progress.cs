using System.Globalization;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

public static partial class Data
{
    static bool GetFlag(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;
    static void SetFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    // ---- coins and levels ----

    public static int GetCoin => Prefs.GetInt(COIN, INIT_COIN);

    /// <summary>Adds (or, negative, spends) coins. No lower bound: callers check the balance first.
    /// The sum stops at the ends of the int range instead of wrapping round.</summary>
    public static void UpCoin(int value) => Prefs.SetInt(COIN, SaturatingAdd(GetCoin, value));

    public static int CalRewardCoinNum(int level) => 20;

    /// <summary>The passed level's coins, kept from the moment its card opens (the level is already
    /// saved as passed) until the card pays them, so quitting on the card does not lose them.</summary>
    public static int UnpaidLevelCoins
    {
        get => Math.Max(0, Prefs.GetInt(UNPAID_COIN, 0));
        set => Prefs.SetInt(UNPAID_COIN, Math.Max(0, value));
    }

    /// <summary>Pays what the card did not (one line), at the next start.</summary>
    public static void PayUnpaidLevelCoins()
    {
        var coins = UnpaidLevelCoins;
        if (coins == 0) return;
        UpCoin(coins);
        UnpaidLevelCoins = 0;
        Log.Info($"progress: paid the {coins} coins of the last passed level (the game was closed before they were collected)");
    }

    public static int GetMaxLevel => Prefs.GetInt(MAX_LEVEL, INIT_LEVEL);
    public static void UpMaxLevel() => Prefs.SetInt(MAX_LEVEL, SaturatingAdd(GetMaxLevel, 1));

    /// <summary>The current level; a stored value below 1 (a damaged store) reads as level 1, with
    /// one line per process. The stored value and the highest level reached are left as they are.</summary>
    public static int GetCurLevel
    {
        get
        {
            var level = Prefs.GetInt(CUR_LEVEL, INIT_LEVEL);
            if (level >= 1) return level;
            if (!_reportedBadCurLevel)
            {
                _reportedBadCurLevel = true;
                Log.Error($"progress: the stored current level {level} is not a level; level 1 is played (the highest level reached, {GetMaxLevel}, is kept)");
            }
            return 1;
        }
    }

    static bool _reportedBadCurLevel;

    public static void SetCurLevel(int level) => Prefs.SetInt(CUR_LEVEL, level);

    /// <summary>Advances the current level, never past the highest one reached.</summary>
    public static void UpCurLevel()
    {
        var a = SaturatingAdd(GetCurLevel, 1);
        if (a >= GetMaxLevel) a = Math.Max(1, GetMaxLevel);
        Prefs.SetInt(CUR_LEVEL, a);
    }

    static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Maps a level number beyond the authored ones back into the loop from..total.</summary>
    public static int CalCurLvNum(int cur, int total, int from)
    {
        if (cur <= total) return cur;
        var span = total + 1 - from;
        if (span == 0) return cur;
        return (cur - from) % span + from;
    }

    // ---- settings and flags ----

    public static bool IsVibOn => GetFlag(VIB, true);
    public static void SetVib(bool isOpen) => SetFlag(VIB, isOpen);

    public static bool IsFirstGame => GetFlag(IS_FIRST_GAME, true);
    public static void SetFirstGameAsFalse() => SetFlag(IS_FIRST_GAME, false);

    public static bool IsDebug => GetFlag(DEBUG, false);
    public static void SetAsDebugMode(bool isDebug) => SetFlag(DEBUG, isDebug);

    /// <summary>True when the device reaches the internet by carrier data or local network (no store access).</summary>
    public static bool IsNetReachable => Application.InternetReachability != NetworkReachability.NotReachable;

    public static bool IsShowTestBtn => GetFlag(TEST_BTN, false);
    public static void SetTestBtnShow(bool isShow) => SetFlag(TEST_BTN, isShow);

    // Holiday content is always on; the stored flags are kept for remote configuration only.
    public static bool IsHd001 => true;
    public static bool IsHd002 => true;
    public static bool IsHd003 => true;
    public static void SetHd001Open() => SetFlag(HD001, true);
    public static void SetHd002Open() => SetFlag(HD002, true);
    public static void SetHd003Open() => SetFlag(HD003, true);

    // ---- skins and pins: 0 locked, 1 owned, 2 owned and in use ----

    public static int GetCurrentSk => Prefs.GetInt(SK, INIT_SK);
    public static void SetCurrentSk(int index) => Prefs.SetInt(SK, index);
    public static int GetSkinState(int index) => Prefs.GetInt(SK + index.ToString(CultureInfo.InvariantCulture), index == 0 ? 2 : 0);
    public static void SetSkinState(int index, int state) => Prefs.SetInt(SK + index.ToString(CultureInfo.InvariantCulture), state);

    public static int GetCurrentPin => Prefs.GetInt(PIN, INIT_PIN);
    public static void SetCurrentPin(int index) => Prefs.SetInt(PIN, index);
    public static int GetPinState(int index) => Prefs.GetInt(PIN + index.ToString(CultureInfo.InvariantCulture), index == 0 ? 2 : 0);
    public static void SetPinState(int index, int state) => Prefs.SetInt(PIN + index.ToString(CultureInfo.InvariantCulture), state);

    // ---- interstitials and the level-swap experiment ----

    public static bool IsInterShow => GetFlag(INTER_SHOW, false);
    public static void SetInterShowTrue() => SetFlag(INTER_SHOW, true);

    public static bool IsInterProjectLevel => GetFlag(INTER_PROJECT_LEVEL_FIXED, false);
    public static void SetIsInterProjectLevel() => SetFlag(INTER_PROJECT_LEVEL_FIXED, true);

    public static void SetInterProjectLevel() => Prefs.SetInt(INTER_PROJECT_LEVEL, unchecked((int)Inter_Project_Level));
    public static long GetInterProjectLevel() => Prefs.GetInt(INTER_PROJECT_LEVEL, unchecked((int)Inter_Project_Level));

    // ---- attribution milestones ----

    public static bool IsLv5Report => GetFlag(LV_5, false);
    public static void SetLv5AsReported() => SetFlag(LV_5, true);
    public static bool IsLv20Report => GetFlag(LV_20, false);
    public static void SetLv20AsReported() => SetFlag(LV_20, true);
    public static bool IsLv30Report => GetFlag(LV_30, false);
    public static void SetLv30AsReported() => SetFlag(LV_30, true);
    public static bool IsLv40Report => GetFlag(LV_40, false);
    public static void SetLv40AsReported() => SetFlag(LV_40, true);
    public static bool IsLv60Report => GetFlag(LV_60, false);
    public static void SetLv60AsReported() => SetFlag(LV_60, true);
    public static bool IsLv100Report => GetFlag(LV_100, false);
    public static void SetLv100AsReported() => SetFlag(LV_100, true);
    public static bool IsLv200Report => GetFlag(LV_200, false);
    public static void SetLv200AsReported() => SetFlag(LV_200, true);

    public static bool Is3Min => GetFlag(MIN_3, false);
    public static void Set3Min() => SetFlag(MIN_3, true);
    public static bool Is5Min => GetFlag(MIN_5, false);
    public static void Set5Min() => SetFlag(MIN_5, true);
    public static bool Is7Min => GetFlag(MIN_7, false);
    public static void Set7Min() => SetFlag(MIN_7, true);

    public static bool Is24Hours => GetFlag(IsHours_24, false);
    public static void Set24Hours() => SetFlag(IsHours_24, true);

    // ---- first launch and play time ----

    public static bool IsFirstDateTime => GetFlag(IsDateTime_First, false);

    /// <summary>Records now as the first launch. Stored in the round-trip form so any locale parses it back.</summary>
    public static void SetFirstDateTime()
    {
        firstDateTime = DateTime.Now;
        Prefs.SetString(FirstDateTime, firstDateTime.ToString("o", CultureInfo.InvariantCulture));
        SetFlag(IsDateTime_First, true);
    }

    /// <summary>The stored first-launch time, or the minimum date-time when it is missing or unreadable.</summary>
    public static DateTime ReadFirstDateTime()
    {
        var text = Prefs.GetString(FirstDateTime, "");
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t : DateTime.MinValue;
    }

    public static int GetContinueDataTime => Prefs.GetInt(ContinueDataTime, 0);

    /// <summary>One more second of play, kept in memory and stored.</summary>
    public static void SetContinueDataTime()
    {
        continueDataTime++;
        Prefs.SetInt(ContinueDataTime, continueDataTime);
    }

    // ---- spin prizes ----

    public static int GetSpinReward(string abc) => Prefs.GetInt(SPIN_REWARD + abc, 0);
    public static void SetSpinReward(string abc, int value) => Prefs.SetInt(SPIN_REWARD + abc, value);
}
