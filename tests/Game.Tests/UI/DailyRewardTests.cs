/*
 * Plays the daily reward calendar from boot to claim, checking the panel, the coins, pins and
 * skins paid, and the claimed days that are stored. DailyScene boots the game on the first day,
 * StartOn starts it again on a day counted from there, and Claim or Click presses the panel's
 * buttons. Anything the boot itself reads, such as earlier claims, the platform or the system
 * language, has to be set in beforeBoot. Results are read from static state (Data, Prefs and the
 * Instance singletons). Days are stored by index from 0 but shown from 1, so index 0 appears as
 * DAY 1.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Ads;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The 30-day calendar through the real scene: when the panel opens, what each claim pays
/// and stores, the two videos, and the local clock moving on, skipping or going back.</summary>
public class DailyRewardTests
{
    /// <summary>
    /// Each open panel is claimed exactly once, so the count of openings equals the number of
    /// claimed indices in every row.
    /// </summary>
    public static TheoryData<string, string, int> DaySequences => new()
    {
        // days the game is started (days after the first; each open panel is claimed), claimed day indices, panel openings
        { "0 1 2", "0,1,2", 3 },
        { "0 0 1", "0,1", 2 },               // the same day again: no panel
        { "0 3 9", "0,1,2", 3 },             // missed days: the calendar only moves on, nothing is lost
        { "0 10 1", "0,1,2", 3 },            // clock forward, then back to the real next day
        { "5 2", "0,1", 2 },                 // clock set back: another calendar day counts as today
        { "0 1 1 1 2", "0,1,2", 3 },
    };

    [Theory]
    [MemberData(nameof(DaySequences))]
    public void TheCalendar_overStartsOnDays_claimsOnceADay_inDayOrder(string days, string claimed, int openings)
    {
        var starts = days.Split(' ').Select(int.Parse).ToArray();
        using var s = new DailyScene();
        int opened = 0;
        for (int i = 0; i < starts.Length; i++)
        {
            // The constructor is already a start on day 0, so a leading 0 is not started twice.
            // For "5 2" the panel of that first boot is left unclaimed and uncounted, and the
            // sequence begins with the start on day 5.
            if (i > 0 || starts[0] != 0) s.StartOn(starts[i]);
            if (!s.IsOpen) continue;
            opened++;
            s.Claim();
            // The panel may stay open after a claim to offer the next day, so the rule is only
            // that it no longer shows the claim button.
            Assert.False(s.IsOpen && s.Shown("ClaimBtn"), "after a claim no second claim is offered");
        }
        Assert.Equal(claimed, DailyScene.Claimed());
        Assert.Equal(openings, opened);
    }

    /// <summary>
    /// A zero means that the prize leaves that value at 0. Index 1 pays no coins but puts pin 15 in
    /// use, while index 6 puts skin 46 on and sets its state to 2.
    /// </summary>
    public static TheoryData<int, int, string, int, int, int> Prizes => new()
    {
        // day index, coins paid, the prize kind, pin in use, skin in use, skin 46 state
        { 0, 300, "coin", 0, 0, 0 },
        { 1, 0, "pin", 15, 0, 0 },
        { 2, 3000, "coin", 0, 0, 0 },
        { 6, 0, "skin", 0, 46, 2 },          // skin 46: owned and put on
        { 29, 3000, "coin", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void EachPrize_isPaidOnce(int index, int coins, string kind, int pin, int skin, int skin46)
    {
        // PreClaim prepares the calendar before the boot, so that the panel opens directly on the
        // prize at this index.
        using var s = new DailyScene(beforeBoot: () => DailyScene.PreClaim(index, 1, DailyScene.FirstDay));
        Assert.True(s.IsOpen);
        // The video button multiplies coins, so it is offered for coin prizes only.
        Assert.Equal(kind == "coin", s.Shown("VideoClaimBtn"));
        s.Claim();
        Assert.Equal(coins, Data.GetCoin);
        Assert.Equal(pin, Data.GetCurrentPin);
        if (pin != 0) Assert.Equal(2, Data.GetPinState(pin));
        Assert.Equal(skin, Data.GetCurrentSk);
        Assert.Equal(skin46, Data.GetSkinState(46));
        Assert.True(DailyManager.IsClaimed(index));

        // Pressing again, or a late grant, pays nothing more.
        DailyRewardPanel.Instance.onClaimBtnClk();
        // The handlers are called directly, since a hidden button could not be clicked. The 1.5 s
        // that follow give a delayed payment time to show up before the coins are compared again.
        DailyRewardPanel.Instance.videoCoinClaimCallback();
        s.Host.RunSeconds(1.5f);
        Assert.Equal(coins, Data.GetCoin);
        s.StartOn(0);
        Assert.False(s.IsOpen);
    }

    /// <summary>
    /// Index 29 is the last one, shown as DAY 30 among the items of the second half. Its claim has
    /// no tomorrow to offer, so the panel closes by itself where other days would go on to the
    /// next-day offer.
    /// </summary>
    [Fact]
    public void DayThirty_isTheLast_andAfterItNothingMoreIsOffered()
    {
        using var s = new DailyScene(beforeBoot: () => DailyScene.PreClaim(29, 1, DailyScene.FirstDay));
        Assert.True(s.IsOpen);
        Assert.Equal("DAY 30", s.Info);
        Assert.True(s.Host.Find(DailyScene.Panel + "/Card/Items/Day30")!.ActiveSelf);
        Assert.False(s.Host.Find(DailyScene.Panel + "/Card/Items/Day1")!.ActiveSelf);
        s.Claim();
        s.Host.Step(3);
        Assert.False(s.IsOpen, "no next day to offer after day 30: the panel closes");
        Assert.Equal(3000, Data.GetCoin);
        // Stored keys use the index, 0 … 29, so a key ending in 30 would be a claim beyond the
        // calendar.
        Assert.False(Prefs.HasKey("Day30"));

        s.StartOn(1);
        Assert.False(s.IsOpen);
        Assert.True(Data.IsDayEnd);
        // Neither the next day nor a long gap starts the calendar over: the coins stay at 3000.
        s.StartOn(40);
        Assert.False(s.IsOpen);
        Assert.Equal(3000, Data.GetCoin);
    }

    /// <summary>
    /// The rows sit on both sides of two thresholds: level 5 on the device, where 4 is still too
    /// early, and level 2 on the editor platform.
    /// </summary>
    public static TheoryData<int, bool, int> FirstLevels => new()
    {
        // level, editor platform, panel opens
        { 1, false, 0 },
        { 4, false, 0 },
        { 5, false, 1 },
        { 1, true, 0 },
        { 2, true, 1 },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void ThePanel_opensOnlyOnceThePlayerIsFarEnough(int level, bool editor, int opens)
    {
        using var s = new DailyScene(level, beforeBoot: () =>
        {
            if (editor) Application.Platform = Application.EditorPlatform;
        });
        // Application.Platform is static and outlives the scene. It is put back even when an
        // assertion fails, otherwise later tests would run with the editor's lower threshold.
        try
        {
            Assert.Equal(opens == 1, s.IsOpen);
            if (s.IsOpen) Assert.False(GameManager.Instance.isPinEnable);
        }
        finally { Application.Platform = RuntimePlatform.Android; }
    }

    /// <summary>
    /// With a fill rate of 0 no video becomes ready. Running one second past VideoWait shows that
    /// the panel gives up rather than opening late, and that no day is used up by it.
    /// </summary>
    [Fact]
    public void WithNoVideoReady_thePanelWaitsAFewSeconds_thenStaysShutThisTime()
    {
        using var s = new DailyScene(settings: AdScene.Fast with { FillRate = 0 });
        s.Host.RunSeconds(DailyManager.VideoWait + 1);
        Assert.False(s.IsOpen);
        Assert.Equal("", DailyScene.Claimed());
    }

    /// <summary>
    /// The home panel and the pins are given back when the player leaves, not at the claim. After
    /// the claim the panel stays up with tomorrow's offer, and NoBtn is what closes it.
    /// </summary>
    [Fact]
    public void Claiming_closesTheHomePanel_untilThePlayerLeaves_andGivesTheLevelBack()
    {
        using var s = new DailyScene();
        Assert.False(s.Host.Find("Canvas/MainPanel")!.ActiveSelf);
        s.Claim();
        Assert.Equal("DAY 2?", s.Info);
        Assert.True(s.Shown("NextClaimBtn"));
        Assert.True(s.Shown("NoBtn"));
        Assert.False(s.Shown("ClaimBtn"));
        s.Click("NoBtn");
        Assert.False(s.IsOpen);
        Assert.True(s.Host.Find("Canvas/MainPanel")!.ActiveSelf);
        Assert.True(GameManager.Instance.isPinEnable);
        Assert.Equal("0", DailyScene.Claimed());
    }

    /// <summary>
    /// Day index 0 is worth 300 coins, so the watched video pays 3 × 300 = 900. Closing it early
    /// pays nothing and claims nothing.
    /// </summary>
    public static TheoryData<bool, int, string> TripleVideo => new()
    {
        // watched to the end, coins, claimed
        { true, 900, "0" },
        { false, 0, "" },
    };

    [Theory]
    [MemberData(nameof(TripleVideo))]
    public void TheThreefoldVideo_paysThreeTimesTheCoins_onlyWhenWatched(bool watched, int coins, string claimed)
    {
        using var s = new DailyScene();
        s.Ads.Overlay.AutoClose = watched ? 1 : 0;
        s.Click("VideoClaimBtn");
        s.Ads.Settle(4);
        // Coins arrive CoinDelay after the video has closed, so the balance is read only once that
        // time has passed.
        s.Host.RunSeconds(DailyRewardPanel.CoinDelay + 0.2f);
        Assert.Equal(coins, Data.GetCoin);
        Assert.Equal(claimed, DailyScene.Claimed());
        if (!watched) Assert.True(s.Shown("ClaimBtn"), "an early close leaves today's claim on offer");
    }

    /// <summary>
    /// The prize for tomorrow is index 1, the pin. Watched, it is claimed on top of index 0 and pin
    /// 15 is in use; closed early, only today's claim remains.
    /// </summary>
    public static TheoryData<bool, string, int> NextDayVideo => new()
    {
        // watched to the end, claimed, pin in use
        { true, "0,1", 15 },
        { false, "0", 0 },
    };

    [Theory]
    [MemberData(nameof(NextDayVideo))]
    public void TheNextDayVideo_claimsTomorrowsPrizeToday_andTheRealNextDayMovesOn(bool watched, string claimed, int pin)
    {
        using var s = new DailyScene();
        s.Claim();
        s.Ads.Overlay.AutoClose = watched ? 1 : 0;
        s.Click("NextClaimBtn");
        s.Ads.Settle(4);
        s.Host.RunSeconds(0.5f);
        Assert.Equal(claimed, DailyScene.Claimed());
        Assert.Equal(pin, Data.GetCurrentPin);
        if (watched) Assert.False(s.IsOpen, "one next-day prize per day, then the panel closes");

        s.StartOn(0);
        Assert.False(s.IsOpen, "the same day nothing more is offered");
        s.StartOn(1);
        Assert.True(s.IsOpen);
        // The calendar goes on from the first unclaimed index. With 0 and 1 claimed the real next
        // day shows DAY 3; without the video it shows DAY 2, so the early prize is not paid again.
        Assert.Equal(watched ? "DAY 3" : "DAY 2", s.Info);
    }

    /// <summary>
    /// A null font means that the label has no named font; only the Vietnamese row expects one. In
    /// the Thai row the title is the same before and after the claim, because nothing rewrites it.
    /// </summary>
    public static TheoryData<Data.Language, string, string, string?> Labels => new()
    {
        { Data.Language.English, "DAY 1", "DAY 2?", null },
        { Data.Language.Chinese, "第1天", "第2天?", null },
        { Data.Language.Korean, "1일차", "2일차?", null },
        { Data.Language.Viet, "Ngày thứ 1", "Ngày thứ 2?", DailyLabels.VietFont },
        { Data.Language.Japan, "1日目", "2日目?", null },
        { Data.Language.Thai, "DAY 1", "DAY 1", null },       // authored text stays
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheDayLabels_readInTheDisplayLanguage(Data.Language language, string title, string after, string? font)
    {
        using var s = new DailyScene(beforeBoot: () => Application.SystemLanguage = SystemLanguage.English);
        Data.CurrentLanguage = language;
        // The language changes after the boot has already opened the panel, so the panel is hidden
        // and shown again to have its labels written anew.
        DailyRewardPanel.Instance.SceneObject.SetActive(false);
        DailyRewardPanel.Instance.Show(DailyManager.Instance);
        s.Host.Step(2);
        Assert.Equal(title, s.Info);
        Assert.Equal(title, s.Host.Get<Text>(DailyScene.Panel + "/Card/Items/Day1/DayNum").text);
        Assert.Equal(font, s.Host.Get<Text>(DailyScene.Panel + "/Card/Ribbon/InfoText").font?.Name);
        s.Claim();
        Assert.Equal(after, s.Info);
    }

    /// <summary>
    /// Index 15 is day 16, the first of the second half, so items 1 … 15 are hidden and 16 … 30
    /// shown. Today's item has its mask off, while day 17, still to come, keeps it.
    /// </summary>
    [Fact]
    public void ThePanel_showsTheHalfOfTheMonthTodayIsIn()
    {
        using var s = new DailyScene(beforeBoot: () => DailyScene.PreClaim(15, 1, DailyScene.FirstDay));
        var items = DailyRewardPanel.Instance.dailyItems;
        Assert.Equal(30, items.Count);
        Assert.All(items.Take(15), i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.All(items.Skip(15), i => Assert.True(i.SceneObject.ActiveSelf));
        Assert.False(s.Host.Find(DailyScene.Panel + "/Card/Items/Day16/Mask")!.ActiveSelf);
        Assert.True(s.Host.Find(DailyScene.Panel + "/Card/Items/Day17/Mask")!.ActiveSelf);
    }

    [Fact]
    public void OpenedAgainTheSameDay_byAButton_thePanelOffersNothingButTheWayOut()
    {
        using var s = new DailyScene();
        s.Claim();
        s.Click("NoBtn");
        UIManager.Instance.showDailyPanel(true);
        s.Host.Step(3);
        Assert.True(s.IsOpen);
        Assert.False(s.Shown("ClaimBtn"));
        Assert.False(s.Shown("VideoClaimBtn"));
        Assert.False(s.Shown("NextClaimBtn"));
        Assert.True(s.Shown("NoBtn"));
        // Calls the next-day reward without a button or a video. Since the panel was reopened with
        // nothing on offer, the coins stay at the 300 of the first claim and no second day is
        // stored.
        DailyRewardPanel.Instance.videoNextClaimCallback();
        s.Host.RunSeconds(1.5f);
        Assert.Equal(300, Data.GetCoin);
        Assert.Equal("0", DailyScene.Claimed());
        s.Click("NoBtn");
        Assert.False(s.IsOpen);
    }

    /// <summary>
    /// A day is claimed first, so that the empty result shows a stored claim being removed.
    /// </summary>
    [Fact]
    public void init30Day_clearsTheCalendar()
    {
        using var s = new DailyScene();
        s.Claim();
        DailyRewardPanel.Instance.init30Day();
        Assert.Equal("", DailyScene.Claimed());
    }
}
