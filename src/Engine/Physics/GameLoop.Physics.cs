/*
 * Steps the given scene's own physics world.
 */
namespace Pinworks.Engine;

public sealed partial class GameLoop
{
    /// <summary>
    /// Without this body, calls compile away silently.
    /// </summary>
    partial void StepPhysics(Scene scene, float dt) => scene.PhysicsWorld.Step(dt);
}
