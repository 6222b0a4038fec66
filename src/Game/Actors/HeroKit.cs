/*
 * Builds a character's look at run time from simple named meshes. Awake calls Dress, which first
 * repaints the model's own torso, head, arms, hands and legs, then hangs hair, hat, outfit and
 * accessory on the head and torso through Part. The repainting happens on each call, but the
 * pieces are added only while the head has no "kit:mark" child. The choices must therefore be set
 * before the first Dress: a later change of hat, say, has no effect on a model that carries the
 * mark.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>
/// The first member of each of these enums is value 0 and has no case in its Add method, so a field
/// left unset adds no piece.
/// </summary>
public enum HeroHat { None, Cap, TopHat, Crown, Beanie, Cowboy, Helmet, Chef, Party }
public enum HeroHair { None, Short, Spiky, Long, Bun, Mohawk }
public enum HeroOutfit { Plain, Overalls, Suit, Stripes, Cape, Belt }
public enum HeroAccessory { None, Glasses, Scarf, Backpack, Bowtie, Mustache, Headphones }

/// <summary>Dresses the hero model (prefabs/heroModel) from a few choices: body colour, hat, hair,
/// outfit and accessory. Each character skin is the model with one set of choices; the parts are
/// added under the model's "Body/Head" and "Body/Torso" when it wakes, named "kit:…", so a copy of a
/// dressed model is not dressed twice. Main thread.</summary>
public class HeroKit : Behaviour
{
    public Color bodyColor = new(0.25f, 0.55f, 0.95f);
    public Color skinTone = new(1f, 0.82f, 0.66f);
    public HeroHat hat;
    /// <summary>
    /// Crown and Chef ignore this and use fixed colours, as do details such as the top hat's band
    /// and the beanie's pompom.
    /// </summary>
    public Color hatColor = new(0.9f, 0.2f, 0.2f);
    public HeroHair hair = HeroHair.Short;
    /// <summary>
    /// Also colours the fringe and brows of a head modelled with its own hair.
    /// </summary>
    public Color hairColor = new(0.35f, 0.22f, 0.12f);
    public HeroOutfit outfit;
    /// <summary>
    /// Also colours the legs, whatever the outfit, so it matters even for Plain.
    /// </summary>
    public Color outfitColor = new(0.2f, 0.3f, 0.6f);
    public HeroAccessory accessory;
    public Color accessoryColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>A short description of the choices, for the skin list and logs.</summary>
    public string Describe() => $"{bodyColor.ToHex()} {hat} {hair} {outfit} {accessory}";

    protected override void Awake() => Dress();

    /// <summary>Colours the model's own parts and adds the chosen pieces (once).</summary>
    public void Dress()
    {
        var body = Transform.Find("Body");
        if (body == null)
        {
            Log.Warn($"hero kit on \"{Transform.HierarchyPath}\": the model has no \"Body\"");
            return;
        }
        var head = body.Find("Head");
        // The levels' hero carries his torso beside the body rig, the shop model inside it.
        var torso = body.Find("Torso") ?? Transform.Find("Torso");
        // Painting comes before the mark check and accepts missing parts, so a second Dress still
        // recolours the model, though not the added pieces.
        Paint(torso, bodyColor);
        Paint(head, skinTone);
        foreach (var arm in new[] { "ArmL/Mesh", "ArmR/Mesh" }) Paint(body.Find(arm), bodyColor);
        foreach (var hand in new[] { "ArmL/Hand", "ArmR/Hand" }) Paint(body.Find(hand), skinTone);
        // Overalls run down the legs in one colour; with other outfits the trousers are a darker
        // shade of it.
        foreach (var leg in new[] { "LegL/Mesh", "LegR/Mesh" }) Paint(body.Find(leg), outfit == HeroOutfit.Overalls ? outfitColor : Darker(outfitColor));
        // A model without a head or torso is only painted. The mark is looked for under the head,
        // yet it guards the torso's pieces as well.
        if (head == null || torso == null || head.Find("kit:mark") != null) return;
        // With no mesh this is an empty node that draws nothing. Being a child of the head, it is
        // copied along with a dressed model, and so stops the copy's own Awake from adding the
        // pieces again.
        Part(head, "kit:mark", null, default, Vector3.Zero, Vector3.Zero, null);
        AddHair(head);
        AddHat(head);
        AddOutfit(torso, body);
        AddAccessory(head, torso);
    }

    /// <summary>
    /// Scales the colour to 70% and keeps alpha: the default outfit colour (0.2, 0.3, 0.6) becomes
    /// (0.14, 0.21, 0.42).
    /// </summary>
    static Color Darker(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);

    static void Paint(Transform? part, Color c)
    {
        if (part == null) return;
        var r = part.SceneObject.GetComponent<MeshRenderer>();
        // Each part gets a new material, so its colour does not spread to other objects that
        // shared the old one.
        if (r != null) r.material = new Material(c) { smoothness = 0.35f };
    }

    /// <summary>Adds a mesh part under <paramref name="parent"/> (a marker when <paramref name="mesh"/> is null).</summary>
    static Transform Part(Transform parent, string name, string? mesh, Color color, Vector3 pos, Vector3 scale, Vector3? euler, float smooth = 0.3f)
    {
        var obj = new SceneObject(name);
        // Position, scale and angles are set in the parent's space, so a piece follows the head or
        // torso and takes on its scale.
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = pos;
        obj.Transform.LocalScale = scale;
        if (euler is { } e) obj.Transform.LocalEulerAngles = e;
        if (mesh != null)
        {
            var r = obj.AddComponent<MeshRenderer>();
            r.mesh = Mesh.Named(mesh);
            // Only a colour with alpha below 1 is drawn as transparent; among the fixed colours
            // that is the helmet's visor, at 0.7.
            r.material = new Material(color) { smoothness = smooth, transparent = color.A < 1 };
        }
        return obj.Transform;
    }

    // The head is a unit sphere scaled by the model; positions below are in head space (radius 0.5).
    void AddHair(Transform head)
    {
        var c = hairColor;
        // A head modelled with its own hair wears it in the kit's colour, or not at all.
        var own = new[] { head.Find("Hair"), head.Find("Fringe"), head.Find("BrowL"), head.Find("BrowR") };
        // The "Hair" child alone decides whether the head has its own hair; the fringe and brows
        // may be missing, since Paint skips nulls.
        if (own[0] != null)
        {
            foreach (var part in own) Paint(part, c);
            if (hair == HeroHair.None) { own[0]!.SceneObject.SetActive(false); own[1]?.SceneObject.SetActive(false); }
            // Short is met by the modelled hair itself, and None has just hidden it along with the
            // fringe, leaving the brows. Other styles go on to add their pieces over the modelled
            // hair.
            if (hair is HeroHair.None or HeroHair.Short) return;
        }
        switch (hair)
        {
            case HeroHair.Short:
                // A slightly larger sphere, raised and moved back. Its top is at 0.12 + 0.43 =
                // 0.55, above the head's 0.5, but its front is at -0.04 + 0.52 = 0.48, behind the
                // head's, so the face stays clear.
                Part(head, "kit:hair", "sphere", c, new Vector3(0, 0.12f, -0.04f), new Vector3(1.06f, 0.86f, 1.04f), null);
                break;
            case HeroHair.Spiky:
                Part(head, "kit:hair", "sphere", c, new Vector3(0, 0.12f, -0.04f), new Vector3(1.05f, 0.82f, 1.03f), null);
                // Five spikes from x -0.32 to 0.32, turned from -30 to 30 degrees; the middle one,
                // i = 2, stands upright at x 0.
                for (int i = 0; i < 5; i++)
                    Part(head, $"kit:spike{i}", "capsule", c, new Vector3(-0.32f + i * 0.16f, 0.5f, -0.05f), new Vector3(0.14f, 0.16f, 0.14f), new Vector3(0, 0, -30 + i * 15));
                break;
            case HeroHair.Long:
                Part(head, "kit:hair", "sphere", c, new Vector3(0, 0.1f, -0.06f), new Vector3(1.08f, 0.9f, 1.06f), null);
                // Reaches down to -0.3 - 0.45 = -0.75, below the head's lowest point at -0.5.
                Part(head, "kit:hairBack", "roundedBox", c, new Vector3(0, -0.3f, -0.3f), new Vector3(0.95f, 0.9f, 0.35f), null);
                break;
            case HeroHair.Bun:
                Part(head, "kit:hair", "sphere", c, new Vector3(0, 0.12f, -0.04f), new Vector3(1.05f, 0.84f, 1.03f), null);
                // Its underside, at 0.62 - 0.21 = 0.41, sinks into the hair, whose top is at 0.54,
                // so no gap shows.
                Part(head, "kit:bun", "sphere", c, new Vector3(0, 0.62f, -0.12f), new Vector3(0.42f), null);
                break;
            case HeroHair.Mohawk:
                Part(head, "kit:mohawk", "roundedBox", c, new Vector3(0, 0.5f, -0.05f), new Vector3(0.16f, 0.42f, 0.9f), null);
                break;
        }
    }

    void AddHat(Transform head)
    {
        var c = hatColor;
        switch (hat)
        {
            case HeroHat.Cap:
                // Hats go over the hair rather than replacing it. The cap is 1.08 wide against
                // 1.06 for short hair, and 0.57 high against 0.55, so it just covers that style.
                Part(head, "kit:cap", "sphere", c, new Vector3(0, 0.22f, 0), new Vector3(1.08f, 0.7f, 1.08f), null);
                Part(head, "kit:brim", "cylinder", c, new Vector3(0, 0.24f, 0.42f), new Vector3(0.8f, 0.03f, 0.5f), null);
                break;
            case HeroHat.TopHat:
                Part(head, "kit:brim", "cylinder", c, new Vector3(0, 0.42f, 0), new Vector3(1.3f, 0.03f, 1.3f), null);
                Part(head, "kit:crown", "cylinder", c, new Vector3(0, 0.8f, 0), new Vector3(0.8f, 0.38f, 0.8f), null);
                Part(head, "kit:band", "cylinder", new Color(0.85f, 0.15f, 0.15f), new Vector3(0, 0.5f, 0), new Vector3(0.83f, 0.07f, 0.83f), null);
                break;
            case HeroHat.Crown:
                Part(head, "kit:crown", "cylinder", new Color(1f, 0.8f, 0.2f), new Vector3(0, 0.55f, 0), new Vector3(0.75f, 0.12f, 0.75f), null, 0.85f);
                for (int i = 0; i < 5; i++)
                {
                    // Spaces the points 72 degrees apart. With sine on x and cosine on z, the
                    // first sits at the front (z 0.34) and the next at about x 0.32, z 0.11. The
                    // radius of 0.34 keeps their centres within the band's 0.375.
                    var a = i * MathF.PI * 2 / 5;
                    Part(head, $"kit:point{i}", "sphere", new Color(1f, 0.85f, 0.25f), new Vector3(MathF.Sin(a) * 0.34f, 0.75f, MathF.Cos(a) * 0.34f), new Vector3(0.14f), null, 0.85f);
                }
                break;
            case HeroHat.Beanie:
                Part(head, "kit:beanie", "sphere", c, new Vector3(0, 0.25f, -0.02f), new Vector3(1.1f, 0.85f, 1.1f), null);
                Part(head, "kit:pompom", "sphere", Color.White, new Vector3(0, 0.72f, 0), new Vector3(0.26f), null);
                break;
            case HeroHat.Cowboy:
                Part(head, "kit:brim", "cylinder", c, new Vector3(0, 0.38f, 0), new Vector3(1.6f, 0.03f, 1.3f), null);
                Part(head, "kit:crown", "roundedBox", c, new Vector3(0, 0.62f, 0), new Vector3(0.8f, 0.45f, 0.7f), null);
                break;
            case HeroHat.Helmet:
                Part(head, "kit:helmet", "sphere", c, new Vector3(0, 0.12f, -0.02f), new Vector3(1.18f, 1.05f, 1.18f), null, 0.8f);
                Part(head, "kit:visor", "roundedBox", new Color(0.3f, 0.75f, 1f, 0.7f), new Vector3(0, 0.02f, 0.5f), new Vector3(0.8f, 0.35f, 0.12f), null, 0.9f);
                break;
            case HeroHat.Chef:
                Part(head, "kit:band", "cylinder", Color.White, new Vector3(0, 0.42f, 0), new Vector3(0.95f, 0.12f, 0.95f), null);
                Part(head, "kit:puff", "sphere", Color.White, new Vector3(0, 0.8f, 0), new Vector3(1.05f, 0.7f, 1.05f), null);
                break;
            case HeroHat.Party:
                // Four discs stacked 0.16 apart, from y 0.48 to 0.96, narrowing from 0.6 to 0.18
                // and alternating the hat colour with white.
                for (int i = 0; i < 4; i++)
                    Part(head, $"kit:cone{i}", "cylinder", i % 2 == 0 ? c : Color.White, new Vector3(0, 0.48f + i * 0.16f, 0), new Vector3(0.6f - i * 0.14f, 0.08f, 0.6f - i * 0.14f), null);
                Part(head, "kit:tip", "sphere", new Color(1f, 0.85f, 0.2f), new Vector3(0, 1.1f, 0), new Vector3(0.14f), null);
                break;
        }
    }

    // The torso is a capsule 1 wide and 2 long scaled by the model; positions are in torso space.
    void AddOutfit(Transform torso, Transform body)
    {
        var c = outfitColor;
        switch (outfit)
        {
            case HeroOutfit.Overalls:
                Part(torso, "kit:bib", "roundedBox", c, new Vector3(0, -0.25f, 0.3f), new Vector3(0.85f, 0.9f, 0.5f), null);
                Part(torso, "kit:strapL", "box", c, new Vector3(-0.25f, 0.45f, 0.42f), new Vector3(0.14f, 0.6f, 0.08f), null);
                Part(torso, "kit:strapR", "box", c, new Vector3(0.25f, 0.45f, 0.42f), new Vector3(0.14f, 0.6f, 0.08f), null);
                break;
            case HeroOutfit.Suit:
                Part(torso, "kit:shirt", "box", Color.White, new Vector3(0, 0.2f, 0.45f), new Vector3(0.34f, 0.8f, 0.1f), null);
                // The tie's front is at 0.5 + 0.03 = 0.53, ahead of the shirt's at 0.5, so it is
                // not buried.
                Part(torso, "kit:tie", "box", new Color(0.8f, 0.1f, 0.15f), new Vector3(0, 0.1f, 0.5f), new Vector3(0.1f, 0.7f, 0.06f), null);
                break;
            case HeroOutfit.Stripes:
                // Stripes at y -0.35, 0 and 0.35. At 1.04 wide they stand 0.02 out of the torso on
                // each side; at 1 or less they would vanish inside it.
                for (int i = 0; i < 3; i++)
                    Part(torso, $"kit:stripe{i}", "cylinder", c, new Vector3(0, -0.35f + i * 0.35f, 0), new Vector3(1.04f, 0.06f, 1.04f), null);
                break;
            case HeroOutfit.Cape:
                Part(torso, "kit:cape", "roundedBox", c, new Vector3(0, -0.15f, -0.5f), new Vector3(1.1f, 1.7f, 0.08f), new Vector3(-8, 0, 0));
                break;
            case HeroOutfit.Belt:
                Part(torso, "kit:belt", "cylinder", c, new Vector3(0, -0.45f, 0), new Vector3(1.05f, 0.08f, 1.05f), null);
                // Reaches z 0.545, just past the belt's edge at 0.525.
                Part(torso, "kit:buckle", "box", new Color(1f, 0.8f, 0.25f), new Vector3(0, -0.45f, 0.52f), new Vector3(0.22f, 0.16f, 0.05f), null, 0.8f);
                break;
        }
    }

    void AddAccessory(Transform head, Transform torso)
    {
        var c = accessoryColor;
        switch (accessory)
        {
            case HeroAccessory.Glasses:
                Part(head, "kit:lensL", "ringZ", c, new Vector3(-0.18f, 0.05f, 0.47f), new Vector3(0.28f), null);
                Part(head, "kit:lensR", "ringZ", c, new Vector3(0.18f, 0.05f, 0.47f), new Vector3(0.28f), null);
                // The lenses' inner edges are at x -0.04 and 0.04, and the bridge spans -0.05 to
                // 0.05, so it touches both. Moving or resizing a lens means adjusting this too.
                Part(head, "kit:bridge", "box", c, new Vector3(0, 0.07f, 0.49f), new Vector3(0.1f, 0.03f, 0.03f), null);
                break;
            case HeroAccessory.Scarf:
                Part(torso, "kit:scarf", "ringY", c, new Vector3(0, 0.75f, 0), new Vector3(1.25f, 0.6f, 1.25f), null);
                Part(torso, "kit:scarfEnd", "box", c, new Vector3(0.2f, 0.35f, 0.5f), new Vector3(0.2f, 0.55f, 0.08f), null);
                break;
            case HeroAccessory.Backpack:
                // Runs from z -0.395 to -0.845, starting inside the torso's back at -0.5 so that
                // no gap shows. Outfit and accessory are chosen separately, so it can be worn with
                // the cape and then pushes through it.
                Part(torso, "kit:pack", "roundedBox", c, new Vector3(0, 0.05f, -0.62f), new Vector3(0.8f, 1.0f, 0.45f), null);
                break;
            case HeroAccessory.Bowtie:
                Part(torso, "kit:bowL", "sphere", c, new Vector3(-0.12f, 0.75f, 0.48f), new Vector3(0.2f, 0.14f, 0.08f), null);
                Part(torso, "kit:bowR", "sphere", c, new Vector3(0.12f, 0.75f, 0.48f), new Vector3(0.2f, 0.14f, 0.08f), null);
                break;
            case HeroAccessory.Mustache:
                Part(head, "kit:mustache", "capsuleX", c, new Vector3(0, -0.14f, 0.46f), new Vector3(0.4f, 0.08f, 0.08f), null);
                break;
            case HeroAccessory.Headphones:
                // A radius of 0.575 clears the head and the short hair, which is 0.53 at the
                // sides.
                Part(head, "kit:band", "ringZ", c, new Vector3(0, 0.1f, 0), new Vector3(1.15f), null);
                Part(head, "kit:cupL", "cylinderX", c, new Vector3(-0.52f, 0, 0), new Vector3(0.12f, 0.3f, 0.3f), null);
                Part(head, "kit:cupR", "cylinderX", c, new Vector3(0.52f, 0, 0), new Vector3(0.12f, 0.3f, 0.3f), null);
                break;
        }
    }
}
