using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Guide;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The HUD's dealer buttons (ramp placement, vehicle turning, purchase and price, offers, the door,
/// the showroom and its upgrade), the hint arrows that point at them, the look hints and the centre pointer. They
/// start hidden; zones and the game show them when they fit.
/// </summary>
public static class HudButtonsBuilder
{
    private const float ActionWidth = 260f;
    private const float ActionHeight = 84f;
    private const float OfferWidth = 250f;
    private const float PointerSize = 70f;

    // The lower buttons stand in two rows clear above the bottom bar, which the showroom shows under the HUD.
    private const float LowerRow = -(BottomBarBuilder.Height + 60f);
    private const float UpperRow = LowerRow - 100f;

    // The dealer buttons take turns in two places at the lower right: the vehicle's in the lower row,
    // the showroom's above it. Each place shows one of its buttons at a time, the one that fits where the player stands.
    private static readonly Action<UiRect> VehiclePlace = UiBuilder.At(1f, 1f, ActionWidth, ActionHeight, -160f, LowerRow);
    private static readonly Action<UiRect> ShowroomPlace = UiBuilder.At(1f, 1f, ActionWidth, ActionHeight, -160f, UpperRow);

    public static void Build(SceneContext scene, SceneObject hud, Screen_GameplayHUD screen)
    {
        var game = scene.Game;
        game.image_Pointer = UiBuilder.Image(hud, "image_Pointer", UiBuilder.At(0.5f, 0.5f, 10f, 10f), Color.White.WithAlpha(0.85f), Sprite.Circle, raycastTarget: false);

        var showRamp = Hidden(UiBuilder.Button(hud, "button_ShowHandRamp", "Place a Ramp", UiBuilder.At(1f, 0.5f, 250f, 80f, -150f), screen.Button_ShowHandRamp, Palette.Accent, 28f));
        game.button_ShowHandRamp = showRamp;
        game.button_HandRamp_Ok = Hidden(UiBuilder.Button(hud, "button_HandRamp_Ok", "Place · " + Screen_GameplayHUD.RampPrice.ToString(CultureInfo.InvariantCulture), UiBuilder.At(0.5f, 1f, 230f, 80f, 130f, LowerRow), screen.Button_Ramp_Ok, Palette.Positive));
        game.button_HandRamp_Cancel = Hidden(UiBuilder.Button(hud, "button_HandRamp_Cancel", "Cancel", UiBuilder.At(0.5f, 1f, 230f, 80f, -130f, LowerRow), screen.Button_Ramp_Cancel, Palette.Neutral));

        var rotator = UiBuilder.Group(hud, "vehicleRotatorButtons", UiBuilder.At(0f, 1f, 260f, 90f, 150f, LowerRow));
        rotator.SetActive(false);
        game.vehicleRotatorButtons = rotator;
        // On a plate of its own, so the caption reads over the white showroom floor as over the sky.
        var caption = UiBuilder.Image(rotator, "CaptionPlate", UiBuilder.At(0.5f, 0f, 100f, 32f, 0f, -8f), Palette.BarBack, Sprite.Rounded(16f), raycastTarget: false).SceneObject;
        UiBuilder.Label(caption, "Caption", "Turn", UiBuilder.Fill(), 22f, Color.White, bold: true);
        game.button_Rotate_Neg = Hidden(IconButton(rotator, "button_Rotate_Neg", "back", UiBuilder.At(0f, 0.5f, 90f, 80f, 60f), screen.Button_RotateCar_Neg));
        game.button_Rotate_Pos = Hidden(IconButton(rotator, "button_Rotate_Pos", "arrow", UiBuilder.At(1f, 0.5f, 90f, 80f, -60f), screen.Button_RotateCar_Pos));

        game.button_PurchaseVehicle = Hidden(UiBuilder.Button(hud, "button_PurchaseVehicle", "Buy a Vehicle", VehiclePlace, null, Palette.Accent));
        game.button_EditVehiclePrice = Hidden(UiBuilder.Button(hud, "button_EditVehiclePrice", "Edit Price", VehiclePlace, null, Palette.AccentDark));
        game.button_OfferAccept = Hidden(UiBuilder.Button(hud, "button_OfferAccept", "Accept Offer", UiBuilder.At(0.5f, 1f, OfferWidth, ActionHeight, 270f, UpperRow), screen.Button_OfferAccept, Palette.Positive));
        game.button_OfferReject = Hidden(UiBuilder.Button(hud, "button_OfferReject", "Reject", UiBuilder.At(0.5f, 1f, OfferWidth, ActionHeight, -270f, UpperRow), screen.Button_OfferReject, Palette.Negative));
        game.button_OfferCounter = Hidden(UiBuilder.Button(hud, "button_OfferCounter", "Counter", UiBuilder.At(0.5f, 1f, OfferWidth, ActionHeight, 0f, UpperRow), screen.Button_OfferCounter, Palette.AccentDark));
        game.button_PurchaseShowRoom = Hidden(UiBuilder.Button(hud, "button_PurchaseShowRoom", "Buy Showroom", ShowroomPlace, screen.Button_PurchaseShowRoomClicked, Palette.Accent));
        game.button_Open_Close_ShowRoom = Hidden(UiBuilder.Button(hud, "button_Open_Close_ShowRoom", "Open Door", ShowroomPlace, null, Palette.Accent));
        game.button_UpgradeShowRoom = Hidden(UiBuilder.Button(hud, "button_UpgradeShowRoom", "Upgrade · " + InteractableItems.UpgradePrice.ToString(CultureInfo.InvariantCulture), ShowroomPlace, null, Palette.AccentDark, 26f));

        game.image_dragHand = Hint(hud, "image_dragHand", "hand", "Drag to look around");
        game.image_dragJoyeStick = Hint(hud, "image_dragJoyeStick", "arrow", "Walk with W A S D or the arrow keys");
        game.image_dragJoyeStick.SceneObject.AddComponent<HideOnceWalked>(h => h.walker = game.fpsPlayer);
        game.tutorial_RampOk = Pointer(hud, "tutorial_RampOk", UiBuilder.At(0.5f, 1f, PointerSize, PointerSize, 295f, LowerRow), toRight: false);
        game.tutorial_RampShow = Pointer(hud, "tutorial_RampShow", UiBuilder.At(1f, 0.5f, PointerSize, PointerSize, -325f), toRight: true);
        game.tutorial_OpenDoor = Pointer(hud, "tutorial_OpenDoor", UiBuilder.At(1f, 1f, PointerSize, PointerSize, -335f, UpperRow), toRight: true);
        game.tutorial_PurchaseShowRoom = Pointer(hud, "tutorial_PurchaseShowRoom", UiBuilder.At(1f, 1f, PointerSize, PointerSize, -335f, UpperRow), toRight: true);
        game.tutorial_PurchaseVehicle = Pointer(hud, "tutorial_PurchaseVehicle", UiBuilder.At(1f, 1f, PointerSize, PointerSize, -335f, LowerRow), toRight: true);

        // Enter presses the dealer button on offer where the player stands; the ramp in the hand and an offer come first.
        QVScreen.SetMainAction(screen, game.button_HandRamp_Ok, game.button_OfferAccept, game.button_PurchaseShowRoom, game.button_Open_Close_ShowRoom, game.button_PurchaseVehicle, game.button_EditVehiclePrice, game.button_ShowHandRamp, game.button_UpgradeShowRoom);

        // The hand ramp, while it is held, takes the place of the button that brought it out.
        game.handvehicleRamp!.AddComponent<DisabledOtherObject>(d =>
        {
            d.currentObjectBehavior = DisabledOtherObject.ObjectBehavior.Disable;
            d.disabledObject = showRamp.SceneObject;
            d.isRampButtonHave = true;
        });
    }

    private static T Hidden<T>(T widget)
        where T : Component
    {
        widget.SceneObject.SetActive(false);
        return widget;
    }

    private static Button IconButton(SceneObject parent, string name, string icon, Action<UiRect> place, Action onClick)
    {
        var button = UiBuilder.Button(parent, name, "", place, onClick, Palette.Ink);
        UiBuilder.Image(button.SceneObject, "Icon", UiBuilder.At(0.5f, 0.5f, 44f, 44f), Color.White, Sprite.Icon(icon), raycastTarget: false);
        return button;
    }

    // A gold arrow on a dark plate beside its button, pointing at it and nudging toward it.
    private static Image Pointer(SceneObject hud, string name, Action<UiRect> place, bool toRight)
    {
        var plate = UiBuilder.Image(hud, name, place, Palette.BarBack, Sprite.Circle, raycastTarget: false);
        UiBuilder.Image(plate.SceneObject, "Arrow", UiBuilder.At(0.5f, 0.5f, 46f, 46f), Palette.Gold, Sprite.Icon(toRight ? "arrow" : "back"), raycastTarget: false);
        plate.SceneObject.AddComponent<PointingHint>(h => h.direction = new System.Numerics.Vector2(toRight ? 1f : -1f, 0f));
        return Hidden(plate);
    }

    private static Image Hint(SceneObject hud, string name, string icon, string text)
    {
        // Over the ground ahead, below the showroom's name on the fascia and above the buttons of the
        // bottom rows that the player must reach.
        var hint = UiBuilder.Image(hud, name, UiBuilder.At(0.5f, 0.62f, 460f, 80f), Palette.BarBack, Sprite.Rounded(24f), raycastTarget: false);
        UiBuilder.Image(hint.SceneObject, "Icon", UiBuilder.At(0f, 0.5f, 56f, 56f, 50f), Palette.Gold, Sprite.Icon(icon), raycastTarget: false);
        UiBuilder.Label(hint.SceneObject, "Text", text, UiBuilder.At(0.5f, 0.5f, 340f, 70f, 30f), 24f, Color.White, bold: true);
        return Hidden(hint);
    }
}
