using Pinworks.Engine;

namespace Pinworks.Services.Analytics;

/// <summary>Stand-in for the game-analytics service: the game only starts it, so starting is
/// logged and nothing else happens. Any thread.</summary>
public sealed class LoggingGameAnalytics : IGameAnalytics
{
    int _starts;

    /// <summary>How often the service was started (once per app start is right).</summary>
    public int Starts => Volatile.Read(ref _starts);

    public void Initialize()
    {
        if (Interlocked.Increment(ref _starts) == 1) Log.Info("game analytics: started");
        else Log.Warn("game analytics: started again; the service is started once per app start");
    }
}
