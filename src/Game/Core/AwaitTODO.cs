using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Level aid: runs <c>delayDo</c> a while after being called <c>needTime</c> times (and on
/// every later call), or after any collision of its object. Main thread.</summary>
public class AwaitTODO : Behaviour
{
    [SerializeField] internal int successTime = 0;
    [SerializeField] internal int needTime = 0;
    [SerializeField] internal EventList delayDo = new();
    [SerializeField] internal float delayTime = 0;

    /// <summary>Counts one call; from the needed count on, each call schedules <c>delayDo</c>.</summary>
    public void AwaitToDo()
    {
        successTime++;
        if (successTime >= needTime) ScheduleDelayDo();
    }

    protected override void OnCollisionEnter(Collision collision) => ScheduleDelayDo();

    void ScheduleDelayDo() => this.AttachTimer(delayTime, delayDo.Invoke);
}
