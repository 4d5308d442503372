using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using EngineMaterial = Showroom.Engine.Rendering.Material;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The shader of the 3D view: a directional sun with a little shine, a sky-and-ground ambient fill,
/// the mesh's vertex colours times the material colour, procedural textures worked out per pixel, and
/// a soft fog with distance. Each texture, lit or unlit, has its own compiled variant, made the first
/// time a material needs it. Positions it receives are already in Raylib's right-handed space.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const int Kinds = 6;

    private readonly ShaderVariant?[] variants = new ShaderVariant?[Kinds * 2];
    private FrameLight light;
    private Matrix4x4 viewProjection;
    private long frame;
    private ShaderVariant? current;
    private uint boundArray;
    private EngineMaterial? applied;
    private MaterialState appliedState;

    /// <summary>
    /// Sets the light of the frame, and its view as the 3D mode just set it up; the camera's position
    /// and forward axis are in Raylib space.
    /// </summary>
    public void BeginFrame(SceneLighting lighting, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var direction = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        light = new FrameLight(
            Space.ToRaylib(-direction),
            Rgb(lighting.SunColor) * lighting.SunIntensity,
            Rgb(lighting.AmbientColor),
            Rgb(lighting.FogColor),
            new Vector2(lighting.FogStart, lighting.FogEnd),
            cameraPosition,
            Vector3.Normalize(cameraForward));
        viewProjection = Matrix4x4.Transpose(Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        frame++;
        applied = null;
    }

    /// <summary>
    /// Draws one uploaded mesh part with an engine material and a Raylib-space model matrix, an indexed
    /// one from its <paramref name="firstIndex"/>. The program and the mesh's vertex array stay bound from
    /// one part to the next, where Raylib's own mesh drawing binds and lets go of both, and of a texture
    /// this shader never reads, for every part.
    /// </summary>
    public void Draw(Raylib_cs.Mesh mesh, EngineMaterial source, Matrix4x4 model, int firstIndex = 0)
    {
        var state = new MaterialState(source);
        if (!ReferenceEquals(applied, source) || state != appliedState || current is null)
        {
            Apply(state);
            applied = source;
            appliedState = state;
        }

        current!.SetPlacement(model, viewProjection);
        if (mesh.VaoId != boundArray)
        {
            if (!Rlgl.EnableVertexArray(mesh.VaoId))
            {
                return;
            }

            boundArray = mesh.VaoId;
        }

        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(firstIndex, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    /// <summary>Lets go of the program and the vertex array, so 2D and batched drawing can follow.</summary>
    public void EndPass()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        boundArray = 0;
        current = null;
        applied = null;
    }

    public void Dispose()
    {
        foreach (var variant in variants)
        {
            variant?.Dispose();
        }
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    private static int KindOf(string? texture) => texture switch
    {
        ProceduralTextures.Checker => 1,
        ProceduralTextures.Asphalt => 2,
        ProceduralTextures.Stripes => 3,
        ProceduralTextures.Grid => 4,
        ProceduralTextures.Chevrons => 5,
        _ => 0,
    };

    private ShaderVariant VariantFor(MaterialState state)
    {
        var kind = KindOf(state.Texture);
        var slot = (kind * 2) + (state.Unlit ? 1 : 0);
        return variants[slot] ??= new ShaderVariant(kind, state.Unlit);
    }

    private void Apply(MaterialState state)
    {
        var variant = VariantFor(state);
        if (!ReferenceEquals(variant, current))
        {
            variant.Use();
            current = variant;
        }

        if (variant.LitFrame != frame)
        {
            variant.SetLight(light);
            variant.LitFrame = frame;
        }

        var c = state.Color;
        variant.SetSurface(Vector4.Clamp(new Vector4(c.R, c.G, c.B, c.A), Vector4.Zero, Vector4.One), state.TextureScale, state.TextureOffset, Rgb(state.Emission));
    }

    /// <summary>What of a material reaches the shader; a change of any part is sent again even on the same material.</summary>
    private readonly record struct MaterialState(Engine.Rendering.Color Color, string? Texture, Vector2 TextureScale, Vector2 TextureOffset, Engine.Rendering.Color Emission, bool Unlit)
    {
        public MaterialState(EngineMaterial m)
            : this(m.Color, m.Texture, m.TextureScale, m.MainTextureOffset, m.Emission, m.Unlit)
        {
        }
    }
}
