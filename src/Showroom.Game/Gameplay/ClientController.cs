using System.Collections;
using System.Numerics;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Engine.Navigation;
using Showroom.Engine.Rendering;
using Showroom.Game.UI;

namespace Showroom.Game.Gameplay;

/// <summary>
/// A buyer: walks to its ramp's client spot, looks the vehicle over, makes an offer a little below
/// the asking price, and walks off to an exit where it is removed. Arrival and exit are polled
/// every 0.2 s of real time rather than every frame. A walk that cannot be finished (no way there,
/// only part of the way, or stuck) ends where the client stands, with a line in the log: at the
/// ramp the client makes its offer from there, on the way out it is removed.
/// </summary>
public sealed class ClientController : Component
{
    public const float PollSeconds = 0.2f;
    public const float ArrivalDistance = 0.5f;
    public const float HudAfterSeconds = 2f;
    public const float OfferAfterSeconds = 6f;
    public const float OfferRange = 200f;

    public RampHandler? currentClientRamp;

    /// <summary>The bubble over the client's head that shows, while they look a vehicle over, what they think of its price.</summary>
    public WorldLabel? reaction;
    public SceneObject? client_Target;
    public Animator? clientAnimator;
    public NavAgent? agent;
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

        currentDestinationNumber++;
        StartRoutine(ArrivalPolling());
        if (isEndPoint)
        {
            StartRoutine(ExitPolling());
        }
    }

    public void MakeOffer()
    {
        isMakeOffer = true;
        clientAnimator?.SetBool("Walk", false);
        clientAnimator?.SetTrigger("MakeOffer");
        if (currentClientRamp is not null)
        {
            // Turn to the vehicle while looking it over.
            var ramp = currentClientRamp.Transform.Position;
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
            client_Target = exits[World.Random.Range(0, Math.Min(2, exits.Length))];
        }
    }

    private bool HasArrivedAtRamp() => WalkIsOver(agent is { } a && (a.RemainingDistance < ArrivalDistance || a.HasArrived), "its ramp");

    private bool HasArrivedAtExit() => WalkIsOver(agent is not { } a || a.HasArrived, "its exit");

    // A walk is over once the client is there, or once it can no longer get there: then the log says why.
    private bool WalkIsOver(bool arrived, string goal)
    {
        if (agent is not { } a)
        {
            return arrived;
        }

        if (a.PathPending)
        {
            return false;
        }

        var problem = a.PathStatus switch
        {
            NavPathStatus.Invalid => "finds no way to",
            NavPathStatus.Partial when arrived => "cannot get all the way to",
            _ when a.IsStuck => "is stuck on the way to",
            _ => null,
        };
        if (problem is not null)
        {
            World.Log.Write($"Client {SceneObject.Name} {problem} {goal}; it goes on from where it stands");
            return true;
        }

        return arrived;
    }

    private void ArrivalCheck(SceneObject? rampSpot)
    {
        if (!HasArrivedAtRamp())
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
            yield return Wait.RealSeconds(PollSeconds);
            if (HasArrivedAtExit())
            {
                SceneObject.Destroy();
                yield break;
            }
        }
    }

    private IEnumerator OfferRoutine()
    {
        var ramp = currentClientRamp;
        ShowReaction(ramp);
        yield return Wait.RealSeconds(HudAfterSeconds);
        var game = GameManager.Instance;
        // A screen the player must answer (a win, a failure, the pause, ...) keeps the screen: the
        // HUD comes back when they answer it.
        if (ramp is not null && game?.currentRamp?.GetComponent<RampHandler>() is { } current && current.RampID == ramp.RampID
            && game.MayOpenScreen)
        {
            Shown.Set(game.button_EditVehiclePrice, false);
            Shown.Set(game.button_PurchaseVehicle, false);
            GUIManager.Instance?.OpenScreenExplicitly(QVScreenName.Hud);
        }

        yield return Wait.RealSeconds(OfferAfterSeconds);
        Shown.Set(reaction?.SceneObject, false);
        if (ramp is not null && game is not null)
        {
            var sale = ramp.SalePrice;
            var offer = World.Random.Range(sale - OfferRange, sale);
            World.Store.SetFloat(ramp.Key(Core.PrefKeys.OfferPrice), offer);
            ramp.Set_Offer_Price(offer);
            ramp.counterRounds = 0;
            if (ramp.isAutoSale && AutoSaleShare.Takes(ramp.AutoSaleShare, offer, sale))
            {
                game.Accept_ClientOffer_AutoSale(ramp);
                Shown.Set(game.camera_ClientView2, false);
            }
            else
            {
                Shown.Set(ramp.sprite_Offer, true);
                Shown.Set(game.camera_ClientView2, false);
                game.ShowOfferNote();
            }
        }

        isEndPoint = true;
        GotoNextPoint(client_Target);
    }

    private void ShowReaction(RampHandler? ramp)
    {
        if (reaction is null || ramp?.StockedVehicle is not { } vehicle)
        {
            return;
        }

        (reaction.Text, var plate) = ClientReaction.For(ramp.SalePrice, vehicle.vehiclePrice);
        reaction.Background = plate;
        Shown.Set(reaction.SceneObject, true);
    }
}
