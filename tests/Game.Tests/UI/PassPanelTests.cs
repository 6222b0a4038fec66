using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The level-complete card: coins, progress, interstitial pacing, the road, the pin box,
/// the boss look and the way on to the next level.</summary>
public class PassPanelTests
{
    /// <summary>Interstitial offers logged (format 5; the banner's own offers are format 4).</summary>
    static int Opportunities(GameScene game, long format = 5) =>
        game.Sent.Events.Count(e => e.Name == "int_opportunity" && e.Parameters.Any(p => p.Name == "format" && p.Integer == format));

    /// <summary>Wins <paramref name="level"/> with its skin and pin offers already taken, so the pass card follows.</summary>
    static (GameScene Game, PassPanel Card) Passed(int level, Action? seed = null, bool special = false)
    {
        var game = Menus.Playing(level, () =>
        {
            // Owning the milestone's pin keeps the new-pin offer from taking the card's place:
            // level 15 marks pin 3, level 100 wraps to pin 0. The caller's seed runs afterwards
            // and can overrule this.
            if (level >= 2 && level % 5 == 0) Data.SetPinState(level / 5 % 20, 1);
            seed?.Invoke();
        }, special);
        return (game, Menus.Won(game));
    }

    [Fact]
    public void Next_PaysTheCoins_AndLoadsTheNextLevel()
    {
        var (game, _) = Passed(1);
        // A using declaration cannot deconstruct a tuple, so this second name is what disposes the
        // scene.
        using var _g = game;
        game.Host.RunSeconds(1.5f);
        game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
        // The stored coins change on the click, while the label on the card only counts up to 20
        // over the following frames.
        Assert.Equal(20, Data.GetCoin);
        Assert.Equal(2, Data.GetCurLevel);
        game.Host.RunSeconds(1.6f);
        Assert.Equal("20", Menus.TextAt(game, "PassPanel/CoinBG/CoinNum"));
        game.Host.RunSeconds(0.5f);
        Menus.Reloaded(game);
        Assert.Equal("MainPanel", game.ActivePanels());
        Assert.Equal(2, Data.GetCurLevel);   // advanced once
        Assert.Equal("20", Menus.TextAt(game, "MainPanel/CoinBG/CoinNum"));
        Assert.Equal("LEVEL 2", Menus.TextAt(game, "MainPanel/TitleTxt"));
    }

    [Theory]
    [InlineData(1000, 1350, true)]    // 1.35: the short-screen layout
    [InlineData(1000, 1300, false)]   // exactly 1.3 is not inside the band
    [InlineData(1080, 1920, false)]
    public void ShortScreens_PutTheButtonsLowerAndSmaller(int width, int height, bool shortLayout)
    {
        // The layout goes by height / width: 1350 / 1000 = 1.35 gets the short one, while 1.3 and
        // 1920 / 1080 = 1.78 keep the normal one. Level 2 is no milestone, so the card follows
        // without any pin seeded.
        using var game = Menus.Playing(2, width: width, height: height);
        Menus.Won(game);
        game.Host.RunSeconds(1.5f);
        var triple = game.Host.Get<RectTransform>("Canvas/PassPanel/TripleBtn");
        var next = game.Host.Get<RectTransform>("Canvas/PassPanel/NextBtn");
        Assert.Equal(shortLayout ? 0.8f : 1f, next.Transform.LocalScale.X, 2);
        // Both buttons must have moved and the triple button shrunk for the short layout; in the
        // other cases one differing value is enough.
        Assert.Equal(shortLayout, next.AnchoredPosition.Y == -478 && triple.AnchoredPosition.Y == -408 && triple.Transform.LocalScale.X == 0.8f);
        // The click shows that the button still works at its shifted place.
        game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
        Assert.Equal(20, Data.GetCoin);
    }

    [Fact]
    public void EnterKey_PressesNext_OnceTheButtonIsUp()
    {
        var (game, _) = Passed(1);
        using var _g = game;
        game.Host.PressKey(KeyCode.Return);
        Assert.Equal(0, Data.GetCoin);   // the button is still growing in
        game.Host.RunSeconds(1.5f);
        game.Host.PressKey(KeyCode.Return);
        // The second press must not pay again, or the total would be 40.
        game.Host.PressKey(KeyCode.Return);
        Assert.Equal(20, Data.GetCoin);
    }

    /// <summary>
    /// The special bonus is added before the multiplication: (20 + 20) * 10 = 400.
    /// </summary>
    [Theory]
    [InlineData(false, false, 20)]
    [InlineData(true, false, 40)]    // a special level pays 20 more
    [InlineData(false, true, 200)]   // the "triple" video pays ten times
    [InlineData(true, true, 400)]
    public void Coins_BaseSpecialAndTenfold(bool special, bool triple, int coins)
    {
        var (game, card) = Passed(2, special: special);
        using var _g = game;
        Assert.Equal("+" + (special ? 40 : 20), Menus.TextAt(game, "PassPanel/RewardBG/RewardNum"));
        game.Host.RunSeconds(1.5f);
        // The callback is the video's grant, so no ad has to be ready.
        if (triple) card.tripleBtnCallback();
        else game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
        // The tenfold payment is read after a longer wait; the Next button has paid almost at
        // once.
        game.Host.RunSeconds(triple ? 1.3f : 0.1f);
        Assert.Equal(coins, Data.GetCoin);
        // Either way of collecting must end in the reload to level 3.
        game.Host.RunSeconds(2.1f);
        Menus.Reloaded(game);
        Assert.Equal(3, Data.GetCurLevel);
    }

    [Fact]
    public void RewardedInterstitialGrant_PaysTenTimes_AndKeepsTheCard()
    {
        var (game, card) = Passed(2);
        using var _g = game;
        // Unlike the triple video, this grant pays 10 * 20 and leaves the card open with its own
        // reward still at 20. Next can therefore pay once more, which makes 220.
        card.tripleBtnRewIntCallBack();
        Assert.Equal(200, Data.GetCoin);
        Assert.Equal(20, card._rewardCoinNum);
        game.Host.RunSeconds(1.6f);
        Assert.Equal("200", Menus.TextAt(game, "PassPanel/CoinBG/CoinNum"));
        game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
        Assert.Equal(220, Data.GetCoin);
    }

    [Theory]
    [InlineData(1, 1, 2, 2)]   // the newest level: both advance
    [InlineData(3, 7, 4, 7)]   // an earlier level replayed: the reached level stays
    [InlineData(7, 7, 8, 8)]
    public void Progress_AdvancesTheLevel_AndTheReachedLevelOnlyAtTheEdge(int current, int reached, int newCurrent, int newReached)
    {
        // Writes the reached level straight to the store, so that it can lie ahead of the level
        // being played.
        var (game, card) = Passed(current, () => Prefs.SetInt(Data.MAX_LEVEL, reached));
        using var _g = game;
        Assert.Equal((newCurrent, newReached), (Data.GetCurLevel, Data.GetMaxLevel));
        // The card keeps the level just passed, although the stored current level has moved on.
        Assert.Equal(current, card._level);
        Assert.Equal(0, Data.ContinueFailNum);
    }

    /// <summary>
    /// Until the stored flag is set, an offer needs only the start level and leaves InterPlus
    /// untouched. Once it is set, passes that qualify raise the counter first: with interval 2, 0
    /// becomes 1 and offers nothing, 1 becomes 2 and offers. Level 6 neither counts nor offers,
    /// because the rating panel takes its turn.
    /// </summary>
    [Theory]
    // level, INTER_SHOW, start level, interval, InterPlus before, opportunity, InterPlus after
    [InlineData(1, false, 3, 1, 0, false, 0)]   // below the start level: no offer yet
    [InlineData(3, false, 3, 1, 0, true, 0)]    // the first offer at the start level
    [InlineData(1, false, 1, 1, 0, true, 0)]    // start level 1: offered from the first pass
    [InlineData(7, false, 3, 1, 0, true, 0)]
    [InlineData(10, false, 3, 1, 0, true, 0)]
    [InlineData(5, false, 3, 1, 0, true, 0)]
    [InlineData(1, true, 3, 1, 0, false, 0)]    // after the first interstitial: paced from the start level
    [InlineData(3, true, 3, 2, 0, false, 1)]    // every second pass …
    [InlineData(7, true, 3, 2, 1, true, 2)]     // … offers one
    [InlineData(10, true, 1, 1, 0, true, 1)]
    [InlineData(3, true, 1, 1, 0, true, 1)]
    [InlineData(6, true, 3, 1, 0, false, 0)]    // level 6: the rating panel instead
    [InlineData(6, false, 3, 1, 0, false, 0)]
    public void Interstitial_PacedByTheStoredFlagAndTheRemoteValues(int level, bool interShow, int start, int interval, int plus, bool offered, int plusAfter)
    {
        var (game, _) = Passed(level, () =>
        {
            if (interShow) Data.SetInterShowTrue();
            Data.Inter_Start_Level = start;
            Data.Inter_Interval = interval;
            Data.InterPlus = plus;
        });
        using var _g = game;
        Assert.Equal(offered ? 1 : 0, Opportunities(game));
        Assert.Equal(plusAfter, Data.InterPlus);
        if (offered)
        {
            // This search ignores the format, so a banner offer logged here would make Single fail
            // too.
            var e = game.Sent.Events.Single(x => x.Name == "int_opportunity");
            // Compares names and order, so adding or moving a parameter breaks the test.
            Assert.Equal(new[] { "ad_ready", "level_id", "pl_id", "format" }, e.Parameters.Select(p => p.Name));
        }
        game.Host.RunSeconds(0.45f);
        Assert.Equal(1f, game.Panel("PassPanel").Transform.LocalScale.X, 2);   // no ad ready: the card shows at once
        Assert.Equal(level == 6, game.Panel("RatePanel").ActiveSelf);
        // The win is reported once, whether or not an ad was offered.
        Assert.Equal(1, game.Sent.Events.Count(x => x.Name == "level_complete"));
    }

    /// <summary>
    /// Blocks start at 1, 6, 11 and so on: passing 15 still shows 11 to 15, and 16 opens the next
    /// block.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 11, 12, 13, 14, 15 })]
    [InlineData(12, new[] { 11, 12, 13, 14, 15 })]
    [InlineData(13, new[] { 11, 12, 13, 14, 15 })]
    [InlineData(14, new[] { 11, 12, 13, 14, 15 })]
    [InlineData(15, new[] { 11, 12, 13, 14, 15 })]
    [InlineData(16, new[] { 16, 17, 18, 19, 20 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5 })]
    public void Road_ShowsTheBlockOfFive_AroundThePassedLevel(int passed, int[] numbers)
    {
        var (game, card) = Passed(passed);
        using var _g = game;
        Assert.Equal(numbers.Select(n => n.ToString()), card.levelNums.Select(t => t.text));
        // The skin node is the third of the five and carries that level's number.
        Assert.Equal(numbers[2].ToString(), card.skinLevelNum!.text);
    }

    [Theory]
    // passed level, fills just after the card shows (4 blues then the skin fill), fills 1.3 s later
    [InlineData(11, "0000 0", "1000 0")]
    [InlineData(12, "1000 0", "1100 0")]
    [InlineData(13, "1100 0", "1110 1")]
    [InlineData(14, "1110 1", "1111 1")]
    [InlineData(15, "1111 1", "1111 1")]
    public void Road_FillsUpToThePassedNode(int passed, string atOnce, string later)
    {
        var (game, card) = Passed(passed);
        using var _g = game;
        // Turns the fills into text: 1 is full, 0 is empty, and ~ is a bar caught halfway, which
        // matches no expected value.
        string Fills() => string.Concat(card.blues.Select(b => b.FillAmount >= 0.999f ? '1' : b.FillAmount <= 0.001f ? '0' : '~'))
                          + " " + (card.skinBlue!.FillAmount >= 0.999f ? '1' : card.skinBlue.FillAmount <= 0.001f ? '0' : '~');
        // The card opens with the state the previous pass ended in, then grows one segment:
        // passing 12 starts at 1000, where 11 stopped, and ends at 1100. Passing 13 also fills the
        // skin node, and 15 has nothing left to grow.
        Assert.Equal(atOnce, Fills());
        game.Host.RunSeconds(1.3f);
        Assert.Equal(later, Fills());
    }

    /// <summary>
    /// The rows fit (n - 2) / 5 % 20 for the sprite, with n the new current level: 12 gives 2, 17
    /// gives 3 and 102 wraps to 0.
    /// </summary>
    [Theory]
    // passed level → the new current level's block: pin sprite index, percentage counted to
    [InlineData(11, 2, "20%")]   // one level into the block of 12 … 16
    [InlineData(12, 2, "40%")]
    [InlineData(13, 2, "60%")]
    [InlineData(14, 2, "80%")]   // the level-15 milestone's pin (index 2)
    [InlineData(16, 3, "20%")]   // the next block starts again
    [InlineData(101, 0, "20%")]  // pins cycle every 100 levels
    public void PinBox_CountsUpTheBlockOfFive(int passed, int pin, string percent)
    {
        var (game, card) = Passed(passed);
        using var _g = game;
        Assert.Equal("pin" + pin, game.Host.Get<Image>("Canvas/PassPanel/BoxImg/PinImg").SpriteName);
        game.Host.RunSeconds(1.5f);
        Assert.Equal(percent, Menus.TextAt(game, "PassPanel/BoxImg/Num"));
        // The bar must agree with the label, so 20% means a fill of 0.2.
        Assert.Equal(int.Parse(percent.TrimEnd('%')) / 100f, game.Host.Get<Image>("Canvas/PassPanel/BoxImg/Img").FillAmount, 2);
        Assert.False(game.Panel("PassPanel/BoxImg/Unlock").ActiveSelf);
    }

    /// <summary>
    /// Takes the new current level and returns where the count starts and ends, always 20 apart.
    /// Level 1 falls in the same place of its block as 16 and gets 80 to 100.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 20)]
    [InlineData(13, 20, 40)]
    [InlineData(14, 40, 60)]
    [InlineData(15, 60, 80)]
    [InlineData(16, 80, 100)]   // five levels into the block: full
    [InlineData(1, 80, 100)]
    public void PinBox_PercentOfTheBlock(int current, int from, int to) => Assert.Equal((from, to), PassPanel.BoxPercent(current));

    [Fact]
    public void PinBox_ShowsUnlocked_AfterTheMilestoneThatGaveThePin()
    {
        // The pin is owned through the seed in Passed (15 / 5 = 3), not through a claim made here.
        var (game, _) = Passed(15);   // pin 3, given at level 15, is the one the box promised
        using var _g = game;
        game.Host.RunSeconds(1.5f);
        Assert.True(game.Panel("PassPanel/BoxImg/Unlock").ActiveSelf);
    }

    [Fact]
    public void PinBox_ShowsUnlocked_WhenThatPinIsOwned()
    {
        var (game, _) = Passed(14, () => Data.SetPinState(3, 1));
        using var _g = game;
        game.Host.RunSeconds(1.5f);
        Assert.True(game.Panel("PassPanel/BoxImg/Unlock").ActiveSelf);
        // With the pin owned there is nothing to count towards: the label stays at 0%, where the
        // same pass without the pin reaches 80%.
        Assert.Equal("0%", Menus.TextAt(game, "PassPanel/BoxImg/Num"));
    }

    /// <summary>
    /// The stored mode decides which levels get the special boss: 7 has it in modes 1 and 2 but not
    /// in 0, and mode 2 leaves out 12 while taking 17.
    /// </summary>
    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(1, 7, true)]
    [InlineData(1, 60, false)]
    [InlineData(2, 7, true)]
    [InlineData(2, 12, false)]
    [InlineData(2, 17, true)]
    public void BossLook_ByLevelMode(int mode, int passed, bool special)
    {
        var (game, card) = Passed(passed, () => Data.Inter_Project_Level = mode);
        using var _g = game;
        // Exactly one of the two boss objects may be active.
        Assert.Equal((!special, special), (card.boss!.ActiveSelf, card.specialBoss!.ActiveSelf));
    }

    /// <summary>
    /// Titles rotate by three with the new current level: passing 3, 4 and 5 makes it 4, 5 and 6,
    /// which give the first, second and third title.
    /// </summary>
    [Theory]
    [InlineData(0, "AWESOME!")]
    [InlineData(1, "PHENOMENAL!")]
    [InlineData(2, "WONDERFUL!")]
    public void Cheer_ByTheNewLevel(int passedMinusOne, string cheer)
    {
        var (game, card) = Passed(passedMinusOne + 3);
        using var _g = game;
        Data.CurrentLanguage = Data.Language.English;
        game.Host.RunSeconds(0.45f);
        // The card was filled before the language changed, so the title has to be written again to
        // be read in English.
        card.showEmoji();
        Assert.Equal(cheer, card.rewardText!.text);
        Assert.True(card.happyEmjs[PassPanel.CheerIndex(Data.GetCurLevel)].SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "WONDERFUL!")]
    [InlineData(4, "PHENOMENAL!")]
    public void Cheer_TheCardPopsInWithItsOwnTitle_NotTheAuthoredOne(int passed, string cheer)
    {
        // The language is seeded before the boot here, so the title can be right from the card's
        // first frame, with no call to showEmoji.
        var game = Menus.Playing(passed, () => Data.CurrentLanguage = Data.Language.English);
        using var _g = game;
        var card = Menus.Won(game);
        // Proves that the title is read during the pop-in; after it, a late correction of the text
        // would go unnoticed.
        Assert.True(card.Transform.LocalScale.X < 1f, "the card is still popping in");
        Assert.Equal(cheer, card.rewardText!.text);
    }

    /// <summary>
    /// Each row gives a language and its titles for cheer indexes 0, 1 and 2. They are compared
    /// character by character, so full-width punctuation and accents count.
    /// </summary>
    public static TheoryData<Data.Language, string, string, string> Cheers => new()
    {
        { Data.Language.Chinese, "干的漂亮!", "非同凡响!", "精彩绝伦!" },
        { Data.Language.English, "AWESOME!", "PHENOMENAL!", "WONDERFUL!" },
        { Data.Language.Korean, "대단해요!", "놀라워요!", "잘했어요!" },
        { Data.Language.Viet, "QUÁ GIỎI", "TUYỆT VỜI", "XUẤT SẮC" },
        { Data.Language.Thai, "สุดยอด", "เจ๋งมาก", "ยอดเยี่ยม" },
        { Data.Language.Span, "¡INCREÍBLE!", "¡FENOMENAL!", "¡MARAVILLOSO!" },
        { Data.Language.Putao, "Fantástico!", "Legal!", "Maravilha!" },
        { Data.Language.Japan, "驚くばかり！", "現象！", "素晴らしい！" },
        { Data.Language.French, "IMPRESSIONNANT!", "PHÉNOMÉNAL!", "MAGNIFIQUE!" },
        { Data.Language.Russian, "ПОТРЯСАЮЩЕ!", "ФЕНОМЕНАЛЬНО!", "ЗАМЕЧАТЕЛЬНО!" },
    };

    [Theory]
    [MemberData(nameof(Cheers))]
    public void Cheer_TextsOfEveryLanguage(Data.Language lang, string a, string b, string c)
    {
        Assert.Equal(new[] { a, b, c }, Enumerable.Range(0, 3).Select(i => PassPanel.Cheer(lang, i).Text));
        Assert.Equal(lang == Data.Language.Viet, PassPanel.Cheer(lang, 0).Rmft);
        // Arabic has no titles of its own: callers get a null text and must cope with it.
        Assert.Null(PassPanel.Cheer(Data.Language.Arab, 0).Text);
    }

    /// <summary>
    /// Passing level 6 opens the rating panel and leaves the counter at 0, so the 1 found in
    /// InterPlus comes from closing that panel with Later.
    /// </summary>
    [Fact]
    public void RateLater_ShowsTheBanner_ThenPacesAnInterstitial()
    {
        var (game, card) = Passed(6, () =>
        {
            Data.SetInterShowTrue();
            Data.Inter_Start_Level = 3;
        });
        using var _g = game;
        game.Host.RunSeconds(0.45f);
        Assert.True(game.Panel("RatePanel").ActiveSelf);
        game.Host.ClickWidget("Canvas/RatePanel/RateBG/LaterBtn");
        game.Host.RunSeconds(0.3f);   // the card slides away
        Assert.False(game.Panel("RatePanel").ActiveSelf);
        Assert.Equal(1, Data.InterPlus);
        // Counting the two formats apart keeps the banner's offer from passing for the
        // interstitial's, or hiding a second one.
        Assert.Equal(1, Opportunities(game));
        Assert.Equal(1, Opportunities(game, format: 4));   // the banner, shown in any case
    }
}
