/*
 * Drives one AudioSource by hand through Advance and compares its state with the calls it makes on
 * a recording output, so no sound device is involved. The constructor registers a half-second clip
 * under number 4 and points the source at it. The output and the clip table are static, so Dispose
 * clears them; the collection attribute groups this class with the other engine tests that share
 * such state.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Audio;

[Collection("engine")]
public class AudioSourceTests : IDisposable
{
    sealed class Recorder : IAudioOutput
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource s, AudioClip c) => Calls.Add("play " + c.Name);
        public void Stop(AudioSource s) => Calls.Add("stop");
        public void Pause(AudioSource s) => Calls.Add("pause");
        public void Resume(AudioSource s) => Calls.Add("resume");
        public void SetVolume(AudioSource s, float v) => Calls.Add($"volume {v}");
    }

    readonly Recorder _out = new();
    readonly AudioSource _src;

    public AudioSourceTests()
    {
        SceneManager.ResetToEmpty();
        AudioClips.Clear();
        // 22050 samples at 44100 per second last 0.5 s, the length behind the timings below.
        AudioClips.Add(new AudioClip("beep", new float[44100 / 2], 44100, 4));
        AudioSource.Output = _out;
        _src = SceneObject.Create("Snd").AddComponent<AudioSource>();
        _src.clipNumber = 4;
    }

    public void Dispose()
    {
        AudioSource.Output = null;
        AudioClips.Clear();
        SceneManager.ResetToEmpty();
    }

    [Fact]
    public void Play_RunsToTheEnd_ThenStops()
    {
        _src.Play();
        Assert.True(_src.isPlaying);
        _src.Advance(0.3f);
        Assert.Equal(0.3f, _src.time, 3);
        // 0.3 + 0.3 = 0.6 s passes the 0.5 s end. The output gets no stop call for a clip that
        // runs out by itself.
        _src.Advance(0.3f);
        Assert.False(_src.isPlaying);
        Assert.Equal(new[] { "play beep" }, _out.Calls);
    }

    [Fact]
    public void Loop_KeepsPlaying_TimeWraps()
    {
        _src.loop = true;
        _src.Play();
        // 0.7 s wraps once past 0.5 s and leaves 0.2 s.
        _src.Advance(0.7f);
        Assert.True(_src.isPlaying);
        Assert.Equal(0.2f, _src.time, 3);
    }

    [Fact]
    public void PauseAndUnPause_KeepTheTime()
    {
        _src.Play();
        _src.Advance(0.1f);
        _src.Pause();
        // Time passed while paused must not count, so the position is still 0.1 s after resuming.
        _src.Advance(1f);
        Assert.False(_src.isPlaying);
        Assert.True(_src.isPaused);
        _src.UnPause();
        Assert.True(_src.isPlaying);
        Assert.Equal(0.1f, _src.time, 3);
        Assert.Equal(new[] { "play beep", "pause", "resume" }, _out.Calls);
    }

    [Fact]
    public void Stop_WhenIdle_DoesNothing_PauseWhenIdle_DoesNothing()
    {
        _src.Stop(); _src.Pause(); _src.UnPause();
        Assert.Empty(_out.Calls);
    }

    [Fact]
    public void MissingClip_WarnsAndStaysSilent()
    {
        _src.clipNumber = 99;
        using var log = Log.Captured();
        _src.Play();
        Assert.False(_src.isPlaying);
        Assert.True(log.Contains("no clip to play"));
    }

    [Fact]
    public void ClipName_WinsOverNumber()
    {
        AudioClips.Add(new AudioClip("boom", new float[10], 44100, 5));
        // clipNumber still selects beep, so playing boom proves that the name takes precedence.
        _src.clipName = "boom";
        _src.Play();
        Assert.Equal("play boom", _out.Calls.Single());
    }
}
