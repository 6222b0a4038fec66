using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A trigger volume that runs <see cref="triggerDo"/> <see cref="triggerDoDelay"/> seconds
/// after an object of the chosen tag enters (by default only for the first one). Main thread.</summary>
public class TriggerManager : Behaviour
{
    /// <summary>The tag that fires it; <see cref="Data.Tag.Null"/> never matches.</summary>
    public Data.Tag tag;
    public EventList triggerDo = new();
    public float triggerDoDelay = 1;
    /// <summary>Fire only for the first entry.</summary>
    public bool isTriggerOnce = true;
    /// <summary>Has fired.</summary>
    [RuntimeOnly] public bool _isTriggerOnce;
    /// <summary>Hide the trigger object on entry.</summary>
    public bool isNotShow;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (tag == Data.Tag.Null || other.SceneObject.Tag != tag.ToString()) return;
        if (isTriggerOnce && _isTriggerOnce) return;
        _isTriggerOnce = true;
        if (isNotShow) SceneObject.SetActive(false);
        // Not owned by this object: a hidden trigger still fires; a scene load cancels it.
        Timers.Register(triggerDoDelay, triggerDo.Invoke);
    }
}

/// <summary>Loses the level when a level event calls <see cref="_SetGameOver"/>.</summary>
public class SetGameOver : Behaviour
{
    public void _SetGameOver() => GameState.GameOver();
}

/// <summary>A sink that hides every ball entering it. Main thread.</summary>
public class HideItems : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Data.TAG_BALL)) other.SceneObject.SetActive(false);
    }
}
