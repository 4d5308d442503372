/*
 * Drives one buyer from its start to its removal through a counter, two flags and timed routines.
 * Move_Client starts the first check, which sends the buyer to the ramp; ArrivalPolling then
 * repeats the check until the buyer is there and MakeOffer takes over. OfferRoutine waits, stores
 * an offer on the ramp and either sells at once or calls the player to decide. It then sends the
 * buyer to an exit, where ExitPolling destroys the object. GameManager must set currentClientRamp
 * for the walk to have a goal.
 */
using System.Collections;
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Navigation;
using Showroom.Game.Audio;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A buyer: walks to its ramp's client spot, looks the vehicle over, makes an offer a little below
/// the asking price, and walks off to an exit where it is removed. Arrival and exit are polled
/// every 0.2 s of real time rather than every frame.
/// </summary>
public sealed class ClientController : Component
{
    public const float PollSeconds = 0.2f;
    public const float ArrivalDistance = 0.5f;
    public const float HudAfterSeconds = 2f;
    /// <summary>
    /// Counted from the end of the HUD wait, so the offer comes 2 + 6 = 8 seconds after arrival.
    /// </summary>
    public const float OfferAfterSeconds = 6f;
    public const float OfferRange = 200f;

    public RampHandler? currentClientRamp;
    public SceneObject? client_Target;
    public Animator? clientAnimator;
    public NavAgent? agent;
    /// <summary>
    /// The stage of the visit: 0 before the walk, 1 on the way to the ramp, 2 while looking the
    /// vehicle over, 3 on the way out. ArrivalCheck makes the offer only at 1.
    /// </summary>
    public int currentDestinationNumber;
    public bool isMakeOffer;
    public Vector3 clientPos;
    public bool isEndPoint;
    public SceneObject[] points = [];
    public SceneObject[] choose_Client_Target = [];
    public float offerPrice;
    public int destPoint;

    public void Move_Client(float delay) => StartRoutine(ArrivalCheckAfter(delay, null));

    public void Move_Client_OnStart(SceneObject currentRamp) => ArrivalCheck(currentRamp.GetComponent<RampHandler>()?.clientPostion);

    public void GotoNextPoint(SceneObject? destinationPoint)
    {
        clientAnimator?.SetBool("Walk", true);
        if (destinationPoint is not null)
        {
            agent?.SetDestination(destinationPoint.Transform.Position);
        }

        // Raised even without a destination, because ArrivalCheck reads the stage from this
        // number.
        currentDestinationNumber++;
        StartRoutine(ArrivalPolling());
        if (isEndPoint)
        {
            StartRoutine(ExitPolling());
        }
    }

    public void MakeOffer()
    {
        // Stays true for the rest of the visit, which ends ArrivalPolling now and again after its
        // first wait on the way out.
        isMakeOffer = true;
        clientAnimator?.SetBool("Walk", false);
        clientAnimator?.SetTrigger("MakeOffer");
        if (currentClientRamp is not null)
        {
            // Turn to the vehicle while looking it over.
            var ramp = currentClientRamp.Transform.Position;
            // The target is taken at the buyer's own height, so the buyer turns without tilting.
            Transform.LookAt(ramp with { Y = Transform.Position.Y });
        }

        currentDestinationNumber++;
        StartRoutine(OfferRoutine());
    }

    protected override void OnStart()
    {
        clientAnimator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        clientPos = Transform.Position;
        var exits = GameManager.Instance?.clientDestinationPoint ?? [];
        if (exits.Length > 0)
        {
            // The bound is capped at 2, so later entries in the exit list are not used by buyers.
            client_Target = exits[World.Random.Range(0, Math.Min(2, exits.Length))];
        }
    }

    /// <summary>
    /// A path still being worked out has no usable distance yet, so it counts as not arrived, and
    /// so does a missing agent.
    /// </summary>
    private bool HasArrived() => agent is { PathPending: false } a && a.RemainingDistance < ArrivalDistance;

    private void ArrivalCheck(SceneObject? rampSpot)
    {
        if (!HasArrived())
        {
            return;
        }

        if (currentDestinationNumber == 1)
        {
            MakeOffer();
        }
        else
        {
            GotoNextPoint(rampSpot);
        }
    }

    private IEnumerator ArrivalCheckAfter(float delay, SceneObject? rampSpot)
    {
        yield return delay > 0f ? Wait.RealSeconds(delay) : Wait.NextFrame;
        // The ramp is read after the wait, so a caller may set currentClientRamp just after
        // calling Move_Client, as GameManager.SendClient does.
        ArrivalCheck(rampSpot ?? currentClientRamp?.clientPostion);
    }

    private IEnumerator ArrivalPolling()
    {
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            if (isMakeOffer)
            {
                yield break;
            }

            Move_Client(0f);
        }
    }

    private IEnumerator ExitPolling()
    {
        while (isEndPoint)
        {
            // Waiting before the first test gives the agent time to take up the new path.
            yield return Wait.RealSeconds(PollSeconds);
            if (agent is { PathPending: false } a && a.RemainingDistance <= a.StoppingDistance)
            {
                SceneObject.Destroy();
                yield break;
            }
        }
    }

    private IEnumerator OfferRoutine()
    {
        // Held for the whole routine, so the offer goes to the ramp the buyer came for.
        var ramp = currentClientRamp;
        yield return Wait.RealSeconds(HudAfterSeconds);
        var game = GameManager.Instance;
        // The screen changes only if the player's current ramp is this buyer's ramp.
        if (ramp is not null && game?.currentRamp?.GetComponent<RampHandler>() is { } current && current.RampID == ramp.RampID)
        {
            Shown.Set(game.button_EditVehiclePrice, false);
            Shown.Set(game.button_PurchaseVehicle, false);
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
        }

        yield return Wait.RealSeconds(OfferAfterSeconds);
        if (ramp is not null && game is not null)
        {
            var sale = ramp.SalePrice;
            // An asking price of 4500 gives an offer between 4300 and 4500. It is set on the ramp
            // before the auto-sale call, since GameManager.Sell refuses a ramp without an offer.
            var offer = World.Random.Range(sale - OfferRange, sale);
            World.Store.SetFloat(ramp.Key(Core.PrefKeys.OfferPrice), offer);
            ramp.Set_Offer_Price(offer);
            if (ramp.isAutoSale)
            {
                game.Accept_ClientOffer_AutoSale(ramp);
                Shown.Set(game.camera_ClientView2, false);
            }
            else
            {
                Shown.Set(ramp.sprite_Offer, true);
                Shown.Set(game.camera_ClientView2, false);
                GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.girlSmallPanel);
                QVSoundManager.Instance?.Play(SoundType.SmallPopup);
            }
        }

        // Must be set before GotoNextPoint, which starts ExitPolling only when this flag is on.
        isEndPoint = true;
        GotoNextPoint(client_Target);
    }
}
