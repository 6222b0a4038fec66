using System.Diagnostics;
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>The frame in which a hazard wipes out a pile: balls nested in a level hierarchy all
/// enter a kill zone in one fixed step, and each enter destroys the ball. Every callback after the
/// first asks which objects are already queued for destruction. Prints the cost of that step.</summary>
public sealed class DestroyBurstBench : IBenchmark
{
    public string Name => "destroy-burst";

    /// <summary>Destroys whatever enters.</summary>
    sealed class KillZone : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => Destroy(other.SceneObject);
    }

    /// <summary>Stands for a ball's own contact handler (lava, water).</summary>
    sealed class BallProbe : Behaviour
    {
        public static int Heard;
        protected internal override void OnTriggerEnter(Collider other) => Heard++;
    }

    public void Run(string[] args)
    {
        int balls = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 400;
        const int Rounds = 15;
        Measure(balls); // warm-up
        var times = new List<double>();
        for (int i = 0; i < Rounds; i++) times.Add(Measure(balls));
        times.Sort();
        Console.WriteLine($"{balls} balls entering a kill zone in one step: median {times[Rounds / 2]:F2} ms, min {times[0]:F2} ms for that step");
    }

    static double Measure(int balls)
    {
        SceneManager.ResetToEmpty();
        Pinworks.Engine.Physics.ResetSettings();
        var loop = new GameLoop();
        var level = SceneObject.Create("Level");
        var holder = Child(level, "Lv").Transform;
        var pile = Child(Child(holder.SceneObject, "Stage"), "Balls");
        for (int i = 0; i < balls; i++)
        {
            var b = Child(pile, "Ball" + i);
            b.Transform.Position = new Vector3((i % 20) * 0.3f - 3f, 10 + (i / 20) * 0.3f, 0);
            b.AddComponent<SphereCollider>().radius = 0.1f;
            b.AddComponent<Rigidbody>().useGravity = false;
            b.AddComponent<BallProbe>();
        }
        loop.Tick(0.02f);
        var zone = SceneObject.Create("Zone");
        zone.Transform.Position = new Vector3(0, 11.5f, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(10, 10, 2);
        box.isTrigger = true;
        zone.AddComponent<KillZone>();
        var sw = Stopwatch.StartNew();
        loop.Tick(0.02f);
        sw.Stop();
        SceneManager.ResetToEmpty();
        return sw.Elapsed.TotalMilliseconds;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
