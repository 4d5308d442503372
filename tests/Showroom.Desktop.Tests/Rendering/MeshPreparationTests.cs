/*
 * Puts a worker calling Prepare and a frame calling Take on the same mesh, with two events fixing
 * how far the worker has got. The build function counts its calls, so a second build shows up as a
 * count of 2.
 */
using Showroom.Desktop.Rendering;
using Showroom.Game.Content.Models;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>A mesh a frame draws is whole and worked out once, wherever the worker preparing it ahead has got to.</summary>
public sealed class MeshPreparationTests
{
    public enum Worker
    {
        Done,
        UnderWay,
        NeverAsked,
    }

    [Theory]
    [InlineData(Worker.Done)]
    [InlineData(Worker.UnderWay)]
    [InlineData(Worker.NeverAsked)]
    public async Task The_frame_takes_the_whole_mesh_made_once_whether_the_worker_is_done_under_way_or_never_asked(Worker worker)
    {
        var mesh = VehicleModels.Model("coupe").Mesh;
        var made = 0;
        using var started = new ManualResetEventSlim();
        // Open from the outset except for UnderWay, where the build is held until the frame's task
        // has been launched.
        using var finish = new ManualResetEventSlim(worker != Worker.UnderWay);
        var preparation = new MeshPreparation(m =>
        {
            Interlocked.Increment(ref made);
            started.Set();
            finish.Wait();
            return PreparedMesh.Of(m);
        });
        var ahead = Task.CompletedTask;
        if (worker != Worker.NeverAsked)
        {
            ahead = Task.Run(() => preparation.Prepare(mesh));
            // Waiting for the build to begin keeps UnderWay from turning into NeverAsked by a slow
            // thread start.
            started.Wait();
            if (worker == Worker.Done)
            {
                await ahead;
            }
        }

        var frame = Task.Run(() => preparation.Take(mesh));
        finish.Set();
        var taken = await frame;
        await ahead;

        Assert.Equal(1, made);
        // A whole mesh has its full triangle count at level 0: three indices to a triangle in each
        // submesh.
        Assert.Equal(mesh.SubMeshes.Select(s => s.IndexCount / 3), taken.SubMeshes.Select(levels => levels[0].Sent.TriangleCount));
        Assert.All(taken.SubMeshes.SelectMany(levels => levels), level => Assert.Equal(level.Sent.TriangleCount, level.Radii.Length));
    }
}
