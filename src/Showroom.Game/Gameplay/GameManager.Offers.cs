using System.Collections;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A client's offer on the current ramp: accepted, by the player or by auto sale, countered, or rejected; and the
/// note that tells of it, which waits for the player to be back on the HUD when a screen to answer is up.
/// </summary>
public sealed partial class GameManager
{
    public Button? button_OfferAccept;
    public Button? button_OfferReject;
    public Button? button_OfferCounter;

    /// <summary>Told the ramp and the verdict of a counter once its client has given it.</summary>
    public event Action<RampHandler, CounterVerdict?>? CounterAnswered;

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

        if (Sell(ramp, auto: false))
        {
            SoldByHand(ramp);
        }
        else
        {
            HideOfferButton();
        }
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
        if (currentRamp?.GetComponent<RampHandler>() is { } ramp)
        {
            Reject(ramp);
        }
    }

    private void Reject(RampHandler ramp)
    {
        World.Store.SetFloat(ramp.Key(PrefKeys.OfferPrice), 0f);
        ramp.counterRounds = 0;
        ramp.Referesh_Ramp_Prices(WholeCoins.Round(ramp.SalePrice), WholeCoins.Round(ramp.OfferPrice));
        ramp.canClientMakeOffer = true;
        Shown.Set(ramp.sprite_Offer, false);
        Shown.Set(ramp.instructionArrows, false);
        ramp.interactableItems?.Enable_Disable_Trigger();
        SendNextClient(ramp);
        HideOfferButtonOf(ramp);
    }

    /// <summary>
    /// Puts the player's counter to the current ramp's waiting offer. One at or below the offer sells at
    /// the counter at once, one above the asking price is refused; one between is weighed after a short
    /// think, and <see cref="CounterAnswered"/> tells the screen how it went. Null when no offer waits.
    /// </summary>
    public CounterVerdict? Counter_ClientOffer(int counter)
    {
        if (currentRamp?.GetComponent<RampHandler>() is not { } ramp || ramp.OfferPrice <= 0f || ramp.SalePrice <= 0f)
        {
            return null;
        }

        if (ramp.weighingCounter)
        {
            return CounterVerdict.Weighed;
        }

        var offer = WholeCoins.Round(ramp.OfferPrice);
        var verdict = CounterOffer.Judge(counter, offer, WholeCoins.Round(ramp.SalePrice));
        if (verdict == CounterVerdict.Taken)
        {
            SellAtCounter(ramp, counter);
        }
        else if (verdict == CounterVerdict.Weighed)
        {
            ramp.weighingCounter = true;
            StartRoutine(WeighCounter(ramp, offer, counter));
        }

        return verdict;
    }

    public void ShowOfferButton()
    {
        if (currentRamp?.GetComponent<RampHandler>() is { } ramp && ramp.OfferPrice > 0f)
        {
            Shown.Set(button_OfferAccept, true);
            Shown.Set(button_OfferReject, true);
            Shown.Set(button_OfferCounter, true);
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
        Shown.Set(button_OfferCounter, false);
        HideRoateButton_Neg();
    }

    // The HUD's offer buttons answer the ramp the player stands at; an offer ended at another ramp
    // (an auto sale, or a counter answered after the player walked on) leaves them to it.
    private void HideOfferButtonOf(RampHandler ramp)
    {
        if (currentRamp == ramp.SceneObject)
        {
            HideOfferButton();
        }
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

    // The client thinks it over in real time; an offer answered meanwhile is no longer theirs to weigh.
    private IEnumerator WeighCounter(RampHandler ramp, int offer, int counter)
    {
        yield return Wait.RealSeconds(CounterOffer.ThinkSeconds);
        ramp.weighingCounter = false;
        if (WholeCoins.Round(ramp.OfferPrice) != offer || ramp.SalePrice <= 0f)
        {
            CounterAnswered?.Invoke(ramp, null);
            yield break;
        }

        ramp.counterRounds++;
        var chance = CounterOffer.Chance(counter, offer, WholeCoins.Round(ramp.SalePrice), ramp.counterRounds);
        if (World.Random.Value < chance)
        {
            SellAtCounter(ramp, counter);
            CounterAnswered?.Invoke(ramp, CounterVerdict.Taken);
        }
        else if (ramp.counterRounds >= CounterOffer.LastRound)
        {
            QVAnalyticsManager.Instance?.LogEvent("Counter Offer Walked");
            Reject(ramp);
            CounterAnswered?.Invoke(ramp, null);
        }
        else
        {
            QVAnalyticsManager.Instance?.LogEvent("Counter Offer Held");
            CounterAnswered?.Invoke(ramp, CounterVerdict.Weighed);
        }
    }

    // The counter becomes the offer the sale pays, in the same action as the sale itself.
    private void SellAtCounter(RampHandler ramp, int counter)
    {
        World.Store.SetFloat(ramp.Key(PrefKeys.OfferPrice), counter);
        if (Sell(ramp, auto: false))
        {
            QVAnalyticsManager.Instance?.LogEvent("Counter Offer Taken");
            SoldByHand(ramp);
        }
    }

    // A sale the player made, by Accept or a counter taken: the ramp's zone meets them anew, the cash
    // flies into the total and the sold sound plays.
    private static void SoldByHand(RampHandler ramp)
    {
        ramp.interactableItems?.Enable_Disable_Trigger();
        Shown.Set(ramp.instructionArrows, false);
        Screen_GameplayHUD.Instance?.FlyCash();
        QVSoundManager.Instance?.Play(SoundType.SoldVehicle);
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
        HideOfferButtonOf(ramp);
        Shown.Set(ramp.particle_VehicleSold, false);
        Shown.Set(ramp.sprite_Offer, false);
        ramp.canClientMakeOffer = true;
        ramp.counterRounds = 0;
        Shown.Set(ramp.particle_VehicleSold, true);
        return true;
    }
}
