using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// A burst emitter: <see cref="Emit"/> throws N particles at once from the object's position; they
/// fly outward, slow, spin, shrink and fade over their lifetime on scaled time. Fixed capacity, so
/// emitting allocates nothing. It has its own random source, apart from the game's.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Rotation;
        public float Spin;
        public float Age;
        public float Life;
        public float Size;
    }

    readonly Particle[] particles = new Particle[64];
    readonly System.Random random = new(12345);

    public Sprite? Sprite;
    public Colour Color = Colour.White;
    public string SortingLayerName = "Default";
    public int SortingOrder = 100;
    public float Speed = 4f;
    public float Lifetime = 0.9f;

    /// <summary>Start size in world units.</summary>
    public float Size = 0.5f;

    public float Gravity = -2f;

    /// <summary>The time the particles fly on: the frames' scaled time unless a clock of its own is given.</summary>
    public Clock? Clock;

    public int AliveCount { get; private set; }

    /// <summary>Particles emitted since creation: tests count bursts with it.</summary>
    public int EmittedTotal { get; private set; }

    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, AliveCount);

    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (int i = 0; i < count; i++)
        {
            EmittedTotal++;
            if (AliveCount == particles.Length)
                continue;
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            float speed = Speed * (0.5f + (float)random.NextDouble() * 0.7f);
            particles[AliveCount++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = (float)(random.NextDouble() * 360),
                Spin = ((float)random.NextDouble() - 0.5f) * 540f,
                Life = Lifetime * (0.75f + (float)random.NextDouble() * 0.5f),
                Size = Size * (0.7f + (float)random.NextDouble() * 0.6f),
            };
        }
    }

    /// <summary>Opacity and size factor of a particle by its age.</summary>
    public static float Fade(in Particle p) => Math.Clamp(1f - p.Age / p.Life, 0f, 1f);

    public override void Update()
    {
        float dt = Clock?.DeltaTime ?? Time.DeltaTime;
        if (dt <= 0f)
            return;
        float drag = MathF.Exp(-2.5f * dt);
        for (int i = 0; i < AliveCount;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Velocity = p.Velocity * drag + new Vector2(0f, Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }
}
