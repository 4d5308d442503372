/*
 * Holds every row of the vehicle catalogue to the same rules, so a new row is tested without a new
 * test. One test compares the size of a row's model with its declared type, one lays out the
 * purchase screen and checks where the cards stand, and one plays the game to see the pictures and
 * the marks for missing coins. Cards, pictures and marks are found by names that end in the row's
 * index, so the row number ties the catalogue to the screen.
 */
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Content.Models;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.Tests.Gameplay;

namespace Showroom.Game.Tests.Content;

/// <summary>A vehicle is one row of the catalogue; everything made from the rows has to hold for a row added later.</summary>
public sealed class VehicleCatalogueTests
{
    public static TheoryData<int> Rows => [.. Enumerable.Range(0, VehicleCatalogue.Entries.Count)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_builds_a_model_of_its_kind(int row)
    {
        var entry = VehicleCatalogue.Entries[row];
        var mesh = VehicleModels.Model(entry.Key).Mesh;
        var size = mesh.BoundsMax - mesh.BoundsMin;

        // Bars and all, a bike is narrower and far shorter than the smallest car.
        VehicleType? built = (size.X, size.Z) switch
        {
            ( < 1.3f, < 3f) => VehicleType.Bike,
            ( > 1.4f, > 3.2f) => VehicleType.Car,
            _ => null,
        };
        // A model whose size fits neither pattern, say 1.35 m wide, gives null, which equals no
        // type, so it fails as well.
        Assert.True(built == entry.Type, $"row {row} ({entry.Key}) is a {entry.Type} but builds a model {size.X:0.00} m wide and {size.Z:0.00} m long");
    }

    [Fact]
    public void Every_vehicle_card_stands_on_the_purchase_screen_clear_of_its_back_button()
    {
        using var world = new World(new WorldOptions { Seed = 3 });
        GameScenes.Start(world, GameScenes.GamePlay);
        // One frame is run before the search, so the scene's components have started.
        world.Step(1f / 60f);
        // The screen may be hidden at this point, so the search includes hidden objects; it is
        // then switched on to be laid out.
        var screen = world.FindFirst<Screen_SelectVehicle>(includeHidden: true)!.SceneObject;
        screen.SetActive(true);
        var card = screen.FindChild("Card")!;
        var back = card.FindChild(nameof(Screen_SelectVehicle.Button_BackClicked))!;

        for (var category = 0; category < VehicleCatalogue.CategoryTitles.Length; category++)
        {
            // There is one page for each category. Just the page under test is left on, as it
            // would be when its cards are seen.
            for (var page = 0; page < VehicleCatalogue.CategoryTitles.Length; page++)
            {
                card.FindChild("Page_" + page)!.SetActive(page == category);
            }

            var (cardRect, backRect) = (RectOf(card), RectOf(back));
            foreach (var row in Enumerable.Range(0, VehicleCatalogue.Entries.Count).Where(r => VehicleCatalogue.Entries[r].Category == category))
            {
                var rect = RectOf(card.FindDescendant("Button_SelectVehicleClicked_" + row)!);
                Assert.True(rect.X >= cardRect.X && rect.Right <= cardRect.Right && rect.Y >= cardRect.Y && rect.Bottom <= cardRect.Bottom, $"the card of row {row} ({VehicleCatalogue.Entries[row].Key}) at {rect} leaves the screen's card {cardRect}");
                // Y grows downwards, so a card is clear of the Back button when its bottom edge is
                // at or above the button's top.
                Assert.True(rect.Bottom <= backRect.Y, $"the card of row {row} ({VehicleCatalogue.Entries[row].Key}) at {rect} covers the Back button at {backRect}");
            }
        }
    }

    /// <summary>
    /// The first two cases stand on either side of one price: the sedan is marked at 4499 coins and
    /// not at 4500, so having the exact price is enough. With 19500 nothing is marked. The keys are
    /// listed in catalogue order, because Marked walks the rows.
    /// </summary>
    [Theory]
    [InlineData(4500, "cruiser estate minivan pickup sportbike jeep suv coupe roadster supercar")]
    [InlineData(4499, "sedan cruiser estate minivan pickup sportbike jeep suv coupe roadster supercar")]
    [InlineData(19500, "")]
    public void Every_vehicle_card_shows_its_own_model_and_is_marked_while_the_coins_fall_short(int coins, string unaffordable)
    {
        using var run = GameRun.OpenShowroom(w =>
        {
            // A ramp is saved first, since the steps below enter Ramp0 and buy the vehicle from
            // there.
            GameRun.SaveRamp(w, 0, -7f, 12f);
            w.Store.SetInt(PrefKeys.COINS, coins);
        });
        run.Steps("wait 0.5", "enter Ramp0", "click button_PurchaseVehicle");
        var screen = run.Find<Screen_SelectVehicle>();

        Assert.All(VehicleCatalogue.Entries.Select((entry, i) => (entry, i)), card =>
        {
            var button = screen.SceneObject.FindDescendant("Button_SelectVehicleClicked_" + card.i)!;
            Assert.Same(VehicleModels.Model(card.entry.Key).Mesh, button.FindChild("vehiclePicture_" + card.i)!.GetComponent<Image>()!.Picture!.Mesh);
        });
        Assert.Equal(unaffordable, Marked(screen));

        // The coins go straight into the store, past the COINS property and its updates, so the
        // open screen has to notice the new total by itself within a frame.
        run.World.Store.SetInt(PrefKeys.COINS, 19500);
        run.Steps("frames 1");
        Assert.Equal("", Marked(screen));
    }

    /// <summary>
    /// ActiveSelf reads the mark's own switch, so cards on pages that are not showing are counted
    /// too.
    /// </summary>
    private static string Marked(Screen_SelectVehicle screen) =>
        string.Join(' ', VehicleCatalogue.Entries.Where((_, i) => screen.SceneObject.FindDescendant("vehicleUnaffordable_" + i)!.ActiveSelf).Select(e => e.Key));

    private static ScreenRect RectOf(SceneObject widget) => widget.GetComponent<UiRect>()!.Rect;
}
