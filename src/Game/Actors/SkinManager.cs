using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A caged character skin (tag "SKIN"); the hero's touch opens the cage and frees the skin,
/// which the level then offers as a reward. Children "Skin", "Door", "Cage". Main thread.</summary>
public class SkinManager : Behaviour
{
    [RuntimeOnly] public Transform? _skin;
    [RuntimeOnly] public Transform? _door;
    [RuntimeOnly] public Transform? _cage;
    [RuntimeOnly] public Animator? _skinAnimator;
    /// <summary>Which character skin is caged here.</summary>
    public int skinIndex;

    protected override void Awake()
    {
        _skin = Transform.Find("Skin");
        _door = Transform.Find("Door");
        _cage = Transform.Find("Cage");
        _skinAnimator = _skin != null ? _skin.SceneObject.GetComponent<Animator>() : null;
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    public void _cageFall() => CageOpening.Open(SceneObject, _door, _cage, _skin, _skinWave);

    public void _skinWave()
    {
        if (_skinAnimator != null) _skinAnimator.SetBool("IsWave", true);
        var man = Transform.Find("Skin_ST_MAN");
        var manAnimator = man != null ? man.SceneObject.GetComponent<Animator>() : null;
        if (manAnimator != null) manAnimator.SetBool("IsWave", true);
    }
}
