using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Connectivity;

/// <summary>
/// The connection pop-up: a short message and a retry button, over a dimmed screen. It lives on a
/// canvas of its own above the scene's screens, so it covers whatever screen is open when it comes up.
/// </summary>
public static class InternetCheckScreenBuilder
{
    public const int SortOrder = 500;

    public static Screen_InternetCheck Build(SceneContext scene)
    {
        var canvas = UiBuilder.Canvas(scene.World, "AlertCanvas", SortOrder);
        var panel = UiBuilder.DimmedScreen(canvas, QVScreenName.InternetCheck);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 620f, 320f));
        UiBuilder.Label(card, "Title", "No connection", UiBuilder.At(0.5f, 0f, 560f, 60f, 0f, 60f), 40f, Palette.Ink, bold: true);
        UiBuilder.Label(card, "Message", "Check your internet connection, then try again.", UiBuilder.At(0.5f, 0.45f, 540f, 80f), 26f, Palette.Muted);
        var screen = panel.AddComponent<Screen_InternetCheck>();
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_InternetCheck.Button_RetryClicked), "Retry", UiBuilder.At(0.5f, 1f, 240f, 70f, 0f, -70f), screen.Button_RetryClicked));
        return screen;
    }
}
