namespace Pinworks.Engine;

/// <summary>The device's vibration motor: a short pulse of a strength level (1 light … 3 strong,
/// as the phone game's haptics library counted them). Callable from the main thread.</summary>
public interface IHaptics
{
    void Pulse(int level);
}

/// <summary>The haptics service, set by the host at boot. Until then pulses go nowhere.</summary>
public static class Haptics
{
    sealed class Nowhere : IHaptics
    {
        public void Pulse(int level) { }
    }

    static readonly Nowhere None = new();
    static IHaptics _service = None;
    static bool _failed;

    public static IHaptics Service
    {
        get => _service;
        set { _service = value ?? None; _failed = false; }
    }

    /// <summary>Sends one pulse to the service. Main thread. A service that throws is logged once
    /// and never breaks play.</summary>
    public static void Pulse(int level) => Analytics.Call(ref _failed, "haptics", () => _service.Pulse(level));

    /// <summary>Back to no service (tests).</summary>
    public static void Reset() => Service = None;
}
