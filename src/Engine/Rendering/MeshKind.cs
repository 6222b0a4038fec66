namespace Pinworks.Engine;

/// <summary>The shapes the renderer can build by itself, plus <see cref="Custom"/> for a mesh built
/// in code from vertices and indices.</summary>
public enum MeshKind { Box, Sphere, Capsule, Cylinder, Ring, RoundedBox, Quad, Custom }

/// <summary>Axis a cylinder, capsule or ring runs along (a ring's axis is its hole's).</summary>
public enum MeshAxis { X, Y, Z }
