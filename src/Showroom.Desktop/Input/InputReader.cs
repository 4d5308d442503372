using System.Numerics;
using System.Text;
using Raylib_cs;
using Showroom.Engine.Input;

namespace Showroom.Desktop.Input;

/// <summary>
/// Reads Raylib's mouse, keyboard, wheel, typed characters and gamepad into one frame of engine input.
/// The left mouse button is the single touch; Ctrl+V pastes the clipboard as typed text.
/// </summary>
internal static class InputReader
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.F11, Key.F11),
    ];

    /// <summary>This frame's input; the pointer is in render pixels, which differ from window units on scaled displays.</summary>
    public static InputFrame Read()
    {
        var held = new HashSet<Key>();
        foreach (var (raylibKey, key) in Keys)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                held.Add(key);
            }
        }

        var typed = new StringBuilder();
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            typed.Append(char.ConvertFromUtf32(ch));
        }

        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            typed.Append(OneLine(Raylib.GetClipboardText_()));
        }

        var pointer = Raylib.GetMousePosition() * PixelsPerWindowUnit();
        return new InputFrame(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), typed.ToString(), held) { Pad = PadReader.Read() };
    }

    /// <summary>Pasted text as one line: breaks become spaces and other control characters go.</summary>
    internal static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var line = new StringBuilder(text.Length);
        foreach (var ch in text)
        {
            if (ch is '\n' or '\r' or '\t')
            {
                line.Append(' ');
            }
            else if (!char.IsControl(ch))
            {
                line.Append(ch);
            }
        }

        return line.ToString().Trim();
    }

    private static Vector2 PixelsPerWindowUnit()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var render = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return window.X > 0f && window.Y > 0f ? render / window : Vector2.One;
    }
}
