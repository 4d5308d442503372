using System.Numerics;
using Raylib_cs;
using EngineMesh = Showroom.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, one per mesh instance and sub-mesh, uploaded the first time
/// a mesh is drawn, with coarser copies for far away, from what <see cref="MeshPreparation"/> worked
/// out for it, most often ahead on a worker. Meshes not drawn for a while (those of a scene left
/// behind) are let go.
/// </summary>
internal sealed class MeshCache(MeshPreparation preparation) : IDisposable
{
    private const int EvictAfterFrames = 180;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;
    private EngineMesh[] sentAhead = [];

    /// <summary>The uploaded parts of <paramref name="mesh"/>, one per sub-mesh.</summary>
    public IReadOnlyList<GpuSubMesh> Get(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry([.. preparation.Take(mesh).SubMeshes.Select(levels => new GpuSubMesh([.. levels.Select(l => new GpuSubMesh.Level(l.Cell, Send(l.Sent), l.Radii))]))]);
            entries[mesh] = entry;
        }

        entry.LastUsed = frame;
        return entry.Parts;
    }

    /// <summary>
    /// Has those of <paramref name="coming"/> that are not uploaded worked out on worker threads, all
    /// at once, for the next frame to send; those of the last call that no frame took are let go.
    /// </summary>
    public void PrepareAhead(IEnumerable<EngineMesh> coming)
    {
        foreach (var mesh in sentAhead)
        {
            preparation.Forget(mesh);
        }

        var batch = coming.Where(m => !entries.ContainsKey(m)).Distinct(ReferenceEqualityComparer.Instance).Cast<EngineMesh>().ToArray();
        sentAhead = batch;
        _ = Task.Run(() => Parallel.ForEach(batch, preparation.Prepare));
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

    /// <summary>Sends worked-out corners (and their index list, when they have one) to the GPU as a mesh of their own.</summary>
    internal static GpuMesh Send(PreparedMesh.Vertices sent)
    {
        var gpu = new GpuMesh(sent.Positions.Length, sent.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        sent.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        sent.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        sent.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        sent.Colors.CopyTo(gpu.ColorsAs<Raylib_cs.Color>());
        if (sent.Indices is { } indices)
        {
            gpu.AllocIndices();
            indices.CopyTo(gpu.IndicesAs<ushort>());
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
