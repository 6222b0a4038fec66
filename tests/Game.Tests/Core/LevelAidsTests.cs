/*
 * Exercises small helper components inside a booted GameScene. A test attaches the component to an
 * object, advances the host's clock with Step or RunSeconds, and then reads the object's visible
 * state. Nothing moves between those calls, so each check made after a wait depends on exactly how
 * much time was run. Data.CurrentLanguage is process-wide and has to be set after the scene boots
 * and before the label joins it.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>Per-language labels, the counter aid, attached timers and the press animation, in the running scene.</summary>
public class LevelAidsTests
{
    /// <summary>
    /// Builds the label outside the scene and runs the set callback before AddRoot, so the language
    /// fields are filled before the component goes live. The caller must still step the host once
    /// before reading the text.
    /// </summary>
    static LocalLanguage Label(string authored, Action<LocalLanguage> set)
    {
        var obj = new SceneObject("Label");
        var text = (Text)obj.AddComponent(typeof(Text));
        text.text = authored;
        text.fontSize = 30;
        var local = (LocalLanguage)obj.AddComponent(typeof(LocalLanguage));
        set(local);
        SceneManager.ActiveScene.AddRoot(obj);
        return local;
    }

    /// <summary>
    /// Only Korean text is authored below, so its row checks both the size, 44, and the plus sign
    /// turning into a line break. The other rows fall back to the authored text and its size, 30.
    /// </summary>
    [Theory]
    [InlineData(Data.Language.Korean, "가+나", "가\n나", 44)]
    [InlineData(Data.Language.English, "Start", "Start", 30)]
    [InlineData(Data.Language.Arab, "Start", "Start", 30)]
    [InlineData(Data.Language.Thai, "Start", "Start", 30)]   // no Thai text authored: the label keeps its own
    public void Label_ShowsTheTextOfTheLanguage(Data.Language language, string authored, string shown, int size)
    {
        using var game = new GameScene(1);
        Data.CurrentLanguage = language;
        var label = Label(authored, l =>
        {
            l._koreanText = "가+나";
            l._koreanFontSize = 44;
        });
        game.Host.Step();
        Assert.Equal(language == Data.Language.Korean ? shown : authored, label._text!.text);
        Assert.Equal(size, label._text.fontSize);
    }

    [Fact]
    public void VietnameseLabel_TakesTheVietnameseFont()
    {
        using var game = new GameScene(1);
        Data.CurrentLanguage = Data.Language.Viet;
        var label = Label("Start", l => l._vietText = "Bắt đầu");
        game.Host.Step();
        Assert.Equal("Bắt đầu", label._text!.text);
        Assert.Equal(LocalLanguage.VietFont, label._text.FontName);
    }

    [Fact]
    public void Counter_RunsItsList_FromTheNeededCallOn_AfterTheDelay()
    {
        using var game = new GameScene(1);
        var obj = SceneObject.Create("Aid");
        var aid = (AwaitTODO)obj.AddComponent(typeof(AwaitTODO));
        var target = SceneObject.Create("Target");
        aid.needTime = 2;
        aid.delayTime = 0.5f;
        // The action is stored as a target, a method name and an argument, and only runs when the
        // counter fires.
        aid.delayDo.Add(target, "SetActive", false);

        aid.AwaitToDo();
        // One second is twice the delay, so a target still active here shows that the first of the
        // two needed calls started no countdown.
        game.Host.RunSeconds(1);
        Assert.True(target.ActiveSelf);

        aid.AwaitToDo();
        // The second call starts the 0.5 second delay: 0.4 seconds is too early, and 0.6 seconds
        // in total is past it.
        game.Host.RunSeconds(0.4f);
        Assert.True(target.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void AttachedTimer_DiesWithItsOwner()
    {
        using var game = new GameScene(1);
        var owner = (AwaitTODO)SceneObject.Create("Owner").AddComponent(typeof(AwaitTODO));
        int fired = 0;
        owner.AttachTimer(0.5f, () => fired++);
        EngineObject.Destroy(owner.SceneObject);
        game.Host.RunSeconds(1);
        Assert.Equal(0, fired);

        // The control case: the same timer with a living owner does fire, and only once in a
        // second, so the zero above comes from destroying the owner.
        var other = (AwaitTODO)SceneObject.Create("Other").AddComponent(typeof(AwaitTODO));
        other.AttachTimer(0.5f, () => fired++);
        game.Host.RunSeconds(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ResourceManager_CopiesTemplates_AndHandsOtherAssetsAsTheyAre()
    {
        using var game = new GameScene(1);
        // A scene object comes back as a new copy already placed in the running scene, while
        // Resources.Load returns the shared template. An unknown path gives null.
        var copy = ResourceManager.Instance.Load<SceneObject>("prefabs/smallFire");
        Assert.NotNull(copy);
        Assert.Same(game.Host.Scene, copy!.Scene);
        Assert.NotSame(Resources.Load("prefabs/smallFire"), copy);
        Assert.Null(ResourceManager.Instance.Load<SceneObject>("prefabs/none"));
    }

    [Fact]
    public void PressedButton_Shrinks_ThenSpringsBackWhenReleased()
    {
        using var game = new GameScene(1);
        var hint = game.Host.Find("Canvas/MainPanel/HintBtn")!;
        hint.SetActive(true);
        var button = (ElasticButton)hint.AddComponent(typeof(ElasticButton));
        var downs = 0;
        button.OnButtonDown.AddListener(() => downs++);
        game.Host.Step();
        var centre = hint.GetComponent<RectTransform>()!.ScreenCenter;

        game.Host.Press(centre);
        game.Host.RunSeconds(0.1f);
        // The press is still held after 0.1 seconds, so a count of one also shows that holding
        // does not repeat the event.
        Assert.Equal(1, downs);
        Assert.Equal(0.9f, hint.Transform.LocalScale.X, 3);

        game.Host.Release();
        game.Host.RunSeconds(0.85f);
        Assert.Equal(1f, hint.Transform.LocalScale.X, 2);
    }
}
