using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Camera;
using Camera = Showroom.Engine.Rendering.Camera;
using EngineColor = Showroom.Engine.Rendering.Color;
using EngineMaterial = Showroom.Engine.Rendering.Material;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the camera that is shown with the highest priority: the solid meshes,
/// the sky round them, the see-through ones from the farthest to the nearest, then world labels and particles.
/// </summary>
internal sealed class SceneRenderer(TextBlocks blocks, TextPainter painter) : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // A software rasteriser shades vertices on this thread and fills pixels on its own threads only
    // once the drawing is handed over; handing it over every so many triangles lets both run at once.
    private const int HandOffTriangles = 12_000;

    private static readonly EngineColor DefaultSky = EngineColor.Hex("#8fc4ec");

    // Batches are merged in world space, so they are placed by the world's own matrix.
    private static readonly Matrix4x4 WorldModel = Space.ToRaylib(Matrix4x4.Identity);

    private readonly MeshCache meshes = new(MeshPreparation.Shared);
    private readonly LitShader shader = new();
    private readonly WorldLabelPainter labelPainter = new(blocks, painter);
    private readonly SkyDome sky = new();
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<WorldLabel> labels = [];
    private readonly List<ParticleEffect> effects = [];
    private readonly List<Gizmose> gizmos = [];
    private readonly List<Part> solid = [];
    private readonly List<Part> seeThrough = [];
    private readonly List<BatchPiece> pieces = [];
    private readonly StaticBatches batches = StaticBatches.WarmedUp();
    private int cullMode = CullBack;
    private World? collectedFrom;
    private long collectedVersion = -1;
    private View? view;
    private MeshPictures? pictures;

    /// <summary>The pictures of meshes that widgets show, drawn with this view's meshes and shader.</summary>
    public MeshPictures Pictures => pictures ??= new MeshPictures(meshes, shader);

    /// <summary>Mesh parts drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Makes the texture world labels are drawn into, which is otherwise made by the first frame that shows one.</summary>
    public void MakeRoomForLabels() => labelPainter.MakeRoom();

    /// <summary>Has the meshes of a scene just built worked out on worker threads while the frame that first draws them comes.</summary>
    public void PrepareAhead(World world) =>
        meshes.PrepareAhead(world.FindAll<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Mesh is not null).Select(r => r.Mesh!));

    /// <summary>
    /// Finds what the frame will show in a view of <paramref name="width"/> × <paramref name="height"/>
    /// pixels, stretched over a window <paramref name="windowHeight"/> pixels high, and draws new world
    /// labels into their texture; call it before the frame's drawing begins.
    /// </summary>
    public void Prepare(World world, int width, int height, int windowHeight)
    {
        var camera = Camera.Active(world);
        view = camera is not null && height > 0 ? new View(camera, width, height, windowHeight) : null;
        if (view is not { } v)
        {
            return;
        }

        Collect(world);
        labelPainter.Prepare(labels, v.Camera, v.Volume, v.Focal);
    }

    /// <summary>
    /// Draws the prepared view with what <paramref name="quality"/> spends on it; <paramref name="withGizmos"/>
    /// adds the spots the scene marks, for the window's diagnostic scenes.
    /// </summary>
    public void Draw(World world, QualityProfile quality, bool withGizmos)
    {
        Raylib.ClearBackground(Colors.ToRaylib(view?.Camera.ClearColor ?? DefaultSky));
        DrawCalls = 0;
        Triangles = 0;
        if (view is { } v)
        {
            DrawWorld(v, SceneLighting.Of(world), quality, withGizmos);
        }

        meshes.EndFrame();
    }

    public void Dispose()
    {
        pictures?.Dispose();
        batches.Dispose();
        meshes.Dispose();
        shader.Dispose();
        labelPainter.Dispose();
    }

    private void DrawSky(Camera camera, Vector3 eye)
    {
        if (camera.HorizonColor is not { } horizon)
        {
            return;
        }

        var dome = sky.For(camera.ClearColor, horizon);
        var parts = meshes.Get(dome);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        shader.Draw(parts[0].Mesh, sky.Material, Space.ToRaylib(SkyDome.Placement(eye, camera.Far)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    // What is drawn is gathered again only when the shown objects or their live components have changed.
    private void Collect(World world)
    {
        if (ReferenceEquals(world, collectedFrom) && world.ShownVersion == collectedVersion)
        {
            return;
        }

        collectedFrom = world;
        collectedVersion = world.ShownVersion;
        renderers.Clear();
        labels.Clear();
        effects.Clear();
        gizmos.Clear();

        // Walked by index: an enumerator of each object's components would be an allocation an object a frame.
        var shown = world.ShownObjects();
        for (var o = 0; o < shown.Count; o++)
        {
            var components = shown[o].Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }

                switch (component)
                {
                    case MeshRenderer renderer:
                        renderers.Add(renderer);
                        break;
                    case WorldLabel label:
                        labels.Add(label);
                        break;
                    case ParticleEffect effect:
                        effects.Add(effect);
                        break;
                    case Gizmose marker:
                        gizmos.Add(marker);
                        break;
                }
            }
        }
    }

    private void DrawWorld(View v, SceneLighting lighting, QualityProfile quality, bool withGizmos)
    {
        var camera = v.Camera;
        var eye = camera.Transform.Position;
        var camera3D = new Camera3D(Space.ToRaylib(eye), Space.ToRaylib(eye + camera.Transform.Forward), Space.ToRaylib(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(Math.Max(0.001f, camera.Near), Math.Max(camera.Near + 0.01f, camera.Far));
        Raylib.BeginMode3D(camera3D);
        shader.BeginFrame(lighting, Space.ToRaylib(eye), Space.ToRaylib(camera.Transform.Forward));

        solid.Clear();
        seeThrough.Clear();
        batches.Begin();
        foreach (var renderer in renderers)
        {
            // A renderer's mesh can be given or taken between gatherings.
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            // Asked for even when out of view, so a mesh that is merely turned away stays uploaded.
            var parts = meshes.Get(mesh);
            var detail = ModelDetail.Of(renderer, camera, v.WindowHeight, quality);
            if (detail.Model is not { } shownMesh)
            {
                continue;
            }

            // Looking smaller, an object is drawn plainer; its own mesh stays uploaded for when it comes near.
            if (!ReferenceEquals(shownMesh, mesh))
            {
                parts = meshes.Get(shownMesh);
            }

            pieces.Clear();
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].Showing(detail.UnitsPerPixel) is { } shown)
                {
                    pieces.Add(new BatchPiece(shown, renderer.MaterialFor(i)));
                }
            }

            batches.Add(renderer, detail.LocalToWorld, detail.Center, detail.Radius, CollectionsMarshal.AsSpan(pieces));
        }

        batches.Plan(eye);

        // Walked by index: the lists are read through interfaces, whose enumerators would cost an allocation a frame.
        for (var b = 0; b < batches.Ready.Count; b++)
        {
            var batch = batches.Ready[b];
            if (!v.Volume.Sees(batch.Center, batch.Radius))
            {
                continue;
            }

            batch.Upload();
            for (var p = 0; p < batch.Parts.Count; p++)
            {
                AddInView(batch.Parts[p], v.Volume, eye);
            }
        }

        for (var m = 0; m < batches.Members.Count; m++)
        {
            var member = batches.Members[m];
            if (batches.Batched(member) || !v.Volume.Sees(member.Center, member.Radius))
            {
                continue;
            }

            var model = Space.ToRaylib(member.LocalToWorld);
            var distance = Vector3.DistanceSquared(member.Center, eye);
            for (var p = 0; p < member.Pieces.Count; p++)
            {
                var piece = member.Pieces[p];
                (piece.Look.SeeThrough ? seeThrough : solid).Add(new Part(piece.Shown, piece.Material, model, distance));
            }
        }

        // Solid meshes go nearest first, so the depth test spares the pixels they hide from being shaded
        // twice; with blending off their pixels are written without reading what lies beneath.
        solid.Sort((a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        Rlgl.DisableColorBlend();
        var sinceHandOff = 0;
        foreach (var part in solid)
        {
            DrawPart(part);
            sinceHandOff += part.Mesh.TriangleCount;
            if (sinceHandOff >= HandOffTriangles)
            {
                shader.EndPass();
                GpuFlush.Now();
                sinceHandOff = 0;
            }
        }

        // Without the dome the sky is the camera's plain clear colour.
        if (quality.Sky)
        {
            DrawSky(camera, eye);
        }

        shader.EndPass();

        // The rasteriser can fill the solid world while the glass, labels and widgets are still being sent.
        GpuFlush.Now();
        Rlgl.EnableColorBlend();

        // Glass is drawn back to front and leaves the depth buffer alone, so panes behind panes still show.
        seeThrough.Sort((a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        Rlgl.DisableDepthMask();
        foreach (var part in seeThrough)
        {
            DrawPart(part);
        }

        shader.EndPass();
        SetCull(CullBack);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        labelPainter.Draw(camera);
        ParticlePainter.Draw(effects, camera);
        if (withGizmos)
        {
            GizmoPainter.Draw(gizmos);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    // A batch draws the triangles facing the eye of its members in view, each run of neighbours in one
    // call. A run is placed in the draw order where its nearest member would have been for the solid
    // pass (so the depth test still spares what it hides), its farthest for the see-through one.
    private void AddInView(BatchMesh.Part part, ViewVolume volume, Vector3 eye)
    {
        part.Face(eye);
        var seeThroughPart = part.Material.IsSeeThrough;
        var list = seeThroughPart ? seeThrough : solid;
        var start = -1;
        var end = 0;
        var distance = 0f;
        for (var i = 0; i < part.Runs.Length; i++)
        {
            var member = part.Runs[i].Member;
            var (first, count) = part.Faces.Run(i);
            if (count == 0 || !volume.Sees(member.Center, member.Radius))
            {
                continue;
            }

            if (first != end && start >= 0)
            {
                list.Add(Run(part, start, end, distance));
                start = -1;
            }

            var memberDistance = Vector3.DistanceSquared(member.Center, eye);
            if (start < 0)
            {
                start = first;
                distance = memberDistance;
            }

            distance = seeThroughPart ? MathF.Max(distance, memberDistance) : MathF.Min(distance, memberDistance);
            end = first + count;
        }

        if (start >= 0)
        {
            list.Add(Run(part, start, end, distance));
        }
    }

    private static Part Run(BatchMesh.Part part, int start, int end, float distance)
    {
        var mesh = part.Mesh;
        mesh.TriangleCount = (end - start) / 3;
        return new Part(mesh, part.Material, WorldModel, distance, start);
    }

    private void DrawPart(Part part)
    {
        // The mirror into Raylib space turns triangles over; an object mirrored by its own scale turns them back.
        SetCull(part.Model.GetDeterminant() < 0f ? CullFront : CullBack);
        shader.Draw(part.Mesh, part.Material, part.Model, part.FirstIndex);
        DrawCalls++;
        Triangles += part.Mesh.TriangleCount;
    }

    private void SetCull(int mode)
    {
        if (mode != cullMode)
        {
            Rlgl.SetCullFace(mode);
            cullMode = mode;
        }
    }

    /// <summary>The camera of a frame, what it can see, its view's pixels per world unit one unit ahead, and the window's height.</summary>
    private readonly record struct View(Camera Camera, ViewVolume Volume, float Focal, float WindowHeight)
    {
        public View(Camera camera, int width, int height, int windowHeight)
            : this(camera, new ViewVolume(camera, width / (float)height), height / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f), windowHeight)
        {
        }
    }

    private readonly record struct Part(Raylib_cs.Mesh Mesh, EngineMaterial Material, Matrix4x4 Model, float DistanceSquared, int FirstIndex = 0);
}
