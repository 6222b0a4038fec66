using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>A scene component that plays the game's rewarded flow: start the SDK, load, show when
/// loaded, grant on close after a completed view.</summary>
public sealed class RewardVideoProbe : Behaviour
{
    OrvoRewardVideoAd? _ad;
    bool _rewarded;
    public readonly List<string> Steps = new();
    public int Coins;

    protected override void Start()
    {
        var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
        client.Init(() => ThreadUtil.RunOnMainThread(() => Steps.Add("inited")), (c, m) => ThreadUtil.RunOnMainThread(() => Steps.Add($"init failed {c}")));
        _ad = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        _ad.OnLoadSuccess += _ => { Steps.Add("loaded"); _ad.ShowRewardVideo("reward_main"); };
        _ad.OnLoadFailed += (c, m) => Steps.Add($"load failed {c}");
        _ad.OnRewardedVideoRewarded += _ => _rewarded = true;
        _ad.OnRewardedVideoClose += () =>
        {
            Steps.Add("closed");
            if (_rewarded) Coins += 200;
        };
        _ad.LoadRewardVideo("reward_main");
    }
}

public sealed class RewardVideoSceneTests : IDisposable
{
    readonly BridgeHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void AScriptedScene_loadsAndShowsAVideo_andGrantsOnClose()
    {
        var root = new SceneObject("AdProbe");
        var probe = root.AddComponent<RewardVideoProbe>();
        SceneManager.ActiveScene.AddRoot(root);
        for (int frame = 0; frame < 600 && probe.Coins == 0; frame++) _h.SettleAndTick();

        // Initialisation and the first load run side by side in the SDK; either may answer first.
        Assert.Equal(["closed", "inited", "loaded"], probe.Steps.Order());
        Assert.Equal("closed", probe.Steps[^1]);
        Assert.Equal(200, probe.Coins);
        var card = Assert.Single(_h.Overlay.Shown);
        Assert.Equal(OverlayKind.Video, card.Kind);
        Assert.Equal(1f, card.Seconds);
    }
}
