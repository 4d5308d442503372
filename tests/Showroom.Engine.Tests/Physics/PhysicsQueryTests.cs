/*
 * Tests box overlap and ray queries against a small fixed scene of a turned ramp, a pillar and a
 * floor. Box builds each of them with its base on the given point, and the tests query
 * world.Physics without stepping the world first, so a moved or changed box must be seen right
 * away.
 */
using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;

namespace Showroom.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly World world = new();

    public PhysicsQueryTests()
    {
        // A 4 x 4 ramp turned by 45 degrees: its corners lie on the axes, 2.83 m out.
        Box("Ramp0", "Ramp", Vector3.Zero, new Vector3(4f, 1f, 4f), yaw: 45f);
        Box("Pillar", "RampHurdle", new Vector3(3.8f, 0f, 0f), new Vector3(1f, 3f, 1f));
        Box("Floor", "Untagged", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(2.5f, 0f, null, "Ramp0")]
    [InlineData(2f, 2f, null, "")]
    [InlineData(4.5f, 0f, null, "Pillar")]
    [InlineData(3.1f, 0f, null, "Pillar Ramp0")]
    [InlineData(3.1f, 0f, "RampHurdle", "Pillar")]
    public void A_hand_ramp_finds_what_it_would_overlap(float x, float z, string? tag, string expected)
    {
        // The second argument holds half sizes. At (2, 2) the query's nearest corner is (1.5,
        // 1.5), whose sum of 3 is beyond the ramp's edge at x + z = 2.83, so nothing is found,
        // though the ramp's axis-aligned bounds would overlap.
        var found = world.Physics.OverlapBox(new Vector3(x, 0.5f, z), new Vector3(0.5f, 0.4f, 0.5f), 0f, tag);

        // The floor overlaps these queries too and is left out; sorting makes the result
        // independent of the order found.
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name).Where(n => n != "Floor").Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_moved_ramp_is_found_where_it_now_stands()
    {
        var ramp = world.Find("Ramp0")!;
        ramp.Transform.Position = new Vector3(0f, 0f, 20f);

        Assert.DoesNotContain(world.Physics.OverlapBox(new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.2f, 0.2f), 0f, "Ramp"), c => c.Name == "Ramp0");
        Assert.Contains(world.Physics.OverlapBox(new Vector3(0f, 0.5f, 20f), new Vector3(0.2f, 0.2f, 0.2f), 0f, "Ramp"), c => c.Name == "Ramp0");
    }

    [Fact]
    public void A_ray_stops_at_the_first_solid_face_and_passes_zones()
    {
        var zone = Box("Zone", "RampShow", new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 1f));
        zone.IsTrigger = true;

        // The zone's near face is at x = 1.5, yet as a trigger it is passed. The pillar's face is
        // at 3.8 - 0.5 = 3.3, and the distance comes in world units even though the direction has
        // length 3.
        Assert.True(world.Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitX * 3f, 20f, out var hit));
        Assert.Equal("Pillar", hit.Collider.Name);
        Assert.Equal(3.3f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.False(world.Physics.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitX, 3f, out _));
    }

    private BoxCollider Box(string name, string tag, Vector3 at, Vector3 size, float yaw = 0f)
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
    }
}
