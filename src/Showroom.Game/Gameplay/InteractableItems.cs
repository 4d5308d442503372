/*
 * Turns walking into a trigger zone into HUD buttons, with currentItem choosing the behaviour.
 * OnZoneEnter shows the place's button, and for the door, a ramp and the upgrade it also goes
 * through Arm, which binds the press to this zone's own method; OnZoneLeave hides buttons again.
 * The buttons belong to GameManager and are shared by the zones, so the last zone to arm one owns
 * its press. Ramp zones also record their parent as game.currentRamp, which the leave handler
 * compares against.
 */
using System.Collections;
using Showroom.Engine.Core;
using Showroom.Engine.Physics;
using Showroom.Engine.UI;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A zone the player walks into: the door, the showroom sale, the upgrade, or a ramp. Entering it
/// shows the HUD buttons that fit the place and arms them for it; leaving takes them away.
/// </summary>
public sealed class InteractableItems : Component
{
    public const string PlayerTag = "Player";
    /// <summary>
    /// Looked up by name under the ramp object on entry, so the child that holds a ramp's vehicles
    /// must carry exactly this name.
    /// </summary>
    public const string VehiclesChild = "Vehicles";
    public const float RearmSeconds = 0.2f;
    /// <summary>
    /// HudButtonsBuilder prints this number in the upgrade button's caption, so changing it changes
    /// what the player reads.
    /// </summary>
    public const int UpgradePrice = 50000;

    /// <summary>
    /// ShowroomDoor is 0, the enum's default, so a zone whose currentItem is never set acts as a
    /// door.
    /// </summary>
    public enum ItemName
    {
        ShowroomDoor = 0,
        Ramp = 1,
        ShowRoomPurchase = 2,
        UpgradeShowRoom = 3,
    }

    public ItemName currentItem;
    public SceneObject? rampArrow;
    public SceneObject? rampTrigger;

    private static GameManager? Game => GameManager.Instance;

    private static AppDataManager? Data => AppDataManager.Instance;

    /// <summary>
    /// Chooses between selling and stocking by the parent RampHandler's saved price, read anew on
    /// each call. A price of 12000 arms price editing and shows the turn arrows; a price of 0 arms
    /// the purchase and hides them. Either way the hand ramp button goes. Without a RampHandler on
    /// the parent nothing changes.
    /// </summary>
    public void Ramp_Interaction()
    {
        if (Game is not { } game || Data is not { } data || SceneObject.Parent?.GetComponent<RampHandler>() is not { } ramp)
        {
            return;
        }

        Button? armed;
        Action action;
        if (ramp.SalePrice != 0f)
        {
            Shown.Set(game.button_EditVehiclePrice, true);
            Shown.Set(game.button_PurchaseVehicle, false);
            Shown.Set(game.button_ShowHandRamp, false);
            Shown.Set(game.vehicleRotatorButtons, true);
            armed = game.button_EditVehiclePrice;
            action = EditVehiclePrice_Method;
        }
        else
        {
            Shown.Set(game.button_PurchaseVehicle, true);
            Shown.Set(game.button_EditVehiclePrice, false);
            Shown.Set(game.button_ShowHandRamp, false);
            Shown.Set(game.vehicleRotatorButtons, false);
            // The hint returns on each entry until the first press of the purchase button sets the
            // flag to 1.
            if (data.Tut_PurchaseVehicle == 0)
            {
                Shown.Set(game.tutorial_PurchaseVehicle, true);
            }

            armed = game.button_PurchaseVehicle;
            action = PurchaseVehicle_Method;
        }

        Arm(armed, action);
    }

    /// <summary>Switches the zone off for a moment, so a player standing in it is met anew with buttons for the ramp's new state.</summary>
    public void Enable_Disable_Trigger() => StartRoutine(Rearm());

    /// <summary>
    /// Retires the tutorial hint on the first press only, then opens the vehicle choice whether or
    /// not the saved data is there.
    /// </summary>
    public void PurchaseVehicle_Method()
    {
        if (Data is { } data && data.Tut_PurchaseVehicle == 0)
        {
            Shown.Set(Game?.tutorial_PurchaseVehicle, false);
            data.Tut_PurchaseVehicle = 1;
        }

        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.SelectVehicle);
    }

    public void EditVehiclePrice_Method()
    {
        if (Game is { } game)
        {
            // Set before the screen opens, so the flag already stands when the price screen comes
            // up.
            game.isEditVehiclePrice = true;
        }

        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.SetVehiclePrice);
    }

    public void ShowRoom_Door_Interaction()
    {
        Shown.Set(Game?.button_Open_Close_ShowRoom, true);
        Arm(Game?.button_Open_Close_ShowRoom, ShowRoom_Door_Method);
    }

    /// <summary>
    /// Toggles the door by its current state, so one button serves both ways: open becomes closed
    /// and closed becomes open. CanShowRoomOpen becomes true on either path.
    /// </summary>
    public void ShowRoom_Door_Method()
    {
        if (Game is not { } game)
        {
            return;
        }

        if (game.isShowRoomOpened)
        {
            game.Clos_ShowRoom();
        }
        else
        {
            game.Open_ShowRoom();
        }

        if (Data is { } data)
        {
            data.CanShowRoomOpen = true;
        }

        // The door trigger and its button go after each press, whichever way the door moved.
        Shown.Set(game.trigger_DoorOpen, false);
        Shown.Set(game.button_Open_Close_ShowRoom, false);
    }

    public void UpgradeShowRoom_Interaction()
    {
        Shown.Set(Game?.button_UpgradeShowRoom, true);
        Arm(Game?.button_UpgradeShowRoom, UpgradeShowRoom_Method);
    }

    public void UpgradeShowRoom_Method() => Game?.UpgradeShoowRoom();

    protected override void OnZoneEnter(BoxCollider other)
    {
        // Only a collider tagged as the player counts, and both managers must exist; otherwise the
        // arrow stays as it was too.
        if (other.Tag != PlayerTag || Game is not { } game || Data is not { } data)
        {
            return;
        }

        switch (currentItem)
        {
            case ItemName.ShowroomDoor:
                if (data.Tut_OpenDoor == 0)
                {
                    Shown.Set(game.tutorial_OpenDoor, true);
                }

                ShowRoom_Door_Interaction();
                break;
            case ItemName.Ramp:
                // Must come before Ramp_Interaction and ShowOfferButton, so that the game already
                // points at this ramp when the buttons appear. OnZoneLeave relies on it as well.
                game.currentRamp = SceneObject.Parent;
                game.currentVehicleHandler = SceneObject.Parent?.FindChild(VehiclesChild);
                Ramp_Interaction();
                game.ShowOfferButton();
                break;
            case ItemName.ShowRoomPurchase:
                Shown.Set(game.button_PurchaseShowRoom, true);
                if (data.Tut_PurchaseShowroom == 0)
                {
                    Shown.Set(game.tutorial_PurchaseShowRoom, true);
                }

                game.canPlayerMove = false;
                // The purchase zone switches itself off once met and holds the player still, which
                // is why OnZoneLeave has no case for it.
                SceneObject.SetActive(false);
                break;
            case ItemName.UpgradeShowRoom:
                UpgradeShowRoom_Interaction();
                break;
        }

        Shown.Set(rampArrow, false);
    }

    /// <summary>
    /// Walking from ramp A straight into ramp B sets currentRamp to B first; A's late leave then
    /// hides no button and only brings A's own arrow back.
    /// </summary>
    protected override void OnZoneLeave(BoxCollider other)
    {
        if (other.Tag != PlayerTag || Game is not { } game || Data is not { } data)
        {
            return;
        }

        switch (currentItem)
        {
            case ItemName.ShowroomDoor:
                Shown.Set(game.button_Open_Close_ShowRoom, false);
                break;
            // Ramps side by side: the body can be in the next ramp's zone before this one reports its
            // leave, and the buttons armed for that ramp must stay.
            case ItemName.Ramp when game.currentRamp != SceneObject.Parent:
                break;
            case ItemName.Ramp:
                Shown.Set(game.button_PurchaseVehicle, false);
                Shown.Set(game.button_EditVehiclePrice, false);
                game.HideOfferButton();

                // A ramp is placed only on the open floor, so stepping off a ramp elsewhere offers none.
                if (data.CanShowRampButton && other.GetComponent<PlayerController>() is { InRampShowArea: true })
                {
                    Shown.Set(game.button_ShowHandRamp, true);
                }

                break;
            case ItemName.UpgradeShowRoom:
                Shown.Set(game.button_UpgradeShowRoom, false);
                break;
        }

        Shown.Set(rampArrow, true);
    }

    // Each entry re-arms the shared HUD button, so a press always acts on the zone entered last.
    private static void Arm(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        // Without this, listeners from earlier zones would pile up and one press would run them
        // all.
        button.RemoveAllListeners();
        button.AddListener(() =>
        {
            action();
            ButtonFeedback.Play();
        });
    }

    /// <summary>
    /// Turns the collider off for RearmSeconds of real time and on again; without a BoxCollider it
    /// ends at once.
    /// </summary>
    private IEnumerator Rearm()
    {
        var zone = GetComponent<BoxCollider>();
        if (zone is null)
        {
            yield break;
        }

        zone.Enabled = false;
        yield return Wait.RealSeconds(RearmSeconds);
        zone.Enabled = true;
    }
}
