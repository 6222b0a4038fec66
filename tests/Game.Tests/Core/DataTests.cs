/*
 * Pins down how Data maps the player's progress, flags and settings to stored keys, and which
 * values hold when nothing is stored. Each test starts on a new MemoryStore, because xUnit builds
 * a new instance per test and the field initializer runs with it. The tests act through Data's
 * static members and then look either at Data again or at the raw keys in _store.Ints. Those key
 * names are what saved games depend on, so changing one loses the stored value.
 */
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public class DataTests
{
    readonly MemoryStore _store = MemoryStore.Fresh();

    [Fact]
    public void FreshInstall_ReadsAsNewPlayer()
    {
        Assert.Equal(0, Data.GetCoin);
        Assert.Equal(1, Data.GetCurLevel);
        Assert.Equal(1, Data.GetMaxLevel);
        // Vibration reads as on with nothing stored, unlike the report flags below, so its default
        // has to be 1.
        Assert.True(Data.IsVibOn);
        Assert.True(Data.IsFirstGame);
        Assert.False(Data.IsDebug);
        Assert.False(Data.IsShowTestBtn);
        Assert.Equal(0, Data.GetCurrentSk);
        Assert.Equal(0, Data.GetCurrentPin);
        // Item 0 of both kinds starts in state 2, while the others start at 0.
        Assert.Equal(2, Data.GetSkinState(0));
        Assert.Equal(2, Data.GetPinState(0));
        for (int i = 1; i < 40; i++)
        {
            Assert.Equal(0, Data.GetSkinState(i));
            Assert.Equal(0, Data.GetPinState(i));
        }
        Assert.False(Data.IsLv5Report || Data.IsLv20Report || Data.IsLv30Report || Data.IsLv40Report
            || Data.IsLv60Report || Data.IsLv100Report || Data.IsLv200Report);
        Assert.False(Data.Is3Min || Data.Is5Min || Data.Is7Min || Data.Is24Hours);
        Assert.False(Data.IsInterShow);
        Assert.False(Data.IsInterProjectLevel);
        Assert.False(Data.IsFirstDateTime);
        // Reading a default must not store it, so all the reads above leave the write count at 0.
        Assert.Equal(0, _store.Writes);
    }

    [Fact]
    public void ProcessValues_StartAtTheirDefaults()
    {
        // These are static values, and another test here sets Inter_Project_Level to 2 and then 1,
        // so the defaults hold only when the fresh setup restores them.
        Assert.Equal(Data.Language.Default, Data.CurrentLanguage);
        Assert.Equal(Data.SkinPage.S2, Data.CurrentSkinPage);
        Assert.Equal(3, Data.Inter_Start_Level);
        Assert.Equal(1, Data.Inter_Interval);
        Assert.Equal(0, Data.Inter_Project_Level);
        Assert.Null(Data.oppId_A);
        Assert.Equal(DateTime.MinValue, Data.firstDateTime);
        // Checks only the shape of the ids: exactly 32 lowercase hex digits.
        foreach (var id in new[] { Data.RewardPlacement, Data.InterPlacement, Data.BannerPlacement })
            Assert.Matches("^[0-9a-f]{32}$", id);
    }

    [Fact]
    public void UpCurLevel_StopsAtTheHighestLevel_UntilUpMaxLevel()
    {
        // With both levels at 1 the first call has no room and changes nothing. Raising the
        // maximum to 2 lets the same call succeed.
        Data.UpCurLevel();
        Assert.Equal(1, Data.GetCurLevel);
        Data.UpMaxLevel();
        Data.UpCurLevel();
        Assert.Equal(2, Data.GetCurLevel);
        Assert.Equal(2, Data.GetMaxLevel);
    }

    [Fact]
    public void UpCoin_HasNoLowerBound()
    {
        Data.UpCoin(20);
        Data.UpCoin(-30);
        Assert.Equal(-10, Data.GetCoin);
        Assert.Equal(-10, _store.Ints["COIN"]);
    }

    /// <summary>
    /// Levels past 400 repeat the 371 levels from 30 to 400. 401 gives 30, 771 is 370 further on
    /// and gives 400, and 772 starts again at 30. For 1000, (1000 - 401) % 371 = 228, and 30 + 228
    /// = 258.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(400, 400)]
    [InlineData(401, 30)]
    [InlineData(402, 31)]
    [InlineData(771, 400)]
    [InlineData(772, 30)]
    [InlineData(1000, 258)]
    public void CalCurLvNum_LoopsOverThirtyToFourHundred(int level, int expected) =>
        Assert.Equal(expected, Data.CalCurLvNum(level, 400, 30));

    /// <summary>
    /// A loop from 6 to 5 has 5 - 6 + 1 = 0 levels, and a remainder by zero would throw, so the
    /// level comes back unchanged.
    /// </summary>
    [Fact]
    public void CalCurLvNum_EmptyLoop_ReturnsTheLevel() => Assert.Equal(12, Data.CalCurLvNum(12, 5, 6));

    [Fact]
    public void SkinAndPinStates_UseDecimalKeys()
    {
        Data.SetSkinState(0, 1);
        Data.SetSkinState(12, 2);
        Data.SetPinState(3, 1);
        Assert.Equal(1, Data.GetSkinState(0));
        // The key is the prefix followed by the plain index, with no padding: 12 gives "SK12".
        Assert.Equal(2, _store.Ints["SK12"]);
        Assert.Equal(1, _store.Ints["PIN3"]);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Flags_AreTrueOnlyForOne(int stored, bool expected)
    {
        // One flag that defaults to on and one that defaults to off are both set, to show that a
        // stored value is compared with 1 in either case.
        Pinworks.Engine.Prefs.SetInt("VIB", stored);
        Pinworks.Engine.Prefs.SetInt("q4tnea", stored);
        Assert.Equal(expected, Data.IsVibOn);
        Assert.Equal(expected, Data.IsLv5Report);
    }

    [Fact]
    public void HolidayFlags_AreAlwaysOn()
    {
        // Nothing is stored yet, so these getters do not depend on the keys; the setter still
        // writes its key.
        Assert.True(Data.IsHd001 && Data.IsHd002 && Data.IsHd003);
        Data.SetHd002Open();
        Assert.Equal(1, _store.Ints["HD002"]);
    }

    [Fact]
    public void StoredSwapMode_WinsOverTheStatic_OnceFixed()
    {
        // Until the mode is fixed the getter follows the static. The two setters then store the 2
        // and mark it as fixed, so the later change of the static to 1 has no effect.
        Data.Inter_Project_Level = 2;
        Assert.Equal(2, Data.GetInterProjectLevel());
        Data.SetInterProjectLevel();
        Data.SetIsInterProjectLevel();
        Data.Inter_Project_Level = 1;
        Assert.True(Data.IsInterProjectLevel);
        Assert.Equal(2, Data.GetInterProjectLevel());
    }

    [Fact]
    public void FirstDateTime_RoundTrips()
    {
        Data.SetFirstDateTime();
        Assert.True(Data.IsFirstDateTime);
        var read = Data.ReadFirstDateTime();
        // DateTime equality compares ticks, so the stored text must keep all the precision that
        // the value in memory has.
        Assert.Equal(Data.firstDateTime, read);
    }

    [Fact]
    public void FirstDateTime_Unreadable_IsTheMinimum()
    {
        // Text that cannot be parsed gives the same value as an unset date instead of an
        // exception.
        Pinworks.Engine.Prefs.SetString("FirstDateTime", "not a date");
        Assert.Equal(DateTime.MinValue, Data.ReadFirstDateTime());
    }

    [Fact]
    public void SetContinueDataTime_CountsInMemoryAndStores()
    {
        // The store is empty here, so 180 shows that the count goes on from the static value and
        // not from the stored one.
        Data.continueDataTime = 179;
        Data.SetContinueDataTime();
        Assert.Equal(180, Data.continueDataTime);
        Assert.Equal(180, _store.Ints["ContinueDataTime"]);
    }

    [Fact]
    public void SpinRewards_AreKeyedBySuffix()
    {
        Data.SetSpinReward("A", 1);
        Assert.Equal(1, Data.GetSpinReward("A"));
        Assert.Equal(0, Data.GetSpinReward("B"));
        Assert.Equal(1, _store.Ints["SPIN_REWARDA"]);
    }
}
