using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Draws a <see cref="Mesh"/> on its object with one or more materials (a custom mesh with
/// several materials uses the first; the rest are kept for effects that swap them).</summary>
/// <remarks>The renderer reads these fields every frame; swapping <see cref="sharedMaterial"/> or
/// <see cref="sharedMaterials"/> at run time takes effect on the next drawn frame. Main thread only.</remarks>
public class MeshRenderer : Behaviour
{
    public Mesh? mesh;
    public Material[] sharedMaterials = { new() };
    /// <summary>Draws a soft round shadow on the ground below the object.</summary>
    public bool blobShadow;

    bool _ownsMaterial;

    /// <summary>The first shared material (setting it replaces the first slot).</summary>
    public Material sharedMaterial
    {
        get
        {
            if (sharedMaterials.Length == 0) sharedMaterials = new[] { new Material() };
            return sharedMaterials[0];
        }
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = new[] { value };
            else { sharedMaterials = (Material[])sharedMaterials.Clone(); sharedMaterials[0] = value; }
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first time it is read, the shared one is copied so
    /// changes touch only this renderer.</summary>
    public Material material
    {
        get
        {
            if (!_ownsMaterial)
            {
                sharedMaterial = new Material(sharedMaterial);
                _ownsMaterial = true;
            }
            return sharedMaterials[0];
        }
        set => sharedMaterial = value;
    }

    public Material[] materials { get => sharedMaterials; set { sharedMaterials = value; _ownsMaterial = false; } }

    /// <summary>Whether the renderer draws this frame (enabled on an active object, with a mesh).</summary>
    public bool IsVisible => IsActiveAndEnabled && mesh != null;

    /// <summary>The box around the drawn mesh in world space.</summary>
    public Bounds bounds => mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : mesh.LocalBounds.Transformed(Transform.LocalToWorld);
}
