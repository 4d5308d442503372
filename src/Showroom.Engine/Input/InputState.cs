using System.Numerics;
using Showroom.Engine.UI;

namespace Showroom.Engine.Input;

/// <summary>
/// The input of the current frame. The mouse is the single touch: a held button is a touch, its
/// movement the touch's movement. Drags that did not begin on a widget become look amounts; the
/// movement keys (W A S D and the arrows) become the two movement axes.
/// </summary>
public sealed class InputState
{
    /// <summary>Look degrees' worth of input per reference pixel of drag, before the look sensitivity.</summary>
    public const float LookPerPixel = 0.1f;

    private readonly UiSystem ui;
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];

    internal InputState(UiSystem ui) => this.ui = ui;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement of this frame in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public TouchPhase TouchPhase { get; private set; } = TouchPhase.Ended;

    /// <summary>1 while the pointer is held (and in the frame it is released), else 0.</summary>
    public int TouchCount { get; private set; }

    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>Look amounts of this frame: drags outside widgets, scaled to the reference layout.</summary>
    public Vector2 LookDelta { get; private set; }

    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>
    /// The touch at <paramref name="index"/> of <see cref="TouchCount"/>. The mouse is the only finger,
    /// so index 0 is its touch; any other index is a finger that is not there and throws.
    /// </summary>
    public Touch GetTouch(int index) =>
        index == 0 && TouchCount > 0
            ? new Touch(PointerPosition, PointerDelta, TouchPhase, ui.PressOnWidget)
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    /// <summary>The named axes: "Horizontal" and "Vertical" from the movement keys, "Mouse X" and "Mouse Y" from drags, "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left),
        "Vertical" => Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down),
        "Mouse X" => LookDelta.X,
        "Mouse Y" => LookDelta.Y,
        "Mouse ScrollWheel" => Wheel,
        _ => 0f,
    };

    /// <summary>The two-axis movement input, each axis in [-1, 1].</summary>
    public Vector2 Movement => new(GetAxis("Horizontal"), GetAxis("Vertical"));

    /// <summary>Takes the devices' state for a new frame and hands pointer and typing to the widgets.</summary>
    public void Feed(InputFrame frame)
    {
        pressed.Clear();
        released.Clear();
        foreach (var key in frame.HeldKeys)
        {
            if (!held.Contains(key))
            {
                pressed.Add(key);
            }
        }

        foreach (var key in held)
        {
            if (!frame.HeldKeys.Contains(key))
            {
                released.Add(key);
            }
        }

        held.Clear();
        held.UnionWith(frame.HeldKeys);

        var wasHeld = PointerHeld;
        PointerDelta = wasHeld || frame.PointerDown ? frame.Pointer - PointerPosition : Vector2.Zero;
        PointerPosition = frame.Pointer;
        PointerHeld = frame.PointerDown;
        Wheel = frame.Wheel;
        TypedText = frame.Typed;

        if (frame.PointerDown && !wasHeld)
        {
            PointerDelta = Vector2.Zero;
            ui.PointerDown(frame.Pointer);
            TouchPhase = TouchPhase.Began;
        }
        else if (frame.PointerDown)
        {
            ui.PointerMove(frame.Pointer, held: true);
            TouchPhase = PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        else
        {
            if (wasHeld)
            {
                ui.PointerUp(frame.Pointer);
                TouchPhase = TouchPhase.Ended;
            }

            ui.PointerMove(frame.Pointer, held: false);
        }

        TouchCount = frame.PointerDown || wasHeld ? 1 : 0;
        var dragsView = frame.PointerDown && wasHeld && !ui.PressOnWidget;
        LookDelta = dragsView ? new Vector2(PointerDelta.X, -PointerDelta.Y) / ui.ScaleFactor * LookPerPixel : Vector2.Zero;

        if (frame.Typed.Length > 0)
        {
            ui.TypeText(frame.Typed);
        }

        if (pressed.Contains(Key.Backspace))
        {
            ui.Backspace();
        }

        if (pressed.Contains(Key.Enter))
        {
            ui.Submit();
        }
    }

    private float Axis(Key a, Key b) => held.Contains(a) || held.Contains(b) ? 1f : 0f;
}
