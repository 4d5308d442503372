/*
 * Checks that particle bursts can be repeated, follow the world's clock and end, and that clones
 * start empty. Burst makes a world with a fixed seed and starts an effect in it, and Step advances
 * that world in frames of a sixtieth of a second. The caller owns the world handed out and must
 * dispose it.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Engine.Tests.Rendering;

public sealed class ParticleEffectTests
{
    [Theory]
    [InlineData(ParticleKind.Confetti)]
    [InlineData(ParticleKind.Sparkle)]
    public void A_burst_replays_exactly_moves_on_game_time_and_dies_out(ParticleKind kind)
    {
        var first = Burst(kind, out var world1);
        var second = Burst(kind, out var world2);
        using (world1)
        using (world2)
        {
            Step(world1, 10);
            Step(world2, 10);
            Assert.Equal(first.Particles.Select(p => p.Position), second.Particles.Select(p => p.Position));

            var frozen = first.Particles.Select(p => p.Position).ToList();
            world1.Clock.TimeScale = 0f;
            Step(world1, 30);
            Assert.Equal(frozen, first.Particles.Select(p => p.Position));

            world1.Clock.TimeScale = 1f;
            // The cast drops any part frame, so two more frames carry the burst past its lifetime.
            Step(world1, (int)(first.Lifetime * 60f) + 2);
            Assert.False(first.IsPlaying);
        }
    }

    [Fact]
    public void A_clone_starts_without_the_particles_of_its_template()
    {
        using var world = new World();
        var effect = world.CreateObject("Fx").AddComponent<ParticleEffect>();
        effect.Play();

        var copy = world.Clone(effect.SceneObject).GetComponent<ParticleEffect>()!;

        Assert.Empty(copy.Particles);
        // The template must keep its own burst, so cloning may not clear or share its list.
        Assert.Equal(effect.BurstCount, effect.Particles.Count);
    }

    private static ParticleEffect Burst(ParticleKind kind, out World world)
    {
        // Both bursts use the same seed, without which their positions could not be compared
        // exactly.
        world = new World(new WorldOptions { Seed = 5 });
        var effect = world.CreateObject("Fx").AddComponent<ParticleEffect>(e => e.Kind = kind);
        effect.Transform.Position = new Vector3(1f, 2f, 3f);
        effect.Play();
        return effect;
    }

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
    }
}
