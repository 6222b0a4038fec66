using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A falling stone block, its origin at its base: it crushes what is under it (the hero in
/// play, living zombies, animals and snipers lower than its base by more than 0.1) and turns about a
/// hero or zombie that walks into its side. Clip 35 when it lands on "LAND". Main thread.</summary>
public class BlockManager : ContactKiller
{
    public const int LandClip = 35;
    /// <summary>How far below the block's base a body must be to be crushed.</summary>
    public const float CrushDepth = 0.1f;
    /// <summary>A walker lower than the block's base plus this many half-heights is beside it.</summary>
    public const float SideHeight = 1.9f;

    /// <summary>The block's own rule: the hero and the living others below it die.</summary>
    static readonly TrapRule CrushRule = new(ContactSource.Trigger, HeroKill.InPlay, Victims.Animal | Victims.Zombie | Victims.Sniper);

    [RuntimeOnly] public Rigidbody? _rig;
    [RuntimeOnly] public BoxCollider? _col;
    /// <summary>Half the block's height (its render bounds' Y extent).</summary>
    [RuntimeOnly] public float _height = 1f;

    protected override TrapRule Rule => CrushRule;

    protected override void Awake()
    {
        _rig = GetComponent<Rigidbody>();
        _col = GetComponent<BoxCollider>();
    }

    protected override void Start()
    {
        base.Start();
        var look = GetComponentInChildren<MeshRenderer>();
        if (look != null) _height = look.bounds.Extents.Y;
    }

    protected override void OnTouch(SceneObject obj)
    {
        if (obj.CompareTag(Data.TAG_LAND))
        {
            ActorFx.Clip(LandClip);
            return;
        }
        if (obj.Transform.Position.Y < Transform.Position.Y - CrushDepth) Kill(obj);
        else if (IsWalker(obj)) ActorFx.TurnAbout(obj.Transform);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        if (IsWalker(obj) && obj.Transform.Position.Y < Transform.Position.Y + SideHeight * _height)
            ActorFx.TurnAbout(obj.Transform);
    }

    static bool IsWalker(SceneObject obj) => obj.Tag is Data.TAG_CHA or Data.TAG_ZMB;
}
