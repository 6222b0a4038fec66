/*
 * Start builds the list of sources by child position, and the playback helpers index it directly,
 * so callers must first check the clip number against SourceCount, as playClip and InRange do.
 */
using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class AudioManager
{
    /// <summary>The sound source of each child, in child order (clip n is entry n).</summary>
    [RuntimeOnly] public List<AudioSource> audioSourceList = new();

    protected override void Start()
    {
        if (!IsInstance) return;
        _fillList();
    }

    void _fillList()
    {
        audioSourceList.Clear();
        foreach (var child in Transform.Children)
        {
            var source = child.SceneObject.GetComponent<AudioSource>();
            // Stopping here keeps clip numbers equal to child positions; skipping the child would
            // shift later ones. If child 2 has no source, clips 0 and 1 stay and SourceCount is 2.
            if (source == null)
            {
                Log.Error($"AudioManager: no audio source on child \"{child.SceneObject.Name}\" (clip {audioSourceList.Count}); later clips are missing");
                return;
            }
            audioSourceList.Add(source);
        }
    }

    int SourceCount => audioSourceList.Count;

    void PlaySource(int which)
    {
        var s = audioSourceList[which];
        // Stop rewinds, so a clip still playing or paused starts again from its beginning.
        s.Stop();
        s.Play();
    }

    void StopSource(int which) => audioSourceList[which].Stop();
    void PauseSource(int which) => audioSourceList[which].Pause();

    void LoopSource(int which, int volume)
    {
        var s = audioSourceList[which];
        s.volume = volume;
        s.loop = true;
        s.Play();
    }

    void StopLoopSource(int which)
    {
        var s = audioSourceList[which];
        s.Stop();
        s.loop = false;
    }

    void PauseAll()
    {
        foreach (var s in audioSourceList) if (s != null) s.Pause();
    }
}
