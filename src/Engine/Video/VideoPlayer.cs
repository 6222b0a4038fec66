namespace Pinworks.Engine;

/// <summary>Plays a video from <see cref="url"/> into <see cref="targetTexture"/>. The desktop build
/// decodes no video files: a prepared player keeps its clock and the backend that shows it draws a
/// moving stand-in picture. Preparing takes until the next frame.</summary>
/// <remarks>Main thread only; <see cref="prepareCompleted"/> is raised from the frame update.</remarks>
public class VideoPlayer : Behaviour
{
    public string url = "";
    public bool isLooping;
    public RenderTexture? targetTexture;

    bool _preparing;
    int _preparedAfterFrame;
    bool _playWhenPrepared;
    double _time;

    /// <summary>Raised once per <see cref="Prepare"/> when the video can start.</summary>
    public event Action<VideoPlayer>? prepareCompleted;

    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }

    /// <summary>Seconds played since the last start.</summary>
    public double time => _time;

    /// <summary>Starts preparing the video at <see cref="url"/>; an empty address is reported and
    /// nothing is prepared.</summary>
    public void Prepare()
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warn($"video player on \"{Transform.HierarchyPath}\": no video address to prepare");
            return;
        }
        isPrepared = false;
        _preparing = true;
        _preparedAfterFrame = Time.FrameCount;
    }

    /// <summary>Plays from the start; prepares first when needed.</summary>
    public void Play()
    {
        if (!isPrepared)
        {
            _playWhenPrepared = true;
            if (!_preparing) Prepare();
            return;
        }
        isPlaying = true;
    }

    /// <summary>Stops and forgets the prepared video (the next play prepares it again).</summary>
    public void Stop()
    {
        isPlaying = false;
        isPrepared = false;
        _preparing = false;
        _playWhenPrepared = false;
        _time = 0;
    }

    protected internal override void Update()
    {
        if (_preparing && Time.FrameCount > _preparedAfterFrame)
        {
            _preparing = false;
            isPrepared = true;
            _time = 0;
            prepareCompleted?.Invoke(this);
            if (_playWhenPrepared) { _playWhenPrepared = false; isPlaying = true; }
            return;
        }
        if (isPlaying && !_preparing) _time += Time.UnscaledDeltaTime;
    }

    protected internal override void OnDisable() => Stop();
}
