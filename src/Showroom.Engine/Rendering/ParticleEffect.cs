using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// A burst of confetti or sparkles from its object's position. The particles move on game time with
/// a random source of the effect's own, so a run with the same seed shows the same burst whether a
/// window draws it or not, and the game's own random draws are left alone.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const float ConfettiGravity = -4.5f;
    private const float ConfettiDrag = 1.6f;
    private const float SparkleRise = 0.6f;

    private List<Particle> particles = [];
    private Random random = new(1);
    private int bursts;

    public ParticleKind Kind { get; set; } = ParticleKind.Confetti;

    public int BurstCount { get; set; } = 80;

    /// <summary>Seconds of game time each particle lives.</summary>
    public float Lifetime { get; set; } = 2.5f;

    /// <summary>Starting speed in world units per second.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>Width of a particle in world units.</summary>
    public float Size { get; set; } = 0.09f;

    /// <summary>How far from the object the particles start, in world units.</summary>
    public float Radius { get; set; } = 0.3f;

    public IReadOnlyList<Color> Colors { get; set; } =
        [Color.Hex("#ff5a5f"), Color.Hex("#ffc93c"), Color.Hex("#3ec1d3"), Color.Hex("#7ad36b"), Color.Hex("#b07cff"), Color.White];

    /// <summary>Bursts as soon as the object is shown.</summary>
    public bool PlayOnShown { get; set; }

    public int Seed { get; set; } = 1;

    public IReadOnlyList<Particle> Particles => particles;

    public bool IsPlaying => particles.Count > 0;

    /// <summary>Throws out <see cref="BurstCount"/> new particles; earlier ones carry on.</summary>
    public void Play()
    {
        if (bursts == 0)
        {
            random = new Random(Seed);
        }

        bursts++;
        var origin = SceneObject.Transform.Position;
        var palette = Colors.Count > 0 ? Colors : [Color.White];
        for (var i = 0; i < BurstCount; i++)
        {
            var angle = Next(0f, MathF.Tau);
            var spread = Kind == ParticleKind.Confetti ? Next(0.15f, 0.7f) : Next(0f, 1f);
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var velocity = Kind == ParticleKind.Confetti
                ? ((outward * spread) + (Vector3.UnitY * Next(0.8f, 1.2f))) * Speed
                : outward * spread * Speed * 0.15f;
            particles.Add(new Particle
            {
                Position = origin + (outward * Next(0f, Radius)) + (Vector3.UnitY * (Kind == ParticleKind.Sparkle ? Next(-Radius, Radius) : 0f)),
                Velocity = velocity,
                Color = palette[random.Next(palette.Count)],
                Size = Size * Next(0.7f, 1.3f),
                Lifetime = Lifetime * Next(0.7f, 1f),
                Spin = Next(0f, 360f),
                SpinSpeed = Next(-540f, 540f),
                Phase = Next(0f, MathF.Tau),
            });
        }
    }

    public void Stop() => particles.Clear();

    protected internal override void OnShown()
    {
        if (PlayOnShown)
        {
            Play();
        }
    }

    protected internal override void OnHidden() => particles.Clear();

    protected internal override void OnUpdate() => Advance(World.Clock.DeltaTime);

    protected internal override void OnCloned(Component original)
    {
        particles = [];
        random = new Random(Seed);
        bursts = 0;
    }

    private void Advance(float dt)
    {
        if (dt <= 0f || particles.Count == 0)
        {
            return;
        }

        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            var life = 1f - (p.Age / p.Lifetime);
            if (Kind == ParticleKind.Confetti)
            {
                p.Velocity += new Vector3(0f, ConfettiGravity * dt, 0f);
                p.Velocity *= MathF.Max(0f, 1f - (ConfettiDrag * dt));
                var flutter = MathF.Sin((p.Age * 7f) + p.Phase) * 0.8f;
                p.Position += (p.Velocity + new Vector3(flutter, 0f, flutter * 0.5f)) * dt;
                p.Color = p.Color.WithAlpha(MathF.Min(1f, life * 3f));
            }
            else
            {
                p.Velocity = new Vector3(p.Velocity.X * 0.98f, SparkleRise, p.Velocity.Z * 0.98f);
                p.Position += p.Velocity * dt;
                var twinkle = 0.55f + (0.45f * MathF.Sin((p.Age * 14f) + p.Phase));
                p.Color = p.Color.WithAlpha(life * twinkle);
            }

            p.Spin += p.SpinSpeed * dt;
            particles[i] = p;
        }
    }

    private float Next(float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
