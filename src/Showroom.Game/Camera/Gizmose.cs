using Showroom.Engine.Core;

namespace Showroom.Game.Camera;

/// <summary>
/// Marks a spot for whoever lays out a scene: the window's diagnostic scenes draw a red sphere of
/// radius <see cref="gizmoseSize"/> where its object stands; the game's own scenes draw nothing.
/// </summary>
public sealed class Gizmose : Component
{
    public float gizmoseSize;
}
