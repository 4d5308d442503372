using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Content.Models;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The purchase pop-up: three category tabs, each with a page of vehicle cards showing name, a
/// picture of the vehicle's own model, its kind and price, and a mark on the cards the coins do not cover.
/// </summary>
public static class VehicleSelectionScreenBuilder
{
    private const int Rows = 2;
    private const int FewestColumns = 3;
    private const float CardGap = 20f;
    private const float PageWidth = (FewestColumns * 330f) + ((FewestColumns - 1) * CardGap);
    private const float CardHeight = 184f;
    private const float PageTop = 162f;
    private const float PictureHeight = 100f;

    // The models are seen from in front and to their right, a little from above, as a buyer walks up.
    private const float PictureYaw = 38f;
    private const float PicturePitch = 14f;

    public static Screen_SelectVehicle Build(SceneContext scene)
    {
        var panel = UiBuilder.Screen(scene.Canvas, QVScreenName.SelectVehicle, background: Palette.Shade);
        var card = UiBuilder.Card(panel, UiBuilder.At(0.5f, 0.5f, 1180f, 640f, 0f, 14f));
        UiBuilder.Label(card, "Title", "Choose a vehicle for this ramp", UiBuilder.At(0.5f, 0f, 900f, 56f, 0f, 46f), 36f, Palette.Ink, bold: true);
        var screen = panel.AddComponent<Screen_SelectVehicle>();

        var count = VehicleCatalogue.Entries.Count;
        var grid = CardGrid.For(VehicleCatalogue.Entries.CountBy(e => e.Category).Max(pair => pair.Value));
        var prices = new Label[count];
        var unaffordable = new SceneObject[count];
        var highlights = new Image[VehicleCatalogue.CategoryTitles.Length];
        var pages = new SceneObject[VehicleCatalogue.CategoryTitles.Length];
        for (var c = 0; c < pages.Length; c++)
        {
            pages[c] = UiBuilder.Group(card, "Page_" + c, UiBuilder.At(0.5f, 0f, PageWidth, Rows * (CardHeight + CardGap), 0f, PageTop + (Rows * (CardHeight + CardGap) / 2f)));
            pages[c].SetActive(c == 0);
        }

        for (var c = 0; c < pages.Length; c++)
        {
            var category = c;
            var x = (c - 1) * 300f;
            var tab = UiBuilder.Button(card, "Button_CategoryClicked_" + c, screen.categoriesNames[c] + " · " + VehicleCatalogue.CategoryTitles[c], UiBuilder.At(0.5f, 0f, 280f, 56f, x, 110f), () => screen.Button_CategoryClicked(category), Palette.Ink, 26f);
            tab.AddListener(() =>
            {
                for (var p = 0; p < pages.Length; p++)
                {
                    pages[p].SetActive(p == category);
                }
            });
            highlights[c] = UiBuilder.Image(card, "images_Highlight_" + c, UiBuilder.At(0.5f, 0f, 260f, 8f, x, 146f), Palette.Gold, Sprite.Rounded(4f), raycastTarget: false);
        }

        var slots = new int[pages.Length];
        for (var i = 0; i < count; i++)
        {
            var entry = VehicleCatalogue.Entries[i];
            var slot = slots[entry.Category]++;
            (prices[i], unaffordable[i]) = VehicleCard(pages[entry.Category], screen, entry, i, grid.Place(slot));
        }

        screen.vehiclePrice = prices;
        screen.vehicleUnaffordable = unaffordable;
        screen.images_Highlight = highlights;
        UiBuilder.BackButton(card, UiBuilder.At(0.5f, 1f, 220f, 56f, 0f, -38f), screen.Button_BackClicked);
        return screen;
    }

    private static (Label Price, SceneObject Unaffordable) VehicleCard(SceneObject page, Screen_SelectVehicle screen, VehicleCatalogue.Entry entry, int index, (float X, float Y, float Width) place)
    {
        var width = place.Width;
        var button = UiBuilder.Button(page, "Button_SelectVehicleClicked_" + index, "", UiBuilder.At(0.5f, 0f, width, CardHeight, place.X, place.Y), () => screen.Button_SelectVehicleClicked(index), Color.Hex("#eef3fa"));
        var obj = button.SceneObject;
        UiBuilder.Label(obj, "Name", entry.Name, UiBuilder.At(0.5f, 0f, width - 24f, 34f, 0f, 24f), 25f, Palette.Ink, bold: true);
        var picture = UiBuilder.Image(obj, "vehiclePicture_" + index, UiBuilder.At(0.5f, 0f, width - 24f, PictureHeight, 0f, 42f + (PictureHeight / 2f)), Color.White, raycastTarget: false);
        picture.Picture = VehicleModels.Model(entry.Key).Picture(PictureYaw, PicturePitch);
        UiBuilder.Label(obj, "Kind", entry.Type == VehicleType.Bike ? "Motorbike" : "Car", UiBuilder.At(0f, 1f, 120f, 30f, 16f + 60f, -22f), 19f, Palette.Muted, align: HorizontalAlign.Left);
        UiBuilder.Image(obj, "Coin", UiBuilder.At(1f, 1f, 28f, 28f, -130f, -22f), Palette.Gold, Sprite.Icon("coin"), raycastTarget: false);
        var price = UiBuilder.Label(obj, "vehiclePrice_" + index, "", UiBuilder.At(1f, 1f, 100f, 36f, -64f, -22f), 27f, Palette.AccentDark, bold: true, align: HorizontalAlign.Left);

        // The cards the coins do not cover carry a tag on their top corner, clear of the picture, and stay pressable.
        var tag = UiBuilder.Image(obj, "vehicleUnaffordable_" + index, UiBuilder.At(1f, 0f, 140f, 24f, -12f - 70f, 0f), Palette.Negative, Sprite.Rounded(12f), raycastTarget: false).SceneObject;
        UiBuilder.Label(tag, "Text", "Not enough coins", r => r.Stretch(3f), 15f, Color.White, bold: true);
        tag.SetActive(false);
        return (price, tag);
    }

    // Two rows of cards on a page of fixed width: a category with more vehicles than two rows of three
    // hold gets more, narrower columns, so a new catalogue row never needs the page laid out again.
    private readonly record struct CardGrid(int Columns, float Width)
    {
        public static CardGrid For(int mostCards)
        {
            var columns = Math.Max(FewestColumns, (mostCards + Rows - 1) / Rows);
            return new CardGrid(columns, (PageWidth - ((columns - 1) * CardGap)) / columns);
        }

        public (float X, float Y, float Width) Place(int slot)
        {
            var column = slot % Columns;
            var row = slot / Columns;
            var x = (column - ((Columns - 1) / 2f)) * (Width + CardGap);
            var y = (row * (CardHeight + CardGap)) + (CardHeight / 2f);
            return (x, y, Width);
        }
    }
}
