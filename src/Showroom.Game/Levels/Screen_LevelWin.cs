using System.Collections;
using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Menus;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The win screen: the run's coins, its time and the level's best time, with the stars of the win.
/// It stores the best time, the stars and the coins with the rest of the win's progress, in one
/// action, so a save holds all of the win or none of it; the coin total counts the coins up a moment
/// after it appears. It leads to the next level, a replay or the menu.
/// </summary>
public sealed class Screen_LevelWin : Component
{
    public const float CoinsDelaySeconds = 0.75f;
    // The second level won since installation is when the player is asked for a rating.
    public const int RatingSession = 2;

    public Label? text_coinsGained;
    public Label? text_currentTime;
    public Label? text_bestTime;
    public List<Image> image_stars = [];
    public Color starOn = Color.White;
    public Color starOff = Color.White;

    public void Show(Level level, float levelTime, int coinGained, int achievedStars)
    {
        LabelText.Set(text_coinsGained, coinGained.ToString(CultureInfo.InvariantCulture));
        var best = levelTime;
        if (LevelsManager.Instance is { } levels)
        {
            var stored = LevelProgress.BestTime(levels, level);
            if (stored == 0f || levelTime < stored)
            {
                levels.SetLevelTime(level, levelTime);
            }
            else
            {
                best = stored;
            }

            levels.SetLevelStarsAchieved(level, achievedStars);
        }

        World.Log.Write("Level Time= " + GameManager.FormatToTimeString(levelTime));
        LabelText.Set(text_currentTime, GameManager.FormatToTimeString(levelTime));
        LabelText.Set(text_bestTime, GameManager.FormatToTimeString(best));
        ShowStars(LevelProgress.SoundStars(achievedStars));
        if (AppDataManager.Instance is { } data)
        {
            var before = data.COINS;
            World.Store.SetInt(PrefKeys.COINS, WholeCoins.Add(before, coinGained));
            StartRoutine(CountCoinsAfterDelay(before));

            // The count stops at the greatest a save holds instead of wrapping round to a negative one.
            if (data.LEVEL_SESSIONS < int.MaxValue)
            {
                data.LEVEL_SESSIONS += 1;
            }

            if (data.LEVEL_SESSIONS == RatingSession)
            {
                QVRateManager.Instance?.RateGame();
            }
        }
    }

    public void Button_NextLevelClicked()
    {
        World.Clock.TimeScale = 1f;
        if (LevelsManager.Instance is { } levels)
        {
            levels.currentSelectedLevel = levels.GetNextLevel(AppDataManager.Instance?.currentGameMode ?? LevelType.EASY);
        }

        LevelScenes.LoadWithTransition(AppDataManager.Instance?.SCENE_GAMEPLAY);
        ButtonFeedback.Play();
    }

    public void Button_RestartClicked()
    {
        LevelScenes.LoadWithTransition(AppDataManager.Instance?.SCENE_GAMEPLAY);
        ButtonFeedback.Play();
    }

    public void Button_HomeClicked()
    {
        World.Clock.TimeScale = 1f;
        LevelScenes.LoadWithTransition(AppDataManager.Instance?.SCENE_MAIN);
        ButtonFeedback.Play();
    }


    private static IEnumerator CountCoinsAfterDelay(int before)
    {
        yield return Wait.RealSeconds(CoinsDelaySeconds);
        AppDataManager.ShowCoinsFrom(before);
    }

    private void ShowStars(int stars)
    {
        for (var i = 0; i < image_stars.Count; i++)
        {
            image_stars[i].Color = i < stars ? starOn : starOff;
        }
    }
}
