using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Services.Haptics;

/// <summary>Stand-in for the phone's vibration motor: each pulse is logged and starts a short
/// shake that the window backend adds to where it draws the scene (<see cref="Offset"/>).
/// Main thread.</summary>
public sealed class LoggingHaptics : IHaptics
{
    /// <summary>How long one pulse shakes the picture, in real seconds.</summary>
    public const float ShakeSeconds = 0.12f;
    /// <summary>Shake amplitude in pixels per pulse level.</summary>
    public const float PixelsPerLevel = 1.5f;

    readonly Func<float> _clock;
    float _startedAt = float.NegativeInfinity;
    int _level;

    /// <param name="clock">Real seconds since start (the engine's <see cref="Time.RealTime"/> by default).</param>
    public LoggingHaptics(Func<float>? clock = null) => _clock = clock ?? (() => Time.RealTime);

    /// <summary>Raised after each pulse with its level (main thread).</summary>
    public event Action<int>? Pulsed;

    public int PulseCount { get; private set; }

    public void Pulse(int level)
    {
        PulseCount++;
        _level = Math.Clamp(level, 0, 3);
        _startedAt = _clock();
        Log.Info($"haptics: pulse level {level}");
        Pulsed?.Invoke(level);
    }

    /// <summary>Pixel offset of the picture now: a fast decaying wobble after the latest pulse,
    /// zero once it has died out.</summary>
    public Vector2 Offset()
    {
        var t = _clock() - _startedAt;
        if (!(t >= 0) || t >= ShakeSeconds) return Vector2.Zero;
        var fade = 1f - t / ShakeSeconds;
        var a = _level * PixelsPerLevel * fade;
        // Two incommensurate frequencies so the wobble does not look like a straight line.
        return new Vector2(a * MathF.Sin(t * 170f), a * MathF.Cos(t * 131f));
    }
}
