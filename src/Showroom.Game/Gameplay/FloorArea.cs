using System.Numerics;

namespace Showroom.Game.Gameplay;

/// <summary>A rectangle of floor seen from above: x from <see cref="Min"/>.X to <see cref="Max"/>.X, z from <see cref="Min"/>.Y to <see cref="Max"/>.Y, ends included.</summary>
public readonly record struct FloorArea(Vector2 Min, Vector2 Max)
{
    /// <summary>Whether the point stands on the area; a coordinate that is not a number stands nowhere.</summary>
    public bool Holds(float x, float z) => x >= Min.X && x <= Max.X && z >= Min.Y && z <= Max.Y;
}
