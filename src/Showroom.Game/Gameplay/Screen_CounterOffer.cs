/*
 * Sends the player's typed price to GameManager.Counter_ClientOffer and turns the verdict into a
 * warning line or a return to the HUD. A weighed counter is answered later through the
 * CounterAnswered event, which the screen listens to only between OnShown and OnHidden. The ramp
 * is looked up afresh through CurrentRamp each time, so the offer text, the waiting state and the
 * event filter all follow the ramp the game currently holds.
 */
using System.Globalization;
using Showroom.Engine.Core;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The counter pop-up over a waiting offer: the player types a price, the client takes it, holds the
/// offer or, after the last round, walks away.
/// </summary>
public sealed class Screen_CounterOffer : Component
{
    public const string Empty = "Please type your counter price";
    public const string AboveAsking = "You can not ask more than your asking price";
    public const string Thinking = "The client thinks it over...";
    public const string Held = "The client holds the offer";

    public InputField? input_CounterPrice;
    public Label? text_Offer;
    public Label? text_Warning;

    public void Button_CounterSendClicked()
    {
        ButtonFeedback.Play();
        // One counter at a time: while the client weighs the last one, a further click gives its
        // feedback and sends nothing.
        if (Weighing || GameManager.Instance is not { } game)
        {
            return;
        }

        // NumberStyles.None takes digits only, so an empty field, "-5", "1 000" or a number too
        // large for an int all end in the same request to type a price. "0" parses and is left to
        // the game to judge.
        if (!int.TryParse(input_CounterPrice?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var counter))
        {
            Refuse(Empty);
            return;
        }

        switch (game.Counter_ClientOffer(counter))
        {
            case CounterVerdict.Refused:
                Refuse(AboveAsking);
                break;
            case CounterVerdict.Weighed:
                Warn(Thinking);
                break;
            // Any verdict other than Refused or Weighed leaves nothing to type here, so the HUD
            // comes back.
            default:
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
                break;
        }
    }

    public void Button_BackClicked()
    {
        GUIManager.Instance?.Back();
        ButtonFeedback.Play();
    }

    protected override void OnCreated() => QVScreen.SetDismiss(this, Button_BackClicked);

    protected override void OnShown()
    {
        if (input_CounterPrice is not null)
        {
            input_CounterPrice.Text = "";
        }

        // Reopened while the client is still weighing, the pop-up shows the waiting line again
        // instead of a blank one.
        Warn(Weighing ? Thinking : "");
        ShowOffer();
        if (GameManager.Instance is { } game)
        {
            game.CounterAnswered += OnAnswered;
        }
    }

    /// <summary>
    /// Undoes the subscription made in OnShown; without it a hidden pop-up would still react to
    /// answers, and each new showing would add one more handler.
    /// </summary>
    protected override void OnHidden()
    {
        if (GameManager.Instance is { } game)
        {
            game.CounterAnswered -= OnAnswered;
        }
    }

    // Another ramp's client may answer while this pop-up deals with the ramp the player stands at.
    private void OnAnswered(RampHandler ramp, CounterVerdict? verdict)
    {
        if (ramp != CurrentRamp)
        {
            return;
        }

        // As an answer, Weighed means the client has finished thinking and keeps the offer, so the
        // pop-up stays open for another price. Another verdict, or null, closes it.
        if (verdict == CounterVerdict.Weighed)
        {
            Warn(Held);
            return;
        }

        // Goes to the HUD only when this pop-up is on top, so an answer does not replace a
        // different screen.
        if (GUIManager.Instance?.TopScreen?.screenName == QVScreenName.CounterOffer)
        {
            GUIManager.Instance.OpenScreenExplicitly(QVScreenName.Hud);
        }
    }

    // The ramp's client is still thinking over a counter; another waits for the answer.
    private static bool Weighing => CurrentRamp is { weighingCounter: true };

    /// <summary>
    /// Null without a game manager, a current ramp or a RampHandler on it; Weighing is then false
    /// and ShowOffer leaves its label alone.
    /// </summary>
    private static RampHandler? CurrentRamp => GameManager.Instance?.currentRamp?.GetComponent<RampHandler>();

    private void ShowOffer()
    {
        if (text_Offer is not null && CurrentRamp is { } ramp)
        {
            text_Offer.Text = "Offer " + PlainDigits.Of(WholeCoins.Round(ramp.OfferPrice)) + " · Asking " + PlainDigits.Of(WholeCoins.Round(ramp.SalePrice));
        }
    }

    private void Refuse(string message)
    {
        Warn(message);
        ButtonFeedback.Refuse();
    }

    private void Warn(string message) => LabelText.Set(text_Warning, message);
}
