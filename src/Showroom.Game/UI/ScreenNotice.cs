namespace Showroom.Game.UI;

/// <summary>What a change of the screen stack did to one screen, as <see cref="QVScreen.StackChanged"/> tells it.</summary>
public enum ScreenNotice
{
    /// <summary>Put on the stack, and on top.</summary>
    Opened,

    /// <summary>On top again: the screen over it was closed.</summary>
    CameBack,

    /// <summary>Still on the stack, under a screen opened over it.</summary>
    Covered,

    /// <summary>Taken off the stack.</summary>
    Closed,
}
