using System.Numerics;

namespace Showroom.Engine.Rendering;

/// <summary>One live particle of an effect, in world space; the renderer draws it as it stands.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The colour to draw now; its alpha fades the particle out.</summary>
    public Color Color;

    /// <summary>Width in world units.</summary>
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>Turn about the view axis in degrees, for flakes that spin.</summary>
    public float Spin;
    public float SpinSpeed;

    /// <summary>Where in its flutter or twinkle the particle started, in radians.</summary>
    public float Phase;
}
