/*
 * Listens to the sounds a pin level plays by putting a recorder in place of the static
 * AudioSource.Output for the length of each test. The test taps parts of one pin, lets time run,
 * and counts how often the pull clip's name was recorded.
 */
using Pinworks.Engine;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The pull sound: once per part pulled, never for a touch that does not pull.</summary>
public class PinSoundTests : IDisposable
{
    sealed class Recorder : IAudioOutput
    {
        public readonly List<string> Played = new();
        public void Play(AudioSource source, AudioClip clip) => Played.Add(source.Name);
        public void Stop(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void Resume(AudioSource source) { }
        public void SetVolume(AudioSource source, float volume) { }
    }

    /// <summary>
    /// Read by the field initialiser, which runs before the constructor swaps the output, so
    /// Dispose can put the earlier one back.
    /// </summary>
    readonly IAudioOutput? _previous = AudioSource.Output;
    readonly Recorder _heard = new();

    public PinSoundTests() => AudioSource.Output = _heard;
    public void Dispose() => AudioSource.Output = _previous;

    [Fact]
    public void PullSound_PlaysOncePerPart()
    {
        using var level = new PinLevel("pins");
        // Drops whatever was recorded while the level was loading.
        _heard.Played.Clear();
        level.Tap("LeftPin/Stick");
        level.Host.RunSeconds(1.05f);
        level.Tap("LeftPin/Stick");
        level.Host.RunSeconds(0.2f);
        Assert.Single(_heard.Played, "Clip00");

        level.Tap("LeftPin/Ring");
        level.Host.RunSeconds(1.05f);
        level.Tap("LeftPin/Ring");
        Assert.Equal(2, _heard.Played.Count(n => n == "Clip00"));
    }
}
