using System.Numerics;

namespace Showroom.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (multiplied with the mesh's vertex colours), an optional
/// procedural texture laid over the texture coordinates, and whether it is see-through or unlit.
/// Materials are shared by reference; <see cref="Copy"/> gives one to change on its own.
/// </summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color color) => Color = color;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn after the solid surfaces, blended by the colour's alpha; also true whenever alpha is below 1.</summary>
    public bool Transparent { get; set; }

    /// <summary>A procedural texture by name (see <see cref="ProceduralTextures"/>), or null for a plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Repeats of the texture across the texture coordinates.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shifts the texture; changing it every frame makes the texture scroll.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Light the surface gives off itself, added to what the sun and sky give it.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Shown in its own colour, untouched by sun, shade and fog: screens, signs, markers.</summary>
    public bool Unlit { get; set; }

    /// <summary>True when the surface must be blended: asked for, or its colour is not fully opaque.</summary>
    public bool IsSeeThrough => Transparent || Color.A < 0.999f;

    public static Material Glass(Color tint, float alpha = 0.35f) => new(tint.WithAlpha(alpha)) { Transparent = true };

    public static Material Textured(Color color, string texture, float repeat = 1f) => new(color) { Texture = texture, TextureScale = new Vector2(repeat, repeat) };

    public Material Copy() => (Material)MemberwiseClone();
}
