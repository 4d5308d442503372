using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using EngineMaterial = Showroom.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D view: a directional sun with a little shine, a sky-and-ground ambient
/// fill, the mesh's vertex colours times the material colour, procedural textures worked out per
/// pixel, and a soft fog with distance. Positions it receives are already in Raylib's right-handed space.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Light is worked out per vertex: the meshes are low-poly with flat faces, where that is exact, and
    // it keeps the per-pixel work small enough for a software rasteriser. Fog follows the depth along
    // the view, which (unlike the straight distance) interpolates exactly across a large floor tile.
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 viewForward;
        uniform int unlit;
        out float fragDepth;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragShine;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragDepth = dot(position - viewPos, viewForward);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            if (unlit == 1)
            {
                fragLight = vec3(1.0);
                fragShine = vec3(0.0);
            }
            else
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                vec3 toView = normalize(viewPos - position);
                float facing = dot(n, toSun);
                vec3 ambient = ambientColor * mix(0.7, 1.15, 0.5 + 0.5 * n.y);
                fragLight = ambient + sunColor * max(facing, 0.0);
                fragShine = sunColor * (pow(max(dot(n, normalize(toSun + toView)), 0.0), 32.0) * 0.18 * step(0.0, facing));
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in float fragDepth;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragShine;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int textureKind;
        uniform vec2 textureScale;
        uniform vec2 textureOffset;
        uniform vec3 emission;
        uniform int unlit;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float pattern(vec2 uv)
        {
            if (textureKind == 1)
            {
                vec2 cell = floor(uv * 2.0);
                return mod(cell.x + cell.y, 2.0) < 0.5 ? 1.0 : 0.72;
            }
            if (textureKind == 2)
            {
                float grain = hash(floor(uv * 160.0));
                return 0.9 + 0.08 * grain - 0.12 * step(0.94, grain);
            }
            if (textureKind == 3)
            {
                return fract((uv.x + uv.y) * 4.0) < 0.5 ? 1.0 : 0.25;
            }
            if (textureKind == 4)
            {
                vec2 d = abs(fract(uv) - 0.5);
                return max(d.x, d.y) > 0.485 ? 0.72 : 1.0;
            }
            return 1.0;
        }

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (textureKind != 0)
            {
                base.rgb *= pattern(fragTexCoord * textureScale + textureOffset);
            }
            if (unlit == 1)
            {
                finalColor = base;
                return;
            }

            vec3 lit = base.rgb * fragLight + fragShine + emission;
            float fog = fogRange.y > fogRange.x ? smoothstep(fogRange.x, fogRange.y, fragDepth) : 0.0;
            finalColor = vec4(mix(lit, fogColor, fog), base.a);
        }
        """;

    private readonly Shader shader;
    private readonly int toSun;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int viewPos;
    private readonly int viewForward;
    private readonly int textureKind;
    private readonly int textureScale;
    private readonly int textureOffset;
    private readonly int emission;
    private readonly int unlit;
    private RayMaterial material;
    private EngineMaterial? applied;
    private MaterialState appliedState;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        toSun = Location("toSun");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        viewPos = Location("viewPos");
        viewForward = Location("viewForward");
        textureKind = Location("textureKind");
        textureScale = Location("textureScale");
        textureOffset = Location("textureOffset");
        emission = Location("emission");
        unlit = Location("unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Sets the light of the frame; the camera's position and forward axis are in Raylib space.</summary>
    public void BeginFrame(SceneLighting lighting, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var direction = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        Set(toSun, Space.ToRaylib(-direction));
        Set(sunColor, Rgb(lighting.SunColor) * lighting.SunIntensity);
        Set(ambientColor, Rgb(lighting.AmbientColor));
        Set(fogColor, Rgb(lighting.FogColor));
        Raylib.SetShaderValue(shader, fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Set(viewPos, cameraPosition);
        Set(viewForward, Vector3.Normalize(cameraForward));
        applied = null;
    }

    /// <summary>Draws one uploaded mesh part with an engine material and a Raylib-space model matrix.</summary>
    public void Draw(Raylib_cs.Mesh mesh, EngineMaterial source, Matrix4x4 model)
    {
        var state = new MaterialState(source);
        if (!ReferenceEquals(applied, source) || state != appliedState)
        {
            Apply(state);
            applied = source;
            appliedState = state;
        }

        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(model));
    }

    public void Dispose()
    {
        // The material owns the shader now; unloading it unloads both.
        Raylib.UnloadMaterial(material);
    }

    private static Vector3 Rgb(Engine.Rendering.Color c) => new(c.R, c.G, c.B);

    private static int KindOf(string? texture) => texture switch
    {
        ProceduralTextures.Checker => 1,
        ProceduralTextures.Asphalt => 2,
        ProceduralTextures.Stripes => 3,
        ProceduralTextures.Grid => 4,
        _ => 0,
    };

    private void Apply(MaterialState state)
    {
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = Colors.ToRaylib(state.Color);
        Raylib.SetShaderValue(shader, textureKind, KindOf(state.Texture), ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, textureScale, state.TextureScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, textureOffset, state.TextureOffset, ShaderUniformDataType.Vec2);
        Set(emission, Rgb(state.Emission));
        Raylib.SetShaderValue(shader, unlit, state.Unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    private int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>What of a material reaches the shader; a change of any part is sent again even on the same material.</summary>
    private readonly record struct MaterialState(Engine.Rendering.Color Color, string? Texture, Vector2 TextureScale, Vector2 TextureOffset, Engine.Rendering.Color Emission, bool Unlit)
    {
        public MaterialState(EngineMaterial m)
            : this(m.Color, m.Texture, m.TextureScale, m.MainTextureOffset, m.Emission, m.Unlit)
        {
        }
    }
}
