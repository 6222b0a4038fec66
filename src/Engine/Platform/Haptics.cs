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

    public static IHaptics Service { get; set; } = None;

    /// <summary>Sends one pulse to the service. Main thread.</summary>
    public static void Pulse(int level) => Service.Pulse(level);

    /// <summary>Back to no service (tests).</summary>
    public static void Reset() => Service = None;
}
