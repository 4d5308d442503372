using Showroom.Engine.Rendering;

namespace Showroom.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>An image widget: a sprite tinted by its colour, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite Sprite { get; set; } = Sprite.Rect;

    /// <summary>The share of the image drawn, from 0 (nothing) to 1 (all).</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>A texture drawn instead of the sprite, such as what a camera renders; null draws the sprite.</summary>
    public string? RawTextureName { get; set; }

    /// <summary>A render of a mesh drawn instead of the sprite, tinted by the colour; null draws the sprite.</summary>
    public MeshPicture? Picture { get; set; }
}
