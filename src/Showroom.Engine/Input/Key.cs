namespace Showroom.Engine.Input;

/// <summary>The keys the game and its host know by name.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    LeftShift,
    E,
    F11,
}
