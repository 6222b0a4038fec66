using System.Net.NetworkInformation;
using System.Reflection;

namespace Pinworks.Engine;

/// <summary>Facts about the running app and the device, set by the host at boot (from its flags) and
/// read by the game: platform, editor flag, system language, internet reachability, data folders,
/// product name and version, the quit request. Main thread, except where a member says otherwise.</summary>
public static partial class Application
{
    /// <summary>The name of the product: the data folder's name and the window title.</summary>
    public const string ProductName = "Pinworks";

    static SystemLanguage? _language;
    static NetworkReachability? _reachability;
    static string? _persistentDataPath, _dataPath, _version;

    /// <summary>The platform the game believes it runs on. Android by default on the desktop build,
    /// so the game takes its phone paths; hosts started with <c>--editor</c> set <see cref="EditorPlatform"/>.</summary>
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;

    /// <summary>Whether the game runs as in the development environment (rewards granted without a
    /// video, developer keys); set by the host from <c>--editor</c>.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>The editor platform of the OS this process runs on.</summary>
    public static RuntimePlatform EditorPlatform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsEditor
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXEditor
        : RuntimePlatform.LinuxEditor;

    /// <summary>The language of the device's user interface: from the OS locale unless the host set it
    /// (see <see cref="SetLanguageCode"/> for <c>--lang</c>).</summary>
    public static SystemLanguage SystemLanguage
    {
        get => _language ??= SystemLanguages.FromOperatingSystem();
        set => _language = value;
    }

    /// <summary>Sets <see cref="SystemLanguage"/> from a locale code such as "th" or "zh-CN"
    /// (<c>--lang</c>); a code naming no known language gives Unknown, logged.</summary>
    public static void SetLanguageCode(string code)
    {
        var language = SystemLanguages.FromCode(code);
        if (language == SystemLanguage.Unknown) Log.Warn($"language code '{code}' names no known language; the system language is Unknown");
        _language = language;
    }

    /// <summary>How the device reaches the internet. Defaults to local area when the OS reports a
    /// network that is up, else not reachable; hosts and tests set it. Any thread.</summary>
    public static NetworkReachability InternetReachability
    {
        get => _reachability ??= DetectReachability();
        set => _reachability = value;
    }

    /// <summary>The folder for saved data, logs and the service files (the store, analytics, sdk-sim.json).
    /// Defaults to the user's data folder (~/.local/share/Pinworks on Linux); <c>--data-dir</c> sets it.
    /// Any thread.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataFolder();
        set => _persistentDataPath = Path.GetFullPath(value);
    }

    /// <summary>The app's own data folder; the same as <see cref="PersistentDataPath"/> unless set apart.
    /// Any thread.</summary>
    public static string DataPath
    {
        get => _dataPath ?? PersistentDataPath;
        set => _dataPath = Path.GetFullPath(value);
    }

    /// <summary>Sets both data folders (<c>--data-dir</c>) and creates the folder.</summary>
    public static void SetDataFolder(string folder)
    {
        PersistentDataPath = folder;
        _dataPath = null;
        Directory.CreateDirectory(PersistentDataPath);
    }

    /// <summary>The app version ("1.0.0" style), from the entry assembly unless set.</summary>
    public static string Version
    {
        get => _version ??= ReadVersion();
        set => _version = value;
    }

    /// <summary>Whether the game asked to quit; the host ends its loop when it sees this.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public static void Quit()
    {
        if (!IsQuitRequested) Log.Info("quit requested");
        IsQuitRequested = true;
    }

    /// <summary>Puts every fact back to its default and drops the subscribers (for tests and hosts
    /// that boot twice in one process).</summary>
    public static void ResetToDefaults()
    {
        Platform = RuntimePlatform.Android;
        IsEditor = false;
        _language = null;
        _reachability = null;
        _persistentDataPath = _dataPath = _version = null;
        IsQuitRequested = false;
        ResetEvents();
        ResetUrlOpener();
    }

    static string DefaultDataFolder()
    {
        // LocalApplicationData is $XDG_DATA_HOME or ~/.local/share on Linux; without DoNotVerify a
        // fresh account (no such folder yet) would get an empty answer.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(root, ProductName);
    }

    static NetworkReachability DetectReachability()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalArea : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var text = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(text)) return text.Split('+')[0];
        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
