/*
 * Checks the synthesized clips by measuring their samples: length, peak level, distinctness, pitch
 * movement and repeatability. Pitch is estimated by counting sign changes between neighbouring
 * samples, which is enough to compare two moments of a tune.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// Built once and shared by the tests; the array index equals the clip number.
    /// </summary>
    static readonly AudioClip[] Clips = Enumerable.Range(0, SoundBank.Count).Select(SoundBank.Make).ToArray();

    [Fact]
    public void EveryClip_IsAudible_ShortAndInRange()
    {
        Assert.All(Clips, c =>
        {
            Assert.InRange(c.Length, 0.02f, 2.5f);
            var peak = c.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.05f, 1f);
        });
    }

    [Fact]
    public void Clips_AreDistinct_ByNameAndSound()
    {
        Assert.Equal(Clips.Length, Clips.Select(c => c.Name).Distinct().Count());
        // No two clips share length, energy and rough pitch: each number sounds different.
        var keys = Clips.Select(c => (c.Samples.Length, MathF.Round(c.Samples.Sum(s => s * s), 1), Crossings(c) / 50)).ToList();
        // Tuples compare by value, and the integer division by 50 groups close crossing counts:
        // 120 and 149 both become 2.
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void WinChime_RisesAndFailTune_Falls()
    {
        Assert.True(PitchOf(Clips[1], 0.1f) < PitchOf(Clips[1], 0.5f));
        Assert.True(PitchOf(Clips[2], 0.05f) > PitchOf(Clips[2], Clips[2].Length - 0.3f));
    }

    [Fact]
    public void Synthesis_IsRepeatable() => Assert.Equal(SoundBank.Make(13).Samples, SoundBank.Make(13).Samples);

    static int Crossings(AudioClip c)
    {
        int n = 0;
        for (int i = 1; i < c.Samples.Length; i++) if (c.Samples[i - 1] < 0 != c.Samples[i] < 0) n++;
        return n;
    }

    /// <summary>Zero crossings per second around a time: a rough pitch.</summary>
    static float PitchOf(AudioClip c, float at)
    {
        int start = (int)(at * c.SampleRate), n = c.SampleRate / 20, crossings = 0;
        for (int i = start + 1; i < Math.Min(c.Samples.Length, start + n); i++)
            if (c.Samples[i - 1] < 0 != c.Samples[i] < 0) crossings++;
        // The window is a twentieth of a second and a cycle crosses zero twice, so 44 crossings ×
        // 10 gives 440 cycles per second.
        return crossings * 10f;
    }
}
