using System.Numerics;

namespace Showroom.Engine.Input;

/// <summary>What the host read from its devices for one frame: the pointer in window pixels, the wheel, typed text, the held keys and the gamepad.</summary>
public sealed record InputFrame(Vector2 Pointer, bool PointerDown, float Wheel, string Typed, IReadOnlySet<Key> HeldKeys)
{
    /// <summary>The gamepad's sticks and buttons; <see cref="PadFrame.None"/> when no pad is connected.</summary>
    public PadFrame Pad { get; init; } = PadFrame.None;

    public static InputFrame Idle(Vector2 pointer) => new(pointer, false, 0f, "", new HashSet<Key>());
}
