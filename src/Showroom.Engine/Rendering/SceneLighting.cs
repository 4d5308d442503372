using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Rendering;

/// <summary>
/// The light of a scene: one sun, the sky's ambient fill and a soft fog that thickens from
/// <see cref="FogStart"/> to <see cref="FogEnd"/>. One per scene; without one the renderer uses
/// <see cref="Defaults"/>.
/// </summary>
public sealed class SceneLighting : Component
{
    /// <summary>The way the sunlight travels, in world space; it need not be of unit length.</summary>
    public Vector3 SunDirection { get; set; } = new(-0.4f, -1f, 0.55f);

    public Color SunColor { get; set; } = Color.Hex("#fff4e0");

    public float SunIntensity { get; set; } = 1f;

    public Color AmbientColor { get; set; } = Color.Hex("#8d97a8");

    public Color FogColor { get; set; } = Color.Hex("#dcecf7");

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>Distance where the fog hides everything; at or below <see cref="FogStart"/> there is no fog.</summary>
    public float FogEnd { get; set; } = 180f;

    /// <summary>The values a scene without its own lighting is drawn with.</summary>
    public static SceneLighting Defaults { get; } = new();

    /// <summary>The lighting of the world's current scene, or <see cref="Defaults"/>.</summary>
    public static SceneLighting Of(World world) => world.FindAll<SceneLighting>().FirstOrDefault(l => l.IsActiveAndEnabled) ?? Defaults;
}
