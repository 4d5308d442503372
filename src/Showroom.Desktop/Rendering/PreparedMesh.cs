using System.Numerics;
using EngineColor = Showroom.Engine.Rendering.Color;
using EngineMesh = Showroom.Engine.Rendering.Mesh;
using RayColor = Raylib_cs.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// An engine mesh worked out into what the GPU takes, without touching the GPU: for each sub-mesh its
/// full detail and its coarser copies for far away, each as the vertex arrays and 16-bit index list to
/// send and its triangles' piece radii. Nearly all the cost of an upload is this, so it can be done
/// on any thread ahead of the frame that first draws the mesh.
/// </summary>
internal sealed class PreparedMesh
{
    private const int MaxIndexedVertices = ushort.MaxValue;

    // A coarse copy is kept only when it has at most this share of the triangles of the next finer one.
    private const float WorthKeeping = 0.8f;

    // Grid cubes of the coarse copies, as shares of the mesh's size.
    private static readonly float[] CoarseCells = [1f / 96f, 1f / 48f, 1f / 24f, 1f / 12f];

    private PreparedMesh(IReadOnlyList<IReadOnlyList<Level>> subMeshes) => SubMeshes = subMeshes;

    /// <summary>Each sub-mesh's copies, full detail first, then coarser and coarser.</summary>
    public IReadOnlyList<IReadOnlyList<Level>> SubMeshes { get; }

    public static PreparedMesh Of(EngineMesh mesh) =>
        new([.. mesh.SubMeshes.Select(s => Levels(mesh, s.IndexStart, s.IndexCount))]);

    // A sub-mesh's triangles go largest piece first; its coarse copies keep that order.
    private static Level[] Levels(EngineMesh mesh, int indexStart, int indexCount)
    {
        var detail = DetailOrder.Of(mesh, indexStart, indexCount);
        var colors = mesh.Colors ?? Enumerable.Repeat(EngineColor.White, mesh.Vertices.Length).ToArray();
        var uvs = mesh.Uvs ?? new Vector2[mesh.Vertices.Length];
        var levels = new List<Level> { new(0f, Vertices.Of(mesh.Vertices, mesh.Normals, uvs, colors, detail.Indices), detail.Radii) };
        var size = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax);
        foreach (var share in CoarseCells)
        {
            var coarse = CoarseMesh.Of(mesh, detail, size * share);
            if (coarse.Radii.Length > 0 && coarse.Radii.Length < levels[^1].Radii.Length * WorthKeeping)
            {
                levels.Add(new Level(size * share, Vertices.Of(coarse.Positions, coarse.Normals, coarse.Uvs, coarse.Colors, coarse.Indices), coarse.Radii));
            }
        }

        return [.. levels];
    }

    /// <summary>One copy of a sub-mesh: its grid cube (zero for full detail), what to send and each triangle's piece radius.</summary>
    public sealed record Level(float Cell, Vertices Sent, float[] Radii);

    /// <summary>
    /// The corners to send and, when there are at most 65535 of them, the 16-bit index list over them;
    /// else no index list, and the corners are the triangles' own, three to a triangle.
    /// </summary>
    public sealed record Vertices(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, RayColor[] Colors, ushort[]? Indices, int TriangleCount)
    {
        // Only the vertices the triangles use are sent, and corners alike in every way are sent once: the
        // rasteriser shades a shared corner once for all its triangles. Past 65535 of them the triangles go
        // as a plain list, as the GPU index list holds 16-bit numbers.
        public static Vertices Of(Vector3[] positions, Vector3[] normals, Vector2[] uvs, EngineColor[] colors, int[] triangleIndices)
        {
            var remap = new Dictionary<int, int>();
            var alike = new Dictionary<(Vector3, Vector3, Vector2, EngineColor), int>();
            var order = new List<int>();
            foreach (var v in triangleIndices)
            {
                if (remap.ContainsKey(v))
                {
                    continue;
                }

                var corner = (positions[v], normals[v], uvs[v], colors[v]);
                if (!alike.TryGetValue(corner, out var sent))
                {
                    sent = order.Count;
                    alike[corner] = sent;
                    order.Add(v);
                }

                remap[v] = sent;
            }

            var indexed = order.Count <= MaxIndexedVertices;
            IReadOnlyList<int> source = indexed ? order : triangleIndices;
            var sentPositions = new Vector3[source.Count];
            var sentNormals = new Vector3[source.Count];
            var sentUvs = new Vector2[source.Count];
            var sentColors = new RayColor[source.Count];
            for (var i = 0; i < source.Count; i++)
            {
                var v = source[i];
                sentPositions[i] = positions[v];
                sentNormals[i] = normals[v];
                sentUvs[i] = uvs[v];
                sentColors[i] = Rendering.Colors.ToRaylib(colors[v]);
            }

            var indices = indexed ? triangleIndices.Select(v => (ushort)remap[v]).ToArray() : null;
            return new Vertices(sentPositions, sentNormals, sentUvs, sentColors, indices, triangleIndices.Length / 3);
        }
    }
}
