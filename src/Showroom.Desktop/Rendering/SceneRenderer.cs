using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Camera = Showroom.Engine.Rendering.Camera;
using EngineColor = Showroom.Engine.Rendering.Color;
using EngineMaterial = Showroom.Engine.Rendering.Material;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the camera that is shown with the highest priority: the solid meshes,
/// the sky round them, the see-through ones from the farthest to the nearest, then world labels and particles.
/// </summary>
internal sealed class SceneRenderer(FontCache fonts, TextBlocks blocks) : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly EngineColor DefaultSky = EngineColor.Hex("#8fc4ec");

    private readonly MeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly WorldLabelPainter labelPainter = new(fonts, blocks);
    private readonly SkyDome sky = new();
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<WorldLabel> labels = [];
    private readonly List<ParticleEffect> effects = [];
    private readonly List<Part> solid = [];
    private readonly List<Part> seeThrough = [];
    private int cullMode = CullBack;

    /// <summary>Mesh parts drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(World world, int width, int height)
    {
        var camera = Camera.Active(world);
        Raylib.ClearBackground(Colors.ToRaylib(camera?.ClearColor ?? DefaultSky));
        DrawCalls = 0;
        if (camera is not null && height > 0)
        {
            Collect(world);
            DrawWorld(camera, SceneLighting.Of(world), width / (float)height);
        }

        meshes.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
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
        shader.Draw(parts[0], sky.Material, Space.ToRaylib(SkyDome.Placement(eye, camera.Far)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private void Collect(World world)
    {
        renderers.Clear();
        labels.Clear();
        effects.Clear();
        foreach (var obj in world.AllObjects())
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in obj.Components)
            {
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }

                switch (component)
                {
                    case MeshRenderer { Mesh: not null } renderer:
                        renderers.Add(renderer);
                        break;
                    case WorldLabel label:
                        labels.Add(label);
                        break;
                    case ParticleEffect effect:
                        effects.Add(effect);
                        break;
                }
            }
        }
    }

    private void DrawWorld(Camera camera, SceneLighting lighting, float aspect)
    {
        var eye = camera.Transform.Position;
        var view = new Camera3D(Space.ToRaylib(eye), Space.ToRaylib(eye + camera.Transform.Forward), Space.ToRaylib(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(Math.Max(0.001f, camera.Near), Math.Max(camera.Near + 0.01f, camera.Far));
        Raylib.BeginMode3D(view);
        shader.BeginFrame(lighting, Space.ToRaylib(eye), Space.ToRaylib(camera.Transform.Forward));

        var volume = new ViewVolume(camera, aspect);
        solid.Clear();
        seeThrough.Clear();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;

            // Asked for even when out of view, so a mesh that is merely turned away stays uploaded.
            var parts = meshes.Get(mesh);
            var localToWorld = renderer.Transform.LocalToWorld;
            var center = Vector3.Transform(mesh.BoundsCenter, localToWorld);
            var scale = renderer.Transform.LossyScale;
            var radius = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (!volume.Sees(center, radius))
            {
                continue;
            }

            var model = Space.ToRaylib(localToWorld);
            var distance = Vector3.DistanceSquared(center, eye);
            for (var i = 0; i < parts.Count; i++)
            {
                var material = renderer.MaterialFor(i);
                (material.IsSeeThrough ? seeThrough : solid).Add(new Part(parts[i], material, model, distance));
            }
        }

        // Solid meshes go nearest first, so the depth test spares the pixels they hide from being shaded
        // twice; with blending off their pixels are written without reading what lies beneath.
        solid.Sort((a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        Rlgl.DisableColorBlend();
        foreach (var part in solid)
        {
            DrawPart(part);
        }

        DrawSky(camera, eye);
        Rlgl.EnableColorBlend();

        // Glass is drawn back to front and leaves the depth buffer alone, so panes behind panes still show.
        seeThrough.Sort((a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        Rlgl.DisableDepthMask();
        foreach (var part in seeThrough)
        {
            DrawPart(part);
        }

        SetCull(CullBack);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        labelPainter.Draw(labels, camera);
        ParticlePainter.Draw(effects, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void DrawPart(Part part)
    {
        // The mirror into Raylib space turns triangles over; an object mirrored by its own scale turns them back.
        SetCull(part.Model.GetDeterminant() < 0f ? CullFront : CullBack);
        shader.Draw(part.Mesh, part.Material, part.Model);
        DrawCalls++;
    }

    private void SetCull(int mode)
    {
        if (mode != cullMode)
        {
            Rlgl.SetCullFace(mode);
            cullMode = mode;
        }
    }

    private readonly record struct Part(Raylib_cs.Mesh Mesh, EngineMaterial Material, Matrix4x4 Model, float DistanceSquared);
}
