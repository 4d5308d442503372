namespace Showroom.Game.Levels;

/// <summary>The level tracks; the names start the per-level saved keys, so they must not change.</summary>
public enum LevelType
{
    FREE = 0,
    EASY = 1,
    HARD = 2,
}
