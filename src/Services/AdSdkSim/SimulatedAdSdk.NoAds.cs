namespace Pinworks.Services.AdSdkSim;

// No ads at all: every unit answers "no fill", for players and tests that want no cards.
public sealed partial class SimulatedAdSdk
{
    /// <summary>The same settings with every load of every unit answering "no fill" (scripted load
    /// errors included: the player asked for no ads, not for errors).</summary>
    public static SdkSimSettings NoFill(SdkSimSettings settings) => settings with
    {
        FillRate = 0,
        LoadError = null,
        Overrides = settings.Overrides.ToDictionary(o => o.Key, o => o.Value with { FillRate = 0, LoadError = null }),
    };

    /// <summary>Installs with the settings of sdk-sim.json in <paramref name="dataDir"/>; with
    /// <paramref name="noAds"/> no unit ever fills.</summary>
    public static SimulatedAdSdk InstallFromDataFolder(string? dataDir, bool noAds)
    {
        if (!noAds) return InstallFromDataFolder(dataDir);
        var settings = SdkSimSettings.Load(dataDir ?? Pinworks.Engine.Application.PersistentDataPath);
        return Install(NoFill(settings));
    }
}
