using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The ball-collecting checker of bottle levels. So far only the hand-over of the ball
/// group that <see cref="LevelInitialize"/> makes; counting and the outcome arrive with the goals.</summary>
public partial class CurvedBottleCheckMachine : SceneSingleton<CurvedBottleCheckMachine>
{
    /// <summary>The group whose children are the balls.</summary>
    public SceneObject? itemFater;

    /// <summary>Counts the balls and prepares the listeners.</summary>
    public void CheckItemEnble() => CountItems();

    partial void CountItems();
}
