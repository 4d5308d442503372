/*
 * Plays the purchase of the showroom, its upgrade and the opening of its door, and checks what
 * each leaves in the saved data, on the screen and in the scene. Every test writes its starting
 * keys in the callback given to GameRun and, where the player has to act, goes on with text steps
 * such as enter, click and type. Coin amounts sit right at a price and one below it, so that a
 * shifted comparison shows up.
 */
using Showroom.Engine.Devices;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Gameplay;

public sealed class ShowroomOwnershipTests
{
    /// <summary>
    /// 40000 coins buy and 39999 do not, which pins the price at 40000. A single space passes as a
    /// name, so only length zero is refused; that refusal keeps the purchase screen up, while too
    /// few coins lead to InsufficientCash.
    /// </summary>
    [Theory]
    [InlineData(" ", 50000, true, QVScreenName.girlBigPanel)]
    [InlineData("Dune Motors", 40000, true, QVScreenName.girlBigPanel)]
    [InlineData("", 50000, false, QVScreenName.ShowRoom_Purchase)]
    [InlineData("Dune Motors", 39999, false, QVScreenName.InsufficientCash)]
    public void The_showroom_is_bought_under_any_name_but_the_empty_one_and_only_when_the_total_covers_it(string name, int coins, bool bought, QVScreenName screen)
    {
        using var run = new GameRun(w =>
        {
            w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1);
            w.Store.SetInt(PrefKeys.COINS, coins);
        });
        run.WaitForCurtain();
        run.Steps("enter showRoomPurchase", "click button_PurchaseShowRoom", $"type input_ShowRoomName \"{name}\"");

        run.Steps("click Button_Save_ShowRoomName_Clicked", "wait 1.2");
        var purchase = run.Find<Screen_ShowroomPurchase>();

        Assert.Equal(screen, run.Screen);
        Assert.Equal(bought ? 1 : 0, run.Data.SHOWROOM_PurchasedId);
        // A refused purchase must drop the typed name: "Dune Motors" with 39999 coins leaves the
        // default name both in the data and in the text shown.
        Assert.Equal(bought ? name : PrefKeys.DefaultShowroomName, run.Data.SHOWROOM_NAME);
        Assert.Equal(bought ? name : PrefKeys.DefaultShowroomName, run.Game.text_ShowRoomName!.Text);
        Assert.Equal(bought ? coins - run.Game.showRoomPrice : coins, run.Data.COINS);
        // The door zone and the purchase button change places, so exactly one of the two is active
        // after the press.
        Assert.Equal(bought, run.Game.trigger_DoorOpen!.ActiveSelf);
        Assert.Equal(!bought, run.Game.button_PurchaseShowRoom!.SceneObject.ActiveSelf);
        run.Steps(bought ? "expect hidden showRoomPurchase" : "expect visible showRoomPurchase", bought ? "expect hidden SaleCoin" : "expect visible SaleCoin");
        // The warning and the heavy haptic belong to the empty name; a purchase refused for lack
        // of coins gives neither.
        Assert.Equal(name.Length == 0 ? purchase.message_Warnig : "", purchase.text_Warning!.Text);
        Assert.Equal(name.Length == 0, Haptics.Of(run.World).Played.Contains(HapticsPreset.HeavyImpact));
        // Movement has to be free in all four cases, even where the press leaves another screen
        // open.
        Assert.True(run.Game.canPlayerMove);
    }

    [Fact]
    public void The_warning_for_a_missing_name_goes_once_a_name_is_typed()
    {
        using var run = new GameRun(w => w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1));
        run.WaitForCurtain();
        run.Steps("enter showRoomPurchase", "click button_PurchaseShowRoom", "click Button_Save_ShowRoomName_Clicked");
        run.Steps("expect text text_Warning \"Please give your showroom a name\"");

        // One character is enough, and the warning must go while typing, before save is pressed
        // again.
        run.Steps("type input_ShowRoomName D");

        Assert.Equal("", run.Find<Screen_ShowroomPurchase>().text_Warning!.Text);
        Assert.Equal(QVScreenName.ShowRoom_Purchase, run.Screen);
    }

    /// <summary>
    /// With 50000 coins the upgrade leaves 0; with 49999 nothing is taken, the zone stays active
    /// and the Store screen opens.
    /// </summary>
    [Theory]
    [InlineData(50000, true)]
    [InlineData(49999, false)]
    public void The_upgrade_takes_exactly_50000_and_sends_a_player_one_coin_short_to_the_store(int coins, bool upgraded)
    {
        using var run = new GameRun(w =>
        {
            w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1);
            w.Store.SetInt(PrefKeys.COINS, coins);
        });
        run.WaitForCurtain();
        run.Steps("enter trigger_UpgradeShowroom", "expect visible button_UpgradeShowRoom");

        run.Steps("click button_UpgradeShowRoom", "wait 0.1");

        Assert.Equal(upgraded ? 1 : 0, run.World.Store.GetInt(PrefKeys.UpgradedShowRoom, 0));
        Assert.Equal(upgraded ? 0 : coins, run.Data.COINS);
        // The animator sits on the zone's parent, so it can still be read once the zone itself is
        // switched off.
        Assert.Equal(upgraded, run.Game.trigger_UpgradeShowroom!.Parent!.GetComponent<Engine.Animation.Animator>()!.GetBool("Open"));
        Assert.Equal(!upgraded, run.Game.trigger_UpgradeShowroom!.ActiveSelf);
        Assert.Equal(upgraded ? QVScreenName.Hud : QVScreenName.Store, run.Screen);
    }

    [Fact]
    public void Entering_the_door_zone_twice_arms_the_door_once()
    {
        using var run = new GameRun(w =>
        {
            w.Store.SetInt(PrefKeys.Tut_FirstScreen, 1);
            w.Store.SetInt(PrefKeys.SHOWROOM_PurchasedId, 1);
        });
        var door = run.Game.trigger_DoorOpen!;
        run.WaitForCurtain();
        run.Steps("enter trigger_DoorOpen", "leave", "enter trigger_DoorOpen");
        // Entering the zone attaches the button's handler, so a second entry could attach another
        // and make one press act twice. The count is taken before the click for that reason.
        Assert.Equal(1, run.Game.button_Open_Close_ShowRoom!.HandlerCount);

        run.Steps("click button_Open_Close_ShowRoom");

        // One press has to set the run's own flag as well as the saved ones, put the zone away and
        // bring up the dummy ramp.
        Assert.True(run.Game.isShowRoomOpened);
        Assert.True(run.Data.CanShowRoomOpen);
        Assert.Equal(1, run.Data.Tut_OpenDoor);
        Assert.False(door.ActiveSelf);
        Assert.True(run.Game.dummyRamp!.ActiveSelf);
    }

    [Fact]
    public void After_the_door_has_been_used_once_a_run_starts_open_without_door_zone_or_button()
    {
        using var next = new GameRun(w =>
        {
            // CanShowRoomOpen is the flag that the door press in the test above leaves set.
            // Nothing is clicked here, so the checks see the state the run starts in.
            foreach (var key in new[] { PrefKeys.Tut_FirstScreen, PrefKeys.SHOWROOM_PurchasedId, PrefKeys.CanShowRoomOpen })
            {
                w.Store.SetInt(key, 1);
            }
        });

        Assert.True(next.Game.isShowRoomOpened);
        Assert.False(next.Game.trigger_DoorOpen!.ActiveSelf);
        Assert.False(next.Game.button_Open_Close_ShowRoom!.SceneObject.ActiveSelf);
    }
}
