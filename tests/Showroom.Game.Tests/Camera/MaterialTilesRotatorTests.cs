/*
 * A textured strip is given a MaterialTilesRotator, the world is stepped, and the texture offset
 * of its renderer is read back. Scrolling builds the strip and Run advances the clock, so a test
 * only sets the offsets and the time scale. Movement must follow scaled game time, and it must not
 * spread to another renderer that was given the same material.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Camera;

namespace Showroom.Game.Tests.Camera;

public sealed class MaterialTilesRotatorTests
{
    // The default scroll speed of 0.5 moves offset 1 by half a tile per second of game time.
    [Theory]
    [InlineData(1f, 0f, 1f, 1f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 3f, 1.5f, 0f)]
    [InlineData(0f, -2f, 1f, 2f, 0f, -2f)]
    [InlineData(1f, 0f, 0.5f, 2f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0f, 5f, 0f, 0f)]
    public void The_offset_follows_the_game_clock(float offsetX, float offsetY, float timeScale, float realSeconds, float expectedX, float expectedY)
    {
        using var world = new World();
        var (renderer, _) = Scrolling(world, offsetX, offsetY);
        world.Clock.TimeScale = timeScale;

        Run(world, realSeconds);

        // The offset is 0.5 × the setting × scaled seconds: -2 over 2 seconds gives -2, and 1 over
        // 2 seconds at half speed gives 0.5.
        Assert.Equal(expectedX, renderer.Material.MainTextureOffset.X, 0.001f);
        Assert.Equal(expectedY, renderer.Material.MainTextureOffset.Y, 0.001f);
    }

    [Fact]
    public void While_time_is_stopped_the_texture_stands_where_it_was_and_goes_on_from_there()
    {
        using var world = new World();
        var (renderer, _) = Scrolling(world, 1f, 0f);
        Run(world, 1f);
        world.Clock.TimeScale = 0f;

        Run(world, 2f);
        Assert.Equal(0.5f, renderer.Material.MainTextureOffset.X, 0.001f);

        world.Clock.TimeScale = 1f;
        Run(world, 1f);
        // Half a tile from before the stop plus half from after it; the 2 stopped seconds add
        // nothing, and the offset isn't wrapped back to 0 at a whole tile.
        Assert.Equal(1f, renderer.Material.MainTextureOffset.X, 0.001f);
    }

    [Fact]
    public void Only_its_own_renderer_scrolls_when_the_material_is_shared()
    {
        using var world = new World();
        var (renderer, shared) = Scrolling(world, 1f, 0f);
        var other = world.CreateObject("Other").AddComponent<MeshRenderer>(r => r.Material = shared);

        Run(world, 1f);

        // Both renderers start from one material, so the scrolling one must end up with a material
        // of its own for the two offsets to differ.
        Assert.NotEqual(Vector2.Zero, renderer.Material.MainTextureOffset);
        Assert.Equal(Vector2.Zero, other.Material.MainTextureOffset);
    }

    private static (MeshRenderer Renderer, Material Shared) Scrolling(World world, float offsetX, float offsetY)
    {
        var shared = Material.Textured(Color.White, ProceduralTextures.Chevrons);
        var strip = world.CreateObject("Strip");
        var renderer = strip.AddComponent<MeshRenderer>(r => r.Material = shared);
        strip.AddComponent<MaterialTilesRotator>(t =>
        {
            t.offset_X = offsetX;
            t.offset_Y = offsetY;
        });
        // The shared material is handed back too, so that a test can put it on a second renderer.
        return (renderer, shared);
    }

    // In tenths of a second, which a float clock adds up exactly enough.
    private static void Run(World world, float seconds)
    {
        // Rounded before the cast, because a product a hair under a whole number would lose a
        // step; 3 seconds make 30 steps.
        for (var i = 0; i < (int)MathF.Round(seconds * 10f); i++)
        {
            world.Step(0.1f);
        }
    }
}
