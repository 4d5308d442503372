using Showroom.Game.Ads;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>The pre-screen the ad manager can put in front of an interstitial: a short word, the button that goes on, and the native ad's place below them.</summary>
public static class GameLoaderScreenBuilder
{
    public static Screen_GameLoader Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.GameLoader, background: Palette.Paper);
        UiBuilder.Label(panel, "Title", "A word from the showroom", UiBuilder.At(0.5f, 0.3f, 900f, 90f), 56f, Palette.Ink, bold: true);
        var screen = panel.AddComponent<Screen_GameLoader>();
        UiBuilder.Label(panel, "Subtitle", "Your game goes on right after this short break.", UiBuilder.At(0.5f, 0.42f, 900f, 50f), 28f, Palette.Muted);
        QVScreen.SetMainAction(screen, UiBuilder.Button(panel, nameof(Screen_GameLoader.LaterBtnClicked), "Continue", UiBuilder.At(0.5f, 0.58f, 300f, 80f), screen.LaterBtnClicked));
        // Above the menu's bottom bar, which stands over this screen in the menu scene.
        NativeAdPlaceBuilder.Build(panel, 0.5f, 1f, new(0f, -BottomBarBuilder.Height - 12f - (NativeAdPlaceBuilder.Size.Y / 2f)));
        return screen;
    }
}
