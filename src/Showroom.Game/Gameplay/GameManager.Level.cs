using System.Collections;
using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Game.Audio;
using Showroom.Game.Levels;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The level being played: its clock, its win and its failure, and the coins and stars a win earns.</summary>
public sealed partial class GameManager
{
    public Level? selectedLevel;
    public bool isLevelComplete;
    public bool isLevelFailed;
    public bool isPaused;
    public float timer;
    public bool isTesting;
    public int testLevelNumber;
    public SceneObject[] levelPrefabs = [];
    public SceneObject? cenfitiParticle;

    private int earnCoins;
    private int earnStars;

    /// <summary>The coins of a win: more for later levels and for more stars, with a little luck.</summary>
    public int EarnCoins
    {
        get
        {
            var levels = LevelsManager.Instance;
            if (selectedLevel is null || levels is null)
            {
                return earnCoins = 0;
            }

            var type = selectedLevel.type;
            var p = levels.GetLevelIndex(selectedLevel);
            var r = World.Random.Range(10, 50);
            var perLevel = type == LevelType.EASY ? 100 : 150;
            earnCoins = ((p + 1) * perLevel) + (r * AchievedStars);
            return earnCoins;
        }
    }

    /// <summary>Three stars for a run in at most half the level's time, two within 80 % of it, one otherwise; a level without a time gives three.</summary>
    public int AchievedStars
    {
        get
        {
            var levelTime = selectedLevel?.levelTime ?? 0f;
            earnStars = levelTime <= 0f || timer <= levelTime * 0.5f ? 3 : timer <= levelTime * 0.8f ? 2 : 1;
            return earnStars;
        }
    }

    /// <summary>Seconds as hours within the day, minutes and seconds, each with two digits at least.</summary>
    public static string FormatToTimeString(float timer)
    {
        var milliseconds = Math.Round((double)timer * 1000.0, MidpointRounding.AwayFromZero);
        var seconds = double.IsFinite(milliseconds) && milliseconds > 0 ? Math.Floor(milliseconds / 1000.0) : 0.0;
        var h = (int)(Math.Floor(seconds / 3600.0) % 24.0);
        var m = (int)(Math.Floor(seconds / 60.0) % 60.0);
        var s = (int)(seconds % 60.0);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
    }

    public void LevelCompleted()
    {
        if (isLevelComplete)
        {
            return;
        }

        isLevelComplete = true;
        StartRoutine(OpenLevelWinScreen());
        QVSoundManager.Instance?.Play(SoundType.SmallPopup);
    }

    public void LevelFailed()
    {
        if (isLevelComplete)
        {
            return;
        }

        StartRoutine(FailDelay());
        isPaused = true;
        isLevelFailed = true;
        QVVibrationsManager.Instance?.Failure();
    }

    public void BabyAttack()
    {
        SetLook(false);
        LevelFailed();
    }

    /// <summary>Continues after a failure, with the look that a failure may have taken switched on again.</summary>
    public void ReviveGame()
    {
        timer = selectedLevel?.levelTime ?? 0f;
        isLevelFailed = false;
        isPaused = false;
        GUIManager.Instance?.Back();
        World.Clock.TimeScale = 1f;
        SetLook(true);
    }

    public void PauseGame() => isPaused = true;

    public void ResumeGame() => isPaused = false;

    // A run opened without a level chosen (the menu is not in front of it yet) plays the next level of the track.
    private void SelectLevel()
    {
        var levels = LevelsManager.Instance;
        if (levels is null)
        {
            return;
        }

        levels.currentSelectedLevel ??= levels.GetNextLevel(Data?.currentGameMode ?? LevelType.FREE);
        selectedLevel = levels.currentSelectedLevel;
        var position = isTesting ? testLevelNumber : selectedLevel is null ? -1 : levels.GetLevelIndex(selectedLevel);
        if (position >= 0 && position < levelPrefabs.Length)
        {
            Shown.Set(levelPrefabs[position], true);
        }
    }

    private IEnumerator OpenLevelWinScreen()
    {
        yield return Wait.RealSeconds(0.2f);
        World.Clock.TimeScale = 1f;
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Win);

        // Worked out in this order, coins before stars, as the win screen takes them.
        var coins = EarnCoins;
        var stars = AchievedStars;
        if (selectedLevel is not null && GUIManager.Instance?.CURRENTPANEL?.GetComponent<Screen_LevelWin>() is { } win)
        {
            win.Show(selectedLevel, timer, coins, stars);
        }

        LevelsManager.Instance?.LevelCompleted();
        QVVibrationsManager.Instance?.Success();
        Shown.Set(cenfitiParticle, true);
    }

    private IEnumerator FailDelay()
    {
        yield return Wait.RealSeconds(2f);
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Lose);
        QVSoundManager.Instance?.Play(SoundType.Button2);
        World.Clock.TimeScale = 0f;
    }
}
