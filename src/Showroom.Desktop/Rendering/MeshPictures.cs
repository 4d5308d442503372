using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using Camera3D = Raylib_cs.Camera3D;
using RayColor = Raylib_cs.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The mesh pictures image widgets show. Each distinct picture is rendered once, the first time it is
/// drawn, into a texture of twice the size it is drawn at (so the stretch down smooths its edges), and
/// kept; a scene that shows none costs nothing. The 3D view's uploaded meshes and shader are shared.
/// </summary>
internal sealed class MeshPictures(MeshCache meshes, LitShader shader) : IDisposable
{
    private const float FieldOfView = 30f;
    private const float Oversize = 2f;
    private const int LargestSide = 1024;
    private const int CullFront = 0;
    private const int CullBack = 1;

    // A bright studio: the sun from above the front left, a light fill and no fog.
    private static readonly SceneLighting Studio = new()
    {
        SunDirection = new Vector3(0.5f, -1f, -0.6f),
        SunIntensity = 1.05f,
        AmbientColor = Engine.Rendering.Color.Hex("#a3acbb"),
        FogStart = 1e5f,
        FogEnd = 2e5f,
    };

    private readonly Dictionary<MeshPicture, RenderTexture2D> rendered = [];

    public bool IsRendered(MeshPicture picture) => rendered.ContainsKey(picture);

    /// <summary>
    /// Renders <paramref name="picture"/> for a place of <paramref name="width"/> × <paramref name="height"/>
    /// window pixels. It draws into a texture of its own, so it must not run inside a scissor clip or
    /// a texture mode; it leaves the state the widgets are drawn in as it found it.
    /// </summary>
    public void Render(MeshPicture picture, float width, float height)
    {
        var scale = Math.Min(Oversize, LargestSide / MathF.Max(1f, MathF.Max(width, height)));
        var w = Math.Max(1, (int)MathF.Ceiling(width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(height * scale));
        var target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        rendered[picture] = target;

        var mesh = picture.Mesh;
        var (eye, look, up) = PictureFraming.Of(mesh.Vertices, picture.Yaw, picture.Pitch, w / (float)h, FieldOfView);
        var reach = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) + Vector3.Distance(eye, look);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RayColor(0, 0, 0, 0));
        Rlgl.SetClipPlanes(0.01f, reach);
        Raylib.BeginMode3D(new Camera3D(Space.ToRaylib(eye), Space.ToRaylib(look), Space.ToRaylib(up), FieldOfView, CameraProjection.Perspective));
        shader.BeginFrame(Studio, Space.ToRaylib(eye), Space.ToRaylib(look - eye));
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        var parts = meshes.Get(mesh);
        var model = Space.ToRaylib(Matrix4x4.Identity);

        // Solid parts write the clear picture without blending, so what is drawn is opaque and the rest
        // stays clear; glass follows, blended, leaving the depth alone.
        Rlgl.DisableColorBlend();
        DrawParts(parts, picture, model, seeThrough: false);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawParts(parts, picture, model, seeThrough: true);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Draws a rendered picture over <paramref name="rect"/>. Its clear pixels are black with no
    /// alpha, so it is blended as premultiplied: the smoothed edges take no dark fringe.
    /// </summary>
    public void Draw(MeshPicture picture, Rectangle rect, RayColor tint)
    {
        if (!rendered.TryGetValue(picture, out var target))
        {
            return;
        }

        var texture = target.Texture;
        var a = tint.A / 255f;
        var premultiplied = new RayColor((byte)(tint.R * a), (byte)(tint.G * a), (byte)(tint.B * a), tint.A);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, -texture.Height), rect, Vector2.Zero, 0f, premultiplied);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var target in rendered.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        rendered.Clear();
    }

    private void DrawParts(IReadOnlyList<GpuSubMesh> parts, MeshPicture picture, Matrix4x4 model, bool seeThrough)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var material = picture.MaterialFor(i);
            if (material.IsSeeThrough == seeThrough)
            {
                shader.Draw(parts[i].Mesh, material, model);
            }
        }

        shader.EndPass();
    }
}
