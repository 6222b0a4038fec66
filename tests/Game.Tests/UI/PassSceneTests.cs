using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The celebration scene: the character in the skin in use drops onto one of three spots.</summary>
public class PassSceneTests
{
    static PassScene Stage(float roll)
    {
        var root = SceneObject.Create("Celebration");
        var chara = new SceneObject("Chara") { Tag = Data.TAG_CHA };
        chara.AddComponent<CharaManager>().offsetY = 0.7f;
        chara.Transform.SetParent(root.Transform, false);
        chara.Transform.Position = new Vector3(0, 0, 2);
        root.SetActive(false);
        var scene = root.AddComponent<PassScene>();
        scene.fov = 50;
        scene.roll = () => roll;
        root.SetActive(true);
        return scene;
    }

    [Theory]
    // current skin, roll, landing spot, a character shown
    [InlineData(0, 0.5f, -1.9f, -1.7f, true)]
    [InlineData(0, 1.5f, -0.7f, 0.1f, true)]
    [InlineData(3, 2.5f, 0.55f, 1.94f, true)]
    [InlineData(18, 0.5f, 0, 0, false)]   // skins above 17 have no celebration model
    public void DropsTheCharacterInUse_OntoASpot(int skin, float roll, float x, float y, bool shown)
    {
        using var game = Menus.Playing(2, () => Data.SetCurrentSk(skin));
        var scene = Stage(roll);
        game.Host.RunSeconds(PassScene.DropSeconds);
        var chara = GameManager.Instance.currentChara;
        Assert.False(scene.Transform.Find("Chara")!.SceneObject.ActiveSelf);
        Assert.Equal(shown, chara != null);
        if (chara == null) return;
        // A skin's own body starts falling the moment the drop ends (the stage has no floor here).
        var p = chara.Transform.Position;
        Assert.True(MathF.Abs(p.X - x) < 0.01f && MathF.Abs(p.Y - y) < 0.3f && MathF.Abs(p.Z - 2) < 0.01f, $"landed at {p}");
        Assert.Equal(0.7f, chara.GetComponent<CharaManager>()!.offsetY);
        Assert.Equal(50f, Camera.Main!.FieldOfView, 1);
    }
}
