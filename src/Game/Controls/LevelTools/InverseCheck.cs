using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>The backward ray sensor: looks behind the holder (first 1.1 s after play starts, then
/// every <see cref="RaySensor.checkFrq"/> seconds) and, for each sighting, turns the holder round to
/// face it before firing the level's events. Main thread.</summary>
public class InverseCheck : RaySensor
{
    public Transform? center;

    // The timer starts below zero so the first look comes 1.1 s into play.
    public InverseCheck() : base(-0.3f, 0.4f, -1) { }

    protected override Vector3 LookDirection => -Transform.Forward;

    protected override void Sighted(SceneObject seen)
    {
        if (IsLivingAnimal(seen))
        {
            TurnAbout();
            checkAnmDo.Invoke();
            return;
        }
        if (seen.Tag is "CHARA" or "SNIPER" or "GIRL")
        {
            if (seen.GetComponent<CharaManager>() != null) { TurnAbout(); checkChaDo.Invoke(); }
            if (seen.GetComponent<SniperManager>() != null) { TurnAbout(); checkChaDo.Invoke(); }
            if (seen.GetComponent<GirlManager>() != null) { TurnAbout(); checkChaDo.Invoke(); }
            return;
        }
        if (IsZombie(seen))
        {
            TurnAbout();
            checkZmbDo.Invoke();
        }
    }

    /// <summary>Turns the holder round about <see cref="center"/>; its forward sensor and its
    /// animal's look keep looking out of the new front.</summary>
    void TurnAbout()
    {
        DoFlip.TurnAbout(Transform, center);
        var forward = GetComponent<RayCheck>();
        if (forward != null) forward.offsetX = -forward.offsetX;
        var animal = GetComponent<AnimalManager>();
        if (animal != null) animal.checkOffsetX = -animal.checkOffsetX;
    }

    /// <summary>Switches the sensor on or off.</summary>
    public void ChangeCheckState(bool isCheck) => isStartCheck = isCheck;
}
