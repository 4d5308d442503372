/*
 * Plays frames into a StaticBatches without a window and looks at which models it has merged.
 * Frame stands for one drawn frame: Begin, an Add for each model shown, then Plan, after which
 * Ready, Members and Batched can be read. A test first repeats the same frame until the models
 * count as steady, then alters a Drawn and plays on. The meshes live in native memory, which the
 * triangles list keeps track of for Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Desktop.Rendering;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using EngineColor = Showroom.Engine.Rendering.Color;
using EngineMaterial = Showroom.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>
/// Which models the 3D view merges into one draw and when it lets a merge go. The pieces are one
/// triangle each, kept in memory as an upload would leave them, so no GPU is needed.
/// </summary>
public sealed unsafe class StaticBatchesTests : IDisposable
{
    private readonly World world = new();
    private readonly StaticBatches batches = new();
    /// <summary>
    /// Owns the native arrays of the meshes made by Triangle; its length also supplies the next
    /// mesh's number.
    /// </summary>
    private readonly List<GpuMesh> triangles = [];

    public enum Change
    {
        Moved,
        Hidden,
        Recoloured,
        ShownPlainer,
    }

    [Fact]
    public void Models_that_stand_still_in_one_cube_draw_as_one_call_per_look_with_their_colours_in_the_corners()
    {
        var red = Model(new Vector3(1f, 0f, 1f), new EngineMaterial(EngineColor.Hex("#ff0000")));
        var white = Model(new Vector3(3f, 0f, 1f), new EngineMaterial());
        var glass = Model(new Vector3(5f, 0f, 1f), EngineMaterial.Glass(EngineColor.White));
        var spinning = Model(new Vector3(7f, 0f, 1f), new EngineMaterial());
        // As still as the first three but far from them, so it has no neighbour to merge with and
        // stays unbatched.
        var farOff = Model(new Vector3(45f, 0f, 1f), new EngineMaterial());
        var models = new[] { red, white, glass, spinning, farOff };

        // One frame more than SteadyFrames: the first only records where a model stands, and the
        // following ones find it unchanged.
        for (var frame = 0; frame <= StaticBatches.SteadyFrames; frame++)
        {
            // Turns on the spot: the translation stays at (7, 0, 1), so the whole matrix must be
            // compared and not just the position.
            spinning.Place = Matrix4x4.CreateRotationY(frame * 0.1f) * Matrix4x4.CreateTranslation(7f, 0f, 1f);
            Frame(models);
        }

        var batch = Assert.Single(batches.Ready);
        // The opaque part comes before the see-through one. Red and white share the first, 2 × 3 =
        // 6 corners, and the glass triangle alone gives the second its 3.
        Assert.Equal(new[] { false, true }, batch.Parts.Select(p => p.Material.IsSeeThrough));
        Assert.Equal(6, batch.Parts[0].Positions.Length);
        Assert.Equal(3, batch.Parts[1].Positions.Length);
        // The meshes have white corners, so red can only have come from the material; this is what
        // lets two colours share one draw.
        Assert.Contains(new Raylib_cs.Color(255, 0, 0, 255), batch.Parts[0].Colors);
        Assert.Equal(new[] { true, true, true, false, false }, models.Select(m => batches.Batched(Member(m))));
    }

    [Theory]
    [InlineData(Change.Moved)]
    [InlineData(Change.Hidden)]
    [InlineData(Change.Recoloured)]
    [InlineData(Change.ShownPlainer)]
    public void A_change_to_a_merged_model_leaves_the_batch_behind_in_the_next_frame_until_it_stands_still_again(Change change)
    {
        var models = new[] { Model(new Vector3(1f, 0f, 1f)), Model(new Vector3(3f, 0f, 1f)), Model(new Vector3(5f, 0f, 1f)) };
        var changed = models[2];
        for (var frame = 0; frame <= StaticBatches.SteadyFrames; frame++)
        {
            Frame(models);
        }

        // Three triangles of three corners; the counts after the change are measured against this.
        Assert.Equal(9, Assert.Single(batches.Ready).Parts[0].Positions.Length);

        var shown = models;
        switch (change)
        {
            case Change.Moved:
                changed.Place = Matrix4x4.CreateTranslation(6f, 0f, 2f);
                break;
            case Change.Hidden:
                // The third model is simply not added in the next frame, which is how the batches
                // learn that it is hidden.
                shown = models[..2];
                break;
            case Change.Recoloured:
                // Changes the same material object in place, so comparing references would miss
                // it.
                changed.Material.Color = EngineColor.Hex("#2040e0");
                break;
            case Change.ShownPlainer:
                // The new triangle has the same corners as the old one and differs only in its
                // vertex array number.
                changed.Shown = Triangle();
                break;
        }

        Frame(shown);

        // The two unchanged models go on as a batch at once, 2 × 3 corners, without a new wait.
        Assert.Equal(6, Assert.Single(batches.Ready).Parts[0].Positions.Length);
        // Does not use Member, which throws when the renderer is not listed, since a hidden model
        // need not be a member any more.
        Assert.DoesNotContain(batches.Members, m => ReferenceEquals(m.Renderer, changed.Renderer) && batches.Batched(m));
    }

    [Fact]
    public void A_moved_model_joins_the_batch_again_where_it_now_stands_once_it_has_stood_still()
    {
        var models = new[] { Model(new Vector3(1f, 0f, 1f)), Model(new Vector3(3f, 0f, 1f)) };
        for (var frame = 0; frame <= StaticBatches.SteadyFrames; frame++)
        {
            Frame(models);
        }

        models[1].Place = Matrix4x4.CreateTranslation(6f, 0f, 2f);
        // With one of two models moved, the other has no partner, so nothing is ready. The moving
        // frame counts as the first of these, and the single frame after the loop completes the
        // wait.
        for (var frame = 0; frame < StaticBatches.SteadyFrames; frame++)
        {
            Frame(models);
            Assert.Empty(batches.Ready);
        }

        Frame(models);

        var positions = Assert.Single(batches.Ready).Parts[0].Positions;
        // A triangle's first corner is its local origin, so it lands exactly on the model's place
        // and shows where the merged copy stands.
        Assert.Contains(new Vector3(6f, 0f, 2f), positions);
        Assert.DoesNotContain(new Vector3(3f, 0f, 1f), positions);
    }

    public void Dispose()
    {
        foreach (var mesh in triangles)
        {
            Raylib.MemFree(mesh.Vertices);
            Raylib.MemFree(mesh.Normals);
            Raylib.MemFree(mesh.TexCoords);
            Raylib.MemFree(mesh.Colors);
        }

        world.Dispose();
    }

    /// <summary>
    /// The mesh handed over is the Drawn's own, not the box set on the renderer, so a test can swap
    /// what is shown while the renderer stays the same.
    /// </summary>
    private void Frame(IEnumerable<Drawn> models)
    {
        batches.Begin();
        foreach (var m in models)
        {
            batches.Add(m.Renderer, m.Place, m.Place.Translation, 1f, [new BatchPiece(m.Shown, m.Material)]);
        }

        batches.Plan(Vector3.Zero);
    }

    private BatchMember Member(Drawn model) => batches.Members.Single(m => ReferenceEquals(m.Renderer, model.Renderer));

    private Drawn Model(Vector3 at, EngineMaterial? material = null)
    {
        var renderer = world.CreateObject("Model").AddComponent<MeshRenderer>(r => r.Mesh = Meshes.Box);
        return new Drawn(renderer, Triangle(), material ?? new EngineMaterial()) { Place = Matrix4x4.CreateTranslation(at) };
    }

    // A triangle as an upload leaves it in memory, told apart from the others by its vertex array's number.
    private GpuMesh Triangle()
    {
        var mesh = new GpuMesh(3, 1);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        // Counted from 1, because OpenGL uses 0 for no vertex array.
        mesh.VaoId = (uint)(triangles.Count + 1);
        new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }.CopyTo(mesh.VerticesAs<Vector3>());
        mesh.NormalsAs<Vector3>().Fill(-Vector3.UnitZ);
        mesh.ColorsAs<Raylib_cs.Color>().Fill(Raylib_cs.Color.White);
        // The mesh is a struct and the list keeps a copy, so it is added only once its arrays are
        // allocated; an earlier copy would lack the pointers Dispose must free.
        triangles.Add(mesh);
        return mesh;
    }

    private sealed class Drawn(MeshRenderer renderer, GpuMesh shown, EngineMaterial material)
    {
        public MeshRenderer Renderer { get; } = renderer;

        public GpuMesh Shown { get; set; } = shown;

        public EngineMaterial Material { get; } = material;

        public Matrix4x4 Place { get; set; }
    }
}
