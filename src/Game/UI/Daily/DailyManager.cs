using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The 30-day sign-in calendar in the store: "Day0" … "Day29" (1 = claimed) and
/// "LastSignDay" (the local date of the last claim, "yyyy-MM-dd"). Decides when the daily panel
/// opens: once the player is a few levels in, on a day with something to claim, when a rewarded
/// video is ready. Days are calendar days of the player's local clock. Main thread.</summary>
public class DailyManager : SceneSingleton<DailyManager>
{
    public const string DayKey = "Day";
    public const string LastSignDayKey = "LastSignDay";
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>The local clock the calendar reads (tests set the day they need).</summary>
    public static Func<DateTime> LocalNow = () => DateTime.Now;

    /// <summary>The first level at which the panel opens by itself: on phones, and elsewhere.</summary>
    public const int PhoneFirstLevel = 5, OtherFirstLevel = 2;

    /// <summary>Seconds after start-up the panel waits for the first rewarded video to load.</summary>
    public const float VideoWait = 4f;

    [RuntimeOnly] public string today = "";
    [RuntimeOnly] public string yesterday = "";
    [RuntimeOnly] public int todayindex;
    [RuntimeOnly] public List<DailyClass> dailyClass = new();
    /// <summary>The daily panel (the canvas child "DailyPanel").</summary>
    public DailyRewardPanel? dailyPanel;
    [RuntimeOnly] public AdDemoIOS? _orvo;

    protected override void Awake()
    {
        var now = LocalNow();
        today = now.ToString(DateFormat, CultureInfo.InvariantCulture);
        yesterday = now.AddDays(-1).ToString(DateFormat, CultureInfo.InvariantCulture);
        dailyClass = new List<DailyClass>(DailyPrizes.Days);
        for (int i = 0; i < DailyPrizes.Days; i++) dailyClass.Add(new DailyClass { index = i });
        _orvo = AdDemoIOS.OnMainCamera();
    }

    protected override void Start()
    {
        var phone = Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;
        if (Data.GetCurLevel < (phone ? PhoneFirstLevel : OtherFirstLevel)) return;
        StartCoroutine(CheckWhenVideoLoads());
    }

    /// <summary>The first rewarded video of a session is still loading in the first frames: the
    /// check waits a few seconds for it before giving up for this start.</summary>
    System.Collections.IEnumerator CheckWhenVideoLoads()
    {
        float waited = 0;
        while (!VideoReady() && waited < VideoWait)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        CheckSign();
    }

    bool VideoReady()
    {
        _orvo ??= AdDemoIOS.OnMainCamera();
        return _orvo != null && _orvo.isRewardAvailable;
    }

    static string Key(int index) => DayKey + index.ToString(CultureInfo.InvariantCulture);

    public static bool IsClaimed(int index) => Prefs.GetInt(Key(index)) != 0;

    /// <summary>Today's calendar index: the first unclaimed day, or the day before it when a prize
    /// was already claimed today; 0 once all thirty are claimed (and the calendar is then marked ended).</summary>
    public int GetThisDayIndex()
    {
        for (int i = 0; i < DailyPrizes.Days; i++)
        {
            if (IsClaimed(i)) continue;
            if (today == Prefs.GetString(LastSignDayKey)) return i == 0 ? 0 : i - 1;
            return i;
        }
        if (Prefs.GetInt(Key(DailyPrizes.Days - 1)) >= 1) Data.IsDayEnd = true;
        return 0;
    }

    /// <summary>Recomputes every day's state; true when there is nothing to claim today.</summary>
    public bool UpdateDailyState()
    {
        todayindex = GetThisDayIndex();
        Data.DateBase = todayindex;
        bool nothing = true;
        for (int i = 0; i < dailyClass.Count; i++)
        {
            var day = dailyClass[i];
            day.index = i;
            day.state = IsClaimed(i) ? DailyRewradState.Got : DailyRewradState.Lock;
            if (i == todayindex && day.state != DailyRewradState.Got)
            {
                day.state = DailyRewradState.ToGet;
                nothing = false;
            }
        }
        return nothing;
    }

    /// <summary>Opens the daily panel when today's prize is unclaimed and a rewarded video is ready.</summary>
    public void CheckSign()
    {
        if (UpdateDailyState()) return;
        if (!VideoReady()) return;
        var panel = dailyPanel ?? DailyRewardPanel.Instance;
        panel.Show(this);
    }

    /// <summary>Records today's claim.</summary>
    public void SignIn()
    {
        Prefs.SetInt(Key(todayindex), 1);
        Prefs.SetString(LastSignDayKey, today);
        UpdateDailyState();
    }

    /// <summary>True when the calendar has a day after today's to claim early.</summary>
    public bool HasNextDay => todayindex + 1 < DailyPrizes.Days && !IsClaimed(todayindex + 1);

    /// <summary>Records the claim of the day after today's (a next-day video). On the last day there
    /// is no next day and nothing is written.</summary>
    public void SignInNextDay()
    {
        if (todayindex + 1 >= DailyPrizes.Days)
        {
            Log.Warn($"DailyManager: day {todayindex + 1} is the last of the calendar; there is no next day to claim");
            return;
        }
        Prefs.SetInt(Key(todayindex + 1), 1);
        Prefs.SetString(LastSignDayKey, today);
        UpdateDailyState();
    }
}
