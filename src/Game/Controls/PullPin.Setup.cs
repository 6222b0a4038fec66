using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls;

public abstract partial class PullPin
{
    /// <summary>Wires the drag callback, then gives every part of the pin object its touch box, its
    /// own copy of this component, the current pin skin and its place in the level manager's lists.
    /// A pin object with a single part keeps only the drag callback.</summary>
    void SetUpPin()
    {
        AddDragCallback();
        var pin = Transform.Parent;
        if (pin == null || pin.ChildCount < 2) return;

        var skin = Data.GetCurrentPin;
        var levels = LevelManager.Instance;
        foreach (var part in pin.Children.ToArray())
        {
            AddTouchBox(part);
            if (part.SceneObject.GetComponent(GetType()) == null)
                CopySettingsTo((PullPin)part.SceneObject.AddComponent(GetType()));
            if (part.LocalScale.X > ShaftScaleX)
            {
                ApplySkinMesh(part, levels.stickMeshes, skin, "stickMeshes");
                AddOnce(levels.stickList, part);
            }
            else
            {
                ApplySkinMesh(part, levels.circleMeshes, skin, "circleMeshes");
                if (RingPose is { } pose)
                {
                    part.LocalPosition = pose.Position;
                    part.LocalEulerAngles = pose.Euler;
                }
                // The ring stands proud of the stone the pin goes through, so no wall, floor or
                // pillar ever hides part of it from the player.
                part.LocalPosition = new Vector3(part.LocalPosition.X, part.LocalPosition.Y, RingLift);
                AddOnce(levels.circleList, part);
            }
        }
    }

    /// <summary>How far in front of the pin's plane its ring sits: just past the stone's front face
    /// (blocks are 2.2 deep around the play plane).</summary>
    public const float RingLift = -1.2f;

    void AddDragCallback()
    {
        var trigger = GetComponent<EventTrigger>();
        if (trigger == null) trigger = SceneObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.Drag, OnPinDrag);
    }

    /// <summary>A thin trigger box beside a solid part, so a touch near the pin still finds it. Each
    /// part gets one, however many of the pin's components start.</summary>
    void AddTouchBox(Transform part)
    {
        var solid = part.GetComponent<Collider>();
        if (solid == null || solid.isTrigger) return;
        foreach (var box in part.SceneObject.GetComponents<BoxCollider>())
            if (box.isTrigger) return;
        var (center, size) = TouchBox(FittedSize(part, solid));
        var touch = part.SceneObject.AddComponent<BoxCollider>();
        touch.isTrigger = true;
        touch.center = center;
        touch.size = size;
        if (part.LocalScale.X <= ShaftScaleX) AddRingPad(part, solid);
    }

    /// <summary>Side of the square around a ring where a touch finds it, in world units: 44 px and a
    /// margin on the phone screens, where a unit at the rings is about 36 px.</summary>
    public const float RingPadSize = 1.5f;

    /// <summary>How far the ring's pad stands in front of the ring: before the touch boxes of the
    /// pins beside it (<see cref="Data.TouchArea"/> deep about their part), so a touch on a ring
    /// always pulls that ring's pin.</summary>
    public const float RingPadLift = Data.TouchArea * 0.5f + 0.1f;

    /// <summary>A trigger square parallel to the screen, centred on the ring and just in front of it,
    /// so a finger that lands near the small ring still pulls the pin.</summary>
    static void AddRingPad(Transform ring, Collider solid)
    {
        var fitted = FittedSize(ring, solid);
        var renderer = ring.GetComponent<MeshRenderer>();
        var middle = renderer != null && renderer.mesh != null ? renderer.mesh.LocalBounds.Center : solid.center;
        var scale = Vector3.Abs(ring.LossyScale);
        if (scale.X < 1e-4f || scale.Y < 1e-4f || scale.Z < 1e-4f) return;
        // Toward the camera (world −Z) in the ring's own, scaled space.
        var forward = Vector3.Transform(-Vector3.UnitZ, Quaternion.Inverse(ring.Rotation)) / scale;
        var pad = ring.SceneObject.AddComponent<BoxCollider>();
        pad.isTrigger = true;
        pad.center = middle + forward * RingPadLift;
        pad.size = new Vector3(MathF.Max(fitted.X, RingPadSize / scale.X), MathF.Max(fitted.Y, RingPadSize / scale.Y), fitted.Z);
    }

    /// <summary>The part's size in its own space: its mesh's box, else its box collider's size.</summary>
    static Vector3 FittedSize(Transform part, Collider solid)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer != null && renderer.mesh != null) return renderer.mesh.LocalBounds.Size;
        return solid is BoxCollider box ? box.size : Vector3.One;
    }

    static void ApplySkinMesh(Transform part, List<Mesh>? meshes, int skin, string listName)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        if (meshes == null || skin < 0 || skin >= meshes.Count || meshes[skin] == null)
        {
            Log.Warn($"pin skin {skin}: LevelManager.{listName} has no mesh for it ({meshes?.Count ?? 0} entries); \"{part.HierarchyPath}\" keeps its own look");
            return;
        }
        PinSkins.Apply(renderer, meshes[skin]);
    }

    static void AddOnce(List<Transform> list, Transform part)
    {
        if (!list.Contains(part)) list.Add(part);
    }
}
