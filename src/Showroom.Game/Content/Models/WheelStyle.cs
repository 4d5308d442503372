using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>How a wheel looks: its rim colour and size, spokes, a whitewall band, knobbly tread.</summary>
internal sealed record WheelStyle
{
    public static readonly Color TyreColor = Color.Hex("#1c1d20");

    public Color Hub { get; init; } = Color.Hex("#c9ced6");

    public Color HubShade { get; init; } = Color.Hex("#4b5059");

    /// <summary>The rim's radius as a part of the wheel's.</summary>
    public float RimFraction { get; init; } = 0.64f;

    public int Spokes { get; init; } = 5;

    public bool Whitewall { get; init; }

    /// <summary>Blocks of tread around the tyre, for off-road wheels; 0 for a smooth tyre.</summary>
    public int TreadBlocks { get; init; }
}
