using System.Collections.Concurrent;
using EngineMesh = Showroom.Engine.Rendering.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Meshes worked out for the GPU by worker threads ahead of the frame that first draws them (the
/// models from the moment the game starts, a scene's meshes as it is built), so that frame only sends
/// them. A mesh the frame asks for that a worker is still on is waited for, and one no worker took up
/// is worked out there and then: what a frame draws is always whole. Each is handed over once and then
/// forgotten, so what is kept here is what has yet to be drawn (and, when a frame drew a model before
/// the start-up worker came to it, that model's copy, ready for when it is drawn again after being let go).
/// </summary>
internal sealed class MeshPreparation(Func<EngineMesh, PreparedMesh> prepare)
{
    private readonly ConcurrentDictionary<EngineMesh, Lazy<PreparedMesh>> pending = new(ReferenceEqualityComparer.Instance);

    public MeshPreparation()
        : this(PreparedMesh.Of)
    {
    }

    /// <summary>The preparation the window's meshes go through, which start-up fills before the window exists.</summary>
    public static MeshPreparation Shared { get; } = new();

    /// <summary>
    /// Works <paramref name="mesh"/> out on the calling thread, a worker's, and keeps it for the frame;
    /// one already kept or under way is left as it is. What it throws is the worker's to drop.
    /// </summary>
    public void Prepare(EngineMesh mesh)
    {
        // A failure stays in the Lazy too, and is thrown again to the frame that takes the mesh, as it
        // would be without the worker.
        _ = pending.GetOrAdd(mesh, m => new Lazy<PreparedMesh>(() => prepare(m), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Lets go of <paramref name="mesh"/> if it is kept and no frame took it; a worker still on it finishes for nobody.</summary>
    public void Forget(EngineMesh mesh) => pending.TryRemove(mesh, out _);

    /// <summary>The worked-out <paramref name="mesh"/>: as a worker left it, after waiting for one still on it, or made now.</summary>
    public PreparedMesh Take(EngineMesh mesh) =>
        pending.TryRemove(mesh, out var work) ? work.Value : prepare(mesh);
}
