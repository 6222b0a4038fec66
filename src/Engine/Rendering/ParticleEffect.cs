using System.Numerics;

namespace Pinworks.Engine;

/// <summary>A spray of small glowing dots: a burst of <see cref="count"/> at <see cref="Play"/>, or a
/// stream of <see cref="rate"/> per second while <see cref="loop"/>. Particles leave from the object's
/// position (within <see cref="radius"/>) along its up axis, spread over a cone of
/// <see cref="spread"/> degrees, fall by <see cref="gravity"/>, and fade from the start to the end
/// colour and size over their lifetime.</summary>
/// <remarks>Simulated by the engine every frame in game time (world space), so headless runs count
/// live particles; the backend only draws <see cref="Particles"/>. Main thread only.</remarks>
public class ParticleEffect : Behaviour
{
    public bool loop;
    public bool playOnAwake;
    /// <summary>Particles per second while looping.</summary>
    public float rate = 20;
    /// <summary>Particles per burst (each Play, and at the start of each loop cycle when looping with rate 0).</summary>
    public int count = 20;
    public Color startColor = new(1f, 0.8f, 0.3f);
    public Color endColor = new(1f, 0.3f, 0.1f, 0f);
    public float size = 0.15f;
    public float endSize = 0.02f;
    public float speed = 2f;
    /// <summary>Half-angle of the emission cone in degrees (180 = every direction).</summary>
    public float spread = 25f;
    public float lifetime = 0.8f;
    /// <summary>Multiplier of 9.81 m/s² downward (negative floats up).</summary>
    public float gravity = 0.5f;
    /// <summary>Radius of the sphere particles are born in.</summary>
    public float radius;
    /// <summary>Seed of the effect's random numbers (same seed, same spray).</summary>
    public int seed = 1;
    /// <summary>Upper bound of live particles; the oldest make way for new ones.</summary>
    public int maxParticles = 300;

    readonly List<Particle> _particles = new();
    Random? _random;
    bool _emitting;
    float _emitDebt;

    /// <summary>The live particles (world space), for the renderer.</summary>
    public IReadOnlyList<Particle> Particles => _particles;
    public int ParticleCount => _particles.Count;

    /// <summary>True while emitting or while any particle is alive.</summary>
    public bool IsPlaying => _emitting || _particles.Count > 0;
    public bool isPlaying => IsPlaying;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts emitting: a burst at once, and a stream when looping.</summary>
    public void Play()
    {
        _random ??= new Random(seed);
        if (!loop || rate <= 0) Emit(count);
        _emitting = loop;
        _emitDebt = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() { _emitting = false; }

    /// <summary>Removes every live particle (emission state is kept).</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Adds <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        _random ??= new Random(seed);
        var origin = Transform.Position;
        var rot = Transform.Rotation;
        for (int i = 0; i < n; i++)
        {
            if (_particles.Count >= maxParticles) _particles.RemoveAt(0);
            var dir = Vector3.Transform(ConeDirection(), rot);
            var offset = radius > 0 ? InsideSphere() * radius : Vector3.Zero;
            var s = speed * (0.7f + 0.6f * (float)_random.NextDouble());
            var life = lifetime * (0.75f + 0.5f * (float)_random.NextDouble());
            _particles.Add(new Particle { Position = origin + offset, Velocity = dir * s, Lifetime = life });
        }
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the spray by <paramref name="dt"/> seconds (emission, motion, deaths).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (_emitting && rate > 0)
        {
            _emitDebt += rate * dt;
            var n = (int)_emitDebt;
            if (n > 0) { _emitDebt -= n; Emit(n); }
        }
        var g = new Vector3(0, -9.81f * gravity, 0);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
    }

    /// <summary>Colour of a particle at a point of its life.</summary>
    public Color ColorAt(float progress) => Color.Lerp(startColor, endColor, progress);

    public float SizeAt(float progress) => Mathx.Lerp(size, endSize, progress);

    Vector3 ConeDirection()
    {
        var r = _random!;
        var maxAngle = Mathx.Clamp(spread, 0, 180) * Mathx.Deg2Rad;
        // Uniform over the spherical cap around +Y.
        var cosT = 1 - (float)r.NextDouble() * (1 - MathF.Cos(maxAngle));
        var sinT = MathF.Sqrt(MathF.Max(0, 1 - cosT * cosT));
        var phi = (float)r.NextDouble() * MathF.PI * 2;
        return new Vector3(sinT * MathF.Cos(phi), cosT, sinT * MathF.Sin(phi));
    }

    Vector3 InsideSphere()
    {
        var r = _random!;
        while (true)
        {
            var v = new Vector3((float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1) return v;
        }
    }

    protected internal override void OnDisable() { _emitting = false; _particles.Clear(); }
}
