using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Game.Camera;

/// <summary>Spins its object about its own axes by a fixed step each frame, so the spin follows the frame rate.</summary>
public sealed class ObjectRotator : Component
{
    /// <summary>Degrees per frame about the object's own x, y and z axes, each multiplied by <see cref="speed"/>.</summary>
    public Vector3 direction;
    public float speed = 10f;

    protected override void OnUpdate() => Transform.Rotate(direction * speed);
}
