using System.Numerics;

namespace Showroom.Game.Levels;

/// <summary>
/// What one level asks of the player: the kind of errand, its points on the lot in the order they are
/// given, the instruction typed out for each, and the toddler's round when the level has one.
/// </summary>
public sealed record LevelErrand(float Time, string Description, ErrandKind Kind, Vector2[] Points, string[] Instructions, Vector2[] ToddlerRound)
{
    public bool HasToddler => ToddlerRound.Length > 0;
}
