using System.Numerics;
using EngineColor = Showroom.Engine.Rendering.Color;
using EngineMesh = Showroom.Engine.Rendering.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// A coarser copy of a sub-mesh for far away: corners of one colour that fall in the same cube of a
/// grid become one corner at their average, and triangles squashed to a line or a point go. Where a
/// cube covers about a pixel on screen the copy looks the same as the original at a fraction of the
/// triangles, which a software rasteriser pays for one by one.
/// </summary>
internal sealed class CoarseMesh
{
    private CoarseMesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, EngineColor[] colors, int[] indices, float[] radii)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        Radii = radii;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public EngineColor[] Colors { get; }

    public int[] Indices { get; }

    /// <summary>The piece radius of each remaining triangle, in the order of <see cref="DetailOrder.Radii"/>.</summary>
    public float[] Radii { get; }

    /// <summary>The sub-mesh's triangles in <paramref name="detail"/> order with corners joined on a grid of <paramref name="cell"/> units.</summary>
    public static CoarseMesh Of(EngineMesh mesh, DetailOrder detail, float cell)
    {
        var clusterOf = new Dictionary<(int, int, int, EngineColor), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        var corner = new int[detail.Indices.Length];
        for (var i = 0; i < detail.Indices.Length; i++)
        {
            var v = detail.Indices[i];
            var p = mesh.Vertices[v];
            var key = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell), ColorOf(mesh, v));
            if (!clusterOf.TryGetValue(key, out var cluster))
            {
                cluster = sums.Count;
                clusterOf[key] = cluster;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }

            // Each vertex counts once towards its cluster's average, however many triangles share it.
            corner[i] = cluster;
        }

        foreach (var (v, cluster) in detail.Indices.Zip(corner).Distinct())
        {
            sums[cluster] += mesh.Vertices[v];
            counts[cluster]++;
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<EngineColor>();
        var indices = new List<int>();
        var radii = new List<float>();
        var vertexOf = new Dictionary<(int, Vector3, EngineColor), int>();
        var seen = new HashSet<(int, int, int)>();
        for (var t = 0; t < detail.Radii.Length; t++)
        {
            var (a, b, c) = (corner[t * 3], corner[(t * 3) + 1], corner[(t * 3) + 2]);
            if (a == b || b == c || a == c || !seen.Add(Rotated(a, b, c)))
            {
                continue;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = detail.Indices[(t * 3) + k];
                var cluster = corner[(t * 3) + k];
                var key = (cluster, mesh.Normals[v], ColorOf(mesh, v));
                if (!vertexOf.TryGetValue(key, out var index))
                {
                    index = positions.Count;
                    vertexOf[key] = index;
                    positions.Add(sums[cluster] / counts[cluster]);
                    normals.Add(mesh.Normals[v]);
                    uvs.Add(mesh.Uvs?[v] ?? Vector2.Zero);
                    colors.Add(key.Item3);
                }

                indices.Add(index);
            }

            radii.Add(detail.Radii[t]);
        }

        return new CoarseMesh([.. positions], [.. normals], [.. uvs], [.. colors], [.. indices], [.. radii]);
    }

    private static EngineColor ColorOf(EngineMesh mesh, int v) => mesh.Colors?[v] ?? EngineColor.White;

    // The same triangle with the same facing, whichever corner it starts from.
    private static (int, int, int) Rotated(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
}
