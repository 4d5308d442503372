/*
 * Builds primitives, appended shapes and shapes made from corners or profiles, then checks the
 * winding of their triangles. AssertFacesOutward does the common work: it takes a point inside or
 * behind the shape and requires each triangle with a real area to face away from it. Other tests
 * cover the refusal of a profile that is not convex and the index ranges of sub-meshes.
 */
using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Engine.Tests.Rendering;

/// <summary>Triangles must wind clockwise seen from outside, or the renderer culls the faces a player should see.</summary>
public sealed class MeshTests
{
    public static TheoryData<string> Solids => ["Box", "Cylinder", "Sphere", "Capsule", "Cone"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_face_of_a_primitive_is_wound_to_be_seen_from_outside(string name)
    {
        var mesh = Primitive(name);

        // The origin serves as the inner point, so this holds for primitives built around it.
        AssertFacesOutward(mesh, Vector3.Zero);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    /// <summary>
    /// A single negative scale mirrors the sphere, which would turn its triangles inside out if
    /// their order were left as it was. The second and third rows each have one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, -0.5f, 3f)]
    public void Appended_shapes_face_outward_even_when_mirrored_and_carry_their_tint(float sx, float sy, float sz)
    {
        var center = new Vector3(3f, 1f, -2f);
        var mesh = new MeshBuilder().Add(Meshes.Sphere, center, new Vector3(sx, sy, sz), Color.Red, new Vector3(10f, 30f, 0f)).Build("Ball");

        AssertFacesOutward(mesh, center);
        Assert.All(mesh.Colors!, c => Assert.Equal(Color.Red, c));
    }

    public static TheoryData<string> Shapes => ["Polygon", "Polygon reversed", "Prism", "Leaning prism", "Lathe", "Flat disc"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_built_from_corners_or_a_profile_faces_outward(string name)
    {
        Vector2[] profile = [new(-2f, 0.2f), new(-2f, 0.8f), new(0f, 1.4f), new(2f, 0.8f), new(2f, 0.2f)];
        Vector3[] square = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)];
        var b = new MeshBuilder();
        // The reversed square must face -Z just like the plain one, so the normal passed in
        // decides the side and not the corner order. The leaning prism narrows as it rises: its
        // sides stand at z = -0.86 and 0.86 where y is 0.2, and at -0.62 and 0.62 where y is 1.4.
        var (shape, inside) = name switch
        {
            "Polygon" => (b.Polygon(square, -Vector3.UnitZ, Color.White), new Vector3(0.5f, 0.5f, 1f)),
            "Polygon reversed" => (b.Polygon([.. square.Reverse()], -Vector3.UnitZ, Color.White), new Vector3(0.5f, 0.5f, 1f)),
            "Prism" => (b.Prism(profile, 0.9f, Color.White), new Vector3(0f, 0.7f, 0f)),
            "Leaning prism" => (b.Prism(profile, p => -0.9f + (p.Y * 0.2f), p => 0.9f - (p.Y * 0.2f), Color.White), new Vector3(0f, 0.7f, 0f)),
            "Lathe" => (b.Lathe([new(1f, 0f), new(1f, 0.5f), new(0.4f, 1f), new(0f, 1.1f)], 12, Color.White), new Vector3(0f, 0.5f, 0f)),
            _ => (b.FlatDisc(new Vector3(0f, 1f, 0f), 0.5f, Vector3.UnitX, Color.White, 10), new Vector3(-1f, 1f, 0f)),
        };

        // A flat shape is seen from outside of a point behind it.
        var mesh = shape.Build(name);
        // The facing check loops over triangles and would pass on a mesh that has none.
        Assert.NotEmpty(mesh.Indices);
        AssertFacesOutward(mesh, inside);
    }

    [Fact]
    public void A_profile_that_bends_both_ways_is_refused_at_the_point_where_it_turns()
    {
        // Counted from zero, point 2 is (0, 0.5), which dips between two corners at height 1. The
        // outline turns one way at point 1 and the other way at point 2.
        Vector2[] notched = [new(-2f, 0f), new(-2f, 1f), new(0f, 0.5f), new(2f, 1f), new(2f, 0f)];

        var error = Assert.Throws<ArgumentException>(() => new MeshBuilder().Prism(notched, 1f, Color.White));
        Assert.Contains("convex", error.Message);
        Assert.Contains("point 2", error.Message);
    }

    [Fact]
    public void Each_sub_mesh_keeps_its_own_triangles()
    {
        var mesh = new MeshBuilder()
            .Box(Vector3.Zero, Vector3.One, Color.White)
            .NextSubMesh()
            .Add(Meshes.Quad, Vector3.UnitY, Vector3.One, Color.White)
            .Build("Car");

        // A box has 6 faces of 2 triangles, so 36 indices from 0; the quad's 6 follow from 36.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 6)], mesh.SubMeshes);
    }

    private static Mesh Primitive(string name) => name switch
    {
        "Box" => Meshes.Box,
        "Cylinder" => Meshes.Cylinder,
        "Sphere" => Meshes.Sphere,
        "Capsule" => Meshes.Capsule,
        _ => Meshes.Cone,
    };

    private static void AssertFacesOutward(Mesh mesh, Vector3 center)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            // For corners (0,0,0), (0,1,0), (1,1,0), clockwise as seen from -Z, this gives (0, 0,
            // -1), which points back at that viewer.
            var facing = Vector3.Cross(b - a, c - a);
            // A triangle collapsed to a line or point has no side to face, so its cross product is
            // near zero and is skipped.
            if (facing.LengthSquared() < 1e-10f)
            {
                continue;
            }

            // In the left-handed world a clockwise triangle's corner cross product points at its viewer.
            Assert.True(Vector3.Dot(facing, ((a + b + c) / 3f) - center) > 0f, $"triangle {i / 3} of {mesh.Name} faces inward");
        }
    }
}
