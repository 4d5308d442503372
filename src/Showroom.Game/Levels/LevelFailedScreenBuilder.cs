/*
 * Builds the panel, then the card on it, then the screen component that receives the card's value
 * labels, and only then the foot buttons, because their click handlers are methods of that
 * component.
 */
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>The failure pop-up: the level, its best time and this run's, a revive by video, replay and home.</summary>
public static class LevelFailedScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.Lose);
        var card = ResultCard.Build(panel, "Caught!", Palette.Negative, ResultCard.WinHeight);
        UiBuilder.Label(card, "Message", "The little one got you. Watch a video to carry on where you stood.", UiBuilder.At(0.5f, 0f, 560f, 60f, 0f, 118f), 24f, Palette.Muted);
        var screen = panel.AddComponent<Screen_LevelFailed>(s =>
        {
            // The four rows step down by 46, from 176 to 314, so a fifth in the same rhythm would
            // go at 360.
            s.text_levelNumber = ResultCard.Row(card, "text_levelNumber", "Level", 176f);
            s.text_currentTime = ResultCard.Row(card, "text_currentTime", "Time", 222f);
            s.text_bestTime = ResultCard.Row(card, "text_bestTime", "Best time", 268f);
            s.text_coinsGained = ResultCard.Row(card, "text_coinsGained", "Coins", 314f);
        });
        ResultCard.FootButton(card, nameof(Screen_LevelFailed.Button_HomeClicked), "Home", -1, screen.Button_HomeClicked, Palette.Neutral);
        ResultCard.FootButton(card, nameof(Screen_LevelFailed.Button_RestartClicked), "Replay", 0, screen.Button_RestartClicked, Palette.AccentDark);
        // This button is kept in a variable because it is also handed over as the screen's main
        // action.
        var revive = ResultCard.FootButton(card, nameof(Screen_LevelFailed.Button_WatchVideoClicked), "Revive", 1, screen.Button_WatchVideoClicked, Palette.Positive);
        QVScreen.SetMainAction(screen, revive);
    }
}
