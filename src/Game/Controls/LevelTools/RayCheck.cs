using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>The forward ray sensor: looks along the holder's forward axis every
/// <see cref="RaySensor.checkFrq"/> seconds from the first frame of play and fires the level's
/// events for a living animal, a character or a zombie. Main thread.</summary>
public class RayCheck : RaySensor
{
    /// <summary>The clip of a cannon coming to life.</summary>
    const int CannonClip = 25;

    // The timer starts high so the first look comes on the first frame of play.
    public RayCheck() : base(0, 0, 10) { }

    protected override Vector3 LookDirection => Transform.Forward;

    protected override void Sighted(SceneObject seen)
    {
        if (IsLivingAnimal(seen))
        {
            checkAnmDo.Invoke();
            return;
        }
        if (seen.Tag is "CHARA" or "SNIPER" or "GIRL" or "BAIT" or "CAT")
        {
            // Once for each character part the object carries, in this order.
            if (seen.GetComponent<CharaManager>() != null) checkChaDo.Invoke();
            if (seen.GetComponent<SniperManager>() != null) checkChaDo.Invoke();
            if (seen.GetComponent<GirlManager>() != null) checkChaDo.Invoke();
            if (seen.GetComponent<BalonManager>() != null) checkChaDo.Invoke();
            if (seen.GetComponent<CatManager>() != null) checkChaDo.Invoke();
            return;
        }
        if (IsZombie(seen)) checkZmbDo.Invoke();
    }

    /// <summary>Switches the sensor on or off; a cannon coming on sounds.</summary>
    public void ChangeCheckState(bool isCheck)
    {
        if (isCheck && SceneObject.Name == "Cannon") ActorFx.Clip(CannonClip);
        isStartCheck = isCheck;
    }
}
