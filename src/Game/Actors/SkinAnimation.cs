using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>Plays one showcase pose on a character model whenever it is shown (skin shop, offers).</summary>
public class SkinAnimation : Behaviour
{
    [RuntimeOnly] public Animator? _animator;
    /// <summary>1 "IsWave", 2 "IsDance", 3 "IsConverse", 4 "IsYes", 5 "IsWin", 6 "IsWalk"; others show no pose.</summary>
    public int animType = 1;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        var pose = PoseOf(animType);
        if (pose != null && _animator != null) _animator.SetBool(pose, true);
    }

    public static string? PoseOf(int animType) => animType switch
    {
        1 => "IsWave",
        2 => "IsDance",
        3 => "IsConverse",
        4 => "IsYes",
        5 => "IsWin",
        6 => "IsWalk",
        _ => null,
    };
}
