/*
 * Swaps the level's authored character for a copy of the skin in use. applySkin hides the original
 * and destroys the previous current character, then clones either a skin template, which
 * _applyParas fits to the level, or the original itself when no template matches. Either way the
 * copy becomes the current character and the camera's target. The position, scale and angles come
 * from fields that must be filled before applySkin runs.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Core;

public partial class LevelItem
{
    /// <summary>Hides the authored "Chara" and puts a copy of the skin in use in its place (a copy
    /// of "Chara" itself for skin 0); the copy becomes the game manager's current character.</summary>
    public void applySkin()
    {
        // On these levels the authored character stays visible and currentChara is left untouched.
        if (isCat || isSpecial || _chara == null) return;
        _chara.SceneObject.SetActive(false);
        var s = Data.GetCurrentSk;
        var gm = GameManager.Instance;
        if (gm.currentChara != null) Destroy(gm.currentChara);

        SceneObject copy;
        var skins = LevelManager.Instance.skins;
        // Skin numbers start at 1 but the list at 0, so skin 3 takes skins[2]; skin 0 needs no
        // template.
        if (s >= 1 && s <= skins.Count && skins[s - 1] != null)
        {
            // Cloned without activation so that the level's settings are on the copy before it is
            // switched on.
            copy = ObjectCloner.Instantiate(skins[s - 1], Transform, false, activate: false);
            gm.currentChara = copy;
            _applyParas(copy);
            copy.SetActive(true);
            ObjectCloner.Activate(copy);
        }
        else
        {
            if (s >= 1) Log.Error($"skin {s} has no template (the level manager holds {skins.Count}); the level's own character plays");
            copy = Instantiate(_chara.SceneObject, Transform);
            copy.SetActive(true);
            gm.currentChara = copy;
        }

        var follow = GetComponent<CameraFollow>();
        if (follow != null) follow.target = copy.Transform;
    }

    /// <summary>Copies the authored character's settings onto a skin copy and puts it where the
    /// character stood.</summary>
    public void _applyParas(SceneObject skin)
    {
        if (_chara == null || skin == null) return;
        var chara = _chara.SceneObject;
        CopyBody(chara, skin);

        var fromHero = chara.GetComponent<CharaManager>();
        var toHero = skin.GetComponent<CharaManager>();
        if (fromHero != null && toHero != null)
        {
            toHero.offsetY = fromHero.offsetY;
            toHero.offsetX = fromHero.offsetX;
            toHero.isCheckDoor = fromHero.isCheckDoor;
        }

        var fromWalker = chara.GetComponent<MoveFwdBack>();
        var toWalker = skin.GetComponent<MoveFwdBack>();
        if (fromWalker != null)
        {
            if (toWalker == null) toWalker = (MoveFwdBack)skin.AddComponent(typeof(MoveFwdBack));
            toWalker.isStartRight = fromWalker.isStartRight;
            toWalker.isMoveStart = fromWalker.isMoveStart;
        }
        else if (toWalker != null)
        {
            // A skin's own walker has to go here, or the copy could walk in a level whose
            // character has none.
            DestroyImmediate(toWalker);
        }

        // Unlike the walker, a fire or bounce component the skin already has stays when the
        // character has none.
        var fromFire = chara.GetComponent<FireDistance>();
        if (fromFire != null)
        {
            var toFire = skin.GetComponent<FireDistance>();
            if (toFire == null) toFire = (FireDistance)skin.AddComponent(typeof(FireDistance));
            toFire.fireDis = fromFire.fireDis;
        }

        var fromBounce = chara.GetComponent<BounceTartget>();
        if (fromBounce != null)
        {
            var toBounce = skin.GetComponent<BounceTartget>();
            if (toBounce == null) toBounce = (BounceTartget)skin.AddComponent(typeof(BounceTartget));
            toBounce.tar = fromBounce.tar;
            toBounce.dur = fromBounce.dur;
            toBounce.jumpPower = fromBounce.jumpPower;
        }

        // Position and angles are set directly, while the scale is local, relative to the level
        // the copy is parented to.
        skin.Transform.Position = _initChaPos;
        skin.Transform.LocalScale = _initScale;
        skin.Transform.EulerAngles = _initAngle;
    }

    partial void CopyBody(SceneObject from, SceneObject to);
}
