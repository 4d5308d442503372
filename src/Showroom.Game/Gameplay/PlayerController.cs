using Showroom.Engine.Core;
using Showroom.Engine.FirstPerson;
using Showroom.Engine.Physics;
using Showroom.Game.Core;

namespace Showroom.Game.Gameplay;

/// <summary>
/// The player's own zone reactions: the guide ramp that stops a first-time player and offers the
/// first ramp, and the open floor areas where the ramp button is offered afterwards.
/// </summary>
public sealed class PlayerController : Component
{
    public const string RampShowTag = "RampShow";
    public const string DummyRampTag = "DummyRamp";

    public bool canPlayerMove = true;

    public static PlayerController? Instance => Managers.Get<PlayerController>();

    protected override void OnCreated() => World.Managers.Adopt(this);

    protected override void OnZoneEnter(BoxCollider other)
    {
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
            Shown.Set(GameManager.Instance?.button_ShowHandRamp, false);
        }
    }
}
