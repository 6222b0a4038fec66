namespace Pinworks.Engine;

/// <summary>Plays one clip, chosen by <see cref="clip"/>, else by <see cref="clipName"/>, else by
/// <see cref="clipNumber"/> from <see cref="AudioClips"/>. Keeps its own play state (playing, paused,
/// time in seconds of real time) so it behaves the same with or without a sound device.</summary>
/// <remarks>The backend registered as <see cref="Output"/> mirrors the state. Main thread only.</remarks>
public class AudioSource : Behaviour
{
    public AudioClip? clip;
    public string clipName = "";
    public int clipNumber = -1;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    float _volume = 1;

    bool _playing;
    bool _paused;
    float _time;

    /// <summary>The sound device of the process, or null (silent).</summary>
    public static IAudioOutput? Output { get; set; }

    public float volume
    {
        get => _volume;
        set { _volume = Mathx.Clamp01(value); Output?.SetVolume(this, EffectiveVolume); }
    }

    internal float EffectiveVolume => mute ? 0 : _volume;

    /// <summary>The volume a backend should play at (0 when muted).</summary>
    public float EffectiveVolumeForOutput() => EffectiveVolume;

    /// <summary>True from Play until the clip ends (never for a loop) or Stop; false while paused.</summary>
    public bool isPlaying => _playing && !_paused;
    public bool isPaused => _playing && _paused;

    /// <summary>Seconds into the clip.</summary>
    public float time => _time;

    /// <summary>The clip this source plays, or null when none is set or found.</summary>
    public AudioClip? ResolvedClip =>
        clip ?? (!string.IsNullOrEmpty(clipName) ? AudioClips.Get(clipName) : clipNumber >= 0 ? AudioClips.Get(clipNumber) : null);

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Plays the clip from its start (restarting it when already playing).</summary>
    public void Play()
    {
        var c = ResolvedClip;
        if (c == null)
        {
            Log.Warn($"audio source on \"{Transform.HierarchyPath}\": no clip to play");
            return;
        }
        _playing = true; _paused = false; _time = 0;
        Output?.Play(this, c);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false; _paused = false; _time = 0;
        Output?.Stop(this);
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        Output?.Pause(this);
    }

    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        Output?.Resume(this);
    }

    protected internal override void Update() => Advance(Time.UnscaledDeltaTime);

    /// <summary>Moves the play head by <paramref name="dt"/> seconds of real time.</summary>
    public void Advance(float dt)
    {
        if (!isPlaying) return;
        var length = ResolvedClip?.Length ?? 0;
        _time += dt;
        if (_time < length) return;
        if (loop && length > 0) _time %= length;
        else { _playing = false; _time = 0; }
    }

    protected internal override void OnDisable()
    {
        if (_playing) Output?.Stop(this);
        _playing = false; _paused = false; _time = 0;
    }
}
