using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

public partial class BackendInit
{
    /// <summary>The defaults registered this run: what stands when a remote value is unusable.</summary>
    Dictionary<string, long> _registered = new(StringComparer.Ordinal);
    /// <summary>Unusable values already reported, so each is reported once per run.</summary>
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>Copies the remote values into <see cref="Data"/>. The level-swap mode is fixed once
    /// per install, and only from a value the backend actually fetched: at the read at start-up a
    /// fresh install has nothing fetched yet, and fixing the mode then would fix every install to
    /// the default and never assign the experiment.</summary>
    void ReadValues(bool afterFetch)
    {
        Data.Inter_Resume_Enable = ReadLong(RemoteKeys.InterstitialResumeEnable, RemoteKeys.ResumeEnableRange);
        Data.Inter_Interval = ReadLong(RemoteKeys.InterstitialInterval, RemoteKeys.IntervalRange);
        Data.Inter_Start_Level = ReadLong(RemoteKeys.InterstitialStartLevel, RemoteKeys.StartLevelRange);

        if (!Data.IsInterProjectLevel && (afterFetch || Backend.GetValue(RemoteKeys.InterstitialProjectLevel).Source == ValueSource.RemoteValue))
        {
            Data.Inter_Project_Level = ReadLong(RemoteKeys.InterstitialProjectLevel, RemoteKeys.ProjectLevelRange);
            FixInterProjectLevel();
        }

        if (ReadLong(RemoteKeys.Hd001, RemoteKeys.HolidayRange) == 1) Data.SetHd001Open();
        if (ReadLong(RemoteKeys.Hd002, RemoteKeys.HolidayRange) == 1) Data.SetHd002Open();
        if (ReadLong(RemoteKeys.Hd003, RemoteKeys.HolidayRange) == 1) Data.SetHd003Open();
    }

    /// <summary>Stores the static level-swap mode as this install's mode for good.</summary>
    static void FixInterProjectLevel()
    {
        Data.SetInterProjectLevel();
        Data.SetIsInterProjectLevel();
        Log.Info($"BackendInit: level-swap mode {Data.Inter_Project_Level} fixed for this install");
    }

    /// <summary>The value of <paramref name="key"/> as a 64-bit integer, or the registered default
    /// (0 for a key without one) when it is absent, not a whole number or outside <paramref name="range"/>.</summary>
    long ReadLong(string key, (long Min, long Max) range)
    {
        var fallback = _registered.GetValueOrDefault(key);
        var value = Backend.GetValue(key);
        if (value.Source == ValueSource.StaticValue) return fallback;
        if (!value.TryGetLong(out var n))
        {
            Report(key, value, "is not a whole number", fallback);
            return fallback;
        }
        if (n < range.Min || n > range.Max)
        {
            Report(key, value, $"is outside {range.Min}…{range.Max}", fallback);
            return fallback;
        }
        return n;
    }

    void Report(string key, ConfigValue value, string why, long fallback)
    {
        if (!_reported.Add(key + "\n" + value.Text)) return;
        Log.Error($"remote config: \"{key}\" = \"{value.Text}\" from {Backend.Origin} {why}; {fallback} stands");
    }
}
