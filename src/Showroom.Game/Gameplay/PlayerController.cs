using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.Physics;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The player's own zone reactions: the guide ramp that stops a first-time player and offers the
/// first ramp, the open floor areas where the ramp button is offered afterwards, and the showroom
/// floor itself, off which the ramp and turning controls have nothing to act on.
/// </summary>
public sealed class PlayerController : Component
{
    public const string RampShowTag = "RampShow";
    public const string DummyRampTag = "DummyRamp";

    public bool canPlayerMove = true;

    private readonly HashSet<BoxCollider> rampShowAreas = [];

    public static PlayerController? Instance => Managers.Get<PlayerController>();

    /// <summary>Whether the body stands in one of the open floor areas where the ramp button is offered.</summary>
    public bool InRampShowArea => rampShowAreas.Count > 0;

    protected override void OnCreated() => World.Managers.Adopt(this);

    // A ramp stands only on the showroom floor, so off it the ramp button and the turn arrows go,
    // whichever zone or button put them up.
    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { } game || game.rampFloor.Holds(Transform.Position.X, Transform.Position.Z))
        {
            return;
        }

        Shown.Set(game.button_ShowHandRamp, false);
        Shown.Set(game.vehicleRotatorButtons, false);
    }

    protected override void OnZoneEnter(BoxCollider other)
    {
        if (other.Tag == RampShowTag)
        {
            rampShowAreas.Add(other);
        }

        if (GameManager.Instance is not { } game || AppDataManager.Instance is not { } data)
        {
            return;
        }

        if (data.DummyRamp == 1)
        {
            if (other.Tag == RampShowTag && data.CanShowRampButton)
            {
                Shown.Set(game.button_ShowHandRamp, true);
            }

            return;
        }

        if (other.Tag != DummyRampTag)
        {
            return;
        }

        game.canPlayerMove = false;
        Shown.Set(game.button_ShowHandRamp, true);
        Shown.Set(game.tutorial_RampShow, true);
        game.fpsPlayer?.GetComponent<FirstPersonInput>()?.SetMovementZero();
        Shown.Set(game.dummyRamp, false);
        data.DummyRamp = 1;
    }

    protected override void OnZoneLeave(BoxCollider other)
    {
        if (other.Tag == RampShowTag)
        {
            rampShowAreas.Remove(other);
            Shown.Set(GameManager.Instance?.button_ShowHandRamp, false);
        }
    }
}
