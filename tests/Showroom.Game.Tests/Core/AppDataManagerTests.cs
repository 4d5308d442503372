/*
 * Checks how AppDataManager maps its properties to keys in the world's store: the defaults, the
 * stored types, the repair of bad values and the calls made when coins change. Each test starts
 * with a fresh world and an empty store, and compares the property with what lies under the key.
 * For the coin updates, two recording components stand in for the top bar and the HUD and write to
 * one shared list, which shows the order of the calls as well as their values.
 */
using CsCheck;
using Showroom.Engine.Core;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Core;

public sealed class AppDataManagerTests : IDisposable
{
    private readonly World world = new();
    private readonly AppDataManager data;

    public AppDataManagerTests() => data = world.CreateObject("AppDataManager").AddComponent<AppDataManager>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Replaces the real update with a note of the value passed in. A test hands in its own list
    /// when the component is added, so both recorders can share it.
    /// </summary>
    private sealed class RecordingTopBar : TopBar
    {
        public List<string> Calls { get; set; } = [];

        public override void UpdateUI(int previousCoinsValue) => Calls.Add("top bar " + previousCoinsValue);
    }

    private sealed class RecordingHud : Screen_GameplayHUD
    {
        public List<string> Calls { get; set; } = [];

        public override void UpdateUI(int previousCoinsValue) => Calls.Add("hud " + previousCoinsValue);
    }

    [Fact]
    public void A_fresh_store_reads_the_defaults_and_only_two_reads_create_keys()
    {
        Assert.Equal(50000, data.COINS);
        Assert.Equal(0, data.LEVEL_SESSIONS);
        Assert.Equal(1, data.SHOW_FOOTSTEP);
        Assert.Equal(QualityType.HIGH, data.GRAPHICS_QUALITY);
        Assert.Equal(0, data.RampNumber);
        Assert.Equal("Show Room for Sale", data.SHOWROOM_NAME);
        Assert.Equal(0.5f, data.SENSITIVITY);
        Assert.Equal(0, data.DEALER_AVATAR);
        Assert.Equal(0, data.VEHICLES_SOLD);
        Assert.False(data.CanShowRoomOpen);
        Assert.False(data.CanShowRampButton);
        Assert.Equal(0, data.Tut_FirstScreen + data.Tut_RampOk + data.Tut_RampShow + data.Tut_OpenDoor + data.Tut_PurchaseShowroom
            + data.Tut_PurchaseVehicle + data.FirstVehiclePurchase + data.DummyRamp + data.AddShow + data.ClientViewCamera + data.UpgradedShowRoom
            + data.PRIVACY_POLICY_ID);
        // Reading a default must not save it, so the store is still empty after all the reads
        // above.
        Assert.Empty(world.Store.Entries());

        // These two reads do create their keys. The listing names DragHand_Id first although it is
        // read second, so it does not follow the order of reading.
        Assert.Equal(0, data.SHOWROOM_PurchasedId);
        Assert.Equal(0, data.DragHand_Id);
        Assert.Equal(["DragHand_Id", "SHOWROOM_PurchasedId"], world.Store.Entries().Select(e => e.Key));
    }

    [Fact]
    public void Each_property_writes_its_own_key_with_its_own_type()
    {
        data.SHOWROOM_NAME = "Dune Motors";
        data.SENSITIVITY = 0.8f;
        data.GRAPHICS_QUALITY = QualityType.LOW;
        data.CanShowRampButton = true;
        data.Tut_OpenDoor = 1;

        // The keys are spelled out as text here. A renamed key would lose what players have saved,
        // and this comparison would fail.
        Assert.Equal("Dune Motors", world.Store.GetString("SHOWROOM_NAME"));
        Assert.Equal(0.8f, world.Store.GetFloat("SENSITIVITY"));
        Assert.Equal(1, world.Store.GetInt("GRAPHICS_QUALITY"));
        Assert.Equal(1, world.Store.GetInt("CanShowRampButton"));
        Assert.Equal(1, world.Store.GetInt("Tut_OpenDoor"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void A_bool_property_is_true_for_any_stored_value_but_zero(int stored, bool expected)
    {
        world.Store.SetInt("CanShowRoomOpen", stored);
        Assert.Equal(expected, data.CanShowRoomOpen);
    }

    [Fact]
    public void Saved_settings_read_back_as_the_nearest_valid_value()
    {
        // Values near the valid range are mixed with arbitrary ones, NaN and the infinities, so
        // that both the edges and the extremes are tried.
        var sensitivities = Gen.OneOf(Gen.Float[-1f, 3f], Gen.Float, Gen.Const(float.NaN), Gen.Const(float.PositiveInfinity), Gen.Const(float.NegativeInfinity));
        var numbers = Gen.OneOf(Gen.Int[-2, 8], Gen.Int);

        // All samples write to the same store, so they have to run on one thread; in parallel, one
        // sample would read another's values.
        Gen.Select(sensitivities, numbers).Sample(
            (sensitivity, number) =>
            {
                world.Store.SetFloat("SENSITIVITY", sensitivity);
                foreach (var key in new[] { "GRAPHICS_QUALITY", "FULLSCREEN", "INVERT_LOOK", "CAPTURE_POINTER", "DEALER_AVATAR", "VEHICLES_SOLD" })
                {
                    world.Store.SetInt(key, number);
                }

                // NaN needs its own case because Math.Clamp passes it through. The infinities
                // clamp to the ends, 0.1 and 1.5.
                Assert.Equal(float.IsNaN(sensitivity) ? 0.5f : Math.Clamp(sensitivity, 0.1f, 1.5f), data.SENSITIVITY);
                Assert.Equal(Math.Clamp(number, 1, 3), (int)data.GRAPHICS_QUALITY);
                // These switches are on for exactly 1. A stored 2 reads as off, unlike
                // CanShowRoomOpen, which is on for any value but zero.
                Assert.Equal((number == 1, number == 1, number == 1), (data.FULLSCREEN, data.INVERT_LOOK, data.CAPTURE_POINTER));
                // An avatar outside 0 to 5 falls back to 0 and not to the nearest index, so 7
                // gives 0 and not 5.
                Assert.Equal(number is >= 0 and < 6 ? number : 0, data.DEALER_AVATAR);
                Assert.Equal(Math.Max(number, 0), data.VEHICLES_SOLD);
            },
            threads: 1);
    }

    [Fact]
    public void Coins_store_any_value_unchanged()
    {
        data.COINS = -5;
        Assert.Equal(-5, data.COINS);
        Assert.Equal(-5, world.Store.GetInt("COINS"));
    }

    [Fact]
    public void Writing_coins_updates_the_top_bar_then_the_hud_with_the_previous_total()
    {
        var calls = new List<string>();
        world.CreateObject("TopBar").AddComponent<RecordingTopBar>(t => t.Calls = calls);
        world.CreateObject("Hud").AddComponent<RecordingHud>(h => h.Calls = calls);

        data.COINS = 52500;
        // Writing the same total again still notifies both, this time with 52500 as the previous
        // value.
        data.COINS = 52500;

        Assert.Equal(["top bar 50000", "hud 50000", "top bar 52500", "hud 52500"], calls);
    }

    [Fact]
    public void Without_a_hud_only_the_top_bar_hears_of_the_change()
    {
        var calls = new List<string>();
        world.CreateObject("TopBar").AddComponent<RecordingTopBar>(t => t.Calls = calls);
        var hud = world.CreateObject("Hud").AddComponent<RecordingHud>(h => h.Calls = calls);
        // No frame runs between this and the write, so a destroyed HUD has to be passed over at
        // once.
        hud.SceneObject.Destroy();

        data.COINS = 100;

        Assert.Equal(["top bar 50000"], calls);
    }
}
