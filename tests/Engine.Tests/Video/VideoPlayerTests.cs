/*
 * Checks the video player's states by ticking a GameLoop by hand: preparing finishes on a later
 * tick, playing prepares first if needed, and Stop clears both along with the clock.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Video;

[Collection("engine")]
public class VideoPlayerTests
{
    readonly GameLoop _loop = new();
    readonly VideoPlayer _player;
    int _prepared;

    public VideoPlayerTests()
    {
        // The scene is emptied before the player is created, so objects left by earlier tests are
        // not ticked along with it.
        SceneManager.ResetToEmpty();
        _player = SceneObject.Create("Video").AddComponent<VideoPlayer>();
        _player.prepareCompleted += _ => _prepared++;
    }

    [Fact]
    public void Prepare_completesOnALaterFrame_once()
    {
        _player.url = "https://v.example/a.mp4";
        _loop.Tick(1 / 60f);
        _player.Prepare();
        Assert.False(_player.isPrepared);
        _loop.Tick(1 / 60f);
        _loop.Tick(1 / 60f);
        // The second tick shows that the completion event is not raised again, and that preparing
        // alone does not start playback.
        Assert.Equal((1, true, false), (_prepared, _player.isPrepared, _player.isPlaying));
    }

    [Fact]
    public void PlayBeforePrepared_preparesThenPlays_andTheClockRuns_untilStop()
    {
        _player.url = "https://v.example/a.mp4";
        _player.Play();
        _loop.Tick(1 / 60f);
        Assert.True(_player.isPlaying);
        for (int i = 0; i < 60; i++) _loop.Tick(1 / 60f);
        // Sixty ticks of 1/60 s add up to about one second of video time.
        Assert.InRange(_player.time, 0.9, 1.1);
        _player.Stop();
        Assert.Equal((false, false, 0.0), (_player.isPlaying, _player.isPrepared, _player.time));
    }

    [Fact]
    public void Prepare_withoutAnAddress_isReported_andNothingIsPrepared()
    {
        using var log = Log.Captured();
        _player.Prepare();
        _loop.Tick(1 / 60f);
        _loop.Tick(1 / 60f);
        Assert.Equal(0, _prepared);
        Assert.Contains(log.Messages, m => m.Contains("no video address"));
    }
}
