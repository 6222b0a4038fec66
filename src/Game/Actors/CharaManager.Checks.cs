/*
 * Steps the running hero along its facing and looks along +X and -X for something to walk to.
 * Update looks on a timer while isCheckDoor is set, and _chaCheck looks once on demand. Both use
 * SideCheck, where a sighting starts a turn whose completion sets _isRun, the flag Update reads to
 * move the hero.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

public partial class CharaManager
{
    const float SideRayLength = 10f;

    protected override void Update()
    {
        if (_isCharaDead || !GameState.IsStateStart) return;

        if (_isRun)
        {
            Transform.Position += Transform.Forward * Time.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, WalkZ);
        }

        if (isCheckDoor && !Freeze.isFreze)
        {
            _checkTimer += Time.DeltaTime;
            if (_checkTimer >= checkFrq)
            {
                _checkTimer = 0;
                SideCheck(clearCheck: true);
            }
        }
    }

    /// <summary>The side check once, on demand (landing platforms, the swim ring's landing).</summary>
    public void _chaCheck()
    {
        if (_isCharaDead || !GameState.IsStateStart || Freeze.isFreze) return;
        // Leaves isCheckDoor as it is, so a timed check that is switched on goes on after this
        // one.
        SideCheck(clearCheck: false);
    }

    void SideCheck(bool clearCheck)
    {
        var origin = Transform.Position + new Vector3(offsetX, offsetY, 0);
        if (SeesGoal(origin, Vector3.UnitX)) TurnAndRun(90, clearCheck);
        if (SeesGoal(origin, -Vector3.UnitX)) TurnAndRun(-90, clearCheck);
    }

    static bool SeesGoal(Vector3 origin, Vector3 direction)
    {
        if (!Physics.Raycast(origin, direction, out var hit, SideRayLength)) return false;
        var tag = hit.SceneObject.Tag;
        // The girl and the skin cage count as goals just as the door does; a cat cage does not.
        return (tag == "DOOR" || tag == "GIRL" || tag == "SKIN") && !Freeze.isFreze;
    }

    void TurnAndRun(float yaw, bool clearCheck)
    {
        // Ends the timed check at the first sighting, so the turn is not started again every
        // checkFrq seconds.
        if (clearCheck) isCheckDoor = false;
        Transform.DOLocalRotate(new Vector3(0, yaw, 0), 0.3f).OnComplete(() =>
        {
            SetBool("IsRun", true);
            _isRun = true;
        });
    }
}
