using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Menus;

/// <summary>
/// The privacy page: a card over a dimmed screen saying plainly what the game keeps and where. It stands
/// on a canvas of its own above the menu bars, so on a first launch nothing but its accept button can be
/// pressed. After it, the check that puts it up on a first launch.
/// </summary>
public static class PrivacyPolicyScreenBuilder
{
    public const int SortOrder = 20;

    public const string Policy =
        "Showroom keeps three things, all in its data folder on this computer:\n" +
        "- your saved game, a SQLite file (prefs.db)\n" +
        "- the game's log (engine.log)\n" +
        "- the analytics file (analytics.jsonl): the names of things you did in the game, with their time\n\n" +
        "Nothing is sent anywhere. The ads are the game's own house promotions, shown from inside the game.\n" +
        "Delete the data folder and all of it is gone.";

    public static Screen_PrivacyPolicy Build(SceneContext scene)
    {
        var canvas = UiBuilder.Canvas(scene.World, "PrivacyCanvas", SortOrder);
        var panel = UiBuilder.DimmedScreen(canvas, QVScreenName.PrivacyPolicy);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 900f, 600f));
        UiBuilder.Label(card, "Title", "Your privacy", UiBuilder.At(0.5f, 0f, 800f, 60f, 0f, 56f), 44f, Palette.Ink, bold: true);
        var text = UiBuilder.Label(card, "text_Policy", Policy, UiBuilder.At(0.5f, 0f, 800f, 330f, 0f, 265f), 26f, Palette.Ink, align: HorizontalAlign.Left);
        text.VerticalAlign = VerticalAlign.Top;
        if (scene.World.DataDirectory is { } folder)
        {
            var where = UiBuilder.Label(card, "text_DataFolder", "Data folder: " + folder, UiBuilder.At(0.5f, 1f, 800f, 36f, 0f, -135f), 20f, Palette.Muted, align: HorizontalAlign.Left);
            where.Overflow = TextOverflow.Ellipsis;
        }

        var screen = panel.AddComponent<Screen_PrivacyPolicy>();
        screen.button_Accept = UiBuilder.Button(card, nameof(Screen_PrivacyPolicy.button_Accept), "Accept", UiBuilder.At(0.5f, 1f, 300f, 76f, 0f, -62f), screen.Button_Back, Palette.Positive, fontSize: 32f);
        screen.button_Close = UiBuilder.Button(card, nameof(Screen_PrivacyPolicy.button_Close), "Close", UiBuilder.At(0.5f, 1f, 300f, 76f, 0f, -62f), screen.Button_Back, Palette.Neutral, fontSize: 32f);
        QVScreen.SetMainAction(screen, screen.button_Accept, screen.button_Close);
        scene.World.CreateObject(nameof(PrivacyFirstLaunch)).AddComponent<PrivacyFirstLaunch>();
        return screen;
    }
}
