namespace Pinworks.Engine;

/// <summary>Frame timing, in seconds. Game time is scaled by <see cref="TimeScale"/>; real time is not.</summary>
public static class Time
{
    /// <summary>Scaled duration of the current frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    public static float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>The longest scaled frame the loop will simulate; a longer stall is cut to this.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;
    public static float TimeScale { get; set; } = 1f;
    /// <summary>Game time since start (scaled).</summary>
    public static float GameTime { get; internal set; }
    public static float FixedTime { get; internal set; }
    /// <summary>Real time since start (unscaled).</summary>
    public static float RealTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>Frames per second the host aims at; 0 or less = as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;
    public static bool InFixedStep { get; internal set; }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = GameTime = FixedTime = RealTime = 0;
        FrameCount = 0;
        TimeScale = 1;
        FixedDeltaTime = 0.02f;
        InFixedStep = false;
    }
}

/// <summary>Named layers. Layer 2 is the ignore-raycast layer that default ray queries skip.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Alive = 8;

    static readonly string?[] Names = new string?[32];

    static Layers()
    {
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
        Names[Alive] = "ALIVE";
    }

    /// <summary>The layer number of a name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";
    public static int Mask(params string[] names) => names.Select(NameToLayer).Where(l => l >= 0).Aggregate(0, (m, l) => m | (1 << l));

    /// <summary>Every layer but ignore-raycast: the mask ray queries use by default.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);
}
