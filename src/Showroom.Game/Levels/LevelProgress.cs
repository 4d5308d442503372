using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// A level's saved progress as the screens show it. A save can hold values the game never writes
/// (a negative, broken or sub-second best time, stars outside one to three); they are shown as the
/// nearest value the game could have written instead of being trusted.
/// </summary>
public static class LevelProgress
{
    public const int MaxStars = 3;

    // No level is won in under a second; a shorter saved time would show as 00:00:00 and never be beaten.
    public const float ShortestBestTime = 1f;

    /// <summary>The stored best time, or 0 (none yet) when the stored value is shorter than a second or not a number.</summary>
    public static float BestTime(LevelsManager levels, Level level)
    {
        var stored = levels.GetLevelTime(level);
        return float.IsFinite(stored) && stored >= ShortestBestTime ? stored : 0f;
    }

    /// <summary>Stars held to what a win can earn: none before the first win, at most three.</summary>
    public static int SoundStars(int stars) => Math.Clamp(stars, 0, MaxStars);

    /// <summary>How far the track has got: the place of the level played next, from 1 (0 on an empty track), and the track's length.</summary>
    public static (int Place, int Length) Track(LevelsManager levels)
    {
        var next = levels.GetNextLevel(LevelType.EASY);
        return (next is null ? 0 : levels.GetLevelIndex(next) + 1, levels.easyLevels.Count);
    }

    /// <summary>The track's progress as the screens write it, "4 / 10".</summary>
    public static string TrackText(int place, int length) => PlainDigits.Of(place) + " / " + PlainDigits.Of(length);
}
