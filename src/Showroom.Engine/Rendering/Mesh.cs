using System.Numerics;

namespace Showroom.Engine.Rendering;

/// <summary>
/// Triangles to draw: positions, normals, optional vertex colours and texture coordinates, and an
/// index list cut into sub-meshes, one per material. Triangles wind clockwise seen from their front,
/// as a left-handed world expects. A mesh does not change once made; the renderer uploads each
/// instance once and keeps it for as long as it is drawn.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null, IReadOnlyList<SubMesh>? subMeshes = null)
    {
        if (normals.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {normals.Length} normals.", nameof(normals));
        }

        if (colors is not null && colors.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {colors.Length} colours.", nameof(colors));
        }

        if (uvs is not null && uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices but {uvs.Length} texture coordinates.", nameof(uvs));
        }

        if (indices.Length % 3 != 0 || indices.Any(i => (uint)i >= (uint)vertices.Length))
        {
            throw new ArgumentException($"Mesh '{name}' has an index list that is not whole triangles of its vertices.", nameof(indices));
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Uvs = uvs;
        SubMeshes = subMeshes is { Count: > 0 } ? subMeshes : [new SubMesh(0, indices.Length)];
        BoundsMin = vertices.Length == 0 ? Vector3.Zero : vertices.Aggregate(Vector3.Min);
        BoundsMax = vertices.Length == 0 ? Vector3.Zero : vertices.Aggregate(Vector3.Max);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Color[]? Colors { get; }

    public Vector2[]? Uvs { get; }

    public int[] Indices { get; }

    public IReadOnlyList<SubMesh> SubMeshes { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) / 2f;
}
