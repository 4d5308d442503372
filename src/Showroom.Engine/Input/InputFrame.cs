using System.Numerics;

namespace Showroom.Engine.Input;

/// <summary>What the host read from its devices for one frame: the pointer in window pixels, the wheel, typed text and the held keys.</summary>
public sealed record InputFrame(Vector2 Pointer, bool PointerDown, float Wheel, string Typed, IReadOnlySet<Key> HeldKeys)
{
    public static InputFrame Idle(Vector2 pointer) => new(pointer, false, 0f, "", new HashSet<Key>());
}
