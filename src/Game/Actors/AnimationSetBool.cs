using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>A hook on one state of a character's animator: entering that state clears one bool, so a
/// one-shot pose (an attack, a wave) does not restart. Sits beside the animator; <see cref="stateName"/>
/// names the state it is placed on (empty: the state named by <see cref="m_boolName"/>).</summary>
public class AnimationSetBool : Behaviour
{
    /// <summary>The bool parameter cleared on entry.</summary>
    public string m_boolName = "";
    public string stateName = "";

    Animator? _animator;

    protected override void OnEnable()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) _animator.StateEntered += OnStateEntered;
    }

    protected override void OnDisable()
    {
        if (_animator != null) _animator.StateEntered -= OnStateEntered;
    }

    void OnStateEntered(string state)
    {
        var watched = string.IsNullOrEmpty(stateName) ? m_boolName : stateName;
        if (state == watched && _animator != null) _animator.SetBool(m_boolName, false);
    }
}
