using System.Numerics;

namespace Showroom.Engine.Input;

/// <summary>
/// One finger on the screen in one frame: where it is, how far it moved since the last frame (window
/// pixels), its phase, and whether its press began on a widget, which then owns the whole drag.
/// </summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, bool BeganOnWidget);
