/*
 * Plays the level tip, the first-game guide, the level picker and the rating card in the real
 * scene, which MenuLevel boots at a content level or with a fixture as level 1. Stored flags the
 * boot must see are set in beforeBoot; the others are set on the running scene. Taps and clicks go
 * through the host, and RunSeconds or Step then lets sweeps, slides and reloads happen before
 * anything is checked. Data, the managers' instances and the URL hook are static, so each test
 * builds its own MenuLevel and disposes it at the end.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The level tip, the first-game guide, the developer level picker and the rating card,
/// each through the real scene.</summary>
public class MenuPiecesTests
{
    // ---- level tip ----

    static Transform Finger => LevelManager.Instance.tipFinger!;

    /// <summary>What a player who took the hint gets: the tip is playing and the level's controls are off.</summary>
    static TipItem StartTip(MenuLevel level)
    {
        // Sets by hand the two states that taking a hint leaves behind, then starts the tip. With
        // the pins disabled, a piece can be pulled once the tip has unlocked it.
        Data.IsShowTip = true;
        GameManager.Instance.isPinEnable = false;
        var tip = level.Level.GetComponent<TipItem>()!;
        tip.showTips();
        return tip;
    }

    [Fact]
    public void TheTip_pointsAtEachPinInTurn_unlocksOnlyThatOne_andGoesAfterTheLast()
    {
        using var level = new MenuLevel(fixture: "tip_three");
        Assert.True(MainPanel.Instance._hintBtn!.ActiveSelf, "a level with a tip shows the hint button");
        Assert.False(Finger.SceneObject.ActiveSelf);
        StartTip(level);
        // The order the fixture's tip asks for. Each round checks the finger, tries the next piece
        // too early, then pulls the right one.
        string[] order = ["RightPin/Stick", "UpPin/Stick", "LeftPin/Stick"];
        for (int k = 0; k < order.Length; k++)
        {
            Assert.True(Finger.SceneObject.ActiveSelf);
            var piece = level.Find(order[k]).Position;
            // The finger keeps sweeping around the piece, so it is compared within 0.6 units and
            // without depth.
            Assert.True(Vector2.Distance(new(Finger.Position.X, Finger.Position.Y), new(piece.X, piece.Y)) < 0.6f, $"step {k + 1} points at {order[k]}");
            Assert.False(level.Get<MovePin>(order[k])._isLock);
            // The last piece has no follower to try.
            if (k + 1 < order.Length)
            {
                // The next piece is still frozen: pulling it first does nothing.
                level.Tap(order[k + 1]);
                Assert.False(level.Get<PullPin>(order[k + 1])._isOnce);
            }
            level.Tap(order[k]);
            // _isOnce turns true when a pin is pulled, so it tells an accepted tap from an ignored
            // one.
            Assert.True(level.Get<PullPin>(order[k])._isOnce, $"{order[k]} pulls while its step shows");
            // Gives the tip time to move to the next piece, or to hide the finger after the last.
            level.Host.RunSeconds(1.1f);
        }
        Assert.False(Finger.SceneObject.ActiveSelf, "after the last piece the finger goes");
        // The step counter ends at the number of pieces, one past the last index.
        Assert.Equal(3, level.Level.GetComponent<TipItem>()!._tipStep);
    }

    public static TheoryData<string, float, float, float> Sweeps => new()
    {
        // piece, finger rotation z, sweep along x, sweep along y (from start to end)
        { "RightPin/Stick", 0, 1, 0 },
        { "LeftPin/Stick", 0, -1, 0 },
        { "UpPin/Stick", 90, 0, 1 },
        { "DownPin/Stick", 90, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void TheFinger_sweepsTheWayThePinIsPulled(string piece, float rotation, float dx, float dy)
    {
        using var level = new MenuLevel(fixture: "tip_three");
        var tip = level.Level.GetComponent<TipItem>()!;
        // The tip is cut down to one piece before it starts, so the finger goes straight to it.
        // This also covers DownPin, which the fixture's own order does not visit.
        tip.stks = [level.Find(piece)];
        StartTip(level);
        var p = level.Find(piece).Position;
        var start = Finger.Position;
        Assert.Equal(rotation, Finger.EulerAngles.Z, 1);
        // The sweep is centred on the piece: it runs from one _fingerDis before it to one past it.
        // For LeftPin, dx is -1, so it starts at p.X + _fingerDis and ends at p.X - _fingerDis.
        Assert.Equal(p.X - dx * tip._fingerDis, start.X, 2);
        Assert.Equal(p.Y - dy * tip._fingerDis, start.Y, 2);
        Assert.Equal(p.Z, start.Z, 2);
        // Stops at 95% of the sweep, close enough to the end to compare to one decimal without
        // passing it.
        level.Host.RunSeconds(tip._fingerDur * 0.95f);
        Assert.Equal(p.X + dx * tip._fingerDis, Finger.Position.X, 1);
        Assert.Equal(p.Y + dy * tip._fingerDis, Finger.Position.Y, 1);
        // Now at 105%, so 5% into the next sweep. A finger that moved back and forth would still
        // be near the far end.
        level.Host.RunSeconds(tip._fingerDur * 0.1f);
        Assert.True(Vector3.Distance(start, Finger.Position) < 0.2f, "the sweep starts again from the beginning");
    }

    // ---- first-game guide ----

    public static TheoryData<bool, bool> FirstGames => new() { { true, true }, { false, false } };

    [Theory]
    [MemberData(nameof(FirstGames))]
    public void TheGuide_showsOnTheFirstGameOnly_untilThePinIsPulled(bool firstGame, bool shows)
    {
        // The first-game flag is cleared before the boot, so the guide finds it already false when
        // the level starts.
        using var level = new MenuLevel(level: 0, beforeBoot: () => { if (!firstGame) Data.SetFirstGameAsFalse(); });
        var guide = Guide.Instance;
        level.Host.RunSeconds(0.2f);
        // Reads both fingers anew on each call, so the same check serves before and after the
        // pull.
        bool Shown() => guide.lrFinger!.SceneObject.ActiveSelf || guide.udFinger!.SceneObject.ActiveSelf;
        Assert.Equal(shows, Shown());
        if (!shows) return;
        // Level 1's pin is pulled up: the up-down finger stands just below its stick and moves up over it.
        Assert.True(guide.udFinger!.SceneObject.ActiveSelf);
        var stick = level.Find("Pin1/Stick").Position;
        Assert.InRange(guide.udFinger.Position.Y - stick.Y, -0.5f, 0.5f);
        // Showing the guide does not use up the first game; pulling the pin does, as checked
        // below.
        Assert.True(Data.IsFirstGame);
        level.Tap("Pin1/Stick");
        level.Host.Step(2);
        Assert.False(Shown());
        Assert.False(Data.IsFirstGame);
    }

    // ---- developer level picker ----

    public static TheoryData<int, int> Picks => new()
    {
        // reached level, level picked
        { 40, 12 },
        { 3, 250 },
        { 410, 410 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void ThePicker_listsEveryLevel_andPlaysThePickedOne(int reached, int pick)
    {
        using var level = new MenuLevel(level: reached, editor: true);
        const string Picker = "Canvas/MainPanel/ScrollView";
        Assert.False(level.Host.Find(Picker)!.ActiveSelf);
        OpenPicker(level);
        level.Host.Step(2);
        var content = level.Host.Find(Picker + "/Viewport/Content")!.Transform;
        // The list holds a tile for each of the 410 levels, drawn or not, with level n at child n
        // - 1.
        Assert.Equal(410, content.ChildCount);
        Assert.Equal("1", content.GetChild(0).Find("LevelNum")!.GetComponent<Text>()!.text);
        Assert.Equal("410", content.GetChild(409).Find("LevelNum")!.GetComponent<Text>()!.text);

        // Tiles out of view are not drawn, so the picked one must be scrolled into view before it
        // can be clicked.
        level.Host.Find(Picker)!.GetComponent<LevelPicker>()!.ScrollTo(pick);
        level.Host.Step(2);
        level.Host.ClickWidget(Picker + "/Viewport/Content/Level" + pick);
        level.Host.RunSeconds(0.5f);
        Assert.Equal(pick, Data.GetCurLevel);
        Assert.Equal(pick, Data.GetMaxLevel);
        Assert.False(level.Host.Find(Picker)!.ActiveSelf, "the scene was loaded again");
        // Level numbers can map to a different content level, so the expected name goes through
        // CalCurLvNum. D3 pads to three digits: a result of 12 gives Lv012.
        Assert.StartsWith("Lv" + Data.CalCurLvNum(pick, 400, 30).ToString("D3"), level.Level.SceneObject.Name);
    }

    /// <summary>The developer's level button, shown once the hidden test buttons are on.</summary>
    static void OpenPicker(MenuLevel level)
    {
        Data.SetTestBtnShow(true);
        // Hiding and showing the panel makes it read the flag again, and the button appears.
        UIManager.Instance.showMainPanel(false);
        UIManager.Instance.showMainPanel(true);
        level.Host.Step();
        level.Host.ClickWidget("Canvas/MainPanel/LevelChooseBtn");
    }

    [Fact]
    public void ThePicker_keepsOnlyTheRowsInView_andEveryTileInItsPlace()
    {
        using var level = new MenuLevel(level: 3, editor: true);
        OpenPicker(level);
        level.Host.Step(2);
        var picker = level.Host.Get<LevelPicker>("Canvas/MainPanel/ScrollView");
        var content = level.Host.Find("Canvas/MainPanel/ScrollView/Viewport/Content")!.Transform;
        var grid = content.SceneObject.GetComponent<GridLayoutGroup>()!;
        int active = Enumerable.Range(0, 410).Count(picker.IsDrawn);
        // With five tiles to a row, this allows 5 to 12 rows: enough to fill the view, far fewer
        // than the 82 rows in all.
        Assert.InRange(active, 25, 60);
        Assert.True(picker.IsDrawn(0));
        Assert.False(picker.IsDrawn(249));

        // ScrollTo takes a level number and IsDrawn a zero-based index, so level 250 is tile 249.
        picker.ScrollTo(250);
        level.Host.Step();
        Assert.True(picker.IsDrawn(249));
        Assert.False(picker.IsDrawn(0));
        // A step of 41 moves on one column each time, so ten samples cover all five columns from
        // top to bottom. Tile 41 is row 8, column 1.
        for (int i = 0; i < 410; i += 41)
        {
            var rt = content.GetChild(i).SceneObject.GetComponent<RectTransform>()!;
            int row = i / 5, col = i % 5;
            // A tile's centre is the padding, the cells and gaps before it, and half a cell. Y is
            // negative because rows go down from the top. Tile 0 is out of view by now and must
            // still keep its place.
            Assert.Equal(grid.Padding.X + col * (grid.CellSize.X + grid.Spacing.X) + grid.CellSize.X / 2, rt.AnchoredPosition.X, 2);
            Assert.Equal(-(grid.Padding.Z + row * (grid.CellSize.Y + grid.Spacing.Y) + grid.CellSize.Y / 2), rt.AnchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void ThePickerButton_staysHidden_forPlayers()
    {
        // Neither the editor flag nor the stored test-button flag is set, as on a player's device.
        using var level = new MenuLevel(level: 3);
        Assert.False(level.Host.Find("Canvas/MainPanel/LevelChooseBtn")!.ActiveSelf);
    }

    // ---- rating card ----

    const string Rate = "Canvas/RatePanel";

    /// <summary>
    /// Collects the addresses the game asks to open instead of opening them. Create it before the
    /// level: using disposes in reverse order, so the hook then outlives the scene.
    /// </summary>
    sealed class Opened : IDisposable
    {
        public List<Uri> Urls { get; } = new();
        public Opened() => Application.UrlOpener = Urls.Add;
        public void Dispose() => Application.UrlOpener = null!;
    }

    public static TheoryData<int, bool> Ratings => new()
    {
        // stars, store page opened
        { 1, false },
        { 3, false },
        { 4, true },
        { 5, true },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void Submitting_opensTheStorePage_forFourStarsOrMore_andClosesTheCard(int stars, bool opens)
    {
        using var opened = new Opened();
        using var level = new MenuLevel(level: 7);
        UIManager.Instance.showRatePanel(true);
        level.Host.RunSeconds(0.5f);
        var card = level.Host.Get<RectTransform>(Rate + "/RateBG");
        Assert.Equal(RatePanel.ShownY, card.AnchoredPosition.Y, 1);
        Assert.False(level.Host.Get<Button>(Rate + "/RateBG/SubmitBtn").interactable, "nothing to submit before a star");
        var panel = level.Host.Get<RatePanel>(Rate);
        for (int k = 1; k <= 5; k++)
            Assert.Equal(panel.emptyColor, level.Host.Get<Image>($"{Rate}/RateBG/Stars/Star{k}").color);
        // Grey means that red, green and blue are nearly equal, so neighbouring channels may
        // differ by less than 0.1.
        Assert.True(Math.Max(Math.Abs(panel.emptyColor.R - panel.emptyColor.G), Math.Abs(panel.emptyColor.G - panel.emptyColor.B)) < 0.1f,
            $"an empty star is grey, not {panel.emptyColor.ToHex()}");

        level.Host.ClickWidget($"{Rate}/RateBG/Stars/Star{stars}");
        level.Host.Step();
        Assert.Equal(stars, panel._rate);
        // Stars fill from the left up to the one clicked: clicking the third fills 1 to 3 and
        // leaves 4 and 5 empty.
        for (int k = 1; k <= 5; k++)
            Assert.Equal(k <= stars ? panel.filledColor : panel.emptyColor, level.Host.Get<Image>($"{Rate}/RateBG/Stars/Star{k}").color);

        level.Host.ClickWidget(Rate + "/RateBG/SubmitBtn");
        level.Host.RunSeconds(0.4f);
        // After 0.4 s a low rating has already closed the card, while a high one still shows it;
        // one second later both are closed.
        Assert.Equal(opens, level.Host.Find(Rate)!.ActiveSelf);
        level.Host.RunSeconds(1f);
        Assert.False(level.Host.Find(Rate)!.ActiveSelf);
        // A high rating opens the store page exactly once, and a low one opens nothing.
        Assert.Equal(opens ? [StorePage.Load()] : Array.Empty<string>(), opened.Urls.Select(u => u.OriginalString).ToArray());
        if (opens) Assert.StartsWith("https://", opened.Urls[0].AbsoluteUri);
    }

    [Fact]
    public void Card_slidesInWhole_andOutOfSight()
    {
        using var level = new MenuLevel(level: 7);
        UIManager.Instance.showRatePanel(true);
        level.Host.RunSeconds(0.5f);
        var screen = level.Host.Get<RectTransform>(Rate).ScreenRect;
        foreach (var part in new[] { "", "/Ribbon", "/SubmitBtn", "/LaterBtn" })
        {
            var r = level.Host.Get<RectTransform>(Rate + "/RateBG" + part).ScreenRect;
            Assert.True(r.YMin >= screen.YMin && r.YMax <= screen.YMax, $"RateBG{part} at {r} leaves the screen {screen}");
        }
        var card = level.Host.Get<RectTransform>(Rate + "/RateBG");
        var shown = card.ScreenRect;
        // Puts the card at its hidden height directly, without waiting for the slide.
        card.AnchoredPosition = new Vector2(card.AnchoredPosition.X, RatePanel.HiddenY);
        level.Host.Step();
        // The ribbon is measured as the card's top edge. Screen y grows upwards, so it is out of
        // sight once its YMax is at or below the screen's YMin.
        var hidden = level.Host.Get<RectTransform>(Rate + "/RateBG/Ribbon").ScreenRect;
        Assert.True(hidden.YMax <= screen.YMin, $"the hidden card's top at {hidden.YMax} shows above the bottom {screen.YMin} (shown at {shown})");
    }

    [Fact]
    public void Later_closesTheCard_withoutTheStore()
    {
        using var opened = new Opened();
        using var level = new MenuLevel(level: 7);
        UIManager.Instance.showRatePanel(true);
        level.Host.RunSeconds(0.5f);
        level.Host.ClickWidget(Rate + "/RateBG/LaterBtn");
        level.Host.RunSeconds(0.3f);
        Assert.False(level.Host.Find(Rate)!.ActiveSelf);
        Assert.Empty(opened.Urls);
        // The card must also return to its hidden height, ready to slide in the next time.
        Assert.Equal(RatePanel.HiddenY, level.Host.Get<RectTransform>(Rate + "/RateBG").AnchoredPosition.Y, 1);
    }
}
