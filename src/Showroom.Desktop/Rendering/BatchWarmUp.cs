using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using EngineMaterial = Showroom.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Merges two triangles held in memory on a worker thread while the window opens, so the code of the
/// static batches is compiled before the first frame that hands renderers in and the first that merges
/// them (about 10 ms the first time on the main thread, a visible hitch 20 frames into a scene).
/// </summary>
internal static class BatchWarmUp
{
    public static void Start() => _ = Task.Run(Run);

    private static unsafe void Run()
    {
        var triangle = new GpuMesh(3, 1);
        triangle.AllocVertices();
        triangle.AllocNormals();
        triangle.AllocTexCoords();
        triangle.AllocColors();
        try
        {
            new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }.CopyTo(triangle.VerticesAs<Vector3>());
            triangle.NormalsAs<Vector3>().Fill(-Vector3.UnitZ);
            using var batches = new StaticBatches();
            BatchPiece[] pieces = [new BatchPiece(triangle, new EngineMaterial()), new BatchPiece(triangle, EngineMaterial.Glass(Showroom.Engine.Rendering.Color.White))];
            MeshRenderer[] renderers = [new MeshRenderer(), new MeshRenderer()];
            for (var frame = 0; frame <= StaticBatches.SteadyFrames; frame++)
            {
                batches.Begin();
                foreach (var renderer in renderers)
                {
                    batches.Add(renderer, Matrix4x4.Identity, Vector3.Zero, 1f, pieces);
                }

                batches.Plan(Vector3.UnitZ);
                foreach (var batch in batches.Ready)
                {
                    foreach (var part in batch.Parts)
                    {
                        part.Faces.Update(-Vector3.UnitZ);
                    }
                }
            }
        }
        finally
        {
            Raylib.MemFree(triangle.Vertices);
            Raylib.MemFree(triangle.Normals);
            Raylib.MemFree(triangle.TexCoords);
            Raylib.MemFree(triangle.Colors);
        }
    }
}
