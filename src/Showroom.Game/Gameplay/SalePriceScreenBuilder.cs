using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The asking-price pop-up: retail price, the player's price, the recommended limit, warnings, the auto-sale switch, and save.</summary>
public static class SalePriceScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.Canvas, QVScreenName.SetVehiclePrice, fullScreen: true);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 760f, 600f));
        UiBuilder.Label(card, "Title", "Set your asking price", UiBuilder.At(0.5f, 0f, 640f, 60f, 0f, 50f), 38f, Palette.Ink, bold: true);

        UiBuilder.Label(card, "RetailCaption", "Retail price", UiBuilder.At(0f, 0f, 260f, 50f, 170f, 130f), 26f, Palette.Muted, align: HorizontalAlign.Left);
        var retail = UiBuilder.InputField(card, "input_RetailPrice", "", UiBuilder.At(1f, 0f, 300f, 60f, -200f, 130f), InputContentType.IntegerNumber);
        retail.Interactable = false;
        UiBuilder.Label(card, "SaleCaption", "Your price", UiBuilder.At(0f, 0f, 260f, 50f, 170f, 210f), 26f, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        var sale = UiBuilder.InputField(card, "input_SalePrice", "Type a price", UiBuilder.At(1f, 0f, 300f, 60f, -200f, 210f), InputContentType.IntegerNumber);
        var recommended = UiBuilder.Label(card, "text_Recommended", "", UiBuilder.At(0.5f, 0f, 640f, 40f, 0f, 282f), 24f, Palette.Positive, bold: true);
        var warning = UiBuilder.Label(card, "text_Warning", "", UiBuilder.At(0.5f, 0f, 640f, 40f, 0f, 326f), 24f, Palette.Negative, bold: true);
        var autoSale = UiBuilder.Toggle(card, "toggle_AutoSale", "Auto sale: accept every offer by itself", UiBuilder.At(0.5f, 0f, 620f, 56f, 0f, 392f), 24f);

        var screen = panel.AddComponent<Screen_SetVehiclePrice>(s =>
        {
            s.input_RetailPrice = retail;
            s.input_SalePrice = sale;
            s.text_Recommended = recommended;
            s.text_Warning = warning;
            s.toggle_AutoSale = autoSale;
            s.message_Warnig = "Please type your asking price";
        });
        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 70f, -130f, -60f), screen.Button_BackClicked);
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_SetVehiclePrice.Button_SaveSalePriceClicked), "Save Price", UiBuilder.At(0.5f, 1f, 220f, 70f, 130f, -60f), screen.Button_SaveSalePriceClicked, Palette.Positive));
        var close = UiBuilder.Button(card, nameof(Screen_SetVehiclePrice.Disable_VehiclePopup), "", UiBuilder.At(1f, 0f, 56f, 56f, -44f, 44f), screen.Disable_VehiclePopup, Color.Hex("#e6ebf2"));
        UiBuilder.Image(close.SceneObject, "Icon", UiBuilder.At(0.5f, 0.5f, 26f, 26f), Palette.Ink, Sprite.Icon("close"), raycastTarget: false);
    }
}
