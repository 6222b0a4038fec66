/*
 * Drives the shop through a whole running game: widgets are clicked by scene path, the clock is
 * advanced past the slides, and then both the stored state in Data and what the widgets show are
 * checked. OpenShop does the common start; the tests whose videos go through ad events build an
 * AdScene instead, and the restart test opens its own SQLite store. A skin or pin has state 0
 * while locked, 1 when owned and 2 when worn, and wearing one puts the previous one back to 1.
 * Data, GameManager, LevelManager and MainPanel are reached through statics, so a game has to be
 * disposed before the next one starts.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Ads;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;
using SkinPage = Pinworks.Game.Core.Data.SkinPage;

namespace Pinworks.Game.Tests.UI;

/// <summary>The skin shop over a running level: the equip rule, coin purchases, video and level
/// unlocks, the pages and carousels, and leaving the shop with a new skin and pin.</summary>
public class ShopTests : IDisposable
{
    /// <summary>
    /// Both prefixes end in a slash so that paths can be built by plain concatenation; the check on
    /// the shop panel itself trims it.
    /// </summary>
    const string Shop = "Canvas/MainPanel/SkinPanel/";
    const string Mask = Shop + "Mask/";

    public void Dispose()
    {
        // xUnit disposes the class after each test case. These two are statics that tests here
        // change, so without the reset the editor flag or the last language would carry over into
        // the next case.
        Application.IsEditor = false;
        Data.CurrentLanguage = Data.Language.English;
    }

    /// <summary>
    /// Starts a level, opens the shop by its home button and waits for the panel to slide in; pins
    /// must be disabled while it is open. State a test needs before the shop opens goes into the
    /// seed, which is handed to Menus.Playing. At the default level 7 the gates for levels 3 and 5
    /// are passed and the one for level 15 is not. The caller owns the returned game and disposes
    /// it.
    /// </summary>
    static GameScene OpenShop(int level = 7, Action? seed = null)
    {
        var game = Menus.Playing(level, seed);
        game.Host.ClickWidget("Canvas/MainPanel/SkinBtn");
        game.Host.RunSeconds(0.3f);
        Assert.True(game.Panel("MainPanel/SkinPanel").ActiveSelf);
        Assert.False(GameManager.Instance.isPinEnable);
        return game;
    }

    /// <summary>
    /// Throws with the path when nothing is found, so a mistyped or renamed path fails the test
    /// instead of passing as "not active".
    /// </summary>
    static SceneObject Obj(GameScene game, string path) => game.Host.Find(path) ?? throw new InvalidOperationException("no " + path);
    /// <summary>
    /// Reads the state in the hierarchy: an object inside a hidden panel counts as inactive even
    /// when its own flag is on, unlike the ActiveSelf checks elsewhere.
    /// </summary>
    static bool Active(GameScene game, string path) => Obj(game, path).ActiveInHierarchy;
    static string TextOf(GameScene game, string path) => game.Host.Get<Text>(path).text;

    /// <summary>
    /// Raises a locked skin to owned but never lowers one: 0 becomes 1, while a worn skin stays at
    /// 2. That lets a test own a whole page without undressing the hero.
    /// </summary>
    static void Own(int skin) => Data.SetSkinState(skin, Math.Max(1, Data.GetSkinState(skin)));

    /// <summary>
    /// The order matters when the skin is already the current one: Wear(0) on skin 0 sets 1 and
    /// then 2, and ends worn. With the first two lines swapped it would end at 1, with no skin
    /// worn.
    /// </summary>
    static void Wear(int skin)
    {
        Data.SetSkinState(Data.GetCurrentSk, 1);
        Data.SetSkinState(skin, 2);
        Data.SetCurrentSk(skin);
    }

    // ---------------------------------------------------------------- equip

    [Theory]
    [InlineData(3, 7)]
    [InlineData(0, 5)]
    [InlineData(11, 1)]
    public void Equipping_LeavesTheOldSkinOwned_WearsTheNewOne_AndSwapsThePreview(int old, int skin)
    {
        // For the case 3 to 7 the seed leaves skin 3 at state 2 and skin 7 at 1; the click on item
        // 7 must turn that into 1 and 2. The shop opens on a special page, so the normal tab is
        // clicked before the item.
        using var game = OpenShop(seed: () => { Wear(old); Own(skin); });
        game.Host.ClickWidget(Mask + "NormalBtn");
        game.Host.ClickWidget(Mask + $"NormalPanel/Item{skin}");

        Assert.Equal((1, 2, skin), (Data.GetSkinState(old), Data.GetSkinState(skin), Data.GetCurrentSk));
        // The preview's children are indexed by skin number, skin 0 included, so the child index
        // is the skin itself.
        var display = MainPanel.Instance.skinDisplay!;
        Assert.True(display.GetChild(skin).SceneObject.ActiveSelf);
        Assert.False(display.GetChild(old).SceneObject.ActiveSelf);
        Assert.True(Active(game, Mask + $"NormalPanel/Item{skin}/Use"));
        Assert.False(Active(game, Mask + $"NormalPanel/Item{old}/Use"));
        Assert.Equal("EQUIP", TextOf(game, Mask + $"NormalPanel/Item{old}/Text"));
        // Scans skins 0 to 60 rather than just the two involved, so a third skin left in the worn
        // state is caught as well.
        Assert.Equal(1, Enumerable.Range(0, 61).Count(i => Data.GetSkinState(i) == 2));
    }

    [Fact]
    public void ALockedSkin_IsNotEquippedByAClick()
    {
        using var game = OpenShop();
        // Item 13 has no level to wait for, as its video is offered from level 1 on, so only the
        // missing ownership keeps this click from equipping it.
        game.Host.ClickWidget(Mask + "AchieveBtn");
        game.Host.ClickWidget(Mask + "AchievePanel/Slider/Content/Page0/Item13");
        Assert.Equal((0, 0), (Data.GetCurrentSk, Data.GetSkinState(13)));
    }

    // ---------------------------------------------------------------- coins

    [Theory]
    [InlineData(1000, 5, 700, true)]
    [InlineData(700, 5, 700, true)]
    [InlineData(699, 5, 700, false)]
    [InlineData(0, 1, 300, false)]
    public void Buying_NeedsTheWholePrice_AndNeverTakesTheBalanceBelowZero(int coins, int skin, int price, bool bought)
    {
        // Skin 5 costs 700, so 700 and 699 coins are the two sides of the limit: the first
        // purchase ends at exactly 0, the second must not happen.
        using var game = OpenShop(seed: () => Data.UpCoin(coins));
        game.Host.ClickWidget(Mask + "NormalBtn");
        Assert.Equal(price.ToString(), TextOf(game, Mask + $"NormalPanel/Item{skin}/CoinImg/PriceNum"));
        game.Host.ClickWidget(Mask + $"NormalPanel/Item{skin}");
        game.Host.RunSeconds(0.35f);
        Assert.True(Active(game, Shop + "PurchasePanel"));
        Assert.Equal(price.ToString(), TextOf(game, Shop + "PurchasePanel/PurchaseBG/PriceNum"));
        // The pop-up opens even when the price can't be paid; the disabled button is the first
        // guard, and the balance check behind the callback is the second.
        var buy = game.Host.Get<Button>(Shop + "PurchasePanel/PurchaseBG/PurchaseBtn");
        Assert.Equal(bought, buy.Interactable);

        game.Host.ClickWidget(Shop + "PurchasePanel/PurchaseBG/PurchaseBtn");
        // The direct call bypasses the button's Interactable flag. After a successful purchase it
        // must not charge again either: 1000 - 700 has to stay at 300.
        MainPanel.Instance.onPurchaseBtnClk();   // a stray call on a disabled button buys nothing either

        if (bought)
        {
            Assert.Equal((coins - price, 2, skin), (Data.GetCoin, Data.GetSkinState(skin), Data.GetCurrentSk));
            Assert.Equal((coins - price).ToString(), TextOf(game, Shop + "CoinBG/CoinNum"));
            Assert.False(Active(game, Shop + "PurchasePanel"));
            Assert.False(Active(game, Mask + $"NormalPanel/Item{skin}/CoinImg"));
            Assert.True(Active(game, Mask + $"NormalPanel/Item{skin}/Use"));
        }
        else
        {
            // A refused purchase leaves coins, skin state and worn skin untouched, and the pop-up
            // stays open until NO is clicked.
            Assert.Equal((coins, 0, 0), (Data.GetCoin, Data.GetSkinState(skin), Data.GetCurrentSk));
            Assert.True(Active(game, Shop + "PurchasePanel"));
            game.Host.ClickWidget(Shop + "PurchasePanel/PurchaseBG/NoBtn");
            Assert.False(Active(game, Shop + "PurchasePanel"));
        }
        Assert.True(Data.GetCoin >= 0);
    }

    // ---------------------------------------------------------------- levels and labels

    [Theory]
    [InlineData(2, "AchievePanel/Slider/Content/Page0/Item57", false, "LEVEL 3\nUNLOCK", false)]
    [InlineData(3, "AchievePanel/Slider/Content/Page0/Item57", false, null, true)]
    [InlineData(3, "AchievePanel/Slider/Content/Page0/Item57", true, null, false)]
    [InlineData(4, "AchievePanel/Slider/Content/Page0/Item12", false, "LEVEL 5\nUNLOCK", false)]
    [InlineData(5, "AchievePanel/Slider/Content/Page0/Item12", false, null, true)]
    [InlineData(1, "AchievePanel/Slider/Content/Page0/Item13", false, null, true)]
    public void LevelGates_ReadTheirLevel_ThenOfferTheirVideo(int level, string item, bool owned, string? text, bool video)
    {
        // The owned flag seeds skin 57 alone, which is why only an Item57 row sets it.
        using var game = OpenShop(level, () => { if (owned) Own(57); });
        game.Host.ClickWidget(Mask + "AchieveBtn");
        if (text != null) Assert.Equal(text, TextOf(game, Mask + item + "/Text"));
        // The label and the video button take turns. For Item57, level 2 shows the label with the
        // gate, level 3 hides it and shows the video, and once the skin is owned the label is back
        // and the video gone. A null text therefore means that no wording is checked, not that the
        // label is hidden.
        Assert.Equal(text != null || owned, Active(game, Mask + item + "/Text"));
        Assert.Equal(video, Active(game, Mask + item + "/VideoBtn"));
    }

    [Theory]
    [InlineData(14, 3, "LEVEL 15\nUNLOCK", false)]
    [InlineData(15, 3, null, true)]
    [InlineData(1, 1, null, true)]
    public void PinGates_ReadTheirLevel_ThenOfferTheirVideo(int level, int pin, string? text, bool video)
    {
        // Pin 3 opens at level 15, so 14 and 15 are the two sides of its gate, while pin 1 offers
        // its video from level 1. Passing the gate doesn't unlock a pin, hence the mask is
        // expected in all the rows.
        using var game = OpenShop(level);
        game.Host.ClickWidget(Shop + "PinBtn");
        game.Host.RunSeconds(0.3f);
        var item = Shop + $"PinPage/Slider/Content/Page0/Pin{pin}";
        if (text != null) Assert.Equal(text, TextOf(game, item + "/Text"));
        Assert.Equal(video, Active(game, item + "/VideoBtn"));
        Assert.True(Active(game, item + "/Mask"));
    }

    /// <summary>
    /// Labels are compared character by character, line breaks included: the Korean random label
    /// has a space before its break, and trimming it would fail that row.
    /// </summary>
    public static TheoryData<Data.Language, string, string, string> Labels => new()
    {
        // language, equip, random unlock, level-3 gate ("" keeps the authored text)
        { Data.Language.Chinese, "装备", "随机解锁", "第3关\n解锁" },
        { Data.Language.English, "EQUIP", "UNLOCK\nRANDOM", "LEVEL 3\nUNLOCK" },
        { Data.Language.Korean, "캐릭터", "랜덤 잠금 \n해제", "레벨 3\n잠금 해제" },
        { Data.Language.Viet, "TRANG BỊ", "MỞ KHÓA\nNGẪU NHIÊN", "LEVEL 3\nMỞ KHÓA" },
        { Data.Language.Thai, "อุปกรณ์", "ปลดล็อคโดยสุ่ม", "" },
        { Data.Language.Span, "Equipo", "DESBLOQUEO\nALEATORIO", "" },
        { Data.Language.Putao, "Equipamento", "Desbloquear\nalteatóriamente", "" },
        { Data.Language.Japan, "装備", "ランダムな\nロックを解除", "レベル3\nロック解除" },
        { Data.Language.French, "Équipement", "AU HASARD", "" },
        { Data.Language.Russian, "ОБОРУДОВАНИЕ", "РАЗБЛОКИРОВАТЬ\nСЛУЧАЙНО", "" },
        { Data.Language.Default, "", "", "" },
        { Data.Language.Arab, "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void ItemLabels_InEveryLanguage(Data.Language lang, string equip, string random, string gate)
    {
        // Level 2 keeps skin 57 behind its level-3 gate and the seed owns skin 4, so together with
        // the locked special skin 47 the three items cover the three labels of a row.
        using var game = OpenShop(2, () => Own(4));
        // Shows each tab's panel once before its items are read. The language changes only
        // afterwards, so the labels checked come from the explicit showItemState calls below.
        foreach (var tab in new[] { "NormalBtn", "AchieveBtn", "SpecialBtn" }) game.Host.ClickWidget(Mask + tab);
        Data.CurrentLanguage = lang;
        var owned = game.Host.Get<SkinItem>(Mask + "NormalPanel/Item4");
        var special = game.Host.Get<SkinItem>(Mask + "SpecialPanel/Slider/Content/Page0/Item47");
        var holiday = game.Host.Get<SkinItem>(Mask + "AchievePanel/Slider/Content/Page0/Item57");
        foreach (var (item, label) in new[] { (owned, equip), (special, random), (holiday, gate) })
        {
            // Plants a known text first: if it is still there after showItemState, the language
            // has no label of its own for that state. Without it, a label left from the opening
            // could pass for a new one.
            item._text!.text = "authored";
            item.showItemState();
            Assert.Equal(label == "" ? "authored" : label, item._text.text);
            // The font name may change only for a Vietnamese label; in the other languages it has
            // to stay null.
            Assert.Equal(lang == Data.Language.Viet && label != "" ? LocalLanguage.VietFont : null, item._text.FontName);
        }
        // Japanese also sets the font size, and by state: 25 for the equip label, 20 for the
        // random one.
        if (lang == Data.Language.Japan) Assert.Equal((25, 20), (owned._text!.fontSize, special._text!.fontSize));
    }

    // ---------------------------------------------------------------- pages

    [Theory]
    [InlineData(0, SkinPage.S2, 8)]
    [InlineData(1, SkinPage.S1, 3)]
    [InlineData(2, SkinPage.S3, 9)]
    [InlineData(3, SkinPage.S4, 9)]
    public void SpecialPages_TheirCamera_AndTheirVideoButtonWhileALockedSkinIsLeft(int arrows, SkinPage page, int camera)
    {
        // The shop opens on S2 and the arrows go through S2, S1, S3, S4, so the position in the
        // carousel is not the number in the page's name. The container below is therefore picked
        // by position: one arrow means Page1, which is S1.
        using var game = OpenShop();
        for (int i = 0; i < arrows; i++)
        {
            game.Host.ClickWidget(Mask + "SpecialPanel/RightArrow");
            game.Host.RunSeconds(0.6f);
        }
        Assert.Equal(page, Data.CurrentSkinPage);
        var cams = MainPanel.Instance.skinCameras;
        // Compares the whole list of active cameras with one expected index, so a camera left on
        // from the page before fails too. S3 and S4 share camera 9.
        Assert.Equal([camera], Enumerable.Range(0, cams.Count).Where(i => cams[i].SceneObject.ActiveSelf));
        Assert.True(Active(game, Mask + "SpecialPanel/VideoBtn"));
        Assert.Equal(arrows < 3, Active(game, Mask + "SpecialPanel/RightArrow"));
        Assert.Equal(arrows > 0, Active(game, Mask + "SpecialPanel/LeftArrow"));

        // Every skin of the page owned: the button goes.
        var container = game.Host.Find(Mask + $"SpecialPanel/Slider/Content/Page{arrows}")!.Transform;
        // Own writes only the stored state, so showPage has to run afterwards for the button to be
        // worked out again.
        foreach (var item in container.SceneObject.GetComponentsInChildren<SkinItem>()) Own(item.chaIndex);
        MainPanel.Instance.showPage();
        Assert.False(Active(game, Mask + "SpecialPanel/VideoBtn"));
    }

    [Fact]
    public void NormalAndAchievementTabs_ShowTheirPanel_AndCamera()
    {
        using var game = OpenShop();
        var cams = MainPanel.Instance.skinCameras;
        // Single throws unless exactly one camera is active, so each call also checks that the
        // previous camera was switched off.
        int Camera() => Enumerable.Range(0, cams.Count).Single(i => cams[i].SceneObject.ActiveSelf);
        game.Host.ClickWidget(Mask + "NormalBtn");
        Assert.Equal((SkinPage.N1, 2), (Data.CurrentSkinPage, Camera()));
        Assert.Equal((true, false, false), (Active(game, Mask + "NormalPanel"), Active(game, Mask + "AchievePanel"), Active(game, Mask + "SpecialPanel")));
        game.Host.ClickWidget(Mask + "AchieveBtn");
        Assert.Equal((SkinPage.A1, 0), (Data.CurrentSkinPage, Camera()));
        Assert.False(Active(game, Mask + "AchievePanel/LeftArrow"));
        // Five clicks without any time passing must still go from A1 to A6: the page is counted at
        // the click, not at the end of the slide.
        for (int i = 0; i < 5; i++) game.Host.ClickWidget(Mask + "AchievePanel/RightArrow");
        Assert.Equal((SkinPage.A6, 7), (Data.CurrentSkinPage, Camera()));
        Assert.False(Active(game, Mask + "AchievePanel/RightArrow"));
        // A6 is the sixth page, so the light has to sit on the sixth dot, CircleF.
        var light = game.Host.Get<RectTransform>(Mask + "AchievePanel/Dots/Light");
        Assert.Equal(game.Host.Get<RectTransform>(Mask + "AchievePanel/Dots/CircleF").AnchoredPosition, light.AnchoredPosition);
    }

    [Fact]
    public void TheTabOfThePageShown_IsTheSelectedOne()
    {
        using var game = OpenShop();
        var links = game.Host.Get<ShopLinks>("Canvas/MainPanel/SkinPanel");
        var tabs = new[] { "NormalBtn", "AchieveBtn", "SpecialBtn" };
        var pages = new[] { "NormalPanel", "AchievePanel", "SpecialPanel" };
        // Checks the open panel and then the colour of all three tabs, so a tab that keeps its
        // highlight after another one is chosen is caught.
        void Selected(int shown)
        {
            Assert.True(Active(game, Mask + pages[shown]));
            for (int i = 0; i < tabs.Length; i++)
                Assert.Equal(i == shown ? links.selectedTabColor : links.tabColor, game.Host.Get<Image>(Mask + tabs[i]).color);
        }
        // If the two colours were equal, the checks in Selected would pass whichever tab was
        // highlighted.
        Assert.NotEqual(links.selectedTabColor, links.tabColor);
        // Takes the page the shop opens on as it is, so the highlight is checked once before any
        // tab is clicked.
        Selected(Array.FindIndex(pages, p => Active(game, Mask + p)));
        foreach (var shown in new[] { 1, 0, 2, 1 })
        {
            game.Host.ClickWidget(Mask + tabs[shown]);
            Selected(shown);
        }
    }

    public static TheoryData<int> WornSkins => new() { 0, 3, 11, 30 };

    /// <summary>The home panel's shop button shows the skin worn: put on before the game starts, and
    /// changed in the shop.</summary>
    [Theory]
    [MemberData(nameof(WornSkins))]
    public void TheShopButton_ShowsTheSkinWorn(int skin)
    {
        using var game = OpenShop(seed: () => { Wear(skin); Own(5); });
        Color Icon() => game.Host.Get<Image>("Canvas/MainPanel/SkinBtn/Icon").color;
        // The skins list leaves out skin 0, so skin s is entry s - 1: skin 5 reads skins[4], and
        // skin 0 is expected as plain white.
        Color Kit(int s) => s == 0 ? Color.White : LevelManager.Instance.skins[s - 1].GetComponent<HeroKit>()!.bodyColor;
        Assert.Equal(Kit(skin), Icon());

        game.Host.ClickWidget(Mask + "NormalBtn");
        game.Host.ClickWidget(Mask + "NormalPanel/Item5");
        game.Host.ClickWidget(Shop + "BackBtn");
        game.Host.RunSeconds(0.3f);
        Assert.Equal(5, Data.GetCurrentSk);
        Assert.Equal(Kit(5), Icon());
        // Guards the test itself: with equal colours, an icon that was never updated would pass
        // the check above.
        Assert.NotEqual(Kit(skin), Kit(5));
    }

    [Fact]
    public void SpecialVideo_GivesALockedSkinOfThePage_AndNothingOnceAllAreOwned()
    {
        // With the editor flag set, a click on the video button gives its reward at once here; no
        // ad events are raised, and the result is read straight after the click.
        Application.IsEditor = true;
        using var game = OpenShop();
        game.Host.ClickWidget(Mask + "SpecialPanel/RightArrow");   // S1
        game.Host.RunSeconds(0.6f);
        var page = new[] { 51, 52, 53, 54 };
        // The order in which skins are given isn't fixed by the test. The owned count has to go 1,
        // 2, 3, 4, so each click must give a skin not owned yet, and the one worn must belong to
        // this page.
        for (int n = 1; n <= page.Length; n++)
        {
            game.Host.ClickWidget(Mask + "SpecialPanel/VideoBtn");
            Assert.Equal(n, page.Count(s => Data.GetSkinState(s) > 0));
            Assert.Contains(Data.GetCurrentSk, page);
        }
        Assert.False(Active(game, Mask + "SpecialPanel/VideoBtn"));
        var worn = Data.GetCurrentSk;
        // The button is hidden by now, so the callback is called directly to show that a reward on
        // a fully owned page changes nothing.
        MainPanel.Instance.onSpecialVideoCallback();
        Assert.Equal(worn, Data.GetCurrentSk);
        // S4 gives skin 60.
        for (int i = 0; i < 2; i++) { game.Host.ClickWidget(Mask + "SpecialPanel/RightArrow"); game.Host.RunSeconds(0.6f); }
        game.Host.ClickWidget(Mask + "SpecialPanel/VideoBtn");
        Assert.Equal((60, 2), (Data.GetCurrentSk, Data.GetSkinState(60)));
    }

    // ---------------------------------------------------------------- carousels

    [Theory]
    [InlineData(0.6f, 500f, SkinPage.A4)]      // slow: the nearest page
    [InlineData(0.69f, -900f, SkinPage.A4)]
    [InlineData(0.71f, 900f, SkinPage.A5)]
    [InlineData(0.5f, 0f, SkinPage.A3)]        // a tie: the first
    [InlineData(0.6f, -1500f, SkinPage.A5)]    // fast to the left: the next page
    [InlineData(0.6f, 1500f, SkinPage.A3)]     // fast to the right: the previous page
    public void AchievementCarousel_SnapsOrTurnsOnePage(float position, float speed, SkinPage page)
    {
        using var game = OpenShop();
        game.Host.ClickWidget(Mask + "AchieveBtn");
        var slider = game.Host.Get<SliderControl>(Mask + "AchievePanel/Slider");
        // Six pages lie 0.2 apart from 0 to 1, so 0.6 puts the carousel on A4 before the swipe
        // ends.
        slider.targethorizontal = 0.6f;
        // A slow release goes by position: 0.69 is nearest to 0.6 (A4), 0.71 to 0.8 (A5). A fast
        // one ignores the distance and moves one page from the target: at 0.6, -1500 gives A5 and
        // 1500 gives A3. The rows put the speed limit somewhere between 900 and 1500.
        slider.EndSwipe(position, speed);
        Assert.Equal(page, Data.CurrentSkinPage);
    }

    [Theory]
    [InlineData(-600, 40, 0, SkinPage.A2)]    // slow drag to the left, past half a page
    [InlineData(-300, 40, 0, SkinPage.A1)]    // slow drag, not far enough: back
    [InlineData(-200, 4, 0, SkinPage.A2)]     // flick to the left
    [InlineData(200, 4, 3, SkinPage.A3)]      // flick to the right from A4
    [InlineData(600, 40, 3, SkinPage.A3)]     // slow drag to the right from A4
    public void AchievementCarousel_FollowsRealDragsAndFlicks(int dx, int frames, int startPage, SkinPage page)
    {
        using var game = OpenShop();
        game.Host.ClickWidget(Mask + "AchieveBtn");
        for (int i = 0; i < startPage; i++) game.Host.ClickWidget(Mask + "AchievePanel/RightArrow");
        game.Host.RunSeconds(0.5f);
        var slider = game.Host.Get<SliderControl>(Mask + "AchievePanel/Slider");
        var from = game.Host.Get<RectTransform>(Mask + "AchievePanel/Slider").ScreenCenter + new Vector2(0, 200);
        // The frame count sets the speed: -600 over 40 frames is 15 a frame, -200 over 4 is 50.
        // That is how the shorter drag can turn the page while -300 over 40 frames falls back.
        game.Host.Drag(from, from + new Vector2(dx, 0), frames);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(page, Data.CurrentSkinPage);
        var scroll = game.Host.Get<ScrollView>(Mask + "AchievePanel/Slider");
        Assert.Equal(slider.targethorizontal, scroll.horizontalNormalizedPosition, 3);
        // Ties the page to the scroll target, A3 being 0.4. The subtraction relies on the A pages
        // having consecutive values in SkinPage.
        Assert.Equal(0.2f * (page - SkinPage.A1), slider.targethorizontal, 3);
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 0)]
    [InlineData(3, false, 3)]
    public void PinCarousel_MovesItsLightAndArrows_WithoutChangingTheSkinPage(int arrows, bool back, int index)
    {
        using var game = OpenShop();
        game.Host.ClickWidget(Shop + "PinBtn");
        game.Host.RunSeconds(0.3f);
        for (int i = 0; i < arrows; i++) { game.Host.ClickWidget(Shop + "PinPage/RightArrow"); game.Host.RunSeconds(0.6f); }
        if (back) { game.Host.ClickWidget(Shop + "PinPage/LeftArrow"); game.Host.RunSeconds(0.6f); }
        // S2 is the page the shop opened on. Turning pin pages must leave it alone, or the skin
        // side would come back on another page.
        Assert.Equal(SkinPage.S2, Data.CurrentSkinPage);
        var light = game.Host.Get<RectTransform>(Shop + "PinPage/Dots/Light");
        // The dots are named by letter, so index 0 is CircleA and index 3 is CircleD, the last of
        // the four pin pages.
        Assert.Equal(game.Host.Get<RectTransform>(Shop + $"PinPage/Dots/Circle{(char)('A' + index)}").AnchoredPosition, light.AnchoredPosition);
        Assert.Equal(index < 3, Active(game, Shop + "PinPage/RightArrow"));
        Assert.Equal(index > 0, Active(game, Shop + "PinPage/LeftArrow"));
    }

    // ---------------------------------------------------------------- leaving

    [Fact]
    public void LeavingTheShop_DressesTheHeroAndEveryPin()
    {
        using var game = OpenShop(seed: () => { Own(9); Data.SetPinState(5, 1); });
        var levels = LevelManager.Instance;
        // Adds two sticks (even i) and two circles (odd i) to the level's live lists, so there are
        // known parts to dress when the shop closes. The mesh check further down uses the same
        // even and odd split.
        var parts = Enumerable.Range(0, 4).Select(i =>
        {
            var o = new SceneObject("PinPart" + i);
            o.AddComponent(typeof(MeshRenderer));
            (i % 2 == 0 ? levels.stickList : levels.circleList).Add(o.Transform);
            return o;
        }).ToList();

        game.Host.ClickWidget(Mask + "NormalBtn");
        game.Host.ClickWidget(Mask + "NormalPanel/Item9");
        game.Host.ClickWidget(Shop + "PinBtn");
        game.Host.RunSeconds(0.3f);
        game.Host.ClickWidget(Shop + "PinPage/Slider/Content/Page0/Pin5");
        Assert.Equal((5, 2, 1), (Data.GetCurrentPin, Data.GetPinState(5), Data.GetPinState(0)));
        // The preview takes the new pin's mesh at the click, whereas the parts in the level are
        // checked only after the shop has closed.
        Assert.Same(levels.stickMeshes[5], MainPanel.Instance.pinDisplay!.Find("Pin/s1")!.SceneObject.GetComponent<MeshRenderer>()!.mesh);

        game.Host.ClickWidget(Shop + "BackBtn");
        Assert.False(GameManager.Instance.isPinEnable);   // until the slide is over
        game.Host.RunSeconds(0.3f);
        Assert.True(GameManager.Instance.isPinEnable);
        Assert.False(game.Panel("MainPanel/SkinPanel").ActiveSelf);
        for (int i = 0; i < parts.Count; i++)
            Assert.Same(i % 2 == 0 ? levels.stickMeshes[5] : levels.circleMeshes[5], parts[i].GetComponent<MeshRenderer>()!.mesh);
        var hero = GameManager.Instance.currentChara!;
        // Skin 9 is entry 8, because the list has no entry for skin 0.
        var expected = levels.skins[8].GetComponent<HeroKit>()!;
        Assert.Equal(expected.bodyColor, hero.GetComponent<HeroKit>()!.bodyColor);

        // The next opening starts on the pin page.
        game.Host.ClickWidget("Canvas/MainPanel/SkinBtn");
        game.Host.RunSeconds(0.3f);
        Assert.True(Active(game, Shop + "PinPage"));
        Assert.False(Active(game, Mask));
    }

    [Fact]
    public void Keys_EscClosesThePopUpThenTheShop_AndRetryWaitsTillTheShopIsClosed()
    {
        // 100 coins don't cover skin 1's price of 300, but the pop-up opens all the same, which is
        // all this test needs.
        using var game = OpenShop(seed: () => Data.UpCoin(100));
        game.Host.RunSeconds(1f);   // the retry lock is open
        var manager = LevelManager.Instance;
        game.Host.ClickWidget(Mask + "NormalBtn");
        game.Host.ClickWidget(Mask + "NormalPanel/Item1");
        game.Host.PressKey(KeyCode.R);
        game.Host.Step(2);
        // A retry would bring in a new LevelManager, so the same instance after two frames shows
        // that R was ignored while the shop was open.
        Assert.Same(manager, LevelManager.Instance);
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Active(game, Shop + "PurchasePanel"));
        Assert.True(Active(game, Shop.TrimEnd('/')));
        game.Host.PressKey(KeyCode.Escape);
        game.Host.PressKey(KeyCode.Escape);   // a second press during the closing slide changes nothing
        game.Host.RunSeconds(0.3f);
        Assert.False(game.Panel("MainPanel/SkinPanel").ActiveSelf);
        // The extra Escape must not fall through to the home panel and open the settings there.
        Assert.False(game.Panel("MainPanel/SetPanel").ActiveSelf);
        Assert.True(GameManager.Instance.isPinEnable);
    }

    // ---------------------------------------------------------------- videos

    static void PlayVideo(AdScene s, int type, bool completed)
    {
        GameManager.Instance.rewardVideoType = type;
        s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoStart");
        if (completed) s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoRewarded", "1");
        s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoClose");
        s.Settle(2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void VideoUnlocks_GiveTheSkinOrPinOnlyForACompletedView(bool completed)
    {
        using var s = new AdScene(level: 7, beforeBoot: DailyScene.ClaimedToday);
        s.Host.RunSeconds(1.2f);
        s.Host.ClickWidget("Canvas/MainPanel/SkinBtn");
        s.Host.RunSeconds(0.3f);
        s.Host.ClickWidget(Mask + "AchieveBtn");
        // Has to come before PlayVideo: the ad events carry no skin number, so this click is what
        // tells the game which item the reward is for.
        s.Host.Get<LevelUnlock>(Mask + "AchievePanel/Slider/Content/Page0/Item13").onVideoClk();
        PlayVideo(s, 9, completed);
        Assert.Equal(completed ? (2, 13) : (0, 0), (Data.GetSkinState(13), Data.GetCurrentSk));
        Assert.Equal(!completed, s.Host.Find(Mask + "AchievePanel/Slider/Content/Page0/Item13/VideoBtn")!.ActiveSelf);
        Assert.Equal(completed, s.Host.Find(Mask + "AchievePanel/Slider/Content/Page0/Item13/Use")!.ActiveSelf);

        // The pin half runs in the same scene after the skin half, with its own item and reward
        // type.
        s.Host.ClickWidget(Shop + "PinBtn");
        s.Host.RunSeconds(0.3f);
        s.Host.Get<PinLevelUnlock>(Shop + "PinPage/Slider/Content/Page0/Pin2").onVideoClk();
        PlayVideo(s, 10, completed);
        Assert.Equal(completed ? (2, 2) : (0, 0), (Data.GetPinState(2), Data.GetCurrentPin));
        Assert.Equal(completed, s.Host.Find(Shop + "PinPage/Slider/Content/Page0/Pin2/Use")!.ActiveSelf);
    }

    [Fact]
    public void TheHolidayVideoButton_PlaysItsVideo_AndGivesTheHolidaySkin()
    {
        using var s = new AdScene(level: 7, beforeBoot: DailyScene.ClaimedToday);
        s.Host.RunSeconds(1.2f);
        s.Host.ClickWidget("Canvas/MainPanel/SkinBtn");
        s.Host.RunSeconds(0.3f);
        s.Host.ClickWidget(Mask + "AchieveBtn");
        var item = Mask + "AchievePanel/Slider/Content/Page0/Item56";
        // Unlike the test above, this goes through the real button and lets the scene play the
        // video by itself, so the reward type and the waiting item are checked as set by the
        // click.
        s.Host.ClickWidget(item + "/VideoBtn");
        Assert.Equal(9, GameManager.Instance.rewardVideoType);
        Assert.Same(s.Host.Get<SkinItem>(item), MainPanel.Instance.curSkinItem);
        s.Host.RunSeconds(3f);
        // Compares the whole list of grants, so a reward paid twice for one view fails as well.
        Assert.Equal([("MainPanel.onNormalVideoCallback", true)], s.Granted);
        Assert.Equal((2, 56), (Data.GetSkinState(56), Data.GetCurrentSk));
        Assert.True(s.Host.Find(item + "/Use")!.ActiveSelf);
    }

    // ---------------------------------------------------------------- restart

    [Fact]
    public void SkinAndPinStates_SurviveARestart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinworks-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first block must end before the second opens the folder: the game is disposed
            // first, then its store, so the second start reads only what was written to the file.
            using (var store = SqliteKeyValueStore.OpenInFolder(dir))
            using (var game = Menus.Playing(7, () => { Data.UpCoin(500); Data.SetPinState(4, 1); }, store: store))
            {
                game.Host.ClickWidget("Canvas/MainPanel/SkinBtn");
                game.Host.RunSeconds(0.3f);
                game.Host.ClickWidget(Mask + "NormalBtn");
                game.Host.ClickWidget(Mask + "NormalPanel/Item2");
                game.Host.RunSeconds(0.35f);
                game.Host.ClickWidget(Shop + "PurchasePanel/PurchaseBG/PurchaseBtn");
                game.Host.ClickWidget(Shop + "PinBtn");
                game.Host.RunSeconds(0.3f);
                game.Host.ClickWidget(Shop + "PinPage/Slider/Content/Page0/Pin4");
            }
            // No seed this time, since adding the coins again would hide a balance that was lost.
            // Skin 2 costs 400, so 500 - 400 leaves the 100 expected below; skin 0 and pin 0 are
            // back to owned.
            using (var store = SqliteKeyValueStore.OpenInFolder(dir))
            using (var game = Menus.Playing(7, store: store))
            {
                Assert.Equal((100, 2, 2, 1, 2, 4, 1), (Data.GetCoin, Data.GetCurrentSk, Data.GetSkinState(2), Data.GetSkinState(0),
                    Data.GetPinState(4), Data.GetCurrentPin, Data.GetPinState(0)));
                game.Host.ClickWidget("Canvas/MainPanel/SkinBtn");
                game.Host.RunSeconds(0.3f);
                game.Host.ClickWidget(Mask + "NormalBtn");
                Assert.True(Active(game, Mask + "NormalPanel/Item2/Use"));
                Assert.True(MainPanel.Instance.skinDisplay!.GetChild(2).SceneObject.ActiveSelf);
            }
        }
        finally
        {
            // A folder that can't be deleted because of an I/O error is left behind rather than
            // failing the test; its name is unique, so it can't disturb a later run.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
