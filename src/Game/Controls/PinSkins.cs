using System.Numerics;
using System.Runtime.CompilerServices;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>The looks of the pin skins sold in the shop: for each skin a shaft mesh and a head-ring
/// mesh, built in code with their colours in the vertices. Skin 0 is the plain gold pin. Scene and
/// level files name them "pinStick0" … and "pinRing0" … (the level manager's
/// <c>stickMeshes</c>/<c>circleMeshes</c> lists them in skin order). Main thread.</summary>
/// <remarks>
/// Geometry, in the part's own space: the shaft runs along X over [−0.5, 0.5], 1 thick, with a
/// collar at its head end (−X); the ring lies in the XY plane, outer diameter 1, its centre 0.1 to
/// the −X side of the part's origin, so the ring poses the pins give it put the ring just past the
/// shaft's head end.
/// </remarks>
public static class PinSkins
{
    /// <summary>Number of skins with a look of their own.</summary>
    public const int Count = 24;

    /// <summary>Where the ring's centre sits in the ring part's space.</summary>
    public static readonly Vector3 RingCentre = new(-0.1f, 0, 0);
    public const float RingOuterRadius = 0.5f;

    static readonly Mesh?[] Sticks = new Mesh?[Count];
    static readonly Mesh?[] Rings = new Mesh?[Count];

    /// <summary>The material every skinned part draws with: white, so the vertex colours show as they are.</summary>
    public static readonly Material Material = new(Color.White) { name = "pinSkin", smoothness = 0.7f };

    public static string StickName(int skin) => "pinStick" + skin;
    public static string RingName(int skin) => "pinRing" + skin;

    /// <summary>The shaft mesh of a skin (built once).</summary>
    public static Mesh Stick(int skin) => Sticks[Index(skin)] ??= BuildStick(PinSkinLooks.All[Index(skin)], StickName(Index(skin)));

    /// <summary>The head-ring mesh of a skin (built once).</summary>
    public static Mesh Ring(int skin) => Rings[Index(skin)] ??= BuildRing(PinSkinLooks.All[Index(skin)], RingName(Index(skin)));

    static int Index(int skin)
    {
        if (skin is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(skin), skin, $"pin skins are 0 … {Count - 1}");
        return skin;
    }

    /// <summary>Shows a skin mesh on a part. Skin meshes carry their colours, so the part draws with
    /// the plain skin material rather than a tinted one.</summary>
    public static void Apply(MeshRenderer renderer, Mesh mesh)
    {
        renderer.mesh = mesh;
        if (mesh.Colors != null) renderer.sharedMaterial = Material;
    }

    /// <summary>Registers every skin mesh under its name. Runs by itself when the game's code is first
    /// used, so the names exist before any scene file lists them; calling it again puts these looks
    /// back in place of other meshes registered under the same names. Main thread.</summary>
#pragma warning disable CA2255 // The names must exist before the first scene file that lists them is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Register()
    {
        for (int i = 0; i < Count; i++)
        {
            int skin = i;
            Mesh.Register(StickName(skin), () => Stick(skin));
            Mesh.Register(RingName(skin), () => Ring(skin));
        }
    }

    static Mesh BuildStick(PinSkinLook look, string name)
    {
        var b = new PinMeshBuilder();
        // Head end at −X: a rounded collar, then the shaft, then a slightly tapered tip.
        var profile = new Vector2[]
        {
            new(-0.5f, 0.45f), new(-0.49f, 0.72f), new(-0.47f, 0.8f), new(-0.45f, 0.8f), new(-0.43f, 0.72f), new(-0.42f, 0.5f),
        }.Concat(Enumerable.Range(0, 21).Select(i => new Vector2(-0.42f + 0.9f * i / 20, 0.5f)))
         .Append(new Vector2(0.49f, 0.42f)).Append(new Vector2(0.5f, 0.3f)).ToArray();
        b.Lathe(profile, 20, (x, a) => x < -0.415f ? look.Collar : look.ShaftColor(x, a));
        return b.Build(name);
    }

    static Mesh BuildRing(PinSkinLook look, string name)
    {
        var b = new PinMeshBuilder();
        var tube = look.Tube;
        var radius = look.RingRadius(RingOuterRadius - tube);
        b.Ring(RingCentre, radius, tube, 48, 10, look.RingColor);
        if (look.Inner)
            b.Ring(RingCentre, phi => radius(phi) * 0.62f, tube * 0.55f, 40, 8, (phi, t) => look.Accent);
        for (int g = 0; g < look.Gems; g++)
        {
            var phi = MathF.PI / 2 + g * MathF.Tau / look.Gems;
            var at = RingCentre + new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0) * radius(phi) - new Vector3(0, 0, tube * 0.8f);
            b.Gem(at, tube * 0.75f, look.GemColor);
        }
        return b.Build(name);
    }
}
