using System.Numerics;
using Raylib_cs;
using EngineMesh = Showroom.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, one per mesh instance and sub-mesh, uploaded the first time
/// a mesh is drawn. Meshes not drawn for a while (those of a scene left behind) are let go.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 180;
    private const int MaxIndexedVertices = ushort.MaxValue;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>The uploaded parts of <paramref name="mesh"/>, one per sub-mesh.</summary>
    public IReadOnlyList<GpuPart> Get(EngineMesh mesh)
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
        foreach (var part in entry.Parts)
        {
            Raylib.UnloadMesh(part.Mesh);
        }
    }

    // A sub-mesh keeps only the vertices it uses; past 65535 of them it is sent as a plain triangle list,
    // as the GPU index list holds 16-bit numbers. Its triangles go largest piece first.
    private static unsafe GpuPart Upload(EngineMesh mesh, int indexStart, int indexCount)
    {
        var detail = DetailOrder.Of(mesh, indexStart, indexCount);
        var triangleIndices = detail.Indices;
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        foreach (var v in triangleIndices)
        {
            if (!remap.ContainsKey(v))
            {
                remap[v] = order.Count;
                order.Add(v);
            }
        }

        var indexed = order.Count <= MaxIndexedVertices;
        IReadOnlyList<int> source = indexed ? order : triangleIndices;
        var gpu = new GpuMesh(source.Count, triangleIndices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < source.Count; i++)
        {
            var v = source[i];
            positions[i] = mesh.Vertices[v];
            normals[i] = mesh.Normals[v];
            uvs[i] = mesh.Uvs?[v] ?? Vector2.Zero;
            colors[i] = mesh.Colors is { } c ? Colors.ToRaylib(c[v]) : Raylib_cs.Color.White;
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
        return new GpuPart(gpu, detail.Radii);
    }

    private sealed class Entry(GpuPart[] parts)
    {
        public GpuPart[] Parts { get; } = parts;

        public long LastUsed { get; set; }
    }
}
