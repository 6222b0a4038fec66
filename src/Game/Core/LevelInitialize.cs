using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Core;

/// <summary>On bottle levels: replaces the authored ball group by a fresh copy when the level
/// starts and hands it to the bottle checker. Main thread.</summary>
public class LevelInitialize : Behaviour
{
    [SerializeField] internal Transform? child = null;
    [SerializeField] internal Transform? father = null;

    protected override void Start()
    {
        if (child == null || father == null)
        {
            Log.Error($"LevelInitialize on {Transform.HierarchyPath}: \"child\" and \"father\" must both be set");
            return;
        }
        child.SceneObject.SetActive(false);
        var copy = Instantiate(child.SceneObject, father);
        copy.SetActive(true);
        var checker = CurvedBottleCheckMachine.Instance;
        checker.itemFater = copy;
        checker.CheckItemEnble();
    }
}
