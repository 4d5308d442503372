using System.Numerics;
using Raylib_cs;
using EngineColor = Showroom.Engine.Rendering.Color;
using EngineMesh = Showroom.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, one per mesh instance and sub-mesh, uploaded the first time
/// a mesh is drawn, with coarser copies for far away. Meshes not drawn for a while (those of a scene
/// left behind) are let go.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 180;
    private const int MaxIndexedVertices = ushort.MaxValue;

    // A coarse copy is kept only when it has at most this share of the triangles of the next finer one.
    private const float WorthKeeping = 0.8f;

    // Grid cubes of the coarse copies, as shares of the mesh's size.
    private static readonly float[] CoarseCells = [1f / 96f, 1f / 48f, 1f / 24f, 1f / 12f];

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>The uploaded parts of <paramref name="mesh"/>, one per sub-mesh.</summary>
    public IReadOnlyList<GpuSubMesh> Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(mesh.SubMeshes.Select(s => Upload(mesh, s.IndexStart, s.IndexCount)).ToArray());
            entries[mesh] = entry;
        }

        entry.LastUsed = frame;
        return entry.Parts;
    }

    /// <summary>Ends a frame; every so often lets go of meshes no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in entries.Where(e => frame - e.Value.LastUsed > EvictAfterFrames).ToList())
        {
            Unload(entry);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Unload(entry);
        }

        entries.Clear();
    }

    private static void Unload(Entry entry)
    {
        foreach (var level in entry.Parts.SelectMany(p => p.Levels))
        {
            Raylib.UnloadMesh(level.Mesh);
        }
    }

    // A sub-mesh's triangles go largest piece first; its coarse copies keep that order.
    private static GpuSubMesh Upload(EngineMesh mesh, int indexStart, int indexCount)
    {
        var detail = DetailOrder.Of(mesh, indexStart, indexCount);
        var colors = mesh.Colors ?? Enumerable.Repeat(EngineColor.White, mesh.Vertices.Length).ToArray();
        var uvs = mesh.Uvs ?? new Vector2[mesh.Vertices.Length];
        var levels = new List<GpuSubMesh.Level> { new(0f, Send(mesh.Vertices, mesh.Normals, uvs, colors, detail.Indices), detail.Radii) };
        var size = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax);
        foreach (var share in CoarseCells)
        {
            var coarse = CoarseMesh.Of(mesh, detail, size * share);
            if (coarse.Radii.Length > 0 && coarse.Radii.Length < levels[^1].Radii.Length * WorthKeeping)
            {
                levels.Add(new GpuSubMesh.Level(size * share, Send(coarse.Positions, coarse.Normals, coarse.Uvs, coarse.Colors, coarse.Indices), coarse.Radii));
            }
        }

        return new GpuSubMesh(levels);
    }

    // Only the vertices the triangles use are sent, and corners alike in every way are sent once: the
    // rasteriser shades a shared corner once for all its triangles. Past 65535 of them the triangles go
    // as a plain list, as the GPU index list holds 16-bit numbers.
    private static unsafe GpuMesh Send(Vector3[] positions, Vector3[] normals, Vector2[] uvs, EngineColor[] colors, int[] triangleIndices)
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
        var gpu = new GpuMesh(source.Count, triangleIndices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        var gpuPositions = gpu.VerticesAs<Vector3>();
        var gpuNormals = gpu.NormalsAs<Vector3>();
        var gpuUvs = gpu.TexCoordsAs<Vector2>();
        var gpuColors = gpu.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < source.Count; i++)
        {
            var v = source[i];
            gpuPositions[i] = positions[v];
            gpuNormals[i] = normals[v];
            gpuUvs[i] = uvs[v];
            gpuColors[i] = Colors.ToRaylib(colors[v]);
        }

        if (indexed)
        {
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < triangleIndices.Length; i++)
            {
                indices[i] = (ushort)remap[triangleIndices[i]];
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private sealed class Entry(GpuSubMesh[] parts)
    {
        public GpuSubMesh[] Parts { get; } = parts;

        public long LastUsed { get; set; }
    }
}
