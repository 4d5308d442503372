using Showroom.Game.Menus;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>The pre-screen the ad manager can put in front of an interstitial: a short word and the button that goes on.</summary>
public static class GameLoaderScreenBuilder
{
    public static Screen_GameLoader Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.GameLoader, background: Palette.Paper);
        UiBuilder.Label(panel, "Title", "A word from the showroom", UiBuilder.At(0.5f, 0.3f, 900f, 90f), 56f, Palette.Ink, bold: true);
        var screen = panel.AddComponent<Screen_GameLoader>();
        UiBuilder.Button(panel, nameof(Screen_GameLoader.LaterBtnClicked), "Continue", UiBuilder.At(0.5f, 1f, 300f, 80f, 0f, -110f), screen.LaterBtnClicked);
        return screen;
    }
}
