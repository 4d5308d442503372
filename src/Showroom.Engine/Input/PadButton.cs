namespace Showroom.Engine.Input;

/// <summary>The buttons of a gamepad the game knows by name: the four face buttons (A below, B right, X left, Y above), Start, and the D-pad.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Up,
    Down,
    Left,
    Right,
}
