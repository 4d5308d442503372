using System.Numerics;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Input;

namespace Showroom.Engine.FirstPerson;

/// <summary>
/// The player's input as the first-person kit sees it: look amounts from drags outside widgets and
/// from the pad's right stick, and a two-axis movement input from the movement keys and the left stick. The movement can be set to zero at once,
/// and it stays zero for as long as <see cref="CanMove"/> says no. While a full-screen ad is up the
/// player neither moves nor looks: the ad has the screen.
/// </summary>
public sealed class FirstPersonInput : Component
{
    private long zeroedFrame = -1;

    /// <summary>Asked every time the movement is read; while it returns false the movement is zero.</summary>
    public Func<bool>? CanMove { get; set; }

    /// <summary>True while the movement input may be other than zero.</summary>
    public bool CanMoveNow => Listening && (CanMove?.Invoke() ?? true);

    /// <summary>Right and forward, each in [-1, 1], at most 1 long together.</summary>
    public Vector2 Movement
    {
        get
        {
            if (zeroedFrame == World.Clock.FrameCount || !CanMoveNow)
            {
                return Vector2.Zero;
            }

            var m = World.Input.Movement;
            return m.LengthSquared() > 1f ? Vector2.Normalize(m) : m;
        }
    }

    /// <summary>This frame's horizontal look amount ("Mouse X", and the right stick over this frame's real time).</summary>
    public float LookX => Listening ? World.Input.GetAxis("Mouse X") + StickLook.X : 0f;

    /// <summary>This frame's vertical look amount ("Mouse Y", and the right stick); positive looks up.</summary>
    public float LookY => Listening ? World.Input.GetAxis("Mouse Y") + StickLook.Y : 0f;

    // A stick held over is a rate, a drag an amount: the rate over the frame's real time is its amount.
    private Vector2 StickLook => World.Input.RightStick * (InputState.StickLookPerSecond * World.Clock.RealDeltaTime);

    // Finds the ad screen without making one: a world without ads never has one up.
    private bool Listening => IsActiveAndEnabled && World.Services.Find<AdScreen>()?.Current is null;

    /// <summary>Zero movement for the rest of this frame, whatever keys are held; later frames follow the keys again unless <see cref="CanMove"/> holds them.</summary>
    public void SetMovementZero() => zeroedFrame = World.Clock.FrameCount;
}
