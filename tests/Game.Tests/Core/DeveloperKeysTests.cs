/*
 * Presses the developer keys in a running GameScene and checks what they store, skip or save. X, Y
 * and Z work in any environment, while Space needs Application.IsEditor. IsEditor, the data folder
 * and the screenshot hook are static, so Dispose puts them back after each test.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>The developer keys of the game scene.</summary>
public class DeveloperKeysTests : IDisposable
{
    readonly string _dataDir = Path.Combine(Path.GetTempPath(), "pinworks-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Application.ResetToDefaults();
        ScreenCapture.Capturer = null;
        // Only the screenshot test makes this folder, and deleting a missing one would throw.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }

    [Theory]
    [InlineData(KeyCode.X, "HD001")]
    [InlineData(KeyCode.Y, "HD002")]
    [InlineData(KeyCode.Z, "HD003")]
    public void HolidayKeys_StoreTheirFlag_InAnyState(KeyCode key, string flag)
    {
        using var game = new GameScene(1);
        Assert.Equal(StateList.None, GameState.CurrentState);
        game.Host.PressKey(key);
        Assert.Equal(1, Prefs.GetInt(flag));
    }

    [Fact]
    public void SpaceSkipsTheLevel_OnlyInTheDevelopmentEnvironment()
    {
        using var game = new GameScene(1);
        game.Play();
        // IsEditor has not been set yet, so the key must leave the level at 1.
        game.Host.PressKey(KeyCode.Space);
        Assert.Equal(1, Data.GetCurLevel);

        Application.IsEditor = true;
        game.Host.PressKey(KeyCode.Space);
        // Both numbers move, since the current level cannot pass the highest one.
        Assert.Equal((2, 2), (Data.GetCurLevel, Data.GetMaxLevel));
        Assert.Equal(StateList.None, GameState.CurrentState);   // the scene was reloaded
    }

    [Fact]
    public void Q_SavesAScreenCapture_NamedBySizeAndAFreshId()
    {
        using var game = new GameScene(1);
        Application.SetDataFolder(_dataDir);
        Application.IsEditor = true;
        var paths = new List<string>();
        // The hook collects the requested paths in place of a real capture, so no image is
        // written.
        ScreenCapture.Capturer = paths.Add;
        using var log = Log.Captured();
        game.Host.PressKey(KeyCode.Q);
        var path = Assert.Single(paths);
        var file = Path.GetFileName(path);
        Assert.Matches("^1080x1920_[0-9a-f-]{36}\\.png$", file);
        Assert.Equal("1080x1920", Path.GetFileName(Path.GetDirectoryName(path)));
        // The hook writes nothing, so an existing folder proves that the game creates it before
        // asking for the capture.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        Assert.StartsWith(Path.GetFullPath(_dataDir), path);
        Assert.Contains("***Screenshot" + file + "***", log.Messages);
    }
}
