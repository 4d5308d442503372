/*
 * Builds the pop-up's widget tree once, from the dimmed panel down to the buttons, and wires it to
 * a Screen_SetVehiclePrice component on that panel. Labels, fields and the switch come first,
 * because the component receives them as references. The share, Back, Save and close buttons come
 * after it, because their clicks call its methods. The builder keeps no state: prices, warnings
 * and the switch are left to the component.
 */
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The asking-price pop-up: retail price, the player's price, the recommended limit, warnings, the auto-sale switch, and save.</summary>
public static class SalePriceScreenBuilder
{
    // The auto-sale switch stands nearer Save Price than the price field does, so Up from Save reaches
    // the switch first and the field next; the share row under the switch shows only with auto sale on.
    public static void Build(SceneContext scene)
    {
        var panel = UiBuilder.DimmedScreen(scene.Canvas, QVScreenName.SetVehiclePrice, fullScreen: true);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 760f, 600f));
        UiBuilder.Label(card, "Title", "Set your asking price", UiBuilder.At(0.5f, 0f, 640f, 60f, 0f, 45f), 38f, Palette.Ink, bold: true);

        UiBuilder.Label(card, "RetailCaption", "Retail price", UiBuilder.At(0f, 0f, 260f, 50f, 170f, 112f), 26f, Palette.Muted, align: HorizontalAlign.Left);
        var retail = UiBuilder.InputField(card, "input_RetailPrice", "", UiBuilder.At(1f, 0f, 300f, 60f, -200f, 112f), InputContentType.IntegerNumber);
        // The retail price is for reading only; the field matches the one below it in size but
        // takes no input.
        retail.Interactable = false;
        UiBuilder.Label(card, "SaleCaption", "Your price", UiBuilder.At(0f, 0f, 260f, 50f, 170f, 182f), 26f, Palette.Ink, bold: true, align: HorizontalAlign.Left);
        var sale = UiBuilder.InputField(card, "input_SalePrice", "Type a price", UiBuilder.At(1f, 0f, 300f, 60f, -200f, 182f), InputContentType.IntegerNumber);
        var recommended = UiBuilder.Label(card, "text_Recommended", "", UiBuilder.At(0.5f, 0f, 640f, 40f, 0f, 240f), 24f, Palette.Positive, bold: true);
        var warning = UiBuilder.Label(card, "text_Warning", "", UiBuilder.At(0.5f, 0f, 640f, 40f, 0f, 285f), 24f, Palette.Negative, bold: true);
        var autoSale = UiBuilder.Toggle(card, "toggle_AutoSale", "Auto sale: accept offers by itself", UiBuilder.At(0.5f, 0f, 620f, 56f, 0f, 372f), 24f);

        var shares = UiBuilder.Group(card, "autoSaleShares", UiBuilder.At(0.5f, 0f, 620f, 80f, 0f, 440f));
        var shareText = UiBuilder.Label(shares, "text_AutoSaleShare", "", UiBuilder.At(0.5f, 0f, 620f, 28f, 0f, 14f), 22f, Palette.Muted);
        // Hands over the widgets made above, so a new widget that the component needs must be
        // created before this call and assigned inside it.
        var screen = panel.AddComponent<Screen_SetVehiclePrice>(s =>
        {
            s.input_RetailPrice = retail;
            s.input_SalePrice = sale;
            s.text_Recommended = recommended;
            s.text_Warning = warning;
            s.toggle_AutoSale = autoSale;
            s.autoSaleShares = shares;
            s.text_AutoSaleShare = shareText;
            s.message_Warnig = "Please type your asking price";
        });
        // Captions pair by index with AutoSaleShare.Choices and autoSaleShareButtons, so a fifth
        // caption needs a fifth choice and a fifth slot, or the loop runs out of range.
        string[] captions = ["Any", "90 %", "95 %", "100 %"];
        for (var i = 0; i < captions.Length; i++)
        {
            // A local per pass gives each click its own share; a lambda that captured i would see
            // its final value, 4, on every button.
            var share = AutoSaleShare.Choices[i];
            // Subtracting 1.5 centres four buttons: x runs -232.5, -77.5, 77.5, 232.5. The step of
            // 155 less the width of 140 leaves gaps of 15, and the row spans 605 of the group's
            // 620.
            screen.autoSaleShareButtons[i] = UiBuilder.Button(shares, "Button_AutoSaleShare_" + PlainDigits.Of(i), captions[i], UiBuilder.At(0.5f, 0f, 140f, 44f, (i - 1.5f) * 155f, 58f), () => screen.Button_AutoSaleShareClicked(share), Palette.AccentDark, 24f);
        }

        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 70f, -130f, -60f), screen.Button_BackClicked);
        QVScreen.SetMainAction(screen, UiBuilder.Button(card, nameof(Screen_SetVehiclePrice.Button_SaveSalePriceClicked), "Save Price", UiBuilder.At(0.5f, 1f, 220f, 70f, 130f, -60f), screen.Button_SaveSalePriceClicked, Palette.Positive));
        var close = UiBuilder.Button(card, nameof(Screen_SetVehiclePrice.Disable_VehiclePopup), "", UiBuilder.At(1f, 0f, 56f, 56f, -44f, 44f), screen.Disable_VehiclePopup, Color.Hex("#e6ebf2"));
        // The icon is drawn over the captionless close button and is no raycast target, so the
        // pointer reaches the button beneath.
        UiBuilder.Image(close.SceneObject, "Icon", UiBuilder.At(0.5f, 0.5f, 26f, 26f), Palette.Ink, Sprite.Icon("close"), raycastTarget: false);
    }
}
