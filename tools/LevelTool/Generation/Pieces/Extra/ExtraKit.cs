using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Pieces.Extra;

/// <summary>The parts the rescue, collectible and scenery levels share: the caged cat, the bonus
/// coin, the automatic door, the ball sink, the fire bat and the scenery that moves by itself.</summary>
public static class ExtraKit
{
    /// <summary>The caged cat stands about as tall as the girl.</summary>
    public const float CatCageScale = 1.5f;

    /// <summary>The goal a level of this number keeps: a skin cage on skin levels, the girl on rescue
    /// levels, the exit otherwise.</summary>
    public static Goal GoalFor(int n) => LevelPlan.IsSkinLevel(n) ? Goal.Skin : LevelPlan.IsRescueLevel(n) ? Goal.Girl : Goal.Door;

    /// <summary>A cat in a cage on a floor at <paramref name="floorY"/>, in front of the exit; its bars
    /// face the hero (the hero's touch opens it). The cage is lower than the hero's eyes, so he sees
    /// the exit behind it and sets off.</summary>
    public static void CatCage(LevelBuilder b, float x, float floorY)
    {
        b.Add(Door(b.X(x + 1.2f), floorY));
        b.Add(J.Obj("CatCage", b.X(x), floorY, Plane, "CAT", "ALIVE").Euler(0, b.Mirror ? 180 : 0, 0).Scale(CatCageScale).Prefab("prefabs/actors/catCage"));
    }

    /// <summary>Puts a caged cat in front of a level's exit door (X as built, mirrored or not).</summary>
    public static void DoorToCat(JsonObject root, bool mirror)
    {
        var children = root["children"]!.AsArray();
        var door = children.OfType<JsonObject>().First(c => (string?)c["name"] == "Door");
        var pos = door["pos"]!.AsArray();
        float x = (float)pos[0]!, floorY = (float)pos[1]! - 1.1f * DoorScale;
        float cage = x + (mirror ? 1.2f : -1.2f);
        root.Add(J.Obj("CatCage", cage, floorY, Plane, "CAT", "ALIVE").Euler(0, mirror ? 180 : 0, 0).Scale(CatCageScale).Prefab("prefabs/actors/catCage"));
    }

    /// <summary>A spinning bonus coin at the hero's waist height on a floor at <paramref name="floorY"/>
    /// (two coins for touching it); a shine sweeps over it.</summary>
    public static JsonObject Coin(LevelBuilder b, string name, float x, float floorY, bool shown = true)
    {
        var coin = J.Obj(name, b.X(x), floorY + 0.55f, Plane).With("CoinBonus").With("SphereCollider", ("isTrigger", true), ("radius", 0.4f))
            .Add(J.Obj("Coin").Scale(0.7f, 0.7f, 0.08f).Mesh("cylinderZ", "#e8b730", emission: 0.35f, smooth: 0.8f)
                .With("FlowLight", ("init_speed", 0.6f), ("speedUp", 0.4f), ("pauseDur", 1.5f)));
        return shown ? coin : coin.Inactive();
    }

    /// <summary>An automatic door across a floor at <paramref name="floorY"/>: a sensor in front of
    /// the leaf (on the hero's side) folds the leaf away when the hero arrives, then runs
    /// <paramref name="opened"/>.</summary>
    public static JsonObject AutoDoor(LevelBuilder b, float x, float floorY, params JsonObject[] opened)
    {
        float side = b.Mirror ? 0.55f : -0.55f;
        return J.Obj("DoorSet", b.X(x), floorY, Plane).Add(
            J.Obj("Sensor", side, 0.55f, 0).With("AutoDoor", ("DoorHideDo", new JsonArray(opened.Select(o => (JsonNode)o).ToArray())))
                .Box(trigger: true, sx: 0.4f, sy: 1.1f, sz: 1f),
            J.Obj("AutoDoor", 0, 1.5f, 0).Scale(0.35f, 3.0f, 1.2f).Mesh("roundedBox", "#9a6a3c", smooth: 0.2f)
                .Add(J.Obj("Window", 0, 0.25f, -0.55f).Scale(0.5f, 0.2f, 0.1f).Mesh("box", "#bfe8ff", emission: 0.4f)));
    }

    /// <summary>A sink under the drain that takes every ball falling into it out of play.</summary>
    public static JsonObject Sink(LevelBuilder b, float x, float y, float w) =>
        J.Obj("Sink", b.X(x), y, Plane).With("HideItems").Box(trigger: true, sx: w, sy: 0.6f, sz: 1.5f);

    /// <summary>A lamp on a chain that wobbles now and then, hung from the lintel.</summary>
    public static JsonObject Lamp(LevelBuilder b, float x) =>
        J.Obj("Lamp", b.X(x), LintelBottom, Plane + 0.3f).With("ShakeAnim").Add(
            J.Obj("Chain", 0, -0.5f, 0).Scale(0.06f, 1.0f, 0.06f).Mesh("box", "#4a4a52"),
            J.Obj("Shade", 0, -1.1f, 0).Scale(0.6f, 0.3f, 0.6f).Mesh("cylinderY", "#3d5a80", smooth: 0.5f),
            J.Obj("Bulb", 0, -1.3f, 0).Scale(0.25f).Mesh("sphere", "#ffe9a8", emission: 0.9f));

    /// <summary>A puff of dust where the hero came in; it clears a few seconds after the start.</summary>
    public static JsonObject Dust(LevelBuilder b, float x, float floorY) =>
        J.Obj("Dust", b.X(x), floorY + 0.3f, Plane + 0.2f).With("SelfDestruct", ("selfdestruct_in", 3f))
            .With("ParticleEffect", ("startColor", new JsonArray(0.85f, 0.8f, 0.7f, 0.8f)), ("endColor", new JsonArray(0.85f, 0.8f, 0.7f, 0f)),
                ("loop", true), ("rate", 12), ("speed", 0.6f), ("spread", 70), ("lifetime", 1.2f), ("size", 0.5f), ("endSize", 1.2f), ("gravity", 0));

    /// <summary>The door the hero came in by, behind him: walking back into it would start the level
    /// again (the hero never turns back, so it only shows where he came from).</summary>
    public static JsonObject Entrance(LevelBuilder b, float x, float floorY) =>
        J.Obj("Entrance", b.X(x), floorY + 1.1f * DoorScale, Plane + 0.5f).Scale(1.1f * DoorScale, 2.2f * DoorScale, 0.25f)
            .With("DoorManager").Mesh("roundedBox", "#6b3d1f", smooth: 0.2f).Box(trigger: true);

    /// <summary>A trigger over a floor that loses the level when a ball of <paramref name="tag"/> reaches it.</summary>
    public static JsonObject Alarm(LevelBuilder b, string tag, float x, float y, float w, float h) =>
        J.Obj("Alarm", b.X(x), y, Plane).Box(trigger: true, sx: w, sy: h, sz: 1.5f)
            .With("TriggerManager", ("tag", tag), ("triggerDoDelay", 0.3f), ("isTriggerOnce", true),
                ("triggerDo", new JsonArray(J.Call("../Lost", "_SetGameOver", "SetGameOver"))));

    public static JsonObject Lost() => J.Obj("Lost").With("SetGameOver");

    /// <summary>The tip of a teaching level: the pins in the order they are pulled.</summary>
    public static void Tip(LevelBuilder b, params string[] pins) => Tip(b.Root, pins);

    public static void Tip(JsonObject root, params string[] pins) =>
        root["components"]!.AsArray().Add(new JsonObject { ["type"] = "TipItem", ["stks"] = new JsonArray(pins.Select(p => (JsonNode)(p + "/Stick")).ToArray()) });

    /// <summary>A fire bat perched at (x, y), looking along the floor towards the room: it fires
    /// at the first thing that burns in its line, and its perch goes shortly after.</summary>
    public static JsonObject FireBat(LevelBuilder b, float x, float y)
    {
        var flame = J.Obj("EmitFire").With("ParticleEffect", ("startColor", new JsonArray(1f, 0.9f, 0.4f, 1f)), ("endColor", new JsonArray(1f, 0.2f, 0.05f, 0f)),
            ("loop", true), ("rate", 60), ("speed", 7), ("spread", 8), ("lifetime", 0.35f), ("size", 0.4f), ("endSize", 1.0f), ("gravity", 0));
        var bat = J.Obj("Bat", 0, 0, 0, "EMIT", "ALIVE").Euler(0, 0, b.Mirror ? 90 : -90)
            .With("FireBat", ("offsetX", 0), ("offsetY", 0.3f), ("hideDelay", 2f), ("rootObj", ".."))
            .Box(sx: 0.8f, sy: 0.8f, sz: 0.8f).Add(flame);
        float face = b.Mirror ? -1 : 1;
        // The perch counts as a living trap piece for the actors that look about them.
        return J.Obj("BatPerch", b.X(x), y, Plane).Scale(1.5f).With("TrapManager").Add(bat,
            J.Obj("Body", 0, 0, 0).Scale(0.55f, 0.6f, 0.5f).Mesh("sphere", "#4b3b5c", smooth: 0.4f),
            J.Obj("WingUp", -0.15f * face, 0.45f, 0.1f).Euler(0, 0, 35 * face).Scale(0.7f, 0.12f, 0.45f).Mesh("sphere", "#3a2d48"),
            J.Obj("WingDown", -0.15f * face, -0.4f, 0.1f).Euler(0, 0, -35 * face).Scale(0.7f, 0.12f, 0.45f).Mesh("sphere", "#3a2d48"),
            J.Obj("Eye", 0.18f * face, 0.1f, -0.22f).Scale(0.12f).Mesh("sphere", "#ffcf40", emission: 0.8f));
    }

    /// <summary>The cat scaled to stand about half as tall as the hero.</summary>
    public const float CatScale = 2.2f;

    /// <summary>The cat hero (the level's "Chara") on a floor at <paramref name="floorY"/>: it sets
    /// off towards +X (or −X) as the level starts and shows the fish when it reaches the gem.</summary>
    public static JsonObject Cat(float x, float floorY, bool right) =>
        J.Obj("Chara", x, floorY, Plane, "CAT", "ALIVE").Euler(0, right ? 90 : -90, 0).Scale(CatScale).Prefab("prefabs/actors/cat")
            .With("CatManager", ("isMoveStart", true), ("isStartRight", right), ("fish", "../Fish"));

    /// <summary>The gem the cat walks to, on a floor at <paramref name="floorY"/>.</summary>
    public static JsonObject Gem(float x, float floorY) =>
        J.Obj("Gem", x, floorY + 0.5f, Plane, "GEM").Euler(0, 22.5f, 0).Scale(0.8f).Mesh("gem", "#3fe6ff", emission: 0.9f, smooth: 1.0f)
            .With("Gem").With("SphereCollider", ("radius", 0.45f));

    /// <summary>The cat's reward, shown over the gem when it gets there.</summary>
    public static JsonObject Fish(float x, float floorY) =>
        J.Obj("Fish", x, floorY + 1.5f, Plane).Inactive().Add(
            J.Obj("Body", 0, 0, 0).Scale(0.9f, 0.4f, 0.3f).Mesh("sphere", "#ff9f43", smooth: 0.6f),
            J.Obj("Tail", -0.55f, 0, 0).Euler(0, 0, 45).Scale(0.35f, 0.35f, 0.1f).Mesh("box", "#ff7f11"));

    /// <summary>A start pad on a floor at <paramref name="floorY"/>: the hero stepping on it sets off
    /// walking, and the pad goes.</summary>
    public static JsonObject StartPad(LevelBuilder b, float x, float floorY) =>
        J.Obj("StartPad", b.X(x), floorY + 0.3f, Plane).With("CharaMoveFB").Box(trigger: true, sx: 1.6f, sy: 0.6f, sz: 1.5f)
            .Add(J.Obj("Plate", 0, -0.27f, 0).Scale(1.4f, 0.06f, 0.9f).Mesh("roundedBox", "#5fd068", emission: 0.5f, smooth: 0.4f));

    /// <summary>Gives a level's hero the forward-back walk, still: it starts towards +X (or −X)
    /// when something sets it off.</summary>
    public static void Walks(JsonObject root, bool right)
    {
        var hero = root["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "Chara");
        hero.With("MoveFwdBack", ("isStartRight", right), ("isMoveStart", false));
    }

    /// <summary>A glass bottle standing on a floor at <paramref name="floorY"/>: two walls and a bottom
    /// hold the balls, the catch trigger counts them, the percentage shows over the neck.</summary>
    public static JsonObject Bottle(LevelBuilder b, float x, float floorY)
    {
        const float width = 2.6f, height = 3.0f, half = width / 2;
        JsonObject Wall(string name, float wx, float wy, float sx, float sy) =>
            J.Obj(name, wx, wy, 0).Scale(sx, sy, 1).Mesh("box", "#eaf8ffdd", transparent: true, smooth: 1.0f).Box();
        return J.Obj("Bottle", b.X(x), floorY + 0.4f + height / 2, Plane)
            .With("CollectBottle", ("e_Type", "Bottle")).Box(trigger: true, sx: width - 0.4f, sy: height - 0.5f, sz: 1f, cy: 0.1f)
            .Add(J.Obj("Percent", 0, height / 2 + 1.0f, -0.6f).With("TextLabel3D", ("text", "0%"), ("fontSize", 0.8f), ("color", "#ffffff"), ("faceCamera", true)),
                J.Obj("Glass", 0, 0, 0.05f).Scale(half * 1.02f, height / 2, half * 0.6f).Mesh("cylinderY", "#9fd8ff66", transparent: true, smooth: 0.95f),
                Wall("WallL", -half, 0, 0.15f, height), Wall("WallR", half, 0, 0.15f, height), Wall("Bottom", 0, -height / 2, width, 0.2f));
    }

    /// <summary>Gold balls filling a box of cols × rows from its bottom-left corner (unmirrored X),
    /// each watched until it settles for the bottle's judge.</summary>
    public static JsonObject GoldBalls(LevelBuilder b, float left, float bottom, int cols, int rows)
    {
        const float size = 0.5f, step = 0.56f;
        var group = J.Obj("Balls");
        int i = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                group.Add(J.Obj($"Ball{i++:00}", b.X(left + size / 2 + c * step + (r % 2 == 1 ? step / 4 : 0)), bottom + size / 2 + r * step, Plane, "BALL").Scale(size)
                    .Mesh("sphere", "#ffd23a", emission: 0.3f, smooth: 0.6f).With("SphereCollider", ("radius", 0.5f))
                    .With("Rigidbody", ("mass", 0.05f), ("constraints", "FreezePositionZ")).With("ItemsListener"));
        return group;
    }

    /// <summary>The bottle's judge: counts the balls around <paramref name="countX"/>, <paramref name="countY"/>
    /// when the level starts; a ball reaching the floor (at <paramref name="floorY"/>) starts the
    /// settle check, and once every ball has settled without more than half caught the level is lost.</summary>
    public static JsonObject Judge(LevelBuilder b, float countX, float countY, float radius, float floorY) =>
        J.Obj("Judge", 0, 0, Plane).With("CurvedBottleCheckMachine", ("e_Mode", "SemiAuto"), ("e_CheckType", "Sphere"),
                ("center", J.V(b.X(countX), countY, 0)), ("radius", radius), ("dividend", 2), ("isInit", false), ("itemFater", "../Balls"))
            .Box(trigger: true, sx: 12f, sy: 0.3f, sz: 2f, cy: floorY + 0.15f)
            .Add(J.Obj("maxHighPos", 0, floorY + 0.6f, 0));

    /// <summary>A blade hanging at (x, y) on a cord that runs up to its pin, still until something
    /// starts it; then it runs up and down, turning at the stops at <paramref name="top"/> and
    /// <paramref name="bottom"/>.</summary>
    public static JsonObject[] Blade(LevelBuilder b, float x, float y, float top, float bottom) =>
    [
        J.Obj("Blade", b.X(x), y, Plane, "WEAPON").With("WeaponMove", ("moveDir", J.V(0, -1, 0)), ("moveSpd", 4f), ("flipToWall", 0), ("isMoveStart", false))
            .Mesh("roundedBox", "#c9d1d9", smooth: 0.9f).Scale(1.5f, 0.35f, 0.8f).Box().With("Rigidbody", ("isKinematic", true), ("useGravity", false))
            .Add(J.Obj("Edge", 0, -0.55f, 0).Scale(1.0f, 0.6f, 0.5f).Mesh("box", "#eef3f7", smooth: 1.0f)),
        J.Obj("Cord", b.X(x), (y + top) / 2 + 0.2f, Plane + 0.1f).Scale(0.06f, top - y + 0.4f, 0.06f).Mesh("box", "#6b5a48"),
        J.Obj("TopStop", b.X(x), top + 0.2f, Plane, "WALL").Box(trigger: true, sx: 1.2f, sy: 0.3f, sz: 1f),
        J.Obj("BottomStop", b.X(x), bottom, Plane, "LAND").Box(trigger: true, sx: 1.2f, sy: 0.3f, sz: 1f),
    ];

    /// <summary>The caged skin of a skin level waves for help from the start (its showcase pose).</summary>
    public static void WavingSkin(JsonObject root)
    {
        var cage = root["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "SkinCage");
        cage.Add(J.Obj("Skin").With("SkinAnimation", ("animType", 1)));
    }
}
