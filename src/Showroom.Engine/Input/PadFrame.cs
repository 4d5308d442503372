using System.Numerics;

namespace Showroom.Engine.Input;

/// <summary>
/// What the host read from a gamepad for one frame: the two sticks, each axis from -1 to 1 with up and
/// right positive, and the held buttons. A frame without a pad is <see cref="None"/>.
/// </summary>
public sealed record PadFrame(Vector2 LeftStick, Vector2 RightStick, IReadOnlySet<PadButton> HeldButtons)
{
    public static readonly PadFrame None = new(Vector2.Zero, Vector2.Zero, new HashSet<PadButton>());
}
