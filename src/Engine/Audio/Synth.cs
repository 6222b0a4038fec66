namespace Pinworks.Engine;

/// <summary>Small building blocks of synthesised sound effects (mono, 44.1 kHz, samples in [-1, 1]).</summary>
/// <remarks>Pure functions with seeded noise, so the same recipe always gives the same samples.</remarks>
public static class Synth
{
    public const int Rate = 44100;

    public enum Wave { Sine, Square, Triangle, Saw }

    static float Osc(Wave w, double phase)
    {
        var p = phase - Math.Floor(phase);
        return w switch
        {
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Wave.Saw => (float)(2 * p - 1) * 0.7f,
            _ => (float)Math.Sin(p * Math.PI * 2),
        };
    }

    /// <summary>Attack then exponential-ish decay, a pluck shape.</summary>
    static float Envelope(float t, float duration, float attack)
    {
        if (t < attack) return t / attack;
        var k = (t - attack) / MathF.Max(1e-4f, duration - attack);
        return MathF.Max(0, (1 - k) * (1 - k));
    }

    /// <summary>A tone gliding from <paramref name="f0"/> to <paramref name="f1"/> Hz.</summary>
    public static float[] Sweep(float f0, float f1, float seconds, Wave wave = Wave.Sine, float gain = 0.5f, float attack = 0.005f)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var f = f0 + (f1 - f0) * (t / seconds);
            phase += f / Rate;
            s[i] = Osc(wave, phase) * Envelope(t, seconds, attack) * gain;
        }
        return s;
    }

    public static float[] Tone(float freq, float seconds, Wave wave = Wave.Sine, float gain = 0.5f, float attack = 0.005f) =>
        Sweep(freq, freq, seconds, wave, gain, attack);

    /// <summary>Several tones at once (a chord), each with a soft octave overtone.</summary>
    public static float[] Chord(float[] freqs, float seconds, float gain = 0.4f)
    {
        var parts = freqs.SelectMany(f => new[] { Tone(f, seconds, Wave.Sine, gain / freqs.Length), Tone(f * 2, seconds * 0.6f, Wave.Sine, gain * 0.25f / freqs.Length) });
        return Mix(parts.ToArray());
    }

    /// <summary>Filtered noise: <paramref name="brightness"/> 0 = dull rumble, 1 = hiss.</summary>
    public static float[] Noise(float seconds, float brightness = 0.5f, float gain = 0.5f, int seed = 7, float attack = 0.003f)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var r = new Random(seed);
        float y = 0;
        var a = Mathx.Clamp(brightness, 0.01f, 1f);
        for (int i = 0; i < n; i++)
        {
            var x = (float)(r.NextDouble() * 2 - 1);
            y += a * (x - y);
            s[i] = y * Envelope(i / (float)Rate, seconds, attack) * gain * (1.5f - a * 0.5f);
        }
        return s;
    }

    /// <summary>Noise whose brightness glides (a whoosh).</summary>
    public static float[] Whoosh(float seconds, float from, float to, float gain = 0.5f, int seed = 3)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var r = new Random(seed);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var a = Mathx.Clamp(from + (to - from) * t / seconds, 0.01f, 1f);
            y += a * ((float)(r.NextDouble() * 2 - 1) - y);
            var env = MathF.Sin(MathF.PI * t / seconds);
            s[i] = y * env * gain * 1.4f;
        }
        return s;
    }

    /// <summary>Plays the parts one after another, <paramref name="gap"/> seconds apart (negative overlaps).</summary>
    public static float[] Sequence(float gap, params float[][] parts)
    {
        var starts = new int[parts.Length];
        int at = 0, total = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            starts[i] = Math.Max(0, at);
            total = Math.Max(total, starts[i] + parts[i].Length);
            at = starts[i] + parts[i].Length + (int)(gap * Rate);
        }
        var s = new float[total];
        for (int i = 0; i < parts.Length; i++)
            for (int j = 0; j < parts[i].Length; j++) s[starts[i] + j] += parts[i][j];
        return Clip(s);
    }

    /// <summary>Sums parts that start together.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var s = new float[parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) s[i] += p[i];
        return Clip(s);
    }

    /// <summary>A sound repeated <paramref name="times"/> times every <paramref name="every"/> seconds.</summary>
    public static float[] Repeat(float[] part, int times, float every)
    {
        var step = (int)(every * Rate);
        var s = new float[step * (times - 1) + part.Length];
        for (int k = 0; k < times; k++)
            for (int i = 0; i < part.Length; i++) s[k * step + i] += part[i];
        return Clip(s);
    }

    /// <summary>Amplitude wobble (tremolo) at <paramref name="hz"/>.</summary>
    public static float[] Tremolo(float[] s, float hz, float depth = 0.6f)
    {
        var o = new float[s.Length];
        for (int i = 0; i < s.Length; i++) o[i] = s[i] * (1 - depth * 0.5f * (1 + MathF.Sin(2 * MathF.PI * hz * i / Rate)));
        return o;
    }

    static float[] Clip(float[] s)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }
}
