namespace Pinworks.Engine;

/// <summary>Each scene owns one physics world, created with the scene and disposed when it unloads.</summary>
public sealed partial class Scene
{
    PhysicsWorld? _physics;

    internal PhysicsWorld PhysicsWorld => _physics ??= NewWorld();

    PhysicsWorld NewWorld() => new() { IsPendingDestroy = IsPendingDestroy };

    partial void CreateSystems() => _physics = NewWorld();

    partial void DisposeSystems()
    {
        _physics?.Dispose();
        _physics = null;
    }

    partial void OnAdopted(SceneObject survivor)
    {
        // The survivor's bodies died with the old world: build them again here, rigid bodies first
        // so their colliders land on them.
        foreach (var rb in survivor.GetComponentsInChildren<Rigidbody>(true)) rb.Readopt();
        foreach (var c in survivor.GetComponentsInChildren<Collider>(true)) c.Readopt();
    }

    /// <summary>True when the component, its object or an ancestor is queued for destruction this frame.</summary>
    internal bool IsPendingDestroy(Component c)
    {
        if (_destroySet.Count == 0) return false;
        if (_destroySet.Contains(c)) return true;
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (_destroySet.Contains(t.SceneObject)) return true;
        return false;
    }
}
