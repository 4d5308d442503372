using System.Collections;
using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A display ramp: its number, its price and offer labels, its offer sign and sold effect, its
/// catalogue and zone, and the spots where a client stands, a camera looks from and the player is put.
/// It comes up from the saved state of its number 0.2 s after its first frame, mended first where
/// that state is one the game could not have left.
/// </summary>
public sealed class RampHandler : Component
{
    public const float StartDelaySeconds = 0.2f;

    public Ramp rampData = new();
    public int RampID;
    public WorldLabel? text_VehicleSalePrice;
    public WorldLabel? text_VehicleOffer;
    public SceneObject? sprite_Offer;
    public SceneObject? particle_VehicleSold;
    public VehicleHandler? rampVehicleHandler;
    public InteractableItems? interactableItems;
    public SceneObject? gameobject_Vehicle;
    public SceneObject? instructionArrows;
    public int vehicleNumber;
    public SceneObject? clientPostion;
    public SceneObject? clientViewCameraPosition;
    public SceneObject? playerPosition;
    public bool haveVehicle;
    public bool canClientMakeOffer = true;
    public bool isAutoSale;
    public bool isVehicleSaled;

    /// <summary>The counters the player has made on the waiting offer; kept in memory only, so a reload starts the haggle afresh.</summary>
    public int counterRounds;

    /// <summary>Whether this ramp's client is thinking over a counter; another counter here waits for the answer.</summary>
    public bool weighingCounter;

    public string Key(string prefix) => PrefKeys.ForRamp(prefix, RampID);

    /// <summary>The saved asking price; a value that is not a finite number, or below 0, reads as none.</summary>
    public float SalePrice => WholeCoins.Price(World.Store.GetFloat(Key(PrefKeys.SalePrice), 0f));

    /// <summary>The saved offer; a value that is not a finite number, or below 0, reads as none.</summary>
    public float OfferPrice => WholeCoins.Price(World.Store.GetFloat(Key(PrefKeys.OfferPrice), 0f));

    public void Set_Offer_Price(float offerPrice)
    {
        if (text_VehicleOffer is not null)
        {
            text_VehicleOffer.Text = PlainDigits.Of(WholeCoins.Round(offerPrice));
        }
    }

    /// <summary>Shows both prices; an offer above 0 also shows the offer sign, which only an answer hides again.</summary>
    public void Referesh_Ramp_Prices(int salePrice, int offerPrice)
    {
        if (text_VehicleSalePrice is not null)
        {
            text_VehicleSalePrice.Text = PlainDigits.Of(salePrice);
        }

        if (text_VehicleOffer is not null)
        {
            text_VehicleOffer.Text = PlainDigits.Of(offerPrice);
        }

        if (offerPrice > 0)
        {
            Shown.Set(sprite_Offer, true);
        }
    }

    /// <summary>The share of the asking price an offer must reach for auto sale to take it; a saved share that makes no sense reads as any offer.</summary>
    public float AutoSaleShare => Gameplay.AutoSaleShare.Read(World.Store.GetFloat(Key(PrefKeys.AutoSaleShare), Gameplay.AutoSaleShare.Any));

    /// <summary>The vehicle this ramp stands for sale, by its own saved index; the catalogue's selection is shared by every ramp and says nothing of this one.</summary>
    public Vehicle? StockedVehicle
    {
        get
        {
            var index = World.Store.GetInt(Key(PrefKeys.CurrentRampVeicle), 0);
            var catalogue = rampVehicleHandler?.vehicleList;
            return catalogue is not null && index >= 0 && index < catalogue.Count ? catalogue[index] : null;
        }
    }

    public void Check_AutoSale() => isAutoSale = World.Store.GetInt(Key(PrefKeys.AutoSale), 0) != 0;

    public int GetCurrentVehicleNumber()
    {
        var number = World.Store.GetInt(Key(PrefKeys.CurrentRampVeicle), 0);
        World.Log.Write("Current Ramp ID= " + PlainDigits.Of(number));
        return number;
    }

    protected override void OnStart() => StartRoutine(RampStart());


    private IEnumerator RampStart()
    {
        yield return Wait.RealSeconds(StartDelaySeconds);
        RampSaveMender.Mend(World, RampID, rampVehicleHandler?.vehicleList.Count ?? 0);
        var sale = SalePrice;
        Referesh_Ramp_Prices(WholeCoins.Round(sale), WholeCoins.Round(OfferPrice));
        if (sale > 0f)
        {
            if (GameManager.Instance is { } game)
            {
                game.currentRamp = SceneObject;
            }

            if (rampVehicleHandler is not null)
            {
                rampVehicleHandler.CurrentSaveRampVehicle(World.Store.GetInt(Key(PrefKeys.CurrentRampVeicle), 0));
                gameobject_Vehicle = rampVehicleHandler.GetCurrentSelectedVehicle()?.vehicleObject;
            }

            haveVehicle = true;
        }

        Check_AutoSale();
        Shown.Set(particle_VehicleSold, false);
    }
}
