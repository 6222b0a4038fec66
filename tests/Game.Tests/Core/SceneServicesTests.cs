/*
 * Boots the game scene for level 1 and checks the services that live around it: sound, effects,
 * camera shake, physics settings and the main-thread dispatcher. The tests own their GameScene
 * through a using, advance frames with its Host, and read the outcome from singletons and static
 * values. Several of those outlive a scene reload, so a few tests reload on purpose and check what
 * is carried over.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>Sounds, effects, camera shake and the physics settings of the game scene.</summary>
public class SceneServicesTests
{
    /// <summary>
    /// Goes through the singleton, so it needs a booted scene and reads whichever manager is
    /// Instance at the time of the call.
    /// </summary>
    static AudioSource Clip(GameScene game, int n) => AudioManager.Instance.audioSourceList[n];

    [Fact]
    public void EveryClipNumber_HasItsSource()
    {
        using var game = new GameScene(1);
        Assert.Equal(48, AudioManager.Instance.audioSourceList.Count);
        // The format pads to two digits, so source 7 must sit on an object named Clip07. Sounds
        // are played by index, which makes the order of this list part of its contract.
        for (int n = 0; n < 48; n++) Assert.Equal($"Clip{n:00}", Clip(game, n).SceneObject.Name);
    }

    [Fact]
    public void Loss_PlaysTheFailSound_InTheFrameItIsSeen()
    {
        using var game = new GameScene(1);
        game.Play();
        GameState.GameOver();
        // Losing only changes the state; the sound starts when the next frame notices it, so this
        // must be checked before the step.
        Assert.False(Clip(game, 2).isPlaying);
        game.Host.Step();
        Assert.True(Clip(game, 2).isPlaying);
    }

    [Fact]
    public void Muted_PlaysNothing_ButStopStillWorks()
    {
        using var game = new GameScene(1);
        var audio = AudioManager.Instance;
        audio.playClip(17);
        Assert.True(Clip(game, 17).isPlaying);
        audio.setAudio(true);
        Assert.True(audio.isMute);
        Assert.Equal(1, Prefs.GetInt("MUTE"));
        Assert.False(Clip(game, 17).isPlaying);   // muting pauses every source
        using (var log = Log.Captured())
        {
            audio.playClip(0);
            // A muted playClip starts nothing but logs a message containing the word for "mute".
            Assert.Contains("静音", log.Messages);
        }
        Assert.False(Clip(game, 0).isPlaying);
        audio.stopClip(17);
        // Muting left this source paused, so stopClip has to clear the pause even while sound is
        // off.
        Assert.False(Clip(game, 17).isPaused);

        // Requested while muted, so the request is dropped, not kept: unmuting on the next line
        // must not start it.
        audio.playClip(17);
        audio.setAudio(false);
        Assert.False(audio.isMute);
        Assert.False(Clip(game, 17).isPlaying);   // unmuting resumes nothing
        audio.playClip(1);
        Assert.True(Clip(game, 1).isPlaying);
    }

    [Fact]
    public void SwitchingSoundOff_PausesARunningLoop_AndOnDoesNotResumeIt()
    {
        using var game = new GameScene(1);
        var audio = AudioManager.Instance;
        // The last argument makes the source loop. A loop doesn't end by itself, so a source found
        // paused below was paused by the muting.
        audio.soundEffectPlay(17, 1, true);
        Assert.True(Clip(game, 17).isPlaying && Clip(game, 17).loop);
        audio.setAudio(true);
        Assert.True(Clip(game, 17).isPaused);
        audio.setAudio(false);
        game.Host.Step(5);
        Assert.True(Clip(game, 17).isPaused);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(48)]
    public void ClipNumberOutOfRange_PlayIgnores_StopAndPauseLog(int n)
    {
        using var game = new GameScene(1);
        using var log = Log.Captured();
        AudioManager.Instance.playClip(n);
        // Checked before the two calls below, which log one error each. With 48 sources the valid
        // numbers are 0 to 47, so -1 and 48 are the nearest ones outside.
        Assert.Empty(log.Errors);
        AudioManager.Instance.stopClip(n);
        AudioManager.Instance.pauseClip(n);
        Assert.Equal(2, log.Errors.Count(m => m.Contains("找不到这个声音")));
    }

    [Fact]
    public void SoundManager_SurvivesReloads_AndItsDuplicateGoes()
    {
        using var game = new GameScene(1);
        var audio = AudioManager.Instance;
        GameManager.Instance.reloadScene();
        game.Host.Step(3);
        Assert.Same(audio, AudioManager.Instance);
        // Inactive objects are searched too, so a duplicate that was merely switched off would
        // still fail here.
        Assert.Single(game.Host.Scene.FindObjectsOfType<AudioManager>(includeInactive: true));
        Assert.Equal(48, audio.audioSourceList.Count);
    }

    [Fact]
    public void Effects_AreNumberedByChild()
    {
        using var game = new GameScene(1);
        var vfx = VFXManager.Instance;
        // Index 2 is used below, which takes at least three effects.
        Assert.True(vfx.VFXList.Count >= 3);
        vfx.setPosition(2, new System.Numerics.Vector3(1, 2, 3));
        vfx.playVFX(2);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), vfx.VFXList[2].Transform.Position);
        Assert.True(vfx.VFXList[2].IsPlaying);
    }

    [Fact]
    public void CameraShake_MovesTheCamera_ThenPutsItBack()
    {
        using var game = new GameScene(1);
        game.Play();
        var cam = Camera.Main!.Transform;
        // Read before the shake begins, because this is the exact position the camera must return
        // to.
        var rest = cam.LocalPosition;
        cameraShake.ShakeFor(0.2f, 0.1f);
        game.Host.Step(3);
        Assert.True(cameraShake.startShake);
        // The shake strength is 0.1; the small excess in the limit leaves room for float rounding.
        Assert.InRange(System.Numerics.Vector3.Distance(rest, cam.LocalPosition), 0, 0.1001f);
        // 0.25 s is longer than the whole 0.2 s shake, so it is over whatever the three earlier
        // frames took.
        game.Host.RunSeconds(0.25f);
        Assert.False(cameraShake.startShake);
        Assert.Equal(rest, cam.LocalPosition);
    }

    [Fact]
    public void CameraShake_CutShortByAReload_EndsOnTheNextScenesCamera()
    {
        // A bomb goes off and the player retries before the shake is over.
        using var game = new GameScene(1);
        game.Play();
        cameraShake.ShakeFor(0.2f, 0.1f);
        game.Host.Step(2);
        // The shake is still running here. startShake is static and so outlives the old camera;
        // the new scene's camera has to finish the shake and clear the flag.
        GameManager.Instance.reloadScene();
        game.Host.Step(2);
        game.Host.RunSeconds(1.5f);
        var shake = Camera.Main!.SceneObject.GetComponent<cameraShake>()!;
        Assert.False(cameraShake.startShake);
        // Compared with the new component's own camPOS, since the camera from before the reload is
        // not the one being put back.
        Assert.Equal(shake.camPOS.Y, Camera.Main.Transform.LocalPosition.Y);
        Assert.Equal(shake.camPOS.Z, Camera.Main.Transform.LocalPosition.Z);
    }

    [Fact]
    public void PhysicsSettings_ApplyWithTheScene_AndRestoreAfter()
    {
        using (var game = new GameScene(1))
        {
            Assert.Equal(-9.81f, Physics.Gravity.Y, 3);
            Assert.Equal(50, Physics.DefaultSolverIterations);
            Assert.False(Physics.ReuseCollisionCallbacks);
            // SetGravity takes a strength and applies it downwards: 3 becomes a Y of -3.
            game.Host.Find("PhysicsSetting")!.GetComponent<PhysicsSetting>()!.SetGravity(3);
            Assert.Equal(-3f, Physics.Gravity.Y, 3);
        }
        // These checks sit outside the using block because the settings are put back when the
        // scene is disposed.
        Assert.Equal(-9.81f, Physics.Gravity.Y, 3);
        Assert.Equal(6, Physics.DefaultSolverIterations);
        Assert.True(Physics.ReuseCollisionCallbacks);
    }

    [Fact]
    public void Dispatcher_KeepsDraining_WhileTheGameSceneReloads()
    {
        using var game = new GameScene(1);
        ThreadUtil.Init();
        const int perThread = 5_000;
        // One list for each worker, filled by the queued actions and not by the worker itself, so
        // order can be checked thread by thread.
        var seen = new List<int>[4];
        for (int t = 0; t < seen.Length; t++) seen[t] = new List<int>(perThread);
        var workers = Enumerable.Range(0, seen.Length).Select(t => new Thread(() =>
        {
            for (int i = 0; i < perThread; i++)
            {
                // The lambda runs after the loop has moved on; capturing i itself would record a
                // later value.
                int n = i;
                ThreadUtil.RunOnMainThread(() => seen[t].Add(n));
                if (i % 500 == 0) Thread.Yield();
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        int reloads = 0;
        // At least a few reloads even when the workers finish first.
        while (workers.Any(w => w.IsAlive) || reloads < 5)
        {
            GameManager.Instance.reloadScene();
            game.Host.Step();
            reloads++;
        }
        // Workers may queue their last actions after the loop's final step, so further frames are
        // needed to drain them.
        game.Host.Step(2);
        Assert.True(ThreadUtil.instance != null);
        // Comparing whole sequences catches a lost, repeated or reordered action within a thread.
        // Order between threads is not checked.
        foreach (var list in seen) Assert.Equal(Enumerable.Range(0, perThread), list);
    }
}
