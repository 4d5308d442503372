using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// One compiled form of the 3D view's shader, for one procedural texture and lit or unlit, with the
/// places of its uniforms. A software rasteriser runs every branch of a shader for every pixel, so
/// each form carries only the work its materials need.
/// </summary>
internal sealed class ShaderVariant : IDisposable
{
    // Light is worked out per vertex: the meshes are low-poly with flat faces, where that is exact, and
    // it keeps the per-pixel work small enough for a software rasteriser. Without a texture the whole
    // lit colour is worked out per vertex and the pixel only adds fog. Fog follows the depth along the
    // view, which (unlike the straight distance) interpolates exactly across a large floor tile.
    private const string VertexCode = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 viewForward;
        uniform vec3 emission;
        out vec4 fragColor;
        #if KIND != 0
        out vec2 fragTexCoord;
        #endif
        #if !UNLIT
        out float fragDepth;
        #if KIND != 0
        out vec3 fragAdd;
        #endif
        #endif
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
        #if KIND != 0
            fragTexCoord = vertexTexCoord;
        #endif
        #if UNLIT
            fragColor = base;
        #else
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragDepth = dot(position - viewPos, viewForward);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toView = normalize(viewPos - position);
            float facing = dot(n, toSun);
            vec3 ambient = ambientColor * mix(0.7, 1.15, 0.5 + 0.5 * n.y);
            vec3 light = ambient + sunColor * max(facing, 0.0);
            vec3 added = sunColor * (pow(max(dot(n, normalize(toSun + toView)), 0.0), 32.0) * 0.18 * step(0.0, facing)) + emission;
        #if KIND != 0
            fragColor = vec4(base.rgb * light, base.a);
            fragAdd = added;
        #else
            fragColor = vec4(base.rgb * light + added, base.a);
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        in vec4 fragColor;
        #if KIND != 0
        in vec2 fragTexCoord;
        uniform vec2 textureScale;
        uniform vec2 textureOffset;
        #endif
        #if !UNLIT
        in float fragDepth;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #if KIND != 0
        in vec3 fragAdd;
        #endif
        #endif
        out vec4 finalColor;

        #if KIND == 2
        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }
        #endif

        #if KIND != 0
        float pattern(vec2 uv)
        {
        #if KIND == 1
            vec2 cell = floor(uv * 2.0);
            return mod(cell.x + cell.y, 2.0) < 0.5 ? 1.0 : 0.72;
        #elif KIND == 2
            float grain = hash(floor(uv * 160.0));
            return 0.9 + 0.08 * grain - 0.12 * step(0.94, grain);
        #elif KIND == 3
            return fract((uv.x + uv.y) * 4.0) < 0.5 ? 1.0 : 0.25;
        #elif KIND == 4
            vec2 d = abs(fract(uv) - 0.5);
            return max(d.x, d.y) > 0.485 ? 0.72 : 1.0;
        #else
            return fract(uv.x + abs(fract(uv.y) - 0.5)) < 0.4 ? 1.0 : 0.3;
        #endif
        }
        #endif

        void main()
        {
            vec4 color = fragColor;
        #if KIND != 0
            color.rgb *= pattern(fragTexCoord * textureScale + textureOffset);
        #endif
        #if !UNLIT
        #if KIND != 0
            color.rgb += fragAdd;
        #endif
            float fog = fogRange.y > fogRange.x ? smoothstep(fogRange.x, fogRange.y, fragDepth) : 0.0;
            color.rgb = mix(color.rgb, fogColor, fog);
        #endif
            finalColor = color;
        }
        """;

    private readonly int modelViewProjection;
    private readonly int model;
    private readonly int normal;
    private readonly int diffuse;
    private readonly int toSun;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int viewPos;
    private readonly int viewForward;
    private readonly int textureScale;
    private readonly int textureOffset;
    private readonly int emission;

    public ShaderVariant(int kind, bool unlit)
    {
        var header = string.Create(CultureInfo.InvariantCulture, $"#version 330\n#define KIND {kind}\n#define UNLIT {(unlit ? 1 : 0)}\n");
        Shader = Raylib.LoadShaderFromMemory(header + VertexCode, header + FragmentCode);
        modelViewProjection = Location("mvp");
        model = Location("matModel");
        normal = Location("matNormal");
        diffuse = Location("colDiffuse");
        toSun = Location("toSun");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        viewPos = Location("viewPos");
        viewForward = Location("viewForward");
        textureScale = Location("textureScale");
        textureOffset = Location("textureOffset");
        emission = Location("emission");
    }

    public Shader Shader { get; }

    /// <summary>The frame whose light this variant was last given.</summary>
    public long LitFrame { get; set; } = -1;

    /// <summary>Makes this the program that draws and that the setters below reach.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    public void SetLight(FrameLight light)
    {
        Set(toSun, light.ToSun);
        Set(sunColor, light.SunColor);
        Set(ambientColor, light.AmbientColor);
        Set(fogColor, light.FogColor);
        Set(fogRange, light.FogRange);
        Set(viewPos, light.ViewPosition);
        Set(viewForward, light.ViewForward);
    }

    public void SetSurface(Vector4 color, Vector2 scale, Vector2 offset, Vector3 glow)
    {
        Set(diffuse, color);
        Set(textureScale, scale);
        Set(textureOffset, offset);
        Set(emission, glow);
    }

    /// <summary>
    /// Places the next mesh: <paramref name="localToWorld"/> in Raylib space, taking row vectors as
    /// System.Numerics does, and the view and projection of the frame in the same form.
    /// </summary>
    public void SetPlacement(Matrix4x4 localToWorld, Matrix4x4 viewProjection)
    {
        // The GL side takes column vectors, the transposes of these; the inverse stands in for the
        // transposed inverse there. A flattened object has none, and its normals keep the placement's.
        Rlgl.SetUniformMatrix(modelViewProjection, Matrix4x4.Transpose(localToWorld * viewProjection));
        if (model >= 0)
        {
            Rlgl.SetUniformMatrix(model, Matrix4x4.Transpose(localToWorld));
        }

        if (normal >= 0)
        {
            Rlgl.SetUniformMatrix(normal, Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : Matrix4x4.Transpose(localToWorld));
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    // A uniform the compiler dropped from this variant has no place; it is simply not sent.
    private static unsafe void Set(int location, Vector2 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    private static unsafe void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    private static unsafe void Set(int location, Vector4 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }
}
