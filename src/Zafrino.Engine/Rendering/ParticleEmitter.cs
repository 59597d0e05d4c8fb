using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Rendering;

/// <summary>
/// Emits camera-facing billboards from its object's position: a steady rate while playing and
/// bursts on demand. Each particle is born with a speed in a cone around the emitter's +y (or a
/// given direction), falls with gravity, and is drawn with the size and colour curves over its
/// life. The particles live in a pool made once. They are only ever looked at, so where nothing draws
/// the world (<see cref="World.Headless"/>) no particle is made or moved.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = new Particle[64];
    private float emitDebt;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == particles.Length) return;
            var next = new Particle[n];
            Count = Math.Min(Count, n);
            Array.Copy(particles, next, Count);
            particles = next;
        }
    }

    /// <summary>Particles a second while <see cref="Playing"/>.</summary>
    public float Rate { get; set; } = 10f;
    public bool Playing { get; set; } = true;
    public float Lifetime { get; set; } = 1f;
    /// <summary>Random extra lifetime, up to this fraction of <see cref="Lifetime"/>.</summary>
    public float LifetimeJitter { get; set; } = 0.2f;
    public float Speed { get; set; } = 2f;
    public float SpeedJitter { get; set; } = 0.3f;
    /// <summary>Local direction the particles leave in.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone in degrees (180 = every way).</summary>
    public float Spread { get; set; } = 25f;
    /// <summary>Radius of the sphere particles are born in.</summary>
    public float Radius { get; set; }
    public Vector3 Gravity { get; set; } = new(0, -2f, 0);
    /// <summary>Fraction of the speed lost per second.</summary>
    public float Drag { get; set; }
    public float Size { get; set; } = 0.2f;
    public FloatCurve SizeOverLife { get; set; } = FloatCurve.Constant(1f);
    public Color StartColor { get; set; } = Color.White;
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.FadeOut(Color.White);
    /// <summary>Additive blending (sparks, glows) instead of alpha blending (dust, smoke).</summary>
    public bool Additive { get; set; }

    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Random source of the emitter; visual only, so it does not disturb the game's seeded draws.</summary>
    public RandomSource Random { get; set; } = new(0x5eed);

    public void Emit(int count)
    {
        if (GameObject.World.Headless) return;
        for (int i = 0; i < count; i++) Spawn();
    }

    public void Clear() { Count = 0; emitDebt = 0; }

    public override void Update()
    {
        if (!GameObject.World.Headless) Simulate(Time.DeltaTime);
    }

    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        float dragK = Drag > 0 ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[Count - 1];
                Count--;
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * dragK;
            p.Position += p.Velocity * dt;
        }
        if (Playing && Rate > 0)
        {
            emitDebt += Rate * dt;
            while (emitDebt >= 1f) { emitDebt -= 1f; Spawn(); }
        }
    }

    private void Spawn()
    {
        if (Count >= particles.Length) return;
        var t = Transform;
        var dir = Vector3.Normalize(t.TransformDirection(Direction == Vector3.Zero ? Vector3.UnitY : Direction));
        var v = RandomInCone(dir, Spread) * (Speed * (1f + SpeedJitter * Random.Range(-1f, 1f)));
        var pos = t.Position;
        if (Radius > 0) pos += RandomInCone(Vector3.UnitY, 180f) * (Radius * Random.Range(0f, 1f));
        particles[Count++] = new Particle
        {
            Position = pos,
            Velocity = v,
            Age = 0,
            Lifetime = MathF.Max(0.01f, Lifetime * (1f + LifetimeJitter * Random.Range(0f, 1f))),
            StartSize = Size,
            StartColor = StartColor,
        };
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDeg)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDeg, 0f, 180f) * MathF.PI / 180f);
        float z = Random.Range(cosMax, 1f);
        float phi = Random.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        // Rotate +z onto the axis.
        var from = Vector3.UnitZ;
        float d = Vector3.Dot(from, axis);
        if (d > 0.9999f) return local;
        if (d < -0.9999f) return -local;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, axis)), MathF.Acos(d));
        return Vector3.Transform(local, q);
    }

    protected internal override void OnAttached() => GameObject.World.State.Drawables.ParticleEmitters.Add(this);
    protected internal override void OnDetached() => RenderRegistry.Remove(GameObject.World.State.Drawables.ParticleEmitters, this);
}
