using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Input;

namespace Showroom.Desktop.Input;

/// <summary>
/// Reads the first connected gamepad through Raylib, asked again every frame, so a pad plugged in
/// mid-game works from its next frame with nothing to set up. The face buttons go by their place (A
/// below, B right, X left, Y above), as Raylib names them; the sticks come with up positive.
/// </summary>
internal static class PadReader
{
    // GLFW numbers the joysticks it sees; the first few cover any desk.
    private const int PadsAsked = 4;

    private static readonly (GamepadButton Raylib, PadButton Engine)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    public static PadFrame Read()
    {
        for (var pad = 0; pad < PadsAsked; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                return Read(pad);
            }
        }

        return PadFrame.None;
    }

    private static PadFrame Read(int pad)
    {
        var held = new HashSet<PadButton>();
        foreach (var (raylibButton, button) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, raylibButton))
            {
                held.Add(button);
            }
        }

        var left = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        return new PadFrame(left, right, held);
    }
}
