using OrvoSDK;
using Pinworks.Engine;

namespace Pinworks.App;

/// <summary>Keys that play the ad bridge's extra ad kinds in the showcase, end to end through the ad
/// SDK (the simulator, or the desktop clients with --editor): P the promotion card (loads it first
/// when needed), A an audio ad (fetches one first when none is cached). Placements come from
/// content/config.</summary>
public sealed class AdExtrasKeys : Behaviour
{
    bool _showPromoWhenLoaded;
    bool _playAudioWhenFetched;

    protected override void Start()
    {
        var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
        if (!client.inited) client.Init(() => Log.Info("showcase: ad SDK ready"), (code, _) => Log.Warn($"showcase: ad SDK init failed ({code})"));
        PromoAd.OnLoadSuccess += id => { if (_showPromoWhenLoaded) { _showPromoWhenLoaded = false; PromoAd.Show(id); } };
        OrvoAudioAd.OnError += (code, message) => Log.Warn($"showcase: audio ad error {code}: {message}");
        PromoAd.ShowFailed += (id, reason) => Log.Warn($"showcase: promotion {id} not shown: {reason}");
        OrvoAudioAd.OnFetchSuccess += () =>
        {
            if (!_playAudioWhenFetched) return;
            _playAudioWhenFetched = false;
            OrvoAudioAd.GetInstance().Show(AudioAdConfig.Load().Placement);
        };
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.P)) Promotion();
        if (Input.GetKeyDown(KeyCode.A)) Audio();
    }

    void Promotion()
    {
        var placement = PromoAdConfig.Load().Placement;
        if (!PromoAd.inited)
        {
            _showPromoWhenLoaded = true;
            PromoAd.Init(placement);
            return;
        }
        PromoAd.Show(placement);
    }

    void Audio()
    {
        var config = AudioAdConfig.Load();
        var audio = OrvoAudioAd.GetInstance();
        if (audio.IsAvailable(config.Placement))
        {
            audio.Show(config.Placement);
            return;
        }
        audio.SetTritonConfig(config.Host, config.StationId, config.Extra);
        _playAudioWhenFetched = true;
        audio.StartFetch(config.Placement);
    }
}
