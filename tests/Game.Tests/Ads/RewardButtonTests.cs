using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Ads;

/// <summary>A rewarded button on a panel of the real scene's canvas: its mask follows whether a
/// video is ready, its click starts the video with its reward type, and its offer is logged once
/// it has been seen for a while.</summary>
public sealed class RewardButtonTests : IDisposable
{
    // Today's daily prize is taken, so the daily panel (which opens at this level) logs no offers of its own.
    readonly AdScene _s = new(level: 6, beforeBoot: UI.DailyScene.ClaimedToday);

    public void Dispose() => _s.Dispose();

    const string PanelPath = "Canvas/TestPanel";
    const string ButtonPath = PanelPath + "/VideoBtn";

    /// <summary>A panel holding one rewarded button with a mask, shown at once.</summary>
    SceneObject AddPanel(int type, int uuidType = 4, string scene = "scene_test", int levelOffset = 0, float waitTime = 1)
    {
        var panel = new SceneObject("TestPanel");
        panel.SetActive(false);
        panel.Transform.SetParent(_s.Host.Find("Canvas")!.Transform, false);
        panel.AddComponent<RectTransform>().StretchToParent();
        var btn = new SceneObject("VideoBtn");
        btn.Transform.SetParent(panel.Transform, false);
        btn.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 160);
        btn.AddComponent<Image>();
        btn.AddComponent<Button>();
        var log = btn.AddComponent<RewardVideoLog>();
        (log.rewardVideoType, log.uuidType, log.scene, log.levelOffset, log.waitTime) = (type, uuidType, scene, levelOffset, waitTime);
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(btn.Transform, false);
        mask.AddComponent<RectTransform>().StretchToParent();
        var check = btn.AddComponent<RewardVideoCheck>();
        check.id = type;
        check.mask = mask.AddComponent<Image>();
        panel.SetActive(true);
        return panel;
    }

    Button Btn => _s.Host.Get<Button>(ButtonPath);
    bool Masked => _s.Host.Get<RewardVideoCheck>(ButtonPath).mask!.enabled;

    void Seconds(float seconds) => _s.Host.RunSeconds(seconds);

    [Fact]
    public void TheMask_followsWhetherAVideoIsReady_withinOneCheck()
    {
        _s.Overlay.AutoClose = null;
        AddPanel(type: 3);
        Seconds(2.05f);  // the first check of the first showing comes after one period
        Assert.False(Masked);
        Assert.True(Btn.interactable);

        _s.Host.ClickWidget(ButtonPath);
        Assert.Equal(3, GameManager.Instance.rewardVideoType);
        Assert.True(SpinWait.SpinUntil(() => _s.Overlay.Open.Count == 1, TimeSpan.FromSeconds(5)), "the video card is on screen");
        Seconds(2.05f);  // the video on screen is no longer ready
        Assert.True(Masked);
        Assert.False(Btn.interactable);

        _s.Overlay.CloseAll(1);
        _s.Settle(3);
        Assert.Equal([("PassPanel.tripleBtnCallback", true)], _s.Granted);
        Seconds(2.05f);  // the next video has loaded
        Assert.False(Masked);
        Assert.True(Btn.interactable);
    }

    [Theory]
    [InlineData(4, true)]   // the skip after a loss: once per showing
    [InlineData(6, true)]   // the daily next-day prize: once per showing
    [InlineData(3, false)]  // any other: whenever a video is ready
    public void AfterAClick_onceOnlyButtonsStayMaskedUntilShownAgain(int type, bool oncePerShowing)
    {
        var panel = AddPanel(type);
        Seconds(2.05f);
        // Closed before its end: the click counts, and no grant reloads the scene under the test.
        _s.Overlay.AutoClose = 0;
        _s.Host.ClickWidget(ButtonPath);
        _s.Settle(4);  // the video closes and the next one loads
        Seconds(2.05f);
        Assert.Equal(oncePerShowing, Masked);

        panel.SetActive(false);
        panel.SetActive(true);
        _s.Host.Step();  // shown again: the check runs in the next frame
        Assert.False(Masked);
    }

    [Fact]
    public void WithNoVideo_theButtonIsMasked_andAClickLogsNotReadyAndShowsNothing()
    {
        _s.Dispose();
        using var s = new AdScene(level: 6, settings: Pinworks.Services.AdSdkSim.SimulatedAdSdk.NoFill(AdScene.Fast));
        var check = new SceneObject("Btn");
        check.SetActive(false);
        check.Transform.SetParent(s.Host.Find("Canvas")!.Transform, false);
        check.AddComponent<RectTransform>();
        check.AddComponent<Image>();
        var button = check.AddComponent<Button>();
        check.AddComponent<RewardVideoLog>().rewardVideoType = 0;
        check.AddComponent<RewardVideoCheck>();
        check.SetActive(true);
        s.Host.RunSeconds(2.05f);
        Assert.False(button.interactable);

        check.GetComponent<RewardVideoLog>()!.onClk();
        s.Settle(2);
        var click = Assert.Single(s.AdEvents, e => e.Name == "reward_btn_click").Parameters;
        Assert.Equal(0, click.Int("ad_ready"));
        Assert.Empty(s.Overlay.Shown);
    }

    [Fact]
    public void AClick_logsTheButtonsOffer_withItsLevelOffset_andCountsTheClicks()
    {
        _s.Overlay.AutoClose = 0;
        AddPanel(type: 3, uuidType: 4, scene: "scene_passcoin", levelOffset: -1, waitTime: 100);
        Seconds(2.05f);
        Seconds(3f);
        _s.ClearEvents();
        var id = OpportunityIds.Get(4);
        _s.Host.ClickWidget(ButtonPath);
        _s.Settle(4);
        Seconds(2.05f);
        _s.Host.ClickWidget(ButtonPath);
        _s.Settle(4);

        var clicks = _s.AdEvents.Where(e => e.Name == "reward_btn_click").Select(e => e.Parameters).ToList();
        Assert.Equal(2, clicks.Count);
        var first = clicks[0];
        Assert.Equal(["opp_session_id", "ad_ready", "scene", "time_spend", "level_id", "click_count", "pl_id", "format"], first.Names());
        Assert.Equal(id, first.Text("opp_session_id"));
        Assert.Equal(1, first.Int("ad_ready"));
        Assert.Equal("scene_passcoin", first.Text("scene"));
        Assert.InRange(first.Int("time_spend")!.Value, 5, (int)(Time.GameTime + 1));
        Assert.Equal(5, first.Int("level_id"));  // the level just passed
        Assert.Equal([1L, 2L], clicks.Select(c => c.Int("click_count")!.Value));
        Assert.Equal(Data.RewardPlacement, first.Text("pl_id"));
        Assert.Equal(3, first.Int("format"));
        // The first video was closed early: the second click reports the renewed id.
        Assert.NotEqual(id, clicks[1].Text("opp_session_id"));
    }

    [Theory]
    [InlineData(3, 4, true)]    // an id of the controller's thirteen
    [InlineData(3, 0, true)]    // a fresh id for each event
    [InlineData(9, 10, false)]  // the shop's achievement videos wait for their carousel's reEnable
    [InlineData(10, 11, false)]
    public void AfterBeingSeenForItsWaitTime_theOfferIsLoggedOnce_andAgainOnlyWhenShownAgain(int type, int uuidType, bool armedOnShow)
    {
        var panel = AddPanel(type, uuidType, waitTime: 1);
        _s.ClearEvents();
        Seconds(0.9f);
        Assert.Empty(_s.AdEvents);
        Seconds(5f);
        // Only this button's offers: the home panel's own rewarded buttons log theirs too.
        List<(string Name, IReadOnlyList<Pinworks.Engine.AnalyticsParameter> Parameters)> Seen() =>
            _s.AdEvents.Where(e => e.Name is "reward_opportunity" or "reward_btn_show" && e.Parameters.Text("scene") == "scene_test").ToList();
        var seen = Seen();
        if (!armedOnShow)
        {
            Assert.Empty(seen);
            _s.Host.Get<RewardVideoLog>(ButtonPath).reEnable();
            Seconds(1.1f);
            seen = Seen();
        }
        Assert.Equal(["reward_opportunity", "reward_btn_show"], seen.Select(e => e.Name));
        foreach (var (_, p) in seen)
        {
            Assert.Equal(["opp_session_id", "ad_ready", "scene", "level_id", "pl_id", "format"], p.Names());
            Assert.Equal(1, p.Int("ad_ready"));
            Assert.Equal("scene_test", p.Text("scene"));
            Assert.Equal(6, p.Int("level_id"));
        }
        var ids = seen.Select(e => e.Parameters.Text("opp_session_id")).ToArray();
        if (uuidType == 0) Assert.NotEqual(ids[0], ids[1]);
        else Assert.All(ids, id => Assert.Equal(OpportunityIds.Get(uuidType), id));

        panel.SetActive(false);
        panel.SetActive(true);
        _s.ClearEvents();
        Seconds(2f);
        Assert.Equal(armedOnShow ? 2 : 0, Seen().Count);
    }
}
