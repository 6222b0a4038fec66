using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A water lift: two water columns (scaled on Y) that balance each other. Every ball that
/// falls into the device's trigger lowers the right column by 0.02 and raises the left one as much
/// (left = 1.5 − right); the columns ease towards their levels in the physics step and the lids
/// floating on them are woken so they ride up and down. A hero entering is put at
/// <see cref="target"/> while the device's third box collider is on, otherwise
/// <see cref="delayDo"/> runs <see cref="dekayTime"/> seconds later. Main thread.</summary>
public class HaulingUpDevice : Behaviour
{
    /// <summary>The right column's level drops this much per ball inside.</summary>
    const float BallStep = 0.02f;
    /// <summary>The columns stop easing once the right one is this close to its level.</summary>
    const float Settled = 0.02f;
    const float Total = 1.5f;

    /// <summary>The two water columns.</summary>
    public Transform? leftWater, rightWater;
    /// <summary>Target level of the right column (the left one's is 1.5 − this).</summary>
    [RuntimeOnly] public float rightValue;
    /// <summary>The level update, bound when the level starts.</summary>
    public event Action? ValueChangeFuc;
    /// <summary>Invoked after the hero arrives (while the third box collider is off).</summary>
    public EventList delayDo = new();
    /// <summary>Seconds before <see cref="delayDo"/>.</summary>
    public float dekayTime = 1f;
    /// <summary>Lids floating on the columns.</summary>
    public Rigidbody? leftLid_Rig, rightLid_Rig;
    /// <summary>The columns are still moving.</summary>
    [RuntimeOnly] public bool isEnble;
    /// <summary>Approach rate.</summary>
    public float smooth = 2f;
    /// <summary>Where the hero is put.</summary>
    public SceneObject? target;

    protected override void Start()
    {
        if (rightWater != null) rightValue = rightWater.LocalScale.Y;
        ChangeLevel();
        ValueChangeFuc = ChangeLevel;
    }

    /// <summary>The columns ease towards their levels by a share of the way that grows with the step.</summary>
    void ChangeLevel()
    {
        float k = Math.Clamp(Time.DeltaTime * smooth, 0, 1);
        Approach(rightWater, Math.Clamp(rightValue, 0.5f, 1f), k);
        Approach(leftWater, Math.Clamp(Total - rightValue, 0f, 1f), k);
        if (leftLid_Rig != null) leftLid_Rig.WakeUp();
        if (rightLid_Rig != null) rightLid_Rig.WakeUp();
    }

    static void Approach(Transform? column, float level, float k)
    {
        if (column == null) return;
        var s = column.LocalScale;
        column.LocalScale = new Vector3(s.X, s.Y + (level - s.Y) * k, s.Z);
    }

    protected override void FixedUpdate()
    {
        if (!isEnble) return;
        if (rightWater != null && MathF.Abs(rightWater.LocalScale.Y - Math.Clamp(rightValue, 0.5f, 1f)) < Settled) isEnble = false;
        ValueChangeFuc?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        if (body.CompareTag(Data.TAG_BALL))
        {
            var rb = body.GetComponent<Rigidbody>();
            if (rb != null) rb.constraints |= RigidbodyConstraints.FreezeRotation;
            rightValue -= BallStep;
            isEnble = true;
        }
        else if (body.CompareTag(Data.TAG_CHA))
        {
            if (ThirdBoxOn)
            {
                if (target != null) body.Transform.Position = target.Transform.Position;
            }
            else Timers.Register(dekayTime, delayDo.Invoke, owner: this);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!MechanismBodies.BodyOf(other).CompareTag(Data.TAG_BALL)) return;
        rightValue += BallStep;
        isEnble = true;
    }

    bool ThirdBoxOn
    {
        get
        {
            var boxes = GetComponents<BoxCollider>();
            return boxes.Length >= 3 && boxes[2].enabled;
        }
    }

    /// <summary>Loses the level when the third box collider is off (bound on the level asset); a
    /// level already won or lost stays so.</summary>
    public void GameOver()
    {
        if (!ThirdBoxOn) ActorFx.LoseUnlessDecided();
    }
}
