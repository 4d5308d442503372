using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>What the steps of a running scenario share: the host, the input being held, and where to print.</summary>
public sealed class ScenarioContext(IGameHost host, TextWriter output)
{
    private readonly HashSet<Key> heldKeys = [];
    private readonly HashSet<PadButton> heldButtons = [];

    public IGameHost Host { get; } = host;

    public World World => Host.World;

    public TextWriter Output { get; } = output;

    /// <summary>Where the pointer rests between steps, in window pixels; away from the widgets at the centre of the view.</summary>
    public Vector2 Pointer { get; set; } = new(640f, 400f);

    public bool PointerDown { get; set; }

    /// <summary>Where the pad's left stick is held, each axis from -1 to 1, up and right positive.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Where the pad's right stick is held.</summary>
    public Vector2 RightStick { get; set; }

    public void Hold(Key key) => heldKeys.Add(key);

    public void Release(Key key) => heldKeys.Remove(key);

    public void Hold(PadButton button) => heldButtons.Add(button);

    public void Release(PadButton button) => heldButtons.Remove(button);

    /// <summary>Runs one frame with the current pointer, keys and pad, plus any typed text.</summary>
    public void Frame(string typed = "", float wheel = 0f) =>
        Host.RunFrame(
            new InputFrame(Pointer, PointerDown, wheel, typed, new HashSet<Key>(heldKeys))
            {
                Pad = new PadFrame(LeftStick, RightStick, new HashSet<PadButton>(heldButtons)),
            },
            IGameHost.DriverFrameSeconds);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Drags the pointer from <paramref name="start"/> by <paramref name="delta"/> window pixels in
    /// <paramref name="frames"/> even steps, resting over the start for a frame first when
    /// <paramref name="hoverFirst"/>, and puts the pointer back where it was.
    /// </summary>
    public void Drag(Vector2 start, Vector2 delta, int frames, bool hoverFirst)
    {
        var rest = Pointer;
        Pointer = start;
        if (hoverFirst)
        {
            Frame();
        }

        PointerDown = true;
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            Pointer = start + (delta * i / frames);
            Frame();
        }

        PointerDown = false;
        Frame();
        Pointer = rest;
    }

    /// <summary>The number of frames that covers <paramref name="seconds"/> of simulated real time.</summary>
    public static int FramesFor(float seconds) => (int)Math.Ceiling((seconds / IGameHost.DriverFrameSeconds) - 1e-4);
}
