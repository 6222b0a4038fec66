using System.Runtime.InteropServices;
using Pinworks.Engine;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>Plays audio sources through raylib's device. Each clip is uploaded once; each source
/// gets its own alias of the clip so overlapping plays do not cut each other off. When no device is
/// ready (no sound card) it is never installed and sources stay silent. Main thread.</summary>
sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, (Sound Alias, AudioClip Clip)> _voices = new(ReferenceEqualityComparer.Instance);

    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    [UnmanagedCallersOnly]
    static void QuietAlsa(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }

    /// <summary>Opens the device; null (with one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        // Without a sound card ALSA prints dozens of lines while probing; our one log line says it.
        try { if (OperatingSystem.IsLinux()) snd_lib_error_set_handler(&QuietAlsa); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        // raylib's own warning about the missing device would be a second, rawer line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("audio: no sound device; the game runs silent");
            return null;
        }
        return new RaylibAudioOutput();
    }

    Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var pcm = (short*)NativeMemory.Alloc((nuint)(clip.Samples.Length * sizeof(short)));
        for (int i = 0; i < clip.Samples.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * 32000);
        var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
        s = Raylib.LoadSoundFromWave(wave);
        NativeMemory.Free(pcm);
        _sounds[clip] = s;
        return s;
    }

    Sound VoiceOf(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var v) && ReferenceEquals(v.Clip, clip)) return v.Alias;
        if (_voices.ContainsKey(source)) Raylib.UnloadSoundAlias(v.Alias);
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        _voices[source] = (alias, clip);
        return alias;
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        var v = VoiceOf(source, clip);
        Raylib.SetSoundVolume(v, source.EffectiveVolumeForOutput());
        Raylib.PlaySound(v);
    }

    public void Stop(AudioSource source) { if (_voices.TryGetValue(source, out var v)) Raylib.StopSound(v.Alias); }
    public void Pause(AudioSource source) { if (_voices.TryGetValue(source, out var v)) Raylib.PauseSound(v.Alias); }
    public void Resume(AudioSource source) { if (_voices.TryGetValue(source, out var v)) Raylib.ResumeSound(v.Alias); }
    public void SetVolume(AudioSource source, float volume) { if (_voices.TryGetValue(source, out var v)) Raylib.SetSoundVolume(v.Alias, volume); }

    /// <summary>Per frame: restarts looping sources whose sound ran out and forgets destroyed ones.</summary>
    public void Pump()
    {
        foreach (var (source, v) in _voices.ToArray())
        {
            if (source.IsDestroyed) { Raylib.StopSound(v.Alias); Raylib.UnloadSoundAlias(v.Alias); _voices.Remove(source); continue; }
            if (source.loop && source.isPlaying && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Alias);
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _voices.Clear(); _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
