using Showroom.Engine.Core;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The level catalogue and its progress: which level the next run plays, and per level whether it
/// is unlocked, the stars of its last win and its best time. Completing a level unlocks and selects
/// the next; completing the last starts the track over. It lives across scenes.
/// </summary>
public sealed class LevelsManager : Component
{
    public LevelsList easyLevels = [];
    public Level? currentSelectedLevel;
    public bool isTesting;
    public int currentLevelNumber;

    public static LevelsManager? Instance => Managers.Get<LevelsManager>();

    /// <summary>The level's position in the catalogue, -1 when it is not there; the level is put on the EASY track first.</summary>
    public int GetLevelIndex(Level level)
    {
        level.type = LevelType.EASY;
        return easyLevels.FindIndex(l => ReferenceEquals(l, level));
    }

    public bool IsLevelUnlocked(Level level) => World.Store.GetInt(LevelKey(level, "Unlocked"), 0) == 1;

    public void LevelCompleted()
    {
        if (currentSelectedLevel is not { } level)
        {
            return;
        }

        var type = level.type.ToString();
        World.Store.SetInt(type + "Level" + PlainDigits.Of(GetLevelIndex(level) + 1) + "Unlocked", 1);
        var next = GetLevelIndex(level) + 1;
        if (next >= easyLevels.Count)
        {
            if (AppDataManager.Instance is { } data)
            {
                data.SHOW_FOOTSTEP = 0;
            }

            next = 0;
        }

        World.Store.SetInt(NextKey(type), next);
    }

    /// <summary>The level play starts next, whatever track is asked for; a saved position the catalogue no longer reaches starts from the first level.</summary>
    public Level? GetNextLevel(LevelType type)
    {
        if (easyLevels.Count == 0)
        {
            return null;
        }

        var next = World.Store.GetInt(NextKey(nameof(LevelType.EASY)), 0);
        return next >= 0 && next < easyLevels.Count ? easyLevels[next] : easyLevels[0];
    }

    public float GetLevelTime(Level level) => World.Store.GetFloat(LevelKey(level, "TimeCompleted"), 0f);

    public void SetLevelTime(Level level, float seconds) => World.Store.SetFloat(LevelKey(level, "TimeCompleted"), seconds);

    /// <summary>The stars of the level's last win, 0 before its first.</summary>
    public int GetLevelStarsAchieved(Level level) => World.Store.GetInt(LevelKey(level, "StarsAchieved"), 0);

    public void SetLevelStarsAchieved(Level level, int stars) => World.Store.SetInt(LevelKey(level, "StarsAchieved"), stars);

    protected override void OnCreated()
    {
        if (!Managers.Claim(this))
        {
            return;
        }

        SceneObject.KeepAcrossScenes();
        if (isTesting && currentLevelNumber >= 0 && currentLevelNumber < easyLevels.Count)
        {
            currentSelectedLevel = easyLevels[currentLevelNumber];
        }
    }

    private static string NextKey(string type) => "Next" + type + "Level";

    // The track's name is read before the position is looked up, which puts the level on the EASY track.
    private string LevelKey(Level level, string suffix)
    {
        var type = level.type.ToString();
        return type + "Level" + PlainDigits.Of(GetLevelIndex(level)) + suffix;
    }
}
