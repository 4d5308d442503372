using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The pop-up that buys the showroom: its price, a field for its name, a warning line, back and buy.</summary>
public static class ShowroomPurchaseScreenBuilder
{
    public const int NameLimit = 24;

    public static Screen_ShowroomPurchase Build(SceneContext scene)
    {
        // On the screens' canvas rather than above the bars, which the HUD under it hides anyway: the
        // store, which its not-enough-coins pop-up can open, must draw over it.
        var panel = UiBuilder.DimmedScreen(scene.Canvas, QVScreenName.ShowRoom_Purchase);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 720f, 440f));
        UiBuilder.Label(card, "Title", "Buy this showroom", UiBuilder.At(0.5f, 0f, 620f, 60f, 0f, 52f), 40f, Palette.Ink, bold: true);
        var priceTag = UiBuilder.Image(card, "PriceTag", UiBuilder.At(0.5f, 0f, 280f, 56f, 0f, 118f), Palette.Ink, Sprite.Rounded(28f), raycastTarget: false).SceneObject;
        UiBuilder.Image(priceTag, "CoinIcon", UiBuilder.At(0f, 0.5f, 38f, 38f, 34f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        UiBuilder.Label(priceTag, "Price", PlainDigits.Of(scene.Game.showRoomPrice), r => { r.Stretch(6f); r.OffsetMin = new(56f, 6f); }, 30f, Palette.Gold, bold: true);
        UiBuilder.Label(card, "NameCaption", "Give your showroom a name:", UiBuilder.At(0.5f, 0f, 560f, 40f, 0f, 180f), 26f, Palette.Muted);
        var field = UiBuilder.InputField(card, "input_ShowRoomName", "Your showroom's name", UiBuilder.At(0.5f, 0f, 520f, 64f, 0f, 236f));
        field.CharacterLimit = NameLimit;
        var warning = UiBuilder.Label(card, "text_Warning", "", UiBuilder.At(0.5f, 0f, 600f, 36f, 0f, 294f), 24f, Palette.Negative, bold: true);
        var screen = panel.AddComponent<Screen_ShowroomPurchase>(s =>
        {
            s.input_ShowRoomName = field;
            s.text_Warning = warning;
        });
        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 70f, -130f, -56f), screen.Button_BackClicked);
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_ShowroomPurchase.Button_Save_ShowRoomName_Clicked), "Buy & Name", UiBuilder.At(0.5f, 1f, 220f, 70f, 130f, -56f), screen.Button_Save_ShowRoomName_Clicked, Palette.Positive));
        return screen;
    }
}
