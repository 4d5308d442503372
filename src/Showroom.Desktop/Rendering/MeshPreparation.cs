using System.Collections.Concurrent;
using EngineMesh = Showroom.Engine.Rendering.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Works meshes out for the GPU on worker threads ahead of the frame that first draws them (the
/// vehicles from the moment the game starts, a new scene's meshes as it is built), so that frame only
/// sends them. A mesh asked for that a worker is still on is waited for, and one never asked ahead is
/// worked out there and then: what a frame draws is always whole. Each is handed over once and then
/// forgotten, so what is kept here is only what has yet to be drawn.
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

    /// <summary>Starts working <paramref name="mesh"/> out on a worker thread, unless that has begun already.</summary>
    public void Ahead(EngineMesh mesh)
    {
        var added = false;
        var work = pending.GetOrAdd(mesh, m =>
        {
            added = true;
            return new Lazy<PreparedMesh>(() => prepare(m), LazyThreadSafetyMode.ExecutionAndPublication);
        });

        // A failure is kept in the Lazy and thrown to the frame that takes the mesh, as it would be without the worker.
        if (added)
        {
            _ = Task.Run(() => _ = work.Value);
        }
    }

    /// <summary>The worked-out <paramref name="mesh"/>: as a worker left it, after waiting for one still on it, or made now.</summary>
    public PreparedMesh Take(EngineMesh mesh) =>
        pending.TryRemove(mesh, out var work) ? work.Value : prepare(mesh);
}
