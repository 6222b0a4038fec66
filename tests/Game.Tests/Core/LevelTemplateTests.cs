/*
 * Checks how the swap mode and the current level together choose a template number, without
 * booting a scene. Both inputs are shared state in Data, so each test sets them just before asking
 * for the number.
 */
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public class LevelTemplateTests
{
    public LevelTemplateTests() => MemoryStore.Fresh();

    /// <summary>
    /// In mode 1, levels 5 and 50 give 400 + level / 5, so 401 and 410, while 55 is past the
    /// swapped range. In mode 2, the rows from 6 to 10 add 395 and those from 16 to 20 add 390.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "levels/Lv001")]
    [InlineData(0, 400, "levels/Lv400")]
    [InlineData(0, 401, "levels/Lv030")]
    [InlineData(0, 772, "levels/Lv030")]
    [InlineData(0, 50, "levels/Lv050")]
    [InlineData(1, 5, "levels/Lv401")]
    [InlineData(1, 50, "levels/Lv410")]
    [InlineData(1, 55, "levels/Lv055")]
    [InlineData(1, 51, "levels/Lv051")]
    [InlineData(2, 5, "levels/Lv005")]
    [InlineData(2, 6, "levels/Lv401")]
    [InlineData(2, 9, "levels/Lv404")]
    [InlineData(2, 10, "levels/Lv405")]
    [InlineData(2, 15, "levels/Lv015")]
    [InlineData(2, 16, "levels/Lv406")]
    [InlineData(2, 19, "levels/Lv409")]
    [InlineData(2, 20, "levels/Lv410")]
    [InlineData(2, 21, "levels/Lv021")]
    public void CurrentLevel_MapsToItsTemplate(int mode, int level, string path)
    {
        Data.Inter_Project_Level = mode;
        Data.SetCurLevel(level);
        Assert.Equal(path, LevelManager.LevelPath(LevelManager.TemplateNumberForCurrentLevel()));
    }

    [Fact]
    public void InterProjectLevelEnble_RunsExactlyOneAction_AndSkipsNull()
    {
        Data.Inter_Project_Level = 2;
        Data.SetCurLevel(10);
        var ran = new List<string>();
        LevelManager.InterProjectLevelEnble(2, 0, () => ran.Add("one"), () => ran.Add("two"), () => ran.Add("zero"));
        Assert.Equal(new[] { "two" }, ran);
        // With the matching action null nothing runs at all; there is no fallback to another
        // action, so the list stays unchanged.
        LevelManager.InterProjectLevelEnble(2, 0, () => ran.Add("one"), null, () => ran.Add("zero"));
        Assert.Equal(new[] { "two" }, ran);
    }

    [Fact]
    public void EveryTemplateNumber_StaysWithinTheAuthoredRange()
    {
        foreach (var mode in new[] { 0, 1, 2 })
        {
            Data.Inter_Project_Level = mode;
            // 1200 goes past two full loops of 371 levels after 400, which end at 1142.
            for (int level = 1; level <= 1200; level++)
            {
                Data.SetCurLevel(level);
                Assert.InRange(LevelManager.TemplateNumberForCurrentLevel(), 1, 410);
            }
        }
    }
}
