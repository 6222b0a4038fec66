using static Pinworks.Engine.Synth;

namespace Pinworks.Engine;

/// <summary>The jingle audio ads play on the desktop (no sound files ship with the game): about six
/// seconds of a bright radio-spot tune, a rising hook twice and a resolving chord. Built on first use.</summary>
/// <remarks>Any thread.</remarks>
public static class AdJingle
{
    public const string Name = "audio_ad_jingle";

    static readonly Lazy<AudioClip> Made = new(() => new AudioClip(Name, Make()));

    public static AudioClip Clip => Made.Value;

    static float[] Make()
    {
        float[] Hook() => Sequence(0.02f,
            Tone(523, 0.22f, Wave.Triangle, 0.35f), Tone(659, 0.22f, Wave.Triangle, 0.35f),
            Tone(784, 0.22f, Wave.Triangle, 0.35f), Tone(1047, 0.36f, Wave.Triangle, 0.4f),
            Tone(880, 0.22f, Wave.Triangle, 0.35f), Tone(784, 0.44f, Wave.Triangle, 0.35f));
        return Sequence(0.12f,
            Hook(), Hook(),
            Sequence(0.02f, Tone(698, 0.22f, Wave.Triangle, 0.35f), Tone(880, 0.22f, Wave.Triangle, 0.35f), Tone(988, 0.3f, Wave.Triangle, 0.35f)),
            Chord(new[] { 523f, 659f, 784f, 1047f }, 1.4f, 0.55f));
    }
}
