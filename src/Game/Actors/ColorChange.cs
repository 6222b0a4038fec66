using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>A ball that can colour others: while a coloured ball touches an uncoloured one, the other
/// takes a colour picked from this ball's list. Main thread.</summary>
public class ColorChange : Behaviour
{
    /// <summary>This ball is coloured.</summary>
    public bool isChange;
    /// <summary>Multiplier gates may copy this ball.</summary>
    public bool isCopy;
    public List<Material> _ballMaterials = new();

    static readonly Random Pick = new();

    protected override void OnCollisionStay(Collision collision)
    {
        var obj = collision.SceneObject;
        if (!obj.CompareTag("BALL") || !isChange) return;
        var other = obj.GetComponent<ColorChange>();
        if (other == null || other.isChange) return;
        isChange = true;
        other.isChange = true;
        if (_ballMaterials.Count == 0) return;
        var r = obj.GetComponent<MeshRenderer>();
        if (r != null) r.material = _ballMaterials[Pick.Next(_ballMaterials.Count)];
    }
}
