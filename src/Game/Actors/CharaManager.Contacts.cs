/*
 * Decides what happens when the hero touches something: a win, a loss or a landing. OnTriggerEnter
 * and OnCollisionEnter sort contacts by tag and pass the longer cases to one helper each. The
 * trigger cases share _isTrgOnce, which marks an outcome as taken, while the collision cases look
 * at the game state instead. Apart from DoorCollision, a win calls GamePass at contact and lets
 * the turning and posing play on afterwards through tween completions.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

public partial class CharaManager
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (_isCharaDead) return;
        var obj = other.SceneObject;

        // Each tag is tested on its own, in this order.
        if (obj.CompareTag("DOOR")) DoorTrigger(other);

        // A level already won or lost is not decided again by an enemy arriving late.
        if (obj.CompareTag("ANIMAL") && GameState.IsStateStart)
        {
            var animal = obj.GetComponent<AnimalManager>();
            // Prey of class 0 passes harmlessly; class 1 and above kills, unless the animal is
            // dead or an outcome was already taken.
            if (animal != null && !animal.isAnimalDead && animal.anmClass > 0 && !_isTrgOnce)
            {
                _isTrgOnce = true;
                _chaDie();
                GameState.GameOver();
            }
        }

        if (obj.CompareTag("ZOMB") && GameState.IsStateStart)
        {
            var zomb = obj.GetComponent<ZombManager>();
            // While Freeze.zbisFreze is set the touch does nothing and leaves _isTrgOnce alone, so
            // a later contact can still kill.
            if (zomb != null && !zomb.isZbDead && !Freeze.zbisFreze && !_isTrgOnce)
            {
                _isTrgOnce = true;
                _chaDie();
                GameState.GameOver();
            }
        }

        if (obj.CompareTag("STOVE")) StoveTrigger(other);
    }

    void DoorTrigger(Collider door)
    {
        // Centring on the door happens on every entry, even after another outcome was taken.
        door.enabled = false;
        Transform.DOMoveX(RenderCentreX(door.SceneObject), 0.5f);
        if (_isTrgOnce) return;
        _isTrgOnce = true;
        Halt();
        ActorFx.Clip(1);
        OpenLevelDoor();
        // The steps run in a chain: the turn starts at 0.05 seconds and ends at 0.35, the move to
        // local Z -1.1 ends at about 0.85, and only then does the hero face yaw 180 and take the
        // win pose.
        Transform.DOLocalRotate(Vector3.Zero, 0.3f).SetDelay(0.05f).OnComplete(() =>
            Transform.DOLocalMoveZ(-1.1f, 0.5f).OnComplete(() =>
            {
                Transform.LocalEulerAngles = new Vector3(0, 180, 0);
                _chaStopAllAnimation();
                _chaWin();
            }));
        GameManager.Instance.playFirework();
        if (GameState.IsStateStart) GameState.GamePass();
    }

    /// <summary>
    /// Prefers the centre of what is drawn over the object's own position. The order is the door's
    /// renderer, then one among its children, then its collider, then the plain position.
    /// </summary>
    static float RenderCentreX(SceneObject door)
    {
        var r = door.GetComponent<MeshRenderer>() ?? door.GetComponentInChildren<MeshRenderer>();
        if (r != null) return r.bounds.Center.X;
        var c = door.GetComponent<Collider>();
        return c != null ? c.bounds.Center.X : door.Transform.Position.X;
    }

    void StoveTrigger(Collider fireBox)
    {
        // The fire box is expected to be a direct child of the object that carries the
        // StoveManager.
        var parent = fireBox.Transform.Parent;
        var stove = parent != null ? parent.SceneObject.GetComponent<StoveManager>() : null;
        if (stove == null)
        {
            Log.Warn($"stove trigger \"{fireBox.Transform.HierarchyPath}\" has no StoveManager on its parent");
            return;
        }
        // Reaching a stove that is not full loses the level: the girl dies, while the hero itself
        // is not put through _chaDie.
        if (!stove.isFull)
        {
            if (_isTrgOnce) return;
            _isTrgOnce = true;
            if (stove.girlManager != null) stove.girlManager._girlDie();
            GameState.GameOver();
            return;
        }
        ActorFx.Clip(1);
        // A disabled fire box raises no further trigger, so the winning steps below are not
        // repeated.
        fireBox.enabled = false;
        Halt();
        stove.FireEnble();
        if (stove.girlManager != null) stove.girlManager._girlWarm();
        Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        _chaStopAllAnimation();
        _chaWin();
        GameManager.Instance.playFirework();
        if (GameState.IsStateStart) GameState.GamePass();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_isCharaDead) return;
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "DOOR": DoorCollision(); break;
            case "GIRL": GirlReached(obj.GetComponent<GirlManager>()); break;
            case "SKIN": SkinReached(obj.GetComponent<SkinManager>()); break;
            case "CAT": CatReached(obj.GetComponent<CatRescue>()); break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                // Prey, dead animals and contacts outside the start state are ignored.
                if (!GameState.IsStateStart || animal == null || animal.anmClass <= 0 || animal.isAnimalDead) return;
                _chaDie();
                GameState.GameOver();
                break;
            case "SNIPER":
                var sniper = obj.GetComponent<SniperManager>();
                if (!GameState.IsStateStart || sniper == null || sniper.isSniperDead) return;
                _chaDie();
                GameState.GameOver();
                break;
            case "LAND":
                if (isEquipRing) Land(obj);
                break;
        }
    }

    void DoorCollision()
    {
        _isRun = false;
        OpenLevelDoor();
        // Unlike the trigger path, the win waits for the 0.3 second turn; the hero is hidden half
        // a second after that, about 0.8 seconds from contact.
        Transform.DOLocalRotate(Vector3.Zero, 0.3f).OnComplete(() =>
        {
            // This path wins whatever the state has become meanwhile (a pause included), unless the
            // level was lost or won in the meantime: one outcome only.
            if (!ActorFx.OutcomeDecided) GameState.GamePass();
            Timers.Register(0.5f, () => SceneObject.SetActive(false), owner: this);
        });
        GameManager.Instance.playFirework();
    }

    void GirlReached(GirlManager? girl)
    {
        if (girl == null) return;
        ActorFx.Clip(1);
        girl.ropeFall();
        var gt = girl.Transform;
        // Only X comes from the hero; Y and Z are the girl's own, so she turns without tilting.
        // With the hero at X 2 and the girl at (5, 0, 1), she looks at (2, 0, 1).
        gt.DOLookAt(new Vector3(Transform.Position.X, gt.Position.Y, gt.Position.Z), 0.3f).OnComplete(() =>
        {
            var lp = gt.LocalPosition;
            gt.LocalPosition = new Vector3(lp.X, lp.Y, Transform.LocalPosition.Z);
            girl._girlWin();
            _chaWin();
        });
        Halt();
        // Runs before the completion above, which comes 0.3 seconds later, so it clears the old
        // animation and not the win pose.
        _chaStopAllAnimation();
        if (GameState.IsStateStart) GameState.GamePass();
        GameManager.Instance.playFirework();
    }

    void SkinReached(SkinManager? cage)
    {
        if (cage == null) return;
        ActorFx.Clip(1);
        // Recorded before GamePass below, so the skin index is already in place when the level is
        // passed.
        GameManager.Instance.skinInLevel = cage.skinIndex;
        cage._cageFall();
        Transform.DOLocalRotate(new Vector3(0, 180, 0), 0.3f).OnComplete(() =>
        {
            cage._skinWave();
            _chaWin();
        });
        Halt();
        _chaStopAllAnimation();
        if (GameState.IsStateStart) GameState.GamePass();
        GameManager.Instance.playFirework();
    }

    /// <summary>
    /// Wins even when the object has no CatRescue; then no cage opens. The girl and skin contacts
    /// do nothing without their component.
    /// </summary>
    void CatReached(CatRescue? cage)
    {
        ActorFx.Clip(1);
        if (cage != null) cage._cageFall();
        Transform.DOLocalRotate(new Vector3(0, 180, 0), 0.3f);
        // Must come before _chaWin, which here starts at once and not after the turn, or it would
        // clear the win pose.
        _chaStopAllAnimation();
        _chaWin();
        Halt();
        if (GameState.IsStateStart) GameState.GamePass();
        GameManager.Instance.playFirework();
    }

    void Land(SceneObject land)
    {
        isEquipRing = false;
        _chaRun();
        var rig = GetComponent<Rigidbody>();
        if (rig != null)
        {
            rig.constraints = RigidbodyConstraints.None;
            // This second value is the one that stays: movement is free on each axis and rotation
            // is locked.
            rig.constraints = RigidbodyConstraints.FreezeRotation;
        }
        var r = land.GetComponent<MeshRenderer>() ?? land.GetComponentInChildren<MeshRenderer>();
        // Half the drawn height, to stand the hero on top: a platform 0.4 high, centred at Y 2,
        // puts the hero at 2.2. Without a renderer the hero is placed at the platform's own
        // position.
        var raise = r != null ? r.bounds.Extents.Y : 0;
        Transform.Position = land.Transform.Position + new Vector3(0, raise, 0);
        // The look below happens at once and does not clear this flag, so the timed check carries
        // on if no goal is in sight yet.
        isCheckDoor = true;
        _chaCheck();
        var ring = Transform.Find("YYQ");
        if (ring != null) ring.SceneObject.SetActive(false);
    }
}
