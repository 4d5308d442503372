using System.Numerics;
using Showroom.Engine.UI;

namespace Showroom.Engine.Input;

/// <summary>
/// The input of the current frame. The mouse is the single touch: a held button is a touch, its
/// movement the touch's movement. Drags that did not begin on a widget become look amounts; the
/// movement keys (W A S D and, while <see cref="ArrowKeysMove"/>, the arrows) and the pad's left stick
/// become the two movement axes; the right stick is a look rate. While the cursor is locked the
/// pointer is captured: its plain movement is the look, and it reaches no widget. While a text field
/// takes the typing no key moves anything, and any movement of the pointer hides the focus ring.
/// </summary>
public sealed class InputState
{
    /// <summary>Look degrees' worth of input per reference pixel of drag, before the look sensitivity.</summary>
    public const float LookPerPixel = 0.1f;

    /// <summary>Look amounts a second with the right stick all the way over: a drag of 375 reference pixels a second.</summary>
    public const float StickLookPerSecond = 375f * LookPerPixel;

    // A stick at rest reads a little off its centre; within this share of its travel it counts as centred.
    private const float StickDeadZone = 0.2f;

    private readonly UiSystem ui;
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly HashSet<PadButton> padHeld = [];
    private readonly HashSet<PadButton> padPressed = [];
    private bool wasLocked;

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

    /// <summary>True while the pointer is captured by the view (a host hides it and keeps it in the window).</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>Whether the arrow keys walk as W A S D do; off while the arrows move the focus ring instead.</summary>
    public bool ArrowKeysMove { get; set; } = true;

    /// <summary>The pad's left stick, its resting wobble taken out: the walk.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>The pad's right stick, its resting wobble taken out: the look rate.</summary>
    public Vector2 RightStick { get; private set; }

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

    public bool IsHeld(PadButton button) => padHeld.Contains(button);

    public bool WasPressed(PadButton button) => padPressed.Contains(button);

    /// <summary>The named axes: "Horizontal" and "Vertical" from the movement keys and the left stick, "Mouse X" and "Mouse Y" from drags, "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Math.Clamp(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left) + LeftStick.X, -1f, 1f),
        "Vertical" => Math.Clamp(Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down) + LeftStick.Y, -1f, 1f),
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
        FeedPad(frame.Pad);
        if (frame.Pointer != PointerPosition)
        {
            ui.FocusRing.Hide();
        }

        Wheel = frame.Wheel;
        TypedText = frame.Typed;
        var wasHeld = PointerHeld;
        if (CursorLocked)
        {
            FeedCaptured(frame, wasHeld);
        }
        else
        {
            FeedPointer(frame, wasHeld);
        }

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

    private void FeedPointer(InputFrame frame, bool wasHeld)
    {
        // The pointer comes back from a capture wherever the host puts it; that is no movement.
        PointerDelta = (wasHeld || frame.PointerDown) && !wasLocked ? frame.Pointer - PointerPosition : Vector2.Zero;
        wasLocked = false;
        PointerPosition = frame.Pointer;
        PointerHeld = frame.PointerDown;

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
        LookDelta = dragsView ? Look(PointerDelta) : Vector2.Zero;
    }

    // A captured pointer turns the view as it moves, held or not. The press that was under way when it
    // was captured ends there, and the first captured frame moves nothing: the host may have moved the
    // pointer to the middle of the window.
    private void FeedCaptured(InputFrame frame, bool wasHeld)
    {
        if (!wasLocked && wasHeld)
        {
            ui.PointerUp(PointerPosition);
        }

        PointerDelta = wasLocked ? frame.Pointer - PointerPosition : Vector2.Zero;
        PointerPosition = frame.Pointer;
        PointerHeld = false;
        TouchPhase = TouchPhase.Ended;
        TouchCount = 0;
        LookDelta = Look(PointerDelta);
        wasLocked = true;
    }

    private Vector2 Look(Vector2 pixels) => new Vector2(pixels.X, -pixels.Y) / ui.ScaleFactor * LookPerPixel;

    private float Axis(Key letter, Key arrow) =>
        !ui.IsTyping && (held.Contains(letter) || (ArrowKeysMove && held.Contains(arrow))) ? 1f : 0f;

    private void FeedPad(PadFrame pad)
    {
        padPressed.Clear();
        foreach (var button in pad.HeldButtons)
        {
            if (!padHeld.Contains(button))
            {
                padPressed.Add(button);
            }
        }

        padHeld.Clear();
        padHeld.UnionWith(pad.HeldButtons);
        LeftStick = OutOfDeadZone(pad.LeftStick);
        RightStick = OutOfDeadZone(pad.RightStick);
    }

    // The travel beyond the dead zone is stretched over the whole range, so a stick eased off its
    // centre starts from nothing rather than from a jump, and all the way over reads 1.
    private static Vector2 OutOfDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (!float.IsFinite(length) || length <= StickDeadZone)
        {
            return Vector2.Zero;
        }

        return stick / length * Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
    }
}
