using Pinworks.Game.UI;

namespace Pinworks.Game.Ads;

/// <summary>One rewarded offer: the reward video type a button stores in
/// <c>GameManager.rewardVideoType</c>, the "scene" label its events carry, which opportunity id
/// ties them together (1 = <c>oppId_A</c> … 13 = <c>oppId_M</c>), and the grant of the panel that
/// owns the reward, called after a completed view.</summary>
public sealed record RewardOffer(int Type, string Scene, int OppId, string GrantName, Action Grant);

/// <summary>The reward video types the ad controller knows. Type 12 and any other value are not
/// offers: they grant nothing and log nothing. Main thread.</summary>
public static class RewardOffers
{
    static readonly RewardOffer[] Table =
    [
        new(0, "scene_skip", 1, "MainPanel.skipBtnCallback", () => MainPanel.Instance.skipBtnCallback()),
        new(1, "scene_newpeople", 2, "NewSkinPanel.claimCallback", () => NewSkinPanel.Instance.claimCallback()),
        new(2, "scene_newpin", 3, "NewPinPanel.claimCallback", () => NewPinPanel.Instance.claimCallback()),
        new(3, "scene_passcoin", 4, "PassPanel.tripleBtnCallback", () => PassPanel.Instance.tripleBtnCallback()),
        new(4, "scene_failskip", 5, "OverPanel.overSkipCallback", () => OverPanel.Instance.overSkipCallback()),
        new(5, "scene_dailycoin", 6, "DailyRewardPanel.videoCoinClaimCallback", () => DailyRewardPanel.Instance.videoCoinClaimCallback()),
        new(6, "scene_dailynext", 7, "DailyRewardPanel.videoNextClaimCallback", () => DailyRewardPanel.Instance.videoNextClaimCallback()),
        new(7, "scene_hint", 8, "MainPanel.hintBtnCallback", () => MainPanel.Instance.hintBtnCallback()),
        new(8, "scene_specialpeople", 9, "MainPanel.onSpecialVideoCallback", () => MainPanel.Instance.onSpecialVideoCallback()),
        new(9, "scene_achievepeople", 10, "MainPanel.onNormalVideoCallback", () => MainPanel.Instance.onNormalVideoCallback()),
        new(10, "scene_achievepin", 11, "MainPanel.pinVideoCallback", () => MainPanel.Instance.pinVideoCallback()),
        new(11, "scene_failhint", 12, "OverPanel.hintVideoCallback", () => OverPanel.Instance.hintVideoCallback()),
        new(13, "scene_spin", 13, "AddPanel.spinBtnCallback", () => AddPanel.Instance.spinBtnCallback()),
        // The second achievement-skin button: the same offer as type 9.
        new(14, "scene_achievepeople", 10, "MainPanel.onNormalVideoCallback", () => MainPanel.Instance.onNormalVideoCallback()),
    ];

    /// <summary>Every offer, by type.</summary>
    public static IReadOnlyList<RewardOffer> All => Table;

    /// <summary>The offer of reward video type <paramref name="type"/>, or null when the type is not an offer.</summary>
    public static RewardOffer? Of(int type)
    {
        foreach (var o in Table)
            if (o.Type == type) return o;
        return null;
    }
}
