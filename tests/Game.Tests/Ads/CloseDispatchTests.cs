/*
 * Plays rewarded videos by raising the SDK's callbacks directly, with no show request and no card,
 * and checks what their close does for each reward type. PlayVideo sets the type, raises start, an
 * optional finish and reward, then close, and lets the frames deliver them. The tests compare
 * snapshots of the opportunity ids from before and after, along with the grants and events
 * gathered by the shared AdScene. A completed view pays and renews one id; an early close renews
 * it without paying and logs the offer again.
 */
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Ads;

/// <summary>A rewarded video closing: the grant of the button's reward type after a completed view,
/// the offer renewed and logged as seen again after an early close. The SDK's callbacks come from a
/// thread of their own, as on a device.</summary>
public sealed class CloseDispatchTests : IDisposable
{
    /// <summary>
    /// Level 7 is the level_id that the events below are expected to carry.
    /// </summary>
    readonly AdScene _s = new(level: 7);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Type and opportunity id are separate numbers: type 0 uses id 1, type 13 uses id 13, and
    /// types 9 and 14 share id 10 with the same scene and grant. Type 12 has no row because it is
    /// no offer.
    /// </summary>
    public static TheoryData<int, string, int, string> Offers => new()
    {
        // type, "scene" label, opportunity id (1 = A … 13 = M), grant
        { 0, "scene_skip", 1, "MainPanel.skipBtnCallback" },
        { 1, "scene_newpeople", 2, "NewSkinPanel.claimCallback" },
        { 2, "scene_newpin", 3, "NewPinPanel.claimCallback" },
        { 3, "scene_passcoin", 4, "PassPanel.tripleBtnCallback" },
        { 4, "scene_failskip", 5, "OverPanel.overSkipCallback" },
        { 5, "scene_dailycoin", 6, "DailyRewardPanel.videoCoinClaimCallback" },
        { 6, "scene_dailynext", 7, "DailyRewardPanel.videoNextClaimCallback" },
        { 7, "scene_hint", 8, "MainPanel.hintBtnCallback" },
        { 8, "scene_specialpeople", 9, "MainPanel.onSpecialVideoCallback" },
        { 9, "scene_achievepeople", 10, "MainPanel.onNormalVideoCallback" },
        { 10, "scene_achievepin", 11, "MainPanel.pinVideoCallback" },
        { 11, "scene_failhint", 12, "OverPanel.hintVideoCallback" },
        { 13, "scene_spin", 13, "AddPanel.spinBtnCallback" },
        { 14, "scene_achievepeople", 10, "MainPanel.onNormalVideoCallback" }, // as type 9
    };

    /// <summary>Start, the reward when <paramref name="completed"/>, then close: as the SDK plays a video.</summary>
    void PlayVideo(int type, bool completed)
    {
        // The type must be in place before the callbacks are delivered, since it picks the scene
        // label, the id and the grant.
        GameManager.Instance.rewardVideoType = type;
        // Starts above zero so that the reset is visible. Clearing the events next removes those
        // of the boot and of an earlier video in the same test.
        Data.InterPlus = 4;
        _s.ClearEvents();
        _s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoStart");
        _s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoPlaying");
        if (completed)
        {
            // The reward must be raised before the close, because it is at the close that the
            // grant is decided.
            _s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoFinish");
            _s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoRewarded", "1");
        }
        _s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoClose");
        // The callbacks wait for a frame, so nothing has happened in the game until this runs.
        _s.Settle(2);
    }

    /// <summary>
    /// A snapshot in slot order, so the id of slot n sits at index n - 1.
    /// </summary>
    static string?[] Ids() => Enumerable.Range(1, OpportunityIds.Count).Select(OpportunityIds.Get).ToArray();

    [Theory]
    [MemberData(nameof(Offers))]
    public void ACompletedVideo_isLoggedWithTheOffersId_renewsIt_andCallsItsGrantOnce(int type, string scene, int oppId, string grant)
    {
        // Taken before the video, because both of its events must carry the id that was valid
        // while it played, although that id is replaced at the close.
        var before = Ids();
        PlayVideo(type, completed: true);

        Assert.Equal([(grant, true)], _s.Granted);
        Assert.Equal(["reward_ad_show", "reward_ad_complete"], _s.AdEvents.Select(e => e.Name));
        foreach (var (_, p) in _s.AdEvents)
        {
            Assert.Equal(["opp_session_id", "scene", "level_id", "pl_id", "format"], p.Names());
            Assert.Equal(before[oppId - 1], p.Text("opp_session_id"));
            Assert.Equal(scene, p.Text("scene"));
            Assert.Equal(7, p.Int("level_id"));
            Assert.Equal(Data.RewardPlacement, p.Text("pl_id"));
            Assert.Equal(3, p.Int("format"));
        }
        var after = Ids();
        for (int slot = 1; slot <= OpportunityIds.Count; slot++)
        {
            // Just the played offer gets a new id. For type 9, slot 10 changes, which is index 9,
            // and the other twelve stay as they were.
            if (slot == oppId) Assert.NotEqual(before[slot - 1], after[slot - 1]);
            else Assert.Equal(before[slot - 1], after[slot - 1]);
        }
        Assert.True(Guid.TryParse(after[oppId - 1], out _));
        Assert.Equal(0, Data.InterPlus); // a rewarded video counts as an interstitial for pacing
        // A completion flag left set would make the next video pay even when closed early.
        Assert.False(_s.Ads._isVideoComplete);
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void AVideoClosedEarly_grantsNothing_renewsTheId_andLogsTheOfferAsSeenWithTheNewId(int type, string scene, int oppId, string grant)
    {
        // The grant name comes with the shared rows and has no use here, as nothing is granted.
        _ = grant;
        var before = Ids();
        PlayVideo(type, completed: false);

        Assert.Empty(_s.Granted);
        Assert.Equal(["reward_ad_show", "reward_opportunity", "reward_btn_show"], _s.AdEvents.Select(e => e.Name));
        // The close renews the id before it logs the offer again. The show event therefore holds
        // the old id, while reward_opportunity and reward_btn_show hold the new one.
        var renewed = Ids()[oppId - 1];
        Assert.NotEqual(before[oppId - 1], renewed);
        Assert.Equal(before[oppId - 1], _s.AdEvents[0].Parameters.Text("opp_session_id"));
        foreach (var (_, p) in _s.AdEvents.Skip(1))
        {
            Assert.Equal(["opp_session_id", "ad_ready", "scene", "level_id", "pl_id", "format"], p.Names());
            Assert.Equal(renewed, p.Text("opp_session_id"));
            Assert.Equal(1, p.Int("ad_ready")); // the video on offer was never shown: still cached
            Assert.Equal(scene, p.Text("scene"));
            Assert.Equal(7, p.Int("level_id"));
            Assert.Equal(Data.RewardPlacement, p.Text("pl_id"));
            Assert.Equal(3, p.Int("format"));
        }
        Assert.Equal(0, Data.InterPlus);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(12, false)]
    [InlineData(15, true)]
    [InlineData(-1, false)]
    public void AVideoOfATypeThatIsNoOffer_grantsAndLogsNothing_butStillResetsThePacing(int type, bool completed)
    {
        // Types 12, 15 and -1 lie in a gap, past the end and below zero. They must leave the ids,
        // grants and events alone, but the pacing reset does not depend on the type.
        var before = Ids();
        PlayVideo(type, completed);

        Assert.Empty(_s.Granted);
        Assert.Empty(_s.AdEvents);
        Assert.Equal(before, Ids());
        Assert.Equal(0, Data.InterPlus);
    }

    [Fact]
    public void TheNextVideoAfterACompletedOne_closedEarly_grantsNothing()
    {
        // The first video pays and the second must not, so the one grant in the list belongs to
        // the completed view.
        PlayVideo(3, completed: true);
        PlayVideo(3, completed: false);
        Assert.Single(_s.Granted);
    }

    [Fact]
    public void AGrantThatFails_isLoggedWithItsName_andTheNextEarlyCloseStillGrantsNothing()
    {
        // This handler throws during the grant. The exception must end up in the error log under
        // the grant's name, and the completion flag must be cleared all the same, or the early
        // close after it would pay a second time.
        _s.Ads.Granting += o => throw new InvalidOperationException("panel broke");
        using var log = Pinworks.Engine.Log.Captured();
        PlayVideo(7, completed: true);
        PlayVideo(7, completed: false);
        Assert.Single(_s.Granted);
        Assert.Contains(log.Errors, m => m.Contains("MainPanel.hintBtnCallback"));
    }
}
