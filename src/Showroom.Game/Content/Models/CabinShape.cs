using Showroom.Engine.Rendering;

namespace Showroom.Game.Content.Models;

/// <summary>
/// The glasshouse of a car seen from the side: where its base meets the body (at the belt line)
/// and where the roof begins and ends, in metres along Z, and how far the sides lean in.
/// </summary>
internal sealed record CabinShape(float RearBase, float FrontBase, float RoofRear, float RoofFront, float Belt, float Roof)
{
    /// <summary>How much narrower the roof is than the base, each side.</summary>
    public float Tumblehome { get; init; } = 0.15f;

    /// <summary>Pillars between the side windows, as parts of the way from the front of the cabin to its back.</summary>
    public IReadOnlyList<float> SidePillars { get; init; } = [0.48f];

    /// <summary>False for an open car: a windscreen and no roof.</summary>
    public bool HasRoof { get; init; } = true;

    /// <summary>Pillars in a colour of their own (black for a floating roof), or null for the paint.</summary>
    public Color? PillarColor { get; init; }
}
