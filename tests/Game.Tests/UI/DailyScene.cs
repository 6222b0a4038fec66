using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Ads;
using Pinworks.Game.UI;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.UI;

/// <summary>The real game scene with the simulated ad SDK, on a local clock the test moves from
/// day to day; each <see cref="StartOn"/> is a new start of the game on that date (the scene is
/// loaded again, the store kept).</summary>
sealed class DailyScene : IDisposable
{
    public static readonly DateTime FirstDay = new(2026, 3, 1, 10, 0, 0);
    public const string Panel = "Canvas/DailyPanel";

    public DateTime Today { get; private set; } = FirstDay;
    public AdScene Ads { get; }
    public GameHost Host => Ads.Host;

    public DailyScene(int level = 5, Action? beforeBoot = null, bool editor = false, SdkSimSettings? settings = null)
    {
        DailyManager.LocalNow = () => Today;
        Application.IsEditor = editor;
        Ads = new AdScene(level, settings, beforeBoot);
        Host.Step(2);
    }

    /// <summary>Starts the game again <paramref name="day"/> days after <see cref="FirstDay"/>.</summary>
    public void StartOn(int day)
    {
        Today = FirstDay.AddDays(day);
        GameManager.Instance.reloadScene();
        Ads.Settle();
        Host.Step(2);
    }

    public bool IsOpen => Host.Find(Panel)!.ActiveSelf;

    public bool Shown(string button) => Host.Find(Panel + "/Card/" + button)!.ActiveInHierarchy;

    public void Click(string button)
    {
        Host.ClickWidget(Panel + "/Card/" + button);
        Host.Step(3);
    }

    public string Info => Host.Get<Text>(Panel + "/Card/Ribbon/InfoText").text;

    /// <summary>Claims today's prize for free and lets the panel move on.</summary>
    public void Claim()
    {
        Click("ClaimBtn");
        Host.RunSeconds(DailyRewardPanel.CoinDelay + 0.2f);
    }

    /// <summary>The day indices whose prize is claimed, as "0,1,2".</summary>
    public static string Claimed() => string.Join(",", Enumerable.Range(0, 30).Where(DailyManager.IsClaimed));

    public static void PreClaim(int days, int lastSignDaysAgo, DateTime today)
    {
        for (int i = 0; i < days; i++) Prefs.SetInt("Day" + i, 1);
        Prefs.SetString(DailyManager.LastSignDayKey, today.AddDays(-lastSignDaysAgo).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    /// <summary>Stores today's prize as claimed (on the real clock): the daily panel stays shut.</summary>
    public static void ClaimedToday()
    {
        Prefs.SetInt("Day0", 1);
        Prefs.SetString(DailyManager.LastSignDayKey, DailyManager.LocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        Ads.Dispose();
        DailyManager.LocalNow = () => DateTime.Now;
        Application.IsEditor = false;
        Data.CurrentLanguage = Data.Language.Default;
    }
}
