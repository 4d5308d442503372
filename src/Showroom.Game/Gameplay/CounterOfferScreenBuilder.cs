/*
 * Builds the counter-offer pop-up: the card and its fields come first, then the
 * Screen_CounterOffer that works with them, and last the buttons that call it. The order matters,
 * because the component is handed the finished fields and the buttons need the component for their
 * handlers.
 */
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The counter pop-up: the waiting offer and the asking price, the player's counter, the client's answer, Back and Send.</summary>
public static class CounterOfferScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.PopUps, QVScreenName.CounterOffer);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 700f, 460f));
        UiBuilder.Label(card, "Title", "Make a counter offer", UiBuilder.At(0.5f, 0f, 620f, 60f, 0f, 50f), 38f, Palette.Ink, bold: true);
        var offer = UiBuilder.Label(card, "text_Offer", "", UiBuilder.At(0.5f, 0f, 620f, 40f, 0f, 115f), 26f, Palette.Muted);
        UiBuilder.Label(card, "CounterCaption", "Your counter", UiBuilder.At(0f, 0f, 260f, 50f, 170f, 190f), 26f, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        // Whole numbers only, in keeping with CounterOffer.Judge, which compares the counter,
        // offer and asking price as integers.
        var counter = UiBuilder.InputField(card, "input_CounterPrice", "Type a price", UiBuilder.At(1f, 0f, 300f, 60f, -190f, 190f), InputContentType.IntegerNumber);
        var warning = UiBuilder.Label(card, "text_Warning", "", UiBuilder.At(0.5f, 0f, 620f, 40f, 0f, 262f), 24f, Palette.Negative, bold: true);

        // Gives the screen the three elements it reads or changes; the title and caption stay
        // fixed and are not passed on.
        var screen = panel.AddComponent<Screen_CounterOffer>(s =>
        {
            s.input_CounterPrice = counter;
            s.text_Offer = offer;
            s.text_Warning = warning;
        });
        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 70f, -130f, -60f), screen.Button_BackClicked);
        // Send is also registered as the screen's main action. Centres at -130 and 130 with a
        // width of 220 leave 40 between it and Back.
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_CounterOffer.Button_CounterSendClicked), "Send", UiBuilder.At(0.5f, 1f, 220f, 70f, 130f, -60f), screen.Button_CounterSendClicked, Palette.Positive));
    }
}
