using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// What the game asks of the window it is drawn in: how much the picture may cost and whether it
/// fills the screen. The game sets it; a host with a window reads it every frame and follows it.
/// </summary>
public sealed class DisplaySettings
{
    public GraphicsLevel Quality { get; set; } = GraphicsLevel.High;

    public bool Fullscreen { get; set; }

    /// <summary>The world's display settings, made on first use.</summary>
    public static DisplaySettings Of(World world) => world.Services.Get(_ => new DisplaySettings());
}
