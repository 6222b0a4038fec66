using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Loads the current level into the scene: picks its template, reports milestones, picks
/// the backdrop, fits the camera, plays the intro and starts play. Main thread.</summary>
public partial class LevelManager : SceneSingleton<LevelManager>
{
}
