/*
 * Shows the catalogue's prices and carries the player's choice to the asking-price screen through
 * GameManager: currentVehicleNumber holds the index and isSetNewVehicle says that a choice is
 * under way. OnShown takes the current catalogue from GameManager, fills in the prices and
 * restores the last category. OnUpdate then keeps the marks in step with the coins, while a click
 * makes its own check against the chosen vehicle's price.
 */
using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The purchase pop-up: the catalogue in three categories, each vehicle a button with its picture
/// and its price. Choosing one the coins cover goes on to the asking price; nothing is paid here. A
/// card the coins do not cover shows its mark while the screen is up (a sale meanwhile can lift it),
/// and choosing it opens the not-enough-coins pop-up.
/// </summary>
public sealed class Screen_SelectVehicle : Component
{
    public Label[] vehiclePrice = [];
    public SceneObject[] vehicleUnaffordable = [];
    public Image[] images_Highlight = [];
    public int currentButtonNumber;
    public SceneObject? currentVehicleHandler;
    /// <summary>
    /// Indexed by currentButtonNumber for the analytics text, so it needs a name for each entry of
    /// images_Highlight.
    /// </summary>
    public readonly string[] categoriesNames = ["A", "B", "C"];

    public void Button_SelectVehicleClicked(int currentVehicle)
    {
        var game = GameManager.Instance;
        if (currentVehicleHandler?.GetComponent<VehicleHandler>() is { } catalogue && game is not null && AppDataManager.Instance is { } data)
        {
            // The choice is set first because the next line reads the price back from the
            // catalogue's selection.
            catalogue.SetCurretVehicle(currentVehicle);
            // With no vehicle selected the price becomes int.MaxValue, so the choice counts as too
            // dear rather than free.
            var price = catalogue.GetCurrentSelectedVehicle()?.vehiclePrice ?? int.MaxValue;
            // Coins equal to the price are enough: 500 coins cover a price of 500.
            if (data.COINS < price)
            {
                game.isSetNewVehicle = false;
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.InsufficientCash);
            }
            else
            {
                // Indices start at 0 but the event counts from 1, so index 0 in the first category
                // is logged as "Category A Car 1".
                QVAnalyticsManager.Instance?.LogEvent("Category " + categoriesNames[currentButtonNumber] + " Car " + (currentVehicle + 1).ToString(CultureInfo.InvariantCulture));
                game.currentVehicleNumber = currentVehicle;
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.SetVehiclePrice);
                // Raised after the screen has been opened, so code that runs during the opening
                // still sees the earlier value.
                game.isSetNewVehicle = true;
            }
        }

        ButtonFeedback.Play();
    }

    public void Button_CategoryClicked(int CurrentButtonNumber)
    {
        Highlight(CurrentButtonNumber);
        ButtonFeedback.Play();
    }

    public void Button_BackClicked()
    {
        // Leaving without a choice drops the flag, so no new vehicle is left pending.
        if (GameManager.Instance is { } game)
        {
            game.isSetNewVehicle = false;
        }

        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);

    protected override void OnShown()
    {
        currentVehicleHandler = GameManager.Instance?.currentVehicleHandler;
        var count = currentVehicleHandler?.GetComponent<VehicleHandler>()?.vehicleList.Count ?? 0;
        var global = VehicleHandler.Instance?.vehicleList;
        // Stops at the shortest of the ramp's catalogue, the labels and the global list. Prices
        // come from the global list by the same index, so both lists must keep the same order.
        for (var i = 0; i < count && i < vehiclePrice.Length && global is not null && i < global.Count; i++)
        {
            vehiclePrice[i].Text = global[i].vehiclePrice.ToString(CultureInfo.InvariantCulture);
        }

        Highlight(currentButtonNumber);
        MarkUnaffordable();
    }

    protected override void OnUpdate() => MarkUnaffordable();

    private void MarkUnaffordable()
    {
        // Without a data manager the coins count as 0, which marks each listed vehicle priced
        // above 0.
        var coins = AppDataManager.Instance?.COINS ?? 0;
        var global = VehicleHandler.Instance?.vehicleList;
        for (var i = 0; i < vehicleUnaffordable.Length; i++)
        {
            // A card with no vehicle behind it gets no mark, and the strict comparison matches the
            // one made on a click.
            var shown = global is not null && i < global.Count && coins < global[i].vehiclePrice;
            // This runs on every update, so the object is touched only when its state changes.
            if (vehicleUnaffordable[i].ActiveSelf != shown)
            {
                vehicleUnaffordable[i].SetActive(shown);
            }
        }
    }

    private void Highlight(int category)
    {
        foreach (var image in images_Highlight)
        {
            Shown.Set(image, false);
        }

        // An index out of range leaves all highlights off and keeps the previous
        // currentButtonNumber, which therefore stays usable as an index.
        if (category >= 0 && category < images_Highlight.Length)
        {
            Shown.Set(images_Highlight[category], true);
            currentButtonNumber = category;
        }
    }
}
