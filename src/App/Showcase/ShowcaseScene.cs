/*
 * Fills the active scene with a fixed display of what the engine can draw. Build empties the
 * scene, sets up camera, sun, ground and frame, then calls one helper for each group, ending with
 * the widgets. The 3D objects are made through Obj, which parents or roots them, and Mesh, which
 * adds a renderer. Groups depend on each other through repeated numbers and names, not references:
 * the pin lies under the balls, and the preview camera aims at the hero's spot.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.App;

/// <summary>A small scene built in code that shows what the renderer can draw: every kind of mesh,
/// a material swap, a looping particle effect, 3D text in several scripts, a line, a camera drawing
/// into a render texture, a waving figure made of parts, glowing and glassy balls, and a few
/// widgets with a button that plays a sound (ShowcaseScene.Widgets.cs). Shown until a game scene exists.</summary>
public static partial class ShowcaseScene
{
    /// <summary>
    /// These materials are shared by reference, so changing one at run time changes each object
    /// that wears it; make a copy for a variation, as BuildBalls does.
    /// </summary>
    static readonly Material Stone = new(new Color(0.74f, 0.76f, 0.82f)) { name = "stone" };
    static readonly Material Gold = new(new Color(0.95f, 0.74f, 0.2f)) { name = "gold", smoothness = 0.8f };
    static readonly Material Grass = new(new Color(0.55f, 0.85f, 0.4f)) { name = "grass", smoothness = 0.05f };
    static readonly Material Dirt = new(new Color(0.62f, 0.42f, 0.28f)) { name = "dirt", smoothness = 0.05f };
    static readonly Material Lava = new(new Color(1f, 0.5f, 0.1f)) { name = "lava", emission = new Color(1f, 0.35f, 0.05f), emissionStrength = 0.45f, smoothness = 0.6f };
    static readonly Material Water = new(new Color(0.3f, 0.65f, 1f, 0.6f)) { name = "water", transparent = true, smoothness = 0.9f };
    static readonly Material Ice = new(new Color(0.85f, 0.95f, 1f, 0.8f)) { name = "ice", transparent = true, smoothness = 0.9f, emission = new Color(0.3f, 0.4f, 0.5f), emissionStrength = 0.3f };

    /// <summary>Builds the showcase into the active (empty) scene.</summary>
    public static void Build()
    {
        // Comes first because Obj adds parentless objects to whichever scene is active.
        SceneManager.ResetToEmpty();
        // The camera stands at z -19 and looks towards positive z, so throughout this layout a
        // smaller z is nearer the viewer.
        var cam = Obj("Main Camera", null, new Vector3(0, 3.5f, -19f));
        cam.Tag = "MainCamera";
        cam.Transform.LookAt(new Vector3(0, 1.0f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.BackgroundColor = new Color(0.62f, 0.82f, 1f);
        var sun = Obj("Sun", null, Vector3.Zero);
        sun.Transform.Rotation = Mathx.LookRotation(new Vector3(0.4f, -0.8f, 0.45f));
        sun.AddComponent<Light>();

        // One unit high and centred at -0.5, the ground has its top at y = 0, the level on which
        // the frame and the hero stand.
        Mesh("Ground", null, "box", Grass, new Vector3(0, -0.5f, 2), new Vector3(30, 1, 14));
        Mesh("Soil", null, "box", Dirt, new Vector3(0, -3f, -4.5f), new Vector3(30, 4, 1));
        var frame = Obj("Frame", null, new Vector3(0, 0, 1.5f));
        Mesh("Back", frame, "box", new Material(new Color(0.93f, 0.9f, 0.84f)), new Vector3(0, 3.3f, 0.6f), new Vector3(8, 6.6f, 0.2f));
        Mesh("PillarL", frame, "box", Stone, new Vector3(-4, 3.3f, 0), new Vector3(0.6f, 6.6f, 1));
        Mesh("PillarR", frame, "box", Stone, new Vector3(4, 3.3f, 0), new Vector3(0.6f, 6.6f, 1));
        Mesh("Top", frame, "roundedBox", Stone, new Vector3(0, 6.7f, 0), new Vector3(9, 0.5f, 1.2f));

        BuildShelf();
        BuildPin(new Vector3(-0.1f, 3.65f, 0.9f));
        BuildBalls();
        BuildHero(new Vector3(-2.2f, 0, 0.9f));
        BuildEffects();
        // Must precede BuildWidgets, whose portrait looks up the preview texture by name.
        BuildPreview();
        BuildWidgets();
    }

    /// <summary>One of each mesh kind on a shelf, turning slowly.</summary>
    static void BuildShelf()
    {
        var shelf = Obj("Shelf", null, new Vector3(0, 5.55f, 0.9f));
        var kinds = new (string Mesh, Material Mat, Vector3 Scale)[]
        {
            ("box", new Material(new Color(0.95f, 0.45f, 0.45f)), new Vector3(0.7f)),
            ("sphere", new Material(new Color(0.45f, 0.75f, 0.98f)) { smoothness = 0.8f }, new Vector3(0.8f)),
            ("capsule", new Material(new Color(0.6f, 0.85f, 0.5f)), new Vector3(0.5f, 0.4f, 0.5f)),
            ("cylinderX", Gold, new Vector3(0.45f, 0.35f, 0.35f)),
            ("ring", Gold, new Vector3(0.9f)),
            ("roundedBox", new Material(new Color(0.75f, 0.55f, 0.95f)), new Vector3(0.75f)),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            // The mesh name doubles as the object name. x runs from -3 in steps of 1.1 to 2.5 and
            // the gem below takes the next place, 3.6, so a seventh kind would land on the gem.
            var o = Mesh(kinds[i].Mesh, shelf, kinds[i].Mesh, kinds[i].Mat, new Vector3(-3f + i * 1.1f, 0, 0), kinds[i].Scale);
            // Spinner multiplies its turn in front of this rotation, so the object spins about the
            // shelf's upright axis and keeps its tilt.
            o.Transform.LocalEulerAngles = new Vector3(20, 30, 0);
            var s = o.AddComponent<Spinner>(); s.degreesPerSecond = 35 + i * 5;
        }
        var custom = Mesh("Gem", shelf, null, new Material(new Color(0.3f, 0.9f, 0.8f)) { smoothness = 0.9f }, new Vector3(3.6f, 0, 0), new Vector3(0.7f));
        custom.GetComponent<MeshRenderer>()!.mesh = GemMesh();
        custom.AddComponent<Spinner>().degreesPerSecond = 60;
        Mesh("Board", shelf, "box", Stone, new Vector3(0, -0.55f, 0), new Vector3(7.4f, 0.15f, 0.8f));
    }

    /// <summary>A mesh built in code: an eight-sided gem (two pyramids), clockwise from outside.</summary>
    static Mesh GemMesh()
    {
        // Vertex 0 is the top tip, 1 the bottom tip, and 2 to 9 the rim, at 45-degree steps with
        // radius 0.5.
        var v = new List<Vector3> { new(0, 0.6f, 0), new(0, -0.6f, 0) };
        for (int i = 0; i < 8; i++) { var a = i * MathF.PI / 4; v.Add(new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f)); }
        var tris = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            // Two neighbouring rim corners; the remainder closes the ring, so for i = 7, a is 9
            // and b wraps to 2.
            int a = 2 + i, b = 2 + (i + 1) % 8;
            tris.AddRange(new[] { 0, a, b });
            // The lower facet takes the rim in reverse because it is seen from below; in the same
            // order it would face inwards.
            tris.AddRange(new[] { 1, b, a });
        }
        var m = new Mesh { Name = "gem", Vertices = v.ToArray(), Triangles = tris.ToArray() };
        // Flat facets: give every triangle its own vertices.
        var fv = new List<Vector3>(); var ft = new List<int>();
        // Gives each of the 48 indices (16 triangles) its own copy of the vertex, so the new index
        // list is just 0 to 47. The results go into separate lists because the loop still reads
        // the old arrays.
        for (int i = 0; i < m.Triangles.Length; i++) { fv.Add(m.Vertices[m.Triangles[i]]); ft.Add(i); }
        m.Vertices = fv.ToArray(); m.Triangles = ft.ToArray();
        // Has to follow the split: normals taken from the 10 shared vertices would not fit the 48
        // new ones.
        m.Normals = m.ComputeNormals();
        return m;
    }

    /// <summary>
    /// The knob's x equals the stick's x scale and the ring sits 0.4 further out, so change the
    /// three together for another length.
    /// </summary>
    static void BuildPin(Vector3 at)
    {
        var pin = Obj("Pin", null, at);
        Mesh("Stick", pin, "cylinderX", Gold, Vector3.Zero, new Vector3(3.55f, 0.12f, 0.12f));
        Mesh("Ring", pin, "ringX", Gold, new Vector3(3.95f, 0, 0), new Vector3(0.75f, 0.75f, 0.75f));
        Mesh("Knob", pin, "sphere", Gold, new Vector3(3.55f, 0, 0), new Vector3(0.26f));
    }

    /// <summary>
    /// The balls are placed by formula, with no physics added. Their lowest row at y 3.95 is
    /// matched to the pin at 3.65 so that they seem to rest on it; move both together.
    /// </summary>
    static void BuildBalls()
    {
        var balls = Obj("Balls", null, new Vector3(0, 0, 0.9f));
        // The fixed seed repeats the same small depth offsets on each run.
        var rnd = new Random(4);
        for (int i = 0; i < 21; i++)
        {
            // Seven to a row, with odd rows shifted by half a step. Ball 8 is column 1 of row 1: x
            // = -3.2 + 0.42 + 0.21 = -2.57 and y = 3.95 + 0.38 = 4.33.
            float x = -3.2f + (i % 7) * 0.42f + (i / 7 % 2) * 0.21f, y = 3.95f + (i / 7) * 0.38f;
            var mat = i % 3 == 0 ? new Material(Lava) { color = new Color(1f, 0.78f, 0.2f) } : Lava;
            Mesh("Lava" + i, balls, "sphere", mat, new Vector3(x, y, (float)rnd.NextDouble() * 0.1f), new Vector3(0.4f));
        }
        for (int i = 0; i < 21; i++)
        {
            float x = 0.6f + (i % 7) * 0.42f + (i / 7 % 2) * 0.21f, y = 3.95f + (i / 7) * 0.38f;
            Mesh("Water" + i, balls, "sphere", Water, new Vector3(x, y, 0), new Vector3(0.4f));
        }
        var swap = Mesh("Swapper", null, "sphere", Lava, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(1.0f));
        swap.GetComponent<MeshRenderer>()!.blobShadow = true;
        // The swapper replaces this renderer's material reference and leaves Lava itself alone, so
        // the lava balls above do not change with it.
        var sw = swap.AddComponent<MaterialSwapper>(); sw.first = Lava; sw.second = Ice; sw.interval = 1.2f;
    }

    /// <summary>A figure of parts with the standard poses; "win" is on (arms up, hopping).</summary>
    static void BuildHero(Vector3 at)
    {
        var hero = Obj("Hero", null, at);
        var shirt = new Material(new Color(0.3f, 0.55f, 0.95f));
        var skin = new Material(new Color(1f, 0.84f, 0.72f));
        var body = Mesh("Body", hero, "capsule", shirt, new Vector3(0, 1.0f, 0), new Vector3(0.62f, 0.5f, 0.5f));
        body.GetComponent<MeshRenderer>()!.blobShadow = true;
        Mesh("Head", hero, "sphere", skin, new Vector3(0, 1.85f, 0), new Vector3(0.62f));
        Mesh("Hair", hero, "sphere", new Material(new Color(0.45f, 0.28f, 0.15f)), new Vector3(0, 2.0f, 0.03f), new Vector3(0.64f, 0.42f, 0.62f));
        // Each arm is an empty object at shoulder height with sleeve and hand hanging below it, so
        // turning that object swings the whole arm from the shoulder.
        foreach (var (name, x) in new[] { ("ArmL", -0.38f), ("ArmR", 0.38f) })
        {
            var arm = Obj(name, hero, new Vector3(x, 1.35f, 0));
            Mesh("Sleeve", arm, "capsule", shirt, new Vector3(0, -0.3f, 0), new Vector3(0.2f, 0.3f, 0.2f));
            Mesh("Hand", arm, "sphere", skin, new Vector3(0, -0.62f, 0), new Vector3(0.2f));
        }
        Mesh("LegL", hero, "capsule", new Material(new Color(0.2f, 0.25f, 0.4f)), new Vector3(-0.15f, 0.3f, 0), new Vector3(0.22f, 0.3f, 0.22f));
        Mesh("LegR", hero, "capsule", new Material(new Color(0.2f, 0.25f, 0.4f)), new Vector3(0.15f, 0.3f, 0), new Vector3(0.22f, 0.3f, 0.22f));
        var anim = hero.AddComponent<Animator>();
        anim.parts.AddRange(AnimatorPoses.Figure());
        anim.SetBool("win", true);
    }

    static void BuildEffects()
    {
        var fire = Obj("Flame", null, new Vector3(-0.9f, 0.25f, 0.2f));
        var fx = fire.AddComponent<ParticleEffect>();
        fx.loop = true; fx.rate = 45; fx.lifetime = 0.9f; fx.speed = 1.6f; fx.spread = 18; fx.gravity = -0.15f;
        fx.size = 0.55f; fx.endSize = 0.12f; fx.radius = 0.12f;
        fx.startColor = new Color(1f, 0.9f, 0.35f, 1f); fx.endColor = new Color(1f, 0.25f, 0.05f, 0.1f);
        fx.Play();
        // Shares its x and z with the flame above; move the two together.
        Mesh("Brazier", null, "cylinder", Stone, new Vector3(-0.9f, 0.12f, 0.2f), new Vector3(0.6f, 0.12f, 0.6f));

        var title = Obj("Title", null, new Vector3(0, 7.75f, 0.5f));
        var t = title.AddComponent<TextLabel3D>();
        t.text = "PINWORKS"; t.fontSize = 0.9f; t.color = new Color(1f, 0.85f, 0.25f); t.faceCamera = false;
        var scripts = Obj("Scripts", null, new Vector3(0.9f, 2.0f, -0.4f));
        var s = scripts.AddComponent<TextLabel3D>();
        s.text = "CỨU！ ช่วยด้วย ПОМОГИТЕ!\n助けて！ 装备 도와주세요!"; s.fontSize = 0.42f; s.color = Color.White;

        var rope = Obj("Rope", null, Vector3.Zero);
        var line = rope.AddComponent<LineRenderer>();
        // Seventeen points, both ends included. The sine is 0 at the ends and 1 in the middle, so
        // the rope sags from y 6.45 at x -3.5 and 3.5 to 6.15 at x 0.
        for (int i = 0; i <= 16; i++)
        {
            float k = i / 16f;
            line.points.Add(new Vector3(-3.5f + k * 7f, 6.45f - MathF.Sin(k * MathF.PI) * 0.3f, 0.2f));
        }
        line.width = 0.06f; line.color = new Color(0.55f, 0.35f, 0.2f); line.endColor = new Color(0.9f, 0.7f, 0.4f);
    }

    /// <summary>A second camera draws the hero into a render texture shown on a screen in the scene.</summary>
    static void BuildPreview()
    {
        var rt = new RenderTexture(256, 256, "heroPreview");
        // The x of -2.2, and the z of 0.9 in the aim below, repeat the hero's position from Build;
        // if the hero moves, change them here too.
        var pc = Obj("PreviewCamera", null, new Vector3(-2.2f, 1.5f, -3.2f));
        pc.Transform.LookAt(new Vector3(-2.2f, 1.3f, 0.9f));
        var cam = pc.AddComponent<Camera>();
        cam.targetTexture = rt; cam.FieldOfView = 40; cam.BackgroundColor = new Color(1f, 0.92f, 0.7f);
        // At z 0.2 the screen stands just before the frame, whose front is at about 0.28 - 0.05 =
        // 0.23; set further back, it would be hidden.
        Mesh("PreviewScreen", null, "quad", new Material { texture = "heroPreview", emission = Color.White, emissionStrength = 0.25f }, new Vector3(2.7f, 1.0f, 0.2f), new Vector3(1.3f, 1.3f, 1));
        Mesh("PreviewFrame", null, "roundedBox", Stone, new Vector3(2.7f, 1.0f, 0.28f), new Vector3(1.55f, 1.55f, 0.1f));
    }

    static partial void BuildWidgets();

    /// <summary>
    /// With a parent, the position is relative to it and the object joins the scene through it;
    /// without one, the object becomes a root and the position is in world space.
    /// </summary>
    static SceneObject Obj(string name, SceneObject? parent, Vector3 localPos)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent.Transform, false);
        else SceneManager.ActiveScene.AddRoot(o);
        o.Transform.LocalPosition = localPos;
        return o;
    }

    /// <summary>
    /// A null mesh name leaves the renderer empty for the caller to fill, as the gem does, while an
    /// unknown name throws at once. Inside this class the method hides the engine type of the same
    /// name, hence Engine.Mesh in the lookup.
    /// </summary>
    static SceneObject Mesh(string name, SceneObject? parent, string? mesh, Material mat, Vector3 localPos, Vector3 scale)
    {
        var o = Obj(name, parent, localPos);
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        if (mesh != null) r.mesh = Engine.Mesh.Named(mesh) ?? throw new ArgumentException($"no mesh named {mesh}");
        r.sharedMaterial = mat;
        return o;
    }
}
