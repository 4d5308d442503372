using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The failure screen: the level's number, its best time (or that it has none yet) and this run's
/// time, with a revive by rewarded video, a replay and the way home. It may come up several times in
/// one run, so its labels are written afresh each time it is shown.
/// </summary>
public sealed class Screen_LevelFailed : Component
{
    /// <summary>The best time of a level never won, in place of a time of none.</summary>
    public const string NoBestTime = "No best time yet";

    public Label? text_levelNumber;
    public Label? text_bestTime;
    public Label? text_currentTime;
    public Label? text_coinsGained;

    /// <summary>The revive the video pays for; it holds nothing of the screen, so it works whenever the network reports the reward.</summary>
    public static void Reward_Revive() => GameManager.Instance?.ReviveGame();

    public void Button_WatchVideoClicked() => QVAdsManager.Instance?.ShowVideoAd(Reward_Revive, null);

    public void Button_RestartClicked()
    {
        LevelScenes.LoadAtOnce(World, AppDataManager.Instance?.SCENE_GAMEPLAY);
        ButtonFeedback.Play();
    }

    public void Button_HomeClicked()
    {
        LevelScenes.LoadAtOnce(World, AppDataManager.Instance?.SCENE_MAIN);
        ButtonFeedback.Play();
    }

    protected override void OnShown()
    {
        var levels = LevelsManager.Instance;
        var level = levels?.currentSelectedLevel;
        var position = levels is null || level is null ? -1 : levels.GetLevelIndex(level);
        LabelText.Set(text_levelNumber, (Math.Max(position, 0) + 1).ToString(CultureInfo.InvariantCulture));
        var best = levels is null || level is null ? 0f : LevelProgress.BestTime(levels, level);
        LabelText.Set(text_bestTime, best > 0f ? GameManager.FormatToTimeString(best) : NoBestTime);
        LabelText.Set(text_coinsGained, "0");
        LabelText.Set(text_currentTime, GameManager.FormatToTimeString(GameManager.Instance?.timer ?? 0f));
        QVSoundManager.Instance?.Play(SoundType.Button2);
    }

}
