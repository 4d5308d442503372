using System.Numerics;
using Showroom.Engine.Rendering;
using EngineMaterial = Showroom.Engine.Rendering.Material;

namespace Showroom.Desktop.Rendering;

/// <summary>What of a material shows on screen; a change to any of it is a change of the picture.</summary>
internal readonly record struct PieceLook(Color Color, string? Texture, Vector2 TextureScale, Vector2 TextureOffset, Color Emission, bool Unlit, bool SeeThrough)
{
    public static PieceLook Of(EngineMaterial m) => new(m.Color, m.Texture, m.TextureScale, m.MainTextureOffset, m.Emission, m.Unlit, m.IsSeeThrough);

    /// <summary>The look without its colour: pieces alike in this are drawn in one call, their colours carried by their corners.</summary>
    public PieceLook Uncoloured => this with { Color = Color.White };

    /// <summary>A material that draws pieces of this look whose colour is in their corners.</summary>
    public EngineMaterial ToMaterial() => new(Color.White)
    {
        Texture = Texture,
        TextureScale = TextureScale,
        MainTextureOffset = TextureOffset,
        Emission = Emission,
        Unlit = Unlit,
        Transparent = SeeThrough,
    };
}
