namespace Pinworks.Engine;

/// <summary>A sound: mono samples in [-1, 1] at <see cref="SampleRate"/>. Clips are shared assets
/// found by number or name in <see cref="AudioClips"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int number = -1)
    {
        Name = name; Samples = samples; SampleRate = sampleRate; Number = number;
    }

    public string Name { get; }
    /// <summary>The clip's number in the game's sound table, or -1.</summary>
    public int Number { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => SampleRate <= 0 ? 0 : Samples.Length / (float)SampleRate;

    public override string ToString() => Number >= 0 ? $"{Name} (#{Number})" : Name;
}

/// <summary>The clips of the running game, by number and by name (filled at start-up; any thread may read).</summary>
public static class AudioClips
{
    static readonly Dictionary<string, AudioClip> ByName = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<int, AudioClip> ByNumber = new();

    public static void Add(AudioClip clip)
    {
        lock (ByName)
        {
            ByName[clip.Name] = clip;
            if (clip.Number >= 0) ByNumber[clip.Number] = clip;
        }
    }

    public static AudioClip? Get(int number) { lock (ByName) return ByNumber.TryGetValue(number, out var c) ? c : null; }
    public static AudioClip? Get(string name) { lock (ByName) return ByName.TryGetValue(name, out var c) ? c : null; }
    public static IReadOnlyList<AudioClip> All { get { lock (ByName) return ByName.Values.ToArray(); } }

    public static void Clear() { lock (ByName) { ByName.Clear(); ByNumber.Clear(); } }
}
