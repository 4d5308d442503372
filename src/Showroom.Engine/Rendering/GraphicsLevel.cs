namespace Showroom.Engine.Rendering;

/// <summary>How much the renderer spends on a frame: <see cref="Low"/> draws the cheapest picture, <see cref="High"/> the full one.</summary>
public enum GraphicsLevel
{
    Low,
    Medium,
    High,
}
