using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A caged cat (tag "CAT"); the hero's touch opens the cage. Children "Cat", "Door",
/// "Cage". Main thread.</summary>
public class CatRescue : Behaviour
{
    [RuntimeOnly] public Transform? _cat;
    [RuntimeOnly] public Transform? _door;
    [RuntimeOnly] public Transform? _cage;
    [RuntimeOnly] public Animator? _catAnimator;

    protected override void Awake()
    {
        _cat = Transform.Find("Cat");
        _door = Transform.Find("Door");
        _cage = Transform.Find("Cage");
        _catAnimator = _cat != null ? _cat.SceneObject.GetComponent<Animator>() : null;
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    public void _cageFall() => CageOpening.Open(SceneObject, _door, _cage, _cat);
}
