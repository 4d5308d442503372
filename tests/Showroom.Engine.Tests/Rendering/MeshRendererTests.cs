/*
 * Asks MeshRenderer.MeshAt which mesh it picks for a size in pixels, so nothing has to be drawn.
 * The meshes are the same box under different names, so only the name or the reference tells them
 * apart.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;

namespace Showroom.Engine.Tests.Rendering;

/// <summary>A model swaps to its plainer copies as it shrinks on screen, whatever order they were given in.</summary>
public sealed class MeshRendererTests
{
    private static readonly Mesh Full = Named("Full");
    private static readonly Mesh Plainer = Named("Plainer");
    private static readonly Mesh StandIn = Named("StandIn");

    [Theory]
    [InlineData(1000f, "Full")]
    [InlineData(300f, "Full")]
    [InlineData(299f, "Plainer")]
    [InlineData(120f, "Plainer")]
    [InlineData(119f, "StandIn")]
    [InlineData(0f, "StandIn")]
    public void The_coarsest_copy_that_takes_over_at_that_size_is_drawn(float pixels, string expected)
    {
        using var world = new World();
        var renderer = world.CreateObject("Car").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Full;
            // Given coarsest first to show that order does not matter. Each size is an exclusive
            // upper bound: 300 pixels still draws Full, 299 draws Plainer, 120 still does, and 119
            // draws StandIn.
            r.Simpler = [new SimplerMesh(StandIn, 120f), new SimplerMesh(Plainer, 300f)];
        });

        Assert.Equal(expected, renderer.MeshAt(pixels)!.Name);
    }

    [Fact]
    public void Without_plainer_copies_the_mesh_itself_is_drawn_at_every_size()
    {
        using var world = new World();
        var renderer = world.CreateObject("Box").AddComponent<MeshRenderer>(r => r.Mesh = Full);

        Assert.Same(Full, renderer.MeshAt(0f));
    }

    private static Mesh Named(string name) => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build(name);
}
