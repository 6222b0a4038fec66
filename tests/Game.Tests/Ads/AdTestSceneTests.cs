using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The hand-check scene (content/scenes/adtest): its rewarded button and its pass button
/// work with the simulator as they do in the game.</summary>
public sealed class AdTestSceneTests
{
    static SdkSimSettings InterstitialsOnly => AdScene.Fast with
    {
        Overrides = new Dictionary<string, SdkSimSettings> { ["rewardedInterstitial"] = AdScene.Fast with { FillRate = 0 } },
    };

    [Fact]
    public void TheVideoButtonUnmasksAndPays_andThePassButtonOffersByThePacingRule()
    {
        using var s = new AdScene(level: 3, settings: InterstitialsOnly, scene: "scenes/adtest");
        const string video = "Canvas/Board/VideoBtn", pass = "Canvas/Board/PassBtn";
        Assert.True(s.Host.Get<RewardVideoCheck>(video).mask!.enabled);
        s.Host.RunSeconds(2.05f);
        Assert.False(s.Host.Get<RewardVideoCheck>(video).mask!.enabled);

        s.Host.ClickWidget(video);
        s.Settle(4);
        Assert.Equal([("PassPanel.tripleBtnCallback", true)], s.Granted);

        for (int i = 0; i < 5; i++)
        {
            s.Host.ClickWidget(pass);
            s.Settle(4);
        }
        Assert.Equal(8, Data.GetCurLevel);
        // Levels 3 and 5 show one (6 is the rating level, 7 the first offer after 5); the impression
        // comes in once the level has been advanced, as in the pass panel's flow.
        Assert.Equal([4L, 6L], s.AdEvents.Where(e => e.Name == "int_ad_show" && e.Parameters.Int("format") == 5)
            .Select(e => e.Parameters.Int("level_id")!.Value));
        Assert.Contains("Grants called:\n  PassPanel.tripleBtnCallback ×1", s.Host.Get<Text>("Canvas/Board/Status").text);
    }
}
