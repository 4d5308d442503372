using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A client's offer on the current ramp: accepted, by the player or by auto sale, or rejected; and the
/// note that tells of it, which waits for the player to be back on the HUD when a screen to answer is up.
/// </summary>
public sealed partial class GameManager
{
    public Button? button_OfferAccept;
    public Button? button_OfferReject;

    private GUIManager? screens;
    private AdScreen? ads;
    private QVScreen? screenOnTop;
    private bool offerNoteWaiting;

    /// <summary>Whether the game may open a screen by itself now: the stack shows one, and none the player must answer is up.</summary>
    public bool MayOpenScreen => screenOnTop is not null && !ScreenToAnswer.IsUp(World, screenOnTop);

    /// <summary>Sells the current ramp's vehicle for the waiting offer; without an offer waiting on a vehicle for sale it pays nothing.</summary>
    public void Accept_ClientOffer()
    {
        if (currentRamp?.GetComponent<RampHandler>() is not { } ramp)
        {
            return;
        }

        if (!Sell(ramp, auto: false))
        {
            HideOfferButton();
            return;
        }

        ramp.interactableItems?.Enable_Disable_Trigger();
        Shown.Set(ramp.instructionArrows, false);
    }

    public void Accept_ClientOffer_AutoSale(RampHandler currentAutoSaleRamp)
    {
        if (!Sell(currentAutoSaleRamp, auto: true))
        {
            return;
        }

        currentAutoSaleRamp.isVehicleSaled = true;
        Shown.Set(currentAutoSaleRamp.instructionArrows, false);
        QVSoundManager.Instance?.Play(SoundType.SoldVehicle);
    }

    public void Reject_ClientOffer()
    {
        if (currentRamp?.GetComponent<RampHandler>() is not { } ramp)
        {
            return;
        }

        World.Store.SetFloat(ramp.Key(PrefKeys.OfferPrice), 0f);
        ramp.Referesh_Ramp_Prices(WholeCoins.Round(ramp.SalePrice), WholeCoins.Round(ramp.OfferPrice));
        ramp.canClientMakeOffer = true;
        Shown.Set(ramp.sprite_Offer, false);
        Shown.Set(ramp.instructionArrows, false);
        ramp.interactableItems?.Enable_Disable_Trigger();
        SetClientStatus();
        HideOfferButton();
    }

    public void ShowOfferButton()
    {
        if (currentRamp?.GetComponent<RampHandler>() is { } ramp && ramp.OfferPrice > 0f)
        {
            Shown.Set(button_OfferAccept, true);
            Shown.Set(button_OfferReject, true);
        }

        ShowRoateButton_Pos();
    }

    /// <summary>
    /// Tells of a client's offer with the note over the HUD. While a screen the player must answer is
    /// up, the note waits for the player to be back on the HUD; the offer itself waits on its ramp.
    /// </summary>
    public void ShowOfferNote()
    {
        if (ScreenToAnswer.IsUp(World, screenOnTop))
        {
            offerNoteWaiting = true;
            return;
        }

        OpenOfferNote();
    }

    public void HideOfferButton()
    {
        Shown.Set(button_OfferAccept, false);
        Shown.Set(button_OfferReject, false);
        HideRoateButton_Neg();
    }

    private static void OpenOfferNote()
    {
        GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girlSmallPanel);
        QVSoundManager.Instance?.Play(SoundType.SmallPopup);
    }

    // The stack tells when the HUD is back on top, the ad screen when an ad over it has ended.
    private void ListenForTheHud()
    {
        screens = World.Managers.Get<GUIManager>();
        if (screens is not null)
        {
            screens.TopChanged += OnTopChanged;
            screenOnTop = screens.TopScreen;
        }

        ads = AdScreen.Of(World);
        ads.Ended += OpenWaitingNote;
    }

    private void StopListeningForTheHud()
    {
        if (screens is not null)
        {
            screens.TopChanged -= OnTopChanged;
        }

        if (ads is not null)
        {
            ads.Ended -= OpenWaitingNote;
        }
    }

    private void OnTopChanged(QVScreen? previous, QVScreen? current)
    {
        screenOnTop = current;
        OpenWaitingNote();
    }

    private void OpenWaitingNote()
    {
        if (offerNoteWaiting && screenOnTop?.screenName == QVScreenName.Hud && !ScreenToAnswer.IsUp(World, screenOnTop))
        {
            offerNoteWaiting = false;
            OpenOfferNote();
        }
    }

    // Only an offer waiting on a vehicle for sale pays. The sale clears both prices, so the same
    // offer can never be taken a second time. Its coins, the count of vehicles sold and its row in the
    // sales ledger are written in the one action of the press or the auto sale, so a save never holds
    // the one without the others.
    private bool Sell(RampHandler ramp, bool auto)
    {
        var offer = ramp.OfferPrice;
        if (offer <= 0f || ramp.SalePrice <= 0f)
        {
            return false;
        }

        SalesLedger.Record(ramp, auto, DateTime.UtcNow);
        ramp.rampVehicleHandler?.DisaleAllVehicles();
        var store = World.Store;
        store.SetFloat(ramp.Key(PrefKeys.SalePrice), 0f);
        if (Data is { } data)
        {
            data.COINS = WholeCoins.Add(data.COINS, offer);
            data.VEHICLES_SOLD = WholeCoins.Add(data.VEHICLES_SOLD, 1);
        }

        store.SetFloat(ramp.Key(PrefKeys.OfferPrice), 0f);
        ramp.Referesh_Ramp_Prices(WholeCoins.Round(ramp.SalePrice), WholeCoins.Round(ramp.OfferPrice));
        HideOfferButton();
        Shown.Set(ramp.particle_VehicleSold, false);
        Shown.Set(ramp.sprite_Offer, false);
        ramp.canClientMakeOffer = true;
        Shown.Set(ramp.particle_VehicleSold, true);
        return true;
    }
}
