namespace Pinworks.Game.Core;

public partial class AudioManager
{
    int SourceCount => 0;
    partial void PlaySource(int which);
    partial void StopSource(int which);
    partial void PauseSource(int which);
    partial void LoopSource(int which, int volume);
    partial void StopLoopSource(int which);
    partial void PauseAll();
}
