using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>300 balls poured into a walled box with 20 trigger volumes, stepped once through the
/// engine's physics layer (scene objects, transforms, trigger/collision pairs, callbacks to a counter
/// behaviour on each trigger) and once with raw Jitter2 calls doing the same simulation and trigger
/// bookkeeping. Prints the mean cost per fixed step of each and their ratio.</summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "physics";

    const int Balls = 300;
    const int Triggers = 20;
    const int PourSteps = 100;        // three balls a step
    const int TotalSteps = 600;       // 12 s of game time: pouring, piling up, settling
    const float Dt = 0.02f;
    const float BallRadius = 0.2f;
    static double Checksum;
    static int _iterations = 6;

    public void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 5;
        // A second argument sets the solver iterations (the game's own physics setting asks for 50).
        _iterations = args.Length > 1 && int.TryParse(args[1], out var it) ? Math.Max(1, it) : 6;
        Console.WriteLine($"solver iterations {_iterations} (velocity 1); usage: physics [rounds] [iterations]");
        Console.WriteLine($"scene: {Balls} balls (r {BallRadius}) poured over {PourSteps} steps into a 6 × 6 walled box with {Triggers} trigger volumes; {TotalSteps} fixed steps of {Dt} s, deterministic solve, single thread");
        // Warm both paths up (JIT, tiered compilation), then alternate so drift hits both alike.
        RunEngine(out _);
        RunRaw(out _);
        var engine = new List<double>();
        var raw = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            engine.Add(RunEngine(out var engineEvents));
            var engineSum = Checksum;
            raw.Add(RunRaw(out var rawEvents));
            // Both paths make the same Jitter2 calls in the same order, so they must end in the same poses.
            Console.WriteLine($"  sum of ball heights at the end: engine {engineSum:F6}, raw {Checksum:F6}{(engineSum == Checksum ? " (same simulation)" : " (DIFFERENT)")}");
            Console.WriteLine($"round {i + 1}: engine {engine[^1]:F1} µs/step ({engineEvents} trigger callbacks), raw {raw[^1]:F1} µs/step ({rawEvents} trigger events)");
        }
        double e = Median(engine), w = Median(raw);
        Console.WriteLine($"median cost per fixed step: engine layer {e:F1} µs, raw Jitter2 {w:F1} µs, ratio {e / w:F3}");
    }

    static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }

    static Vector3 SpawnPoint(int i) => new(-2.2f + (i % 12) * 0.4f, 7f + (i / 12 % 3) * 0.45f, -0.8f + (i % 5) * 0.4f);

    static IEnumerable<(Vector3 Pos, Vector3 Size)> WallBoxes()
    {
        yield return (new Vector3(0, -0.5f, 0), new Vector3(7, 1, 7));
        yield return (new Vector3(-3.25f, 4, 0), new Vector3(0.5f, 8, 7));
        yield return (new Vector3(3.25f, 4, 0), new Vector3(0.5f, 8, 7));
        yield return (new Vector3(0, 4, -3.25f), new Vector3(7, 8, 0.5f));
        yield return (new Vector3(0, 4, 3.25f), new Vector3(7, 8, 0.5f));
    }

    static Vector3 TriggerPoint(int i) => new(-2.25f + (i % 5) * 1.125f, 0.6f + (i / 10) * 1.5f, (i / 5 % 2 == 0) ? -1.2f : 1.2f);
    static readonly Vector3 TriggerSize = new(0.9f, 1f, 1.6f);

    // ---- through the engine ----

    sealed class TriggerCounter : Behaviour
    {
        public static int Count;
        protected internal override void OnTriggerEnter(Collider other) => Count++;
        protected internal override void OnTriggerStay(Collider other) => Count++;
        protected internal override void OnTriggerExit(Collider other) => Count++;
    }

    static double RunEngine(out int events)
    {
        SceneManager.ResetToEmpty();
        var world = SceneManager.ActiveScene.PhysicsWorld;
        Pinworks.Engine.Physics.SleepThreshold = 0.005f;
        Pinworks.Engine.Physics.DefaultSolverIterations = _iterations;
        Pinworks.Engine.Physics.DefaultSolverVelocityIterations = 1;
        foreach (var (pos, size) in WallBoxes())
        {
            var o = SceneObject.Create("Wall");
            o.Transform.Position = pos;
            o.AddComponent<BoxCollider>().size = size;
        }
        for (int i = 0; i < Triggers; i++)
        {
            var o = SceneObject.Create("Zone" + i);
            o.Transform.Position = TriggerPoint(i);
            var c = o.AddComponent<BoxCollider>();
            c.size = TriggerSize;
            c.isTrigger = true;
            o.AddComponent<TriggerCounter>();
        }
        TriggerCounter.Count = 0;
        GC.Collect();
        var sw = Stopwatch.StartNew();
        int spawned = 0;
        for (int step = 0; step < TotalSteps; step++)
        {
            for (int k = 0; k < 3 && spawned < Balls; k++, spawned++)
            {
                var o = SceneObject.Create("Ball");
                o.Transform.Position = SpawnPoint(spawned);
                o.AddComponent<SphereCollider>().radius = BallRadius;
                o.AddComponent<Rigidbody>();
            }
            world.Step(Dt);
        }
        sw.Stop();
        events = TriggerCounter.Count;
        Checksum = SceneManager.ActiveScene.AllObjects().Where(o => o.Name == "Ball").Sum(o => (double)o.Transform.Position.Y);
        SceneManager.ResetToEmpty();
        return sw.Elapsed.TotalMicroseconds / TotalSteps;
    }

    // ---- raw Jitter2 ----

    /// <summary>What a direct Jitter2 user writes for triggers: pairs with a trigger are tested for
    /// overlap, recorded, and never solved.</summary>
    sealed class RawTriggers : IBroadPhaseFilter
    {
        public static readonly object TriggerTag = new();
        public readonly HashSet<(ulong, ulong)> Now = new();

        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            var sa = (RigidBodyShape)a;
            var sb = (RigidBodyShape)b;
            var ra = sa.RigidBody;
            var rb = sb.RigidBody;
            if (ra.Tag != TriggerTag && rb.Tag != TriggerTag) return true;
            if (ra.MotionType == MotionType.Static && rb.MotionType == MotionType.Static) return false;
            if (NarrowPhase.Overlap(sa, sb, ra.Orientation, rb.Orientation, ra.Position, rb.Position))
                Now.Add(sa.ShapeId < sb.ShapeId ? (sa.ShapeId, sb.ShapeId) : (sb.ShapeId, sa.ShapeId));
            return false;
        }
    }

    static double RunRaw(out int events)
    {
        var world = new World { SolveMode = SolveMode.Deterministic, NarrowPhaseFilter = null };
        world.Gravity = new JVector(0, -9.81f, 0);
        world.SolverIterations = (_iterations, 1);
        var filter = new RawTriggers();
        world.BroadPhaseFilter = filter;
        var prev = new HashSet<(ulong, ulong)>();
        float sleep = MathF.Sqrt(2 * 0.005f);
        float angDamp = 1f - 1f / (1f + 0.05f * Dt);
        var fresh = new List<RigidBody>(3);
        events = 0;
        GC.Collect();
        var sw = Stopwatch.StartNew();
        int spawned = 0;
        for (int step = 0; step < TotalSteps; step++)
        {
            // Same order of Jitter2 calls as the engine makes (bodies, then the shapes at its flush), so
            // ids, and with them the deterministic solve, match and both runs simulate the same thing.
            fresh.Clear();
            for (int k = 0; k < 3 && spawned < Balls; k++, spawned++)
            {
                var b = world.CreateRigidBody();
                b.Friction = 0.6f;
                b.DeactivationThreshold = (sleep, sleep);
                var p = SpawnPoint(spawned);
                b.Position = new JVector(p.X, p.Y, p.Z);
                b.Damping = (0f, angDamp);
                fresh.Add(b);
            }
            if (step == 0) AddStatics(world);
            foreach (var b in fresh)
            {
                b.AddShape(new SphereShape(BallRadius), MassInertiaUpdateMode.Preserve);
                b.SetMassInertia(1f);
            }
            filter.Now.Clear();
            world.Step(Dt, false);
            // Enter and stay for the pairs now, exit for the ones gone: the same events the engine delivers.
            events += filter.Now.Count;
            foreach (var pair in prev) if (!filter.Now.Contains(pair)) events += 1;
            prev.Clear();
            prev.UnionWith(filter.Now);
        }
        sw.Stop();
        double sum = 0;
        foreach (var b in world.RigidBodies) if (b.MotionType == MotionType.Dynamic) sum += b.Position.Y;
        Checksum = sum;
        world.Dispose();
        return sw.Elapsed.TotalMicroseconds / TotalSteps;
    }

    static void AddStatics(World world)
    {
        foreach (var (pos, size) in WallBoxes())
        {
            var shape = new BoxShape(size.X, size.Y, size.Z);
            var b = world.CreateRigidBody();
            b.Friction = 0.6f;
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
            b.MotionType = MotionType.Static;
            b.Position = new JVector(pos.X, pos.Y, pos.Z);
        }
        for (int i = 0; i < Triggers; i++)
        {
            var shape = new BoxShape(TriggerSize.X, TriggerSize.Y, TriggerSize.Z);
            var b = world.CreateRigidBody();
            b.Friction = 0.6f;
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
            b.MotionType = MotionType.Static;
            var p = TriggerPoint(i);
            b.Position = new JVector(p.X, p.Y, p.Z);
            b.Tag = RawTriggers.TriggerTag;
        }
    }
}
