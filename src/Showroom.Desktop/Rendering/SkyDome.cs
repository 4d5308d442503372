using System.Numerics;
using Showroom.Engine.Rendering;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The sky as a sphere round the camera, coloured from the horizon colour at eye level up to the
/// camera's sky colour overhead. It is drawn after the solid meshes, so only the pixels they leave
/// open are shaded, which costs far less than painting the whole screen first.
/// </summary>
internal sealed class SkyDome
{
    // Above this height on the unit sphere the sky has its full overhead colour.
    private const float FadeHeight = 0.45f;

    private readonly Material material = new() { Unlit = true };
    private (EngineColor Top, EngineColor Horizon) colors;
    private Mesh? mesh;

    public Material Material => material;

    /// <summary>The dome for these colours, built again only when they change.</summary>
    public Mesh For(EngineColor top, EngineColor horizon)
    {
        if (mesh is not null && colors == (top, horizon))
        {
            return mesh;
        }

        colors = (top, horizon);
        var sphere = Meshes.Sphere;
        var builder = new MeshBuilder();
        for (var i = 0; i < sphere.Vertices.Length; i++)
        {
            var height = sphere.Normals[i].Y;
            var t = Math.Clamp(height / FadeHeight, 0f, 1f);
            builder.AddVertex(sphere.Vertices[i] * 2f, sphere.Normals[i], EngineColor.Lerp(horizon, top, t * t * (3f - (2f * t))));
        }

        for (var i = 0; i < sphere.Indices.Length; i += 3)
        {
            builder.AddTriangle(sphere.Indices[i], sphere.Indices[i + 1], sphere.Indices[i + 2]);
        }

        mesh = builder.Build("SkyDome");
        return mesh;
    }

    /// <summary>The dome's placement: centred on the eye, as large as the view reaches.</summary>
    public static Matrix4x4 Placement(Vector3 eye, float far) => Matrix4x4.CreateScale(far * 0.8f) * Matrix4x4.CreateTranslation(eye);
}
