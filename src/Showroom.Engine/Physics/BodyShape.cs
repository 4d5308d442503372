namespace Showroom.Engine.Physics;

/// <summary>
/// The upright cylinder a walking body takes up: its radius, its height above the feet, and the
/// height of boxes it walks over rather than bumps into.
/// </summary>
public readonly record struct BodyShape(float Radius, float Height, float StepHeight);
