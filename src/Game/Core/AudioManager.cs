using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>The numbered sound clips: clip n is the sound source on child n. Holds the mute
/// setting (store key "MUTE"). Lives for the process. Main thread.</summary>
public partial class AudioManager : PersistentSingleton<AudioManager>
{
    public const string MUTE = "MUTE";
    public const int INIT_MUTE = 0;

    /// <summary>True when the store says muted ("MUTE" = 1).</summary>
    public bool isMute => Prefs.GetInt(MUTE, INIT_MUTE) == 1;

    /// <summary>Plays clip <paramref name="which"/> from its start; out of range is ignored, muted logs and plays nothing.</summary>
    public void playClip(int which)
    {
        if (which < 0 || which >= SourceCount) return;
        if (isMute)
        {
            Log.Info("静音");
            return;
        }
        PlaySource(which);
    }

    public void stopClip(int which)
    {
        if (!InRange(which)) return;
        StopSource(which);
    }

    public void pauseClip(int which)
    {
        if (!InRange(which)) return;
        PauseSource(which);
    }

    /// <summary>Starts (open) clip <paramref name="which"/> looping at volume <paramref name="vol"/>, or stops it.</summary>
    public void soundEffectPlay(int which, int vol, bool open)
    {
        if (!InRange(which)) return;
        if (isMute) return;
        if (open) LoopSource(which, vol);
        else StopLoopSource(which);
    }

    /// <summary>Muting pauses every source; unmuting resumes nothing (the next playClip is heard).</summary>
    public void setAudio(bool isMute)
    {
        if (!isMute)
        {
            Prefs.SetInt(MUTE, 0);
            return;
        }
        Prefs.SetInt(MUTE, 1);
        PauseAll();
    }

    bool InRange(int which)
    {
        if (which >= 0 && which < SourceCount) return true;
        Log.Error($"找不到这个声音 (sound {which} not found; {SourceCount} clips)");
        return false;
    }
}
