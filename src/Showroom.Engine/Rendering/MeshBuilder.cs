using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Puts a mesh together in code: raw triangles, or whole primitives moved, turned, scaled and
/// coloured, so a vehicle, a person or a wall of shelves becomes one mesh drawn in one call.
/// <see cref="NextSubMesh"/> starts the part drawn with the renderer's next material.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private readonly List<SubMesh> subMeshes = [];
    private int subMeshStart;

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        vertices.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>A triangle of vertices already added, wound clockwise seen from its front.</summary>
    public MeshBuilder AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        return this;
    }

    /// <summary>Appends a whole mesh placed by <paramref name="transform"/>, its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var color = tint ?? Color.White;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var mirrored = transform.GetDeterminant() < 0f;
        var first = vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            var c = mesh.Colors is { } own ? Multiply(own[i], color) : color;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, c, mesh.Uvs?[i] ?? default);
        }

        // A mirroring placement turns every triangle over; swapping two corners turns it back.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = first + mesh.Indices[i];
            var b = first + mesh.Indices[i + 1];
            var c = first + mesh.Indices[i + 2];
            if (mirrored)
            {
                AddTriangle(a, c, b);
            }
            else
            {
                AddTriangle(a, b, c);
            }
        }

        return this;
    }

    /// <summary>Appends a primitive (unit sized, centred) at a position, with a size, Euler degrees and a colour.</summary>
    public MeshBuilder Add(Mesh primitive, Vector3 position, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        Append(primitive, Placement(position, size, eulerDegrees), color);

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) => Add(Meshes.Box, center, size, color, eulerDegrees);

    /// <summary>The move, turn and scale that <see cref="Add"/> applies, in that order of effect: scale, then turn, then move.</summary>
    public static Matrix4x4 Placement(Vector3 position, Vector3 size, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    /// <summary>Closes the current sub-mesh; what follows is drawn with the next material.</summary>
    public MeshBuilder NextSubMesh()
    {
        subMeshes.Add(new SubMesh(subMeshStart, indices.Count - subMeshStart));
        subMeshStart = indices.Count;
        return this;
    }

    public Mesh Build(string name)
    {
        var parts = new List<SubMesh>(subMeshes) { new(subMeshStart, indices.Count - subMeshStart) };
        return new Mesh(name, [.. vertices], [.. normals], [.. indices], [.. colors], [.. uvs], parts);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
