namespace Pinworks.Game.Ads;

/// <summary>Starts the game-analytics service; the game sends it no events of its own. The ad
/// controller calls <see cref="Initialize"/> when it starts, which is at every scene life: the
/// service is started once per installed service, that is once per app start. Main thread.</summary>
public static class GameAnalytics
{
    static Engine.IGameAnalytics? _started;

    public static void Initialize()
    {
        var service = Engine.Analytics.Game;
        if (ReferenceEquals(_started, service)) return;
        _started = service;
        service.Initialize();
    }
}
