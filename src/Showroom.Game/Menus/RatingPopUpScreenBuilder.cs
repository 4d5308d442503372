/*
 * Builds the rating prompt that QVRateManager.RateGame opens by its screen name, so nothing is
 * returned. Each star is a clear button with a picture on it; the buttons report to
 * Screen_RatingPopUp, which swaps the pictures and acts on the rating.
 */
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Levels;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>The rating prompt: five stars to tap, not now and submit.</summary>
public static class RatingPopUpScreenBuilder
{
    public const int StarCount = 5;
    private const float StarSize = 76f;

    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.RatingPopUp);
        // As tall as the win card it comes up over, so it hides that card whole.
        var card = ResultCard.Build(panel, "Enjoying Showroom?", Palette.Ink, ResultCard.WinHeight);
        UiBuilder.Label(card, "Message", "Tap the stars to rate the game.", UiBuilder.At(0.5f, 0f, 560f, 40f, 0f, 140f), 26f, Palette.Muted);
        var screen = panel.AddComponent<Screen_RatingPopUp>(s =>
        {
            s.starEmpty = Sprite.Icon("star-empty");
            s.starFull = Sprite.Icon("star");
        });
        // Counts from 1 because the number is the rating itself; Button_StarClicked(4) fills the
        // first four entries of stars, so they must be added from left to right.
        for (var i = 1; i <= StarCount; i++)
        {
            var number = i;
            // Star 3 is the middle of five, so i - 3 with a step of 90 pixels gives offsets of
            // -180, -90, 0, 90 and 180. Another StarCount needs another middle.
            var star = UiBuilder.Button(card, nameof(Screen_RatingPopUp.Button_StarClicked) + "_" + number, "", UiBuilder.At(0.5f, 0f, StarSize, StarSize, (i - 3) * (StarSize + 14f), 250f), () => screen.Button_StarClicked(number), Color.Clear);
            screen.stars.Add(UiBuilder.Image(star.SceneObject, "Star", UiBuilder.Fill(), Palette.Gold, Sprite.Icon("star-empty"), raycastTarget: false));
        }

        UiBuilder.Button(card, nameof(Screen_RatingPopUp.Button_NotNowClicked), "Not now", UiBuilder.At(0.5f, 1f, 220f, 70f, -130f, -56f), screen.Button_NotNowClicked, Palette.Neutral);
        UiBuilder.Button(card, nameof(Screen_RatingPopUp.Button_SubmitClicked), "Submit", UiBuilder.At(0.5f, 1f, 220f, 70f, 130f, -56f), screen.Button_SubmitClicked, Palette.Positive);
    }
}
