/*
 * Builds the guard-hiring pop-up under the scene's pop-ups and returns its Screen_ChooseGuard,
 * which supplies the prices and handles the clicks.
 */
using System.Globalization;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The guard-hiring pop-up: three guards with what each asks, and back.</summary>
public static class ChooseGuardScreenBuilder
{
    public static Screen_ChooseGuard Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.ChooseGuard);
        var screen = panel.AddComponent<Screen_ChooseGuard>();
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 820f, 380f));
        UiBuilder.Label(card, "Title", "Hire a guard", UiBuilder.At(0.5f, 0f, 600f, 60f, 0f, 50f), 38f, Palette.Ink, bold: true);
        // The prices come from the component, so it has to be added before the captions are made.
        int[] demands = [screen.demand_Guard1, screen.demand_Guard2, screen.demand_Guard3];
        for (var i = 0; i < demands.Length; i++)
        {
            // Declared inside the loop so each click handler keeps its own number; capturing i
            // would pass its final value for every button.
            var guard = i + 1;
            var caption = "Guard " + guard.ToString(CultureInfo.InvariantCulture) + " · " + demands[i].ToString(CultureInfo.InvariantCulture);
            // Offsets of -250, 0 and 250 with a width of 230 leave 20 between buttons.
            UiBuilder.Button(card, nameof(Screen_ChooseGuard.Button_GuardHireCliked) + "_" + guard.ToString(CultureInfo.InvariantCulture), caption, UiBuilder.At(0.5f, 0f, 230f, 90f, (i - 1) * 250f, 170f), () => screen.Button_GuardHireCliked(guard), Palette.Ink, 24f);
        }

        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 68f, 0f, -52f), screen.Button_BackClicked);
        return screen;
    }
}
