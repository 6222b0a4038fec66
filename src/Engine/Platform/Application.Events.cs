namespace Pinworks.Engine;

public static partial class Application
{
    /// <summary>Raised with true when the app goes to the background (window minimised) and false when
    /// it comes back. Main thread; subscribe in OnEnable, unsubscribe in OnDisable.</summary>
    public static event Action<bool>? ApplicationPause;

    /// <summary>Raised with false when the app loses the input focus and true when it regains it.
    /// Main thread; subscribe in OnEnable, unsubscribe in OnDisable.</summary>
    public static event Action<bool>? ApplicationFocus;

    /// <summary>Whether the app is in the background (last value the host reported).</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the app has the input focus (last value the host reported; true at start).</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Called by the host when the app goes to or comes back from the background; raises
    /// <see cref="ApplicationPause"/> when the state changes. Main thread.</summary>
    public static void ReportPause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Raise(ApplicationPause, paused, nameof(ApplicationPause));
    }

    /// <summary>Called by the host when the window gains or loses the focus; raises
    /// <see cref="ApplicationFocus"/> when the state changes. Main thread.</summary>
    public static void ReportFocus(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        Raise(ApplicationFocus, focused, nameof(ApplicationFocus));
    }

    static void Raise(Action<bool>? handlers, bool value, string name)
    {
        if (handlers == null) return;
        // One failing listener must not keep the others from hearing the change.
        foreach (var handler in handlers.GetInvocationList().Cast<Action<bool>>())
        {
            try { handler(value); }
            catch (Exception e) { Log.Error($"{name}({value}) listener {handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed: {e}"); }
        }
    }

    static void ResetEvents()
    {
        ApplicationPause = null;
        ApplicationFocus = null;
        IsPaused = false;
        IsFocused = true;
    }
}
