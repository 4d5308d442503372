using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The few materials every model shares: paint and trim come from the vertex colours, so one lit
/// white material draws them all; glass and lamps have theirs. Shared so the renderer sees the same
/// few materials however many models stand in the room.
/// </summary>
public static class ModelMaterials
{
    /// <summary>Lit surfaces coloured by their vertices.</summary>
    public static Material Solid { get; } = new(Color.White);

    /// <summary>Tinted window glass; the tint is in the vertex colours.</summary>
    public static Material Glass { get; } = Material.Glass(Color.White, 0.62f);

    /// <summary>Lamps, screens and light strips: shown in their own bright colour whatever the light.</summary>
    public static Material Lamp { get; } = new(Color.White) { Unlit = true };
}
