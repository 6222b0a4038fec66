namespace Pinworks.Engine;

/// <summary>Where sources are heard: the desktop backend plays them through the sound device.
/// With no output (headless, tests, no device) sources only keep their state. Main thread only.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void SetVolume(AudioSource source, float volume);
}
