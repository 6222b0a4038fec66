/*
 * Stages the character by using the scene's "Chara" child as a template that is hidden and never
 * dropped itself. Awake records the template and its position, so it has to run before applySkin.
 * Start calls applySkin, which puts a fresh copy in GameManager's currentChara, matches a skin
 * model's settings to the template, and passes the copy to Drop. Drop tweens it to a landing spot
 * and sets it walking once the tween completes. Start also adjusts the camera by screen shape.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>A small celebration scene: the rescued character, in the skin now in use, drops onto
/// one of three spots and starts walking; the camera widens to fit the screen. Main thread.</summary>
public class PassScene : Behaviour
{
    public const float FovSeconds = 0.3f;
    public const float DropHeight = 6f;
    /// <summary>
    /// Depth at which the fall starts; during the drop the copy also moves from here to Chara's own
    /// Z.
    /// </summary>
    public const float DropZ = -1.45f;
    public const float DropSeconds = 0.7f;
    public const float WalkSpeed = 2f;
    /// <summary>Skins above this one have no model for the celebration.</summary>
    public const int LastSceneSkin = 17;

    /// <summary>Field of view on the usual screens (10 more on the tallest).</summary>
    public float fov = 60f;
    [RuntimeOnly] public Transform? _chara;
    /// <summary>
    /// World position of Chara taken in Awake; Drop uses only its Z, as X and Y come from the
    /// chosen spot.
    /// </summary>
    [RuntimeOnly] public Vector3 _initChaPos;
    /// <summary>The drop's uniform random number in [0, 3) (tests replace it).</summary>
    [RuntimeOnly] public Func<float> roll = () => Random.Shared.NextSingle() * 3f;

    /// <summary>
    /// X and landing Y of each spot, picked by the whole part of the roll.
    /// </summary>
    static readonly Vector2[] Spots = { new(-1.9f, -1.7f), new(-0.7f, 0.1f), new(0.55f, 1.94f) };

    protected override void Awake()
    {
        _chara = Transform.Find("Chara");
        if (_chara != null) _initChaPos = _chara.Position;
        else Log.Error($"PassScene: no child \"Chara\" under {Transform.HierarchyPath}");
    }

    protected override void Start()
    {
        applySkin();
        var camera = Camera.Main;
        if (camera == null || Screen.Width <= 0) return;
        var r = (float)Screen.Height / Screen.Width;
        // The bands are height over width with both ends excluded: 1920/1080 is about 1.78 and
        // gets fov, 2340/1080 is about 2.17 and gets fov + 10.
        if ((r > 1.3f && r < 1.4f) || (r > 1.7f && r < 1.8f)) camera.DOFieldOfView(fov, FovSeconds);
        else if (r > 2.1f && r < 2.2f) camera.DOFieldOfView(fov + 10, FovSeconds);
        // Other shapes keep the camera's own field of view.
    }

    /// <summary>Hides "Chara" and drops a copy of the skin in use in its place.</summary>
    public void applySkin()
    {
        if (_chara == null) return;
        var gm = GameManager.Instance;
        _chara.SceneObject.SetActive(false);
        // The previous copy goes first, so a repeated call leaves no second character; a skin
        // without a model then leaves currentChara null.
        if (gm.currentChara != null) Destroy(gm.currentChara);
        gm.currentChara = null;

        var s = Data.GetCurrentSk;
        var skins = LevelManager.Instance.skins;
        SceneObject copy;
        if (s == 0) copy = Instantiate(_chara.SceneObject, Transform);
        else if (s <= LastSceneSkin && s - 1 < skins.Count && skins[s - 1] != null)
        {
            copy = Instantiate(skins[s - 1], Transform);
            CopySettings(_chara.SceneObject, copy);
            copy.Transform.LocalScale = Vector3.One;
        }
        else return;

        gm.currentChara = copy;
        copy.SetActive(true);
        Drop(copy);
    }

    void Drop(SceneObject chara)
    {
        var v = roll();
        // A roll of 1.4 picks Spots[1], landing at X -0.7, Y 0.1; anything from 2 up lands on the
        // last spot.
        var spot = v < 1 ? Spots[0] : v < 2 ? Spots[1] : Spots[2];
        var z = _initChaPos.Z;
        chara.Transform.Position = new Vector3(spot.X, DropHeight, DropZ);
        chara.Transform.DOMove(new Vector3(spot.X, spot.Y, z), DropSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            // The copy can be destroyed during the fall, for example by another applySkin call.
            if (!chara) return;
            var walker = chara.GetComponent<MoveFwdBack>();
            if (walker == null) return;
            walker.setMoveSpd(WalkSpeed);
            walker.SetMoveState(true);
        });
    }

    static void CopySettings(SceneObject from, SceneObject to)
    {
        if (from.GetComponent<Rigidbody>() is { } fb && to.GetComponent<Rigidbody>() is { } tb)
        {
            tb.drag = fb.drag;
            tb.constraints = fb.constraints;
        }
        if (from.GetComponent<CapsuleCollider>() is { } fc && to.GetComponent<CapsuleCollider>() is { } tc)
        {
            tc.center = fc.center;
            tc.radius = fc.radius;
            tc.height = fc.height;
        }
        if (from.GetComponent<CharaManager>() is { } fh && to.GetComponent<CharaManager>() is { } th)
        {
            th.offsetY = fh.offsetY;
            th.isCheckDoor = fh.isCheckDoor;
        }
        var fromWalker = from.GetComponent<MoveFwdBack>();
        var toWalker = to.GetComponent<MoveFwdBack>();
        if (fromWalker == null)
        {
            // Chara decides whether the copy walks: without a walker here, Drop finds none and
            // leaves the copy standing where it landed.
            if (toWalker != null) DestroyImmediate(toWalker);
        }
        else
        {
            toWalker ??= (MoveFwdBack)to.AddComponent(typeof(MoveFwdBack));
            toWalker.isStartRight = fromWalker.isStartRight;
            toWalker.isMoveStart = fromWalker.isMoveStart;
        }
        if (from.GetComponent<FireDistance>() is { } ff)
            ((FireDistance?)to.GetComponent<FireDistance>() ?? (FireDistance)to.AddComponent(typeof(FireDistance))).fireDis = ff.fireDis;
        if (from.GetComponent<BounceTartget>() is { } fbt)
        {
            var tbt = to.GetComponent<BounceTartget>() ?? (BounceTartget)to.AddComponent(typeof(BounceTartget));
            tbt.tar = fbt.tar;
            tbt.dur = fbt.dur;
            tbt.jumpPower = fbt.jumpPower;
        }
    }
}
