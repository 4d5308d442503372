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

        AssertFacesOutward(mesh, Vector3.Zero);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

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

    [Fact]
    public void Each_sub_mesh_keeps_its_own_triangles()
    {
        var mesh = new MeshBuilder()
            .Box(Vector3.Zero, Vector3.One, Color.White)
            .NextSubMesh()
            .Add(Meshes.Quad, Vector3.UnitY, Vector3.One, Color.White)
            .Build("Car");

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
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() < 1e-10f)
            {
                continue;
            }

            // In the left-handed world a clockwise triangle's corner cross product points at its viewer.
            Assert.True(Vector3.Dot(facing, ((a + b + c) / 3f) - center) > 0f, $"triangle {i / 3} of {mesh.Name} faces inward");
        }
    }
}
