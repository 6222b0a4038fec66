using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public class LevelRulesTests : IDisposable
{
    readonly RecordingAnalytics _sent;

    public LevelRulesTests()
    {
        MemoryStore.Fresh();
        _sent = RecordingAnalytics.Install();
    }

    public void Dispose() => Analytics.Reset();

    [Theory]
    [InlineData(60, 50, 1080, 1920, 50)]   // ratio 1.78: the level's own
    [InlineData(60, 50, 1080, 2340, 60)]   // ratio 2.17: ten more
    [InlineData(60, 50, 1000, 1800, 60)]   // exactly 1.8 counts as tall
    [InlineData(60, 0, 1080, 2340, 60)]    // fov 0 keeps the camera's
    [InlineData(45, 1, 1080, 1920, 45)]    // 1 or less keeps the camera's
    public void FieldOfView_FitsLevelAndScreen(float camera, float level, int w, int h, float expected) =>
        Assert.Equal(expected, LevelManager.FitFov(camera, level, w, h));

    // The frame 17 wide at 24 from the camera: half-width tangent 8.5 / 24.
    [Theory]
    [InlineData(62, 540, 960, 64.4)]    // ratio 1.78: widened until the frame fits across
    [InlineData(72, 540, 1172, 75.1)]   // ratio 2.17 (already ten more): widened again
    [InlineData(62, 540, 702, 62)]      // ratio 1.3: wide enough, never narrowed
    [InlineData(80, 540, 960, 80)]      // a level that asks for more keeps it
    public void FieldOfView_WidensUntilTheFrameFitsAcross(float fov, int w, int h, float expected) =>
        Assert.Equal(expected, LevelManager.FitWidth(fov, 8.5f / 24, w, h), 1);

    [Fact]
    public void FieldOfView_OfALevelAskingForNoWidth_IsLeftAlone() =>
        Assert.Equal(62, LevelManager.FitWidth(62, 0, 540, 1172));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(15, 2)]
    [InlineData(20, 3)]
    [InlineData(25, 4)]
    [InlineData(26, 0)]
    [InlineData(199, 4)]
    [InlineData(200, -1)]
    [InlineData(400, -1)]
    [InlineData(401, 0)]   // loops back to level 30
    [InlineData(570, 4)]   // loops to level 199
    [InlineData(571, -1)]  // loops to level 200: the new-mode sky again
    public void Backdrop_ByLoopedLevel(int level, int expected) => Assert.Equal(expected, CameraBGColor.BackdropIndex(level));

    [Theory]
    [InlineData(SystemLanguage.Chinese, Data.Language.Chinese)]
    [InlineData(SystemLanguage.ChineseSimplified, Data.Language.Chinese)]
    [InlineData(SystemLanguage.ChineseTraditional, Data.Language.Chinese)]
    [InlineData(SystemLanguage.Japanese, Data.Language.Japan)]
    [InlineData(SystemLanguage.Korean, Data.Language.Korean)]
    [InlineData(SystemLanguage.Vietnamese, Data.Language.Viet)]
    [InlineData(SystemLanguage.Thai, Data.Language.English)]
    [InlineData(SystemLanguage.Russian, Data.Language.English)]
    [InlineData(SystemLanguage.Unknown, Data.Language.English)]
    public void SystemLanguage_PicksTheDisplayLanguage(SystemLanguage system, Data.Language expected) =>
        Assert.Equal(expected, GameManager.LanguageFor(system));

    [Theory]
    [InlineData("ru", Data.Language.Russian)]   // a language the device pick never selects
    [InlineData("fr", Data.Language.French)]
    [InlineData("pt-BR", Data.Language.Putao)]
    [InlineData("zh_TW", Data.Language.Chinese)]
    [InlineData("TH", Data.Language.Thai)]
    [InlineData("de", null)]                     // no menus in German: the device pick stands
    [InlineData("", null)]
    [InlineData(null, null)]
    public void LanguageChosenOnTheCommandLine_IsEveryLanguageOfTheMenus(string? code, Data.Language? expected) =>
        Assert.Equal(expected, GameManager.ChosenLanguage(code));

    [Theory]
    [InlineData(new[] { 0f, 5f, 10f }, 4f, 5f)]
    [InlineData(new[] { 0f, 5f, 10f }, -3f, 0f)]
    [InlineData(new[] { 0f, 5f, 10f }, 12f, 10f)]
    [InlineData(new[] { 0f, 5f, 10f }, 2.5f, 5f)]   // a tie goes to the later stop
    [InlineData(new[] { 3f }, 100f, 3f)]
    public void CameraStop_IsTheNearestOrderedStop(float[] stops, float target, float expected) =>
        Assert.Equal(expected, CameraFollow.NearestStop(stops, target));

    [Fact]
    public void PlayTime_SendsEachMinuteMilestoneOnce_AcrossStarts()
    {
        Data.firstDateTime = DateTime.Now;
        Data.continueDataTime = 178;   // as if loaded from an earlier start
        var now = DateTime.Now;
        for (int i = 0; i < 400; i++) LevelManager.PlayTimeTick(now);
        Assert.Equal(new[] { "c8pjsr", "e4kmyh", "z1fwtg" }, _sent.Tracked);
        Assert.True(Data.Is3Min && Data.Is5Min && Data.Is7Min);
        Assert.Equal(578, Prefs.GetInt("ContinueDataTime"));
    }

    [Fact]
    public void PlayTime_FinishesAfterADay_OrOnceAllAreSent()
    {
        Data.firstDateTime = DateTime.Now.AddHours(-25);
        Assert.False(LevelManager.PlayTimeTick(DateTime.Now));
        Assert.True(Data.Is24Hours);

        MemoryStore.Fresh();
        Data.firstDateTime = DateTime.Now;
        Assert.True(LevelManager.PlayTimeTick(DateTime.Now));
        Data.Set3Min(); Data.Set5Min(); Data.Set7Min();
        Assert.False(LevelManager.PlayTimeTick(DateTime.Now));
    }

    [Fact]
    public void PlayTime_MissedWindow_IsNotSentLate()
    {
        Data.firstDateTime = DateTime.Now;
        Data.continueDataTime = 250;   // the 3-minute window (180–239) has passed
        LevelManager.PlayTimeTick(DateTime.Now);
        Assert.Empty(_sent.Tracked);
        Assert.False(Data.Is3Min);
    }
}

/// <summary>The display language the game scene starts with.</summary>
public class DisplayLanguageTests
{
    [Theory]
    [InlineData("ru", Data.Language.Russian)]
    [InlineData(null, Data.Language.English)]   // the test host's system language is English or unknown
    public void TheSceneStartsInTheChosenLanguage_OrTheDevicesPick(string? code, Data.Language expected)
    {
        Application.SetLanguageCode("en");
        LaunchOptions.LanguageCode = code;
        try
        {
            using var game = new GameScene(level: 2);
            Assert.Equal(expected, Data.CurrentLanguage);
        }
        finally { LaunchOptions.LanguageCode = null; }
    }
}
