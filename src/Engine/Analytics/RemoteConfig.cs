using System.Globalization;

namespace Pinworks.Engine;

/// <summary>What the analytics suite's dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>How the last fetch of remote values ended.</summary>
public enum LastFetchStatus { Success, Failure, Pending }

/// <summary>Why the last fetch failed (meaningful when it did).</summary>
public enum FetchFailureReason { Invalid, Throttled, Error }

/// <summary>Where a remote value came from: nothing registered or fetched, a registered default,
/// or values fetched and activated (in this run or an earlier one).</summary>
public enum ValueSource { StaticValue, DefaultValue, RemoteValue }

/// <summary>One remote value as the backend keeps it: its text and where it came from.</summary>
public readonly record struct ConfigValue(string Text, ValueSource Source)
{
    /// <summary>No value at all: empty text, <see cref="ValueSource.StaticValue"/>.</summary>
    public static readonly ConfigValue None = new("", ValueSource.StaticValue);

    /// <summary>The value as a 64-bit integer; false when the text is not a whole number.</summary>
    public bool TryGetLong(out long value) =>
        long.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

/// <summary>The backend's record of the last fetch; times are UTC.</summary>
public readonly record struct ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime);

/// <summary>The app-analytics suite's start-up and its remote configuration: a dependency check,
/// default values, fetch, activate and typed reads. The tasks complete on the backend's own
/// threads (never inline on the caller's); the reads and the defaults are callable from any thread.
/// Activated values are kept by the backend between runs.</summary>
public interface IRemoteConfig
{
    /// <summary>Where the fetched values come from, for log lines (never a secret).</summary>
    string Origin { get; }

    /// <summary>Checks the suite's dependencies and repairs what it can.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Registers the values read while nothing was fetched for a key. Integers
    /// (<see cref="long"/> or <see cref="int"/>) and texts.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the current remote values (not yet active). Faults on an error or a
    /// throttled fetch, is cancelled when the fetch was; <see cref="Info"/> says which.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; false when there was nothing new.</summary>
    Task<bool> ActivateAsync();

    /// <summary>A fetch followed by an activation.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>The active value of a key, else its default, else <see cref="ConfigValue.None"/>.</summary>
    ConfigValue GetValue(string key);

    ConfigInfo Info { get; }
}

/// <summary>The game-analytics service: the game only starts it.</summary>
public interface IGameAnalytics
{
    void Initialize();
}
