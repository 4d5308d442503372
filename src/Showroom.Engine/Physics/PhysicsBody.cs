using Showroom.Engine.Core;

namespace Showroom.Engine.Physics;

/// <summary>
/// Marks an object whose colliders move: a walking body, a client, a ramp carried in the hand.
/// Bodies are kinematic: they go where their owner puts them and physics never pushes or turns
/// them. Zones report only pairs in which at least one side belongs to a body, so the many boxes
/// that stand still never cost a test against each other.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>Kept for callers that state a body must not turn; a kinematic body never does.</summary>
    public bool FreezeRotation { get; set; }
}
