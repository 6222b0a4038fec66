/*
 * Gives each asset test a known starting state in the engine's process-wide statics: resource root
 * and cache, active scene, and the counters of the test components. The constructor sets these up
 * before a test body runs, and Dispose restores them. Derived classes load trees with Load, walk
 * them with Child and check messages through Logged.
 */
using System.Text.Json;

namespace Pinworks.Engine.Tests.Assets;

/// <summary>Points the resource folder at the fixture files, registers the test components and
/// captures the log; puts everything back afterwards.</summary>
public abstract class AssetFixture : IDisposable
{
    protected static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Assets", "Fixtures");
    /// <summary>
    /// Read when the type is initialised, before the first constructor changes ContentRoot, so it
    /// holds the value to restore.
    /// </summary>
    static readonly string DefaultRoot = Resources.ContentRoot;

    protected readonly Log.Capture Logged;

    protected AssetFixture()
    {
        AssetTypes.RegisterAssembly(typeof(AssetFixture).Assembly);
        AssetConverters.Register(ReadGauge);
        Resources.ContentRoot = FixtureRoot;
        // Cached trees are keyed by path, so one loaded under another root could otherwise be
        // returned here.
        Resources.ClearCache();
        SceneManager.ResetToEmpty();
        Lift.Awakes = 0;
        Keeper.Instance = null;
        Logged = Log.Captured();
    }

    static Gauge ReadGauge(JsonElement e, ConvertContext ctx)
    {
        var s = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        if (s is "big" or "small") return new Gauge { Size = s };
        // Throwing ctx.Error lets the loader report the bad value with its file, object and key.
        throw ctx.Error($"unknown gauge {e.GetRawText()}");
    }

    protected static SceneObject Load(string path)
    {
        var tree = Resources.Load(path);
        Assert.True(tree != null, $"{path} did not load");
        return tree!;
    }

    protected static SceneObject Child(SceneObject root, string path)
    {
        var t = root.Transform.Find(path);
        Assert.True(t != null, $"no {path} under {root.Name}");
        return t!.SceneObject;
    }

    /// <summary>
    /// Overrides must call this base method, or the changed root and the log capture leak into
    /// later tests.
    /// </summary>
    public virtual void Dispose()
    {
        Logged.Dispose();
        SceneManager.ResetToEmpty();
        Resources.ContentRoot = DefaultRoot;
        Resources.ClearCache();
        Keeper.Instance = null;
    }
}
