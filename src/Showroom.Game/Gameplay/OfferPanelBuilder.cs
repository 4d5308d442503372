/*
 * Builds the offer notice as a card near the top of the pop-up layer, with a cash sign, the
 * instruction text and an OK button. The widgets come first because the screen component takes
 * them as it is added; the button comes last because it calls that component's Disable_Event.
 */
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The small pop-up that tells of a client's offer, over the HUD.</summary>
public static class OfferPanelBuilder
{
    public const string Instruction = "A client has made an offer! Walk up to the vehicle to accept or reject it.";

    public static Screen_SmallGirlPanel Build(SceneContext scene)
    {
        var panel = UiBuilder.NoteScreen(scene.PopUps, QVScreenName.girlSmallPanel);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0f, 720f, 170f, 0f, 190f), 24f);
        var sign = UiBuilder.Image(card, "image_OfferSign", UiBuilder.At(0f, 0.5f, 90f, 90f, 70f), Palette.Positive, Sprite.Icon("cash"), raycastTarget: false);
        var text = UiBuilder.Label(card, "text_Instruction", Instruction, UiBuilder.At(0.5f, 0.5f, 440f, 130f, 10f), 24f, Palette.Ink, bold: true);
        var screen = panel.AddComponent<Screen_SmallGirlPanel>(s =>
        {
            s.text_Instruction = text;
            // The same constant fills the label above, so the screen's current instruction and the
            // text on show start out equal.
            s.string_CurrentInstruction = Instruction;
            s.image_OfferSign = sign;
        });
        // OK is also the screen's main action, so the key that presses main actions dismisses the
        // notice.
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_SmallGirlPanel.Disable_Event), "OK", UiBuilder.At(1f, 0.5f, 110f, 70f, -75f), screen.Disable_Event, Palette.Positive));
        return screen;
    }
}
