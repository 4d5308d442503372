using System.Numerics;
using Showroom.Engine.Input;

namespace Showroom.Scenario;

/// <summary>
/// key KEY SECONDS (hold a key), look DX DY (drag the view by pixels, away from the widgets), wheel
/// NOTCHES (turn the mouse wheel: up and away is positive, as the window reads it).
/// </summary>
public sealed class InputSteps : IStepHandler
{
    private const int LookFrames = 10;

    // Many turns of the view at any sensitivity; beyond it a number is a typo.
    private const float LongestDrag = 100_000f;

    // More than any hand turns a wheel in one flick; beyond it a number is a typo.
    private const float MostNotches = 100f;

    public IReadOnlyCollection<string> Keys { get; } = ["key", "look", "wheel"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        if (key == "key")
        {
            ScenarioArgs.Count(args, 2, "key KEY SECONDS");
            if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var k) || !Enum.IsDefined(k))
            {
                throw new ScenarioFailure($"there is no key {args[0]}; known keys: {string.Join(", ", Enum.GetNames<Key>())}");
            }

            var frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.Seconds(args[1], "SECONDS")));
            context.Hold(k);
            context.Frames(frames);
            context.Release(k);
            context.Frame();
            return;
        }

        if (key == "wheel")
        {
            ScenarioArgs.Count(args, 1, "wheel NOTCHES");
            context.Frame(wheel: ScenarioArgs.Within(args[0], "NOTCHES", MostNotches));
            context.Frame();
            return;
        }

        ScenarioArgs.Count(args, 2, "look DX DY");
        var delta = new Vector2(ScenarioArgs.Within(args[0], "DX", LongestDrag), ScenarioArgs.Within(args[1], "DY", LongestDrag));
        var start = FreePoint(context);
        var rest = context.Pointer;
        context.Pointer = start;
        context.PointerDown = true;
        context.Frame();
        for (var i = 1; i <= LookFrames; i++)
        {
            context.Pointer = start + (delta * i / LookFrames);
            context.Frame();
        }

        context.PointerDown = false;
        context.Frame();
        context.Pointer = rest;
    }

    /// <summary>A point of the window where no widget takes the pointer, nearest the centre.</summary>
    private static Vector2 FreePoint(ScenarioContext context)
    {
        var ui = context.World.Ui;
        var size = ui.ScreenSize;
        for (var ring = 0; ring <= 8; ring++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                for (var dy = -ring; dy <= ring; dy++)
                {
                    var p = new Vector2(size.X * (0.5f + (dx * 0.05f)), size.Y * (0.5f + (dy * 0.05f)));
                    if (ui.HitTest(ui.ToReference(p)) is null)
                    {
                        return p;
                    }
                }
            }
        }

        throw new ScenarioFailure("the view is covered by widgets; there is nowhere to drag it");
    }
}
