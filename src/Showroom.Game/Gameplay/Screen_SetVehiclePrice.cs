/*
 * Checks and saves the asking price of the vehicle on the current ramp, for a new purchase or a
 * later price change. OnShown loads the fields and computes the upper limit that Judge compares
 * with, so it has to run before a save. Button_SaveSalePriceClicked passes the typed text through
 * Read and Judge, and only a price within bounds, on a ramp not marked as sold, reaches
 * SaveSalePrice_Method. That method stores the ramp's settings, charges the coins when the vehicle
 * is new and opens the next screen. OnHidden ends edit mode.
 */
using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Content;
using Showroom.Game.Core;
using Showroom.Game.Guide;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The asking-price pop-up: the retail price, the recommended upper limit of the vehicle's price
/// band, the refusals of prices out of bounds, and the auto-sale switch. Saving a valid price
/// completes a purchase: the coins are taken and the vehicle goes on the ramp.
/// </summary>
public sealed class Screen_SetVehiclePrice : Component
{
    public const string TooLow = "You can not set low price";
    public const string TooHigh = "You can not set price too much";
    public const string SoldMeanwhile = "This plateform vehicle saled now";
    /// <summary>
    /// Coins the asking price may lie below the purchase price: a vehicle bought for 4500 can be
    /// priced from 4450.
    /// </summary>
    public const int LowerMargin = 50;
    public const float ClientWalkDelay = 2f;

    public InputField? input_RetailPrice;
    public InputField? input_SalePrice;
    public string message_Warnig = "Please enter your asking price";
    public Label? text_Warning;
    public Label? text_Recommended;
    public Image? image_GirlBigPanel;
    public Toggle? toggle_AutoSale;
    public SceneObject? autoSaleShares;
    public Label? text_AutoSaleShare;
    public float autoSaleShare = AutoSaleShare.Any;
    public Button?[] autoSaleShareButtons = new Button?[AutoSaleShare.Choices.Length];
    public SceneObject? currentVehicleHandler;
    /// <summary>
    /// Holds the upper limit from UpperLimit, not the purchase price: 5940 for a vehicle of 4500.
    /// </summary>
    public int retailPrice;
    public float percentage;
    /// <summary>
    /// Set when a save finds the vehicle already sold. While false, OnShown clears the ramp's own
    /// flag; once true, OnHidden does.
    /// </summary>
    public bool isVehicleSaled;

    private enum Asking
    {
        Empty,
        Overflow,
        Number,
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows a change of currentRamp; null when any link is
    /// missing.
    /// </summary>
    private static RampHandler? Ramp => GameManager.Instance?.currentRamp?.GetComponent<RampHandler>();

    /// <summary>The mark-up of the price band a purchase price falls in.</summary>
    public float GetPercentage(int vehicleRetailPrice)
    {
        // The bounds belong to the upper band: 3999 gives 0.25, 4000 gives 0.32 and 8000 gives
        // 0.4.
        percentage = vehicleRetailPrice < 4000 ? 0.25f : vehicleRetailPrice < 8000 ? 0.32f : 0.4f;
        return percentage;
    }

    /// <summary>The highest asking price of a purchase price: price plus mark-up, in single precision, to the nearest coin with halves to even.</summary>
    public int UpperLimit(int vehicleRetailPrice)
    {
        var limit = vehicleRetailPrice + (GetPercentage(vehicleRetailPrice) * vehicleRetailPrice);
        return WholeCoins.Round(limit);
    }

    public void Button_SaveSalePriceClicked()
    {
        var text = input_SalePrice?.Text ?? "";
        switch (Read(text, out var asking))
        {
            case Asking.Empty:
                Warn(message_Warnig);
                ButtonFeedback.Refuse();
                break;
            // A number beyond the int range exceeds any limit, so it gets the same answer as a
            // price that is too high.
            case Asking.Overflow:
                Warn(TooHigh);
                ButtonFeedback.Refuse();
                break;
            default:
                Judge(asking);
                break;
        }

        ButtonFeedback.Play();
    }

    /// <summary>Chooses the share of the asking price an offer must reach for auto sale to take it; saved with the price.</summary>
    public void Button_AutoSaleShareClicked(float share)
    {
        // Held only in this field until a save; OnShown reloads the ramp's share, which drops a
        // choice that was never saved.
        autoSaleShare = AutoSaleShare.Read(share);
        ShowAutoSaleShare();
        ButtonFeedback.Play();
    }

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    public void Disable_VehiclePopup() => GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);

    protected override void OnCreated()
    {
        QVScreen.SetDismiss(this, Button_BackClicked);
        toggle_AutoSale?.AddListener(on => Shown.Set(autoSaleShares, on));
    }

    protected override void OnShown()
    {
        var game = GameManager.Instance;
        var ramp = Ramp;
        var catalogue = game?.currentVehicleHandler?.GetComponent<VehicleHandler>();
        // Returning here leaves the fields and the limit as the last showing set them.
        if (game is null || ramp is null || catalogue is null)
        {
            World.Log.Write("Screen_SetVehiclePrice: no ramp to price");
            return;
        }

        SetText(input_RetailPrice, "");
        Warn("");
        Vehicle? vehicle;
        // An edit prices the vehicle standing on the ramp, found by its number; a purchase prices
        // the one selected in the catalogue.
        if (game.isEditVehiclePrice)
        {
            SetText(input_SalePrice, PlainDigits.Of(WholeCoins.Round(ramp.SalePrice)));
            var number = ramp.GetCurrentVehicleNumber();
            vehicle = number >= 0 && number < catalogue.vehicleList.Count ? catalogue.vehicleList[number] : null;
        }
        else
        {
            SetText(input_SalePrice, "");
            vehicle = catalogue.GetCurrentSelectedVehicle();
        }

        SetText(input_RetailPrice, vehicle is null ? "" : PlainDigits.Of(vehicle.vehiclePrice));
        // Parsed back from the field, so no vehicle or no field counts as 0. The limit is then 0
        // too, and Judge lets no price above 0 through.
        var retail = int.TryParse(input_RetailPrice?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : 0;
        retailPrice = UpperLimit(retail);
        if (text_Recommended is not null)
        {
            text_Recommended.Text = "Recommended: Below " + PlainDigits.Of(retailPrice);
        }

        // Set without notifying, so the listener from OnCreated does not run and the share buttons
        // must be shown or hidden here.
        toggle_AutoSale?.SetWithoutNotify(ramp.isAutoSale);
        Shown.Set(autoSaleShares, ramp.isAutoSale);
        autoSaleShare = ramp.AutoSaleShare;
        ShowAutoSaleShare();
        currentVehicleHandler = game.currentVehicleHandler;
        if (!isVehicleSaled)
        {
            ramp.isVehicleSaled = false;
        }
    }

    protected override void OnHidden()
    {
        if (GameManager.Instance is { } game)
        {
            // Also covers leaving without a save; otherwise the next purchase would open as an
            // edit of the old vehicle.
            game.isEditVehiclePrice = false;
        }

        if (isVehicleSaled && Ramp is { } ramp)
        {
            ramp.isVehicleSaled = false;
        }
    }


    private static void SetText(InputField? field, string text)
    {
        if (field is not null)
        {
            field.Text = text;
        }
    }

    // Whole coins only: digits, and a number too large for the coin counter is too high rather than an error.
    private static Asking Read(string text, out int asking)
    {
        asking = 0;
        if (text.Length == 0)
        {
            return Asking.Empty;
        }

        // NumberStyles.None refuses signs, spaces and separators, so a parsed price is never
        // negative.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out asking))
        {
            return Asking.Number;
        }

        // Digits that fail to parse can only be too large: "2147483648" is Overflow, while "12a"
        // or "-5" counts as Empty and brings the request for a price.
        return text.All(char.IsAsciiDigit) ? Asking.Overflow : Asking.Empty;
    }

    /// <summary>
    /// Both bounds are inclusive: a purchase price of 4500 admits 4450 to 5940. The sold check
    /// comes after them, and without a ramp nothing is saved.
    /// </summary>
    private void Judge(int asking)
    {
        var ramp = Ramp;
        // With no vehicle this is -50, which no parsed price falls below.
        var lowest = (ramp?.rampVehicleHandler?.GetCurrentSelectedVehicle()?.vehiclePrice ?? 0) - LowerMargin;
        if (asking < lowest)
        {
            Warn(TooLow);
            ButtonFeedback.Refuse();
        }
        else if (asking > retailPrice)
        {
            Warn(TooHigh);
            ButtonFeedback.Refuse();
        }
        else if (ramp is { isVehicleSaled: true })
        {
            Warn(SoldMeanwhile);
            isVehicleSaled = true;
        }
        else if (ramp is not null)
        {
            SaveSalePrice_Method(ramp, asking);
        }
    }

    private void SaveSalePrice_Method(RampHandler ramp, int asking)
    {
        // Cannot be null here: Judge got the ramp through this same instance.
        var game = GameManager.Instance!;
        var store = World.Store;
        if (ramp.text_VehicleSalePrice is not null)
        {
            ramp.text_VehicleSalePrice.Text = input_SalePrice?.Text ?? "";
        }

        game.isEditVehiclePrice = false;
        SetClientStatus(ramp);
        store.SetInt(ramp.Key(PrefKeys.AutoSale), toggle_AutoSale is { IsOn: true } ? 1 : 0);
        store.SetFloat(ramp.Key(PrefKeys.AutoSaleShare), autoSaleShare);
        store.SetFloat(ramp.Key(PrefKeys.SalePrice), asking);
        // Follows the new price into the store and precedes Check_AutoSale, so the auto-sale check
        // meets an offer already cut to that price.
        CapWaitingOffer(ramp, asking);
        ramp.haveVehicle = true;
        ramp.Check_AutoSale();
        game.ShowOfferButton();
        Warn("");
        // Only a new vehicle is charged and placed. Clearing isSetNewVehicle at the end keeps
        // later price changes from charging for it again.
        if (game.isSetNewVehicle && currentVehicleHandler?.GetComponent<VehicleHandler>() is { } catalogue && AppDataManager.Instance is { } data)
        {
            data.COINS = WholeCoins.Spend(data.COINS, catalogue.GetCurrentSelectedVehicle()?.vehiclePrice ?? 0);
            catalogue.Enable_SelectedVehicle_OnRamp();
            store.SetInt(ramp.Key(PrefKeys.CurrentRampVeicle), game.currentVehicleNumber);
            SalesLedger.MarkPlaced(ramp, DateTime.UtcNow);
            game.isSetNewVehicle = false;
        }

        ramp.interactableItems?.Enable_Disable_Trigger();
        // The first save raises the stored 0 to 1 and leads to the guide's panel; later saves
        // return to the HUD.
        if (AppDataManager.Instance is { FirstVehiclePurchase: 0 } first)
        {
            first.FirstVehiclePurchase = 1;
            if (image_GirlBigPanel?.GetComponent<Screen_GirlBigPanel>() is { } guide)
            {
                guide.currentPanelStatus = Screen_GirlBigPanel.CurrentPanel.VehiclePurchased;
            }

            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girlBigPanel);
        }
        else
        {
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
        }
    }

    // A client waiting with an offer above a newly lowered price pays no more than that price, so no
    // offer ever stands above its asking price, in the game or in the save.
    private void CapWaitingOffer(RampHandler ramp, int asking)
    {
        // With an offer of 5000 and a new price of 4700, both the save and the ramp get 4700; a
        // lower offer stays as it is.
        if (ramp.OfferPrice > asking)
        {
            World.Store.SetFloat(ramp.Key(PrefKeys.OfferPrice), asking);
            ramp.Set_Offer_Price(asking);
        }
    }

    private void SetClientStatus(RampHandler ramp)
    {
        // A new client is sent only while no offer stands, so one already waiting is not doubled.
        if (ramp.OfferPrice <= 0f && AppDataManager.Instance is { ClientViewCamera: 1 } && ramp.canClientMakeOffer)
        {
            GameManager.Instance?.SendClient(ramp, ClientWalkDelay);
        }
    }

    // The chosen share's button stands out in green, the others in the plain button colour.
    private void ShowAutoSaleShare()
    {
        // Buttons and AutoSaleShare.Choices are matched by index, so the button array must not be
        // longer than Choices; empty slots are skipped.
        for (var i = 0; i < autoSaleShareButtons.Length; i++)
        {
            if (autoSaleShareButtons[i]?.GetComponent<Image>() is { } face)
            {
                face.Color = AutoSaleShare.Choices[i] == autoSaleShare ? Palette.Positive : Palette.AccentDark;
            }
        }

        LabelText.Set(
            text_AutoSaleShare,
            autoSaleShare == AutoSaleShare.Any
                ? "Auto sale accepts any offer"
                : "Auto sale accepts offers of " + PlainDigits.Of(WholeCoins.Round(autoSaleShare * 100f)) + " % of the price or more");
    }

    /// <summary>
    /// An empty message clears the warning line.
    /// </summary>
    private void Warn(string message)
    {
        if (text_Warning is not null)
        {
            text_Warning.Text = message;
        }
    }
}
