/*
 * Works the main door through its animator's Open flag and sells the showroom upgrade for coins.
 * OnStart also calls Open_ShowRoom when the saved state allows it, so opening serves both a press
 * and the restoring of a run. The upgrade is kept in UpgradedShowRoom, from which OnStart either
 * opens its animator again or shows its trigger.
 */
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>The showroom itself: its name and for-sale sign, its door, and the upgrade of its premium corner.</summary>
public sealed partial class GameManager
{
    public int showRoomPrice = 40000;
    public bool isShowRoomOpened;
    public WorldLabel? text_ShowRoomName;
    public WorldLabel? text_ShowRoomPurchaseText;
    public SceneObject? showRoomPurchase;
    public SceneObject? trigger_DoorOpen;
    public SceneObject? trigger_UpgradeShowroom;
    public Animator? animator_MainDoor;
    public SceneObject? dummyRamp;
    public Button? button_PurchaseShowRoom;
    public Button? button_Open_Close_ShowRoom;
    public Button? button_UpgradeShowRoom;
    public Image? tutorial_OpenDoor;
    public Image? tutorial_PurchaseShowRoom;

    public void Open_ShowRoom()
    {
        isShowRoomOpened = true;
        animator_MainDoor?.SetBool("Open", true);
        // Without saved data the door still opens; only the hint and the dummy ramp are left out.
        if (Data is not { } data)
        {
            return;
        }

        if (data.Tut_OpenDoor == 0)
        {
            Shown.Set(tutorial_OpenDoor, false);
            data.Tut_OpenDoor = 1;
            // Runs on the first opening only, as the flag is 1 from then on.
            World.Clock.TimeScale = 1f;
        }

        if (data.DummyRamp == 0)
        {
            Shown.Set(dummyRamp, true);
        }
    }

    public void Clos_ShowRoom()
    {
        isShowRoomOpened = false;
        animator_MainDoor?.SetBool("Open", false);
    }

    public void UpgradeShoowRoom()
    {
        if (Data is { } data)
        {
            // Coins equal to the price are enough; with fewer the store opens and nothing is spent
            // or saved.
            if (data.COINS < InteractableItems.UpgradePrice)
            {
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Store);
            }
            else
            {
                data.UpgradedShowRoom = 1;
                data.COINS = WholeCoins.Spend(data.COINS, InteractableItems.UpgradePrice);
                // The animator sits on the trigger's parent, so hiding the trigger below leaves it
                // in place.
                trigger_UpgradeShowroom?.Parent?.GetComponent<Animator>()?.SetBool("Open", true);
                Shown.Set(button_UpgradeShowRoom, false);
                Shown.Set(trigger_UpgradeShowroom, false);
            }
        }

        ButtonFeedback.Play();
    }
}
