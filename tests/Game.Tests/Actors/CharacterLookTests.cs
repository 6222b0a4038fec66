/*
 * Checks looks by making copies of prefabs on an ActorStage and reading their renderers, animator
 * bools and labels; only the girl's test loads a level. Hero kits are read after one host step,
 * while poses and animator hooks are read at once because they act within the call that triggers
 * them. Data.CurrentLanguage is static, so the test that changes it has to put it back.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The hero kit's skins, showcase poses, the girl's call for help and small look rules.</summary>
public class CharacterLookTests
{
    /// <summary>
    /// Used to list the skin files on disk; Resources.Load takes the path relative to the content
    /// root and without the extension.
    /// </summary>
    static readonly string SkinFolder = Path.Combine(ActorStage.ContentRoot, "prefabs", "heroes");

    [Fact]
    public void HeroSkins_AreThirtyDifferentCharacters()
    {
        using var stage = new ActorStage();
        var looks = new HashSet<string>();
        // GetFiles promises no order, so the paths are sorted to make the same skin fail on each
        // run.
        var files = Directory.GetFiles(SkinFolder, "skin*.json").Order().ToArray();
        // Also keeps the loop from passing over an empty folder without testing anything.
        Assert.True(files.Length >= 30);
        foreach (var file in files)
        {
            var copy = EngineObject.Instantiate(Resources.Load("prefabs/heroes/" + Path.GetFileNameWithoutExtension(file))!);
            stage.Host.Step();
            var kit = copy.GetComponent<HeroKit>()!;
            // Add returns false for a description already in the set, so each skin is compared
            // with all those before it.
            Assert.True(looks.Add(kit.Describe()), $"{file} looks like another skin");
            Assert.NotNull(copy.GetComponent<CharaManager>());
            Assert.Equal("CHARA", copy.Tag);
        }
    }

    [Fact]
    public void HeroKit_DressesACopyOfADressedModelOnlyOnce()
    {
        using var stage = new ActorStage();
        var first = EngineObject.Instantiate(Resources.Load("prefabs/heroes/skin05")!);
        stage.Host.Step();
        // Inactive renderers are counted too, so hidden parts cannot slip past the comparison.
        var parts = first.GetComponentsInChildren<MeshRenderer>(true).Length;
        // This copies the dressed object, not the prefab, so the clothes come along with it. A kit
        // that dressed it again would raise the renderer count.
        var second = EngineObject.Instantiate(first);
        stage.Host.Step();
        Assert.Equal(parts, second.GetComponentsInChildren<MeshRenderer>(true).Length);
        Assert.Equal(2, second.Transform.ChildCount);
    }

    [Theory]
    [InlineData(1, "IsWave")]
    [InlineData(2, "IsDance")]
    [InlineData(3, "IsConverse")]
    [InlineData(4, "IsYes")]
    [InlineData(5, "IsWin")]
    [InlineData(6, "IsWalk")]
    [InlineData(0, null)]
    [InlineData(7, null)]
    public void SkinAnimation_ShowsThePoseOfItsType(int animType, string? pose)
    {
        using var stage = new ActorStage();
        var model = EngineObject.Instantiate(Resources.Load("prefabs/actors/heroModel")!);
        // The model is off while the component is added, so animType has its value before
        // activation. The pose is then read without a step, so it must be set during
        // SetActive(true).
        model.SetActive(false);
        model.AddComponent<SkinAnimation>().animType = animType;
        model.SetActive(true);
        var anim = model.GetComponent<Animator>()!;
        // Exactly one bool may be on. For types 0 and 7 the pose is null, which equals none of the
        // names, so all six must be off.
        foreach (var p in new[] { "IsWave", "IsDance", "IsConverse", "IsYes", "IsWin", "IsWalk" })
            Assert.Equal(p == pose, anim.GetBool(p));
    }

    [Theory]
    [InlineData(Data.Language.Korean, "<size=60>도와주세요!</size>")]
    [InlineData(Data.Language.Viet, "CỨU！")]
    [InlineData(Data.Language.Thai, "ช่วยด้วย")]
    [InlineData(Data.Language.Span, "¡AYUDA!")]
    [InlineData(Data.Language.Putao, "Socorro!")]
    [InlineData(Data.Language.Japan, "助けて！")]
    [InlineData(Data.Language.French, "<size=45>AU SECOURS!</size>")]
    [InlineData(Data.Language.Russian, "ПОМОГИТЕ!")]
    [InlineData(Data.Language.English, "HELP!")]
    [InlineData(Data.Language.Chinese, "HELP!")]
    [InlineData(Data.Language.Arab, "HELP!")]
    public void Girl_CallsForHelpInTheGamesLanguage(Data.Language language, string text)
    {
        using var stage = new ActorStage();
        var before = Data.CurrentLanguage;
        // Set before Load, since the label is read straight after it with no step in between.
        Data.CurrentLanguage = language;
        try
        {
            stage.Load("test-levels/actors/levels/girl");
            Assert.Equal(text, stage.Get<TextLabel3D>("Girl/Help/Text").text);
        }
        finally { Data.CurrentLanguage = before; }
    }

    [Fact]
    public void AnimationSetBool_ClearsItsBoolWhenTheStateIsEntered()
    {
        using var stage = new ActorStage();
        var model = EngineObject.Instantiate(Resources.Load("prefabs/actors/heroModel")!);
        var hook = model.AddComponent<AnimationSetBool>();
        hook.m_boolName = "Wave";
        var anim = model.GetComponent<Animator>()!;
        anim.SetBool("Wave", true);
        // No step has run: setting the bool enters the state, and the hook clears it again inside
        // the same SetBool call.
        Assert.False(anim.GetBool("Wave"));
        anim.SetBool("IsRun", true);
        Assert.True(anim.GetBool("IsRun"), "other states keep their bools");
    }

    [Fact]
    public void ColorChange_ColouredBallPassesItsColourOnOnce()
    {
        using var stage = new ActorStage();
        var root = new SceneObject("Balls");
        SceneManager.ActiveScene.AddRoot(root);
        var red = new Material(new Color(1, 0, 0)) { name = "red" };
        SceneObject Ball(string name, float x, bool coloured)
        {
            var b = EngineObject.Instantiate(Resources.Load("prefabs/actors/balls/stoveBall")!, root.Transform);
            b.Name = name;
            b.Transform.Position = new System.Numerics.Vector3(x, 0.2f, 0);
            var cc = b.AddComponent<ColorChange>();
            cc.isChange = coloured;
            // Only the ball that starts coloured knows the red material, so B can get it from
            // nowhere but A.
            if (coloured) cc._ballMaterials.Add(red);
            return b;
        }
        var floor = new SceneObject("Floor");
        // With a unit box, a height of 1 centred at -0.5 puts the floor's top at 0, just below the
        // balls that start at 0.2.
        floor.Transform.Position = new System.Numerics.Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new System.Numerics.Vector3(10, 1, 10);
        floor.AddComponent<BoxCollider>();
        SceneManager.ActiveScene.AddRoot(floor);
        Ball("A", 0, true);
        var b = Ball("B", 0.22f, false);
        stage.Run(0.5f);

        // The flag started false on B, so it shows that B now counts as coloured itself, besides
        // wearing the material.
        Assert.True(b.GetComponent<ColorChange>()!.isChange);
        Assert.Equal("red", b.GetComponent<MeshRenderer>()!.sharedMaterial.name);
    }
}
