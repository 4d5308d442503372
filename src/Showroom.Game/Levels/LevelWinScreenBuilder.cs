/*
 * Builds the card and its stars first, passes them with the value labels and the two star colours
 * to the screen component, and adds the foot buttons last, since their click handlers are that
 * component's methods.
 */
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>The win pop-up: the stars of the win, the coins, this run's time and the best, and next, replay and home.</summary>
public static class LevelWinScreenBuilder
{
    private const float StarSize = 72f;

    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.Win);
        var card = ResultCard.Build(panel, "Level Complete!", Palette.Positive, ResultCard.WinHeight);
        var stars = new List<Image>();
        for (var i = 0; i < LevelProgress.MaxStars; i++)
        {
            // With a width of 72 and a gap of 16, x comes to -88, 0 and 88, and y to 136, 126 and
            // 136, which lifts the middle star by 10. Subtracting 1 centres the row only while
            // MaxStars is 3.
            stars.Add(UiBuilder.Image(card, "Star" + (i + 1), UiBuilder.At(0.5f, 0f, StarSize, StarSize, (i - 1) * (StarSize + 16f), 136f - (i == 1 ? 10f : 0f)), Palette.Gold, Sprite.Icon("star"), raycastTarget: false));
        }

        var screen = panel.AddComponent<Screen_LevelWin>(s =>
        {
            s.text_coinsGained = ResultCard.Row(card, "text_coinsGained", "Coins", 200f);
            s.text_currentTime = ResultCard.Row(card, "text_currentTime", "Time", 250f);
            s.text_bestTime = ResultCard.Row(card, "text_bestTime", "Best time", 300f);
            // The list runs from left to right, so index 0 is the leftmost star.
            s.image_stars = stars;
            s.starOn = Palette.Gold;
            s.starOff = Palette.StarOff;
        });
        ResultCard.FootButton(card, nameof(Screen_LevelWin.Button_HomeClicked), "Home", -1, screen.Button_HomeClicked, Palette.Neutral);
        ResultCard.FootButton(card, nameof(Screen_LevelWin.Button_RestartClicked), "Replay", 0, screen.Button_RestartClicked, Palette.AccentDark);
        var next = ResultCard.FootButton(card, nameof(Screen_LevelWin.Button_NextLevelClicked), "Next", 1, screen.Button_NextLevelClicked, Palette.Positive);
        QVScreen.SetMainAction(screen, next);
    }
}
