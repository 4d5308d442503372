using System.Numerics;
using Showroom.Engine.Input;

namespace Showroom.Scenario;

/// <summary>
/// key KEY SECONDS (hold a key, or keys joined by +; a letter, a digit or Space also types itself, as
/// on a keyboard), look DX DY (drag the view by pixels, away from the widgets), wheel NOTCHES (turn
/// the mouse wheel: up and away is positive, as the window reads it), pad BUTTON SECONDS (hold a
/// gamepad button), stick left|right X Y SECONDS (hold a gamepad stick over).
/// </summary>
public sealed class InputSteps : IStepHandler
{
    private const int LookFrames = 10;

    // Many turns of the view at any sensitivity; beyond it a number is a typo.
    private const float LongestDrag = 100_000f;

    // More than any hand turns a wheel in one flick; beyond it a number is a typo.
    private const float MostNotches = 100f;

    public IReadOnlyCollection<string> Keys { get; } = ["key", "look", "wheel", "pad", "stick"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        switch (key)
        {
            case "key":
                ScenarioArgs.Count(args, 2, "key KEY SECONDS");
                PressKey(context, args[0], ScenarioArgs.Seconds(args[1], "SECONDS"));
                break;
            case "pad":
                ScenarioArgs.Count(args, 2, "pad BUTTON SECONDS");
                PressButton(context, args[0], ScenarioArgs.Seconds(args[1], "SECONDS"));
                break;
            case "stick":
                ScenarioArgs.Count(args, 4, "stick left|right X Y SECONDS");
                HoldStick(context, args);
                break;
            case "wheel":
                ScenarioArgs.Count(args, 1, "wheel NOTCHES");
                context.Frame(wheel: ScenarioArgs.Within(args[0], "NOTCHES", MostNotches));
                context.Frame();
                break;
            default:
                ScenarioArgs.Count(args, 2, "look DX DY");
                Look(context, args);
                break;
        }
    }

    /// <summary>
    /// The keys a word names, held together (LeftShift+Tab), and what pressing them types: a letter or a
    /// digit types itself, a letter in capitals with LeftShift, and Space a space.
    /// </summary>
    private static (List<Key> Held, string Typed) KeysOf(string word)
    {
        var held = new List<Key>();
        var typed = "";
        foreach (var part in word.Split('+'))
        {
            var (key, text) = KeyOf(part);
            if (key is { } k)
            {
                held.Add(k);
            }

            typed += text;
        }

        return (held, held.Contains(Key.LeftShift) ? typed.ToUpperInvariant() : typed);
    }

    private static (Key? Held, string Typed) KeyOf(string word)
    {
        if (word.Length == 1 && char.IsAsciiLetterOrDigit(word[0]))
        {
            var typed = char.ToLowerInvariant(word[0]).ToString();
            return (char.IsAsciiLetter(word[0]) && Enum.TryParse<Key>(word, ignoreCase: true, out var letter) ? letter : null, typed);
        }

        // A number would read as a key's place in the list; keys are named.
        if (!word.All(char.IsAsciiDigit) && Enum.TryParse<Key>(word, ignoreCase: true, out var named) && Enum.IsDefined(named))
        {
            return (named, named == Key.Space ? " " : "");
        }

        throw new ScenarioUsageFailure($"there is no key {word}; known keys: {string.Join(", ", Enum.GetNames<Key>())}, and any letter or digit");
    }

    private static void PressKey(ScenarioContext context, string word, float seconds)
    {
        var (held, typed) = KeysOf(word);
        var frames = Math.Max(1, ScenarioContext.FramesFor(seconds));
        held.ForEach(context.Hold);
        context.Frame(typed);
        context.Frames(frames - 1);
        held.ForEach(context.Release);
        context.Frame();
    }

    private static void PressButton(ScenarioContext context, string word, float seconds)
    {
        if (word.All(char.IsAsciiDigit) || !Enum.TryParse<PadButton>(word, ignoreCase: true, out var button) || !Enum.IsDefined(button))
        {
            throw new ScenarioUsageFailure($"there is no pad button {word}; known buttons: {string.Join(", ", Enum.GetNames<PadButton>())}");
        }

        var frames = Math.Max(1, ScenarioContext.FramesFor(seconds));
        context.Hold(button);
        context.Frames(frames);
        context.Release(button);
        context.Frame();
    }

    private static void HoldStick(ScenarioContext context, IReadOnlyList<string> args)
    {
        var left = args[0] switch
        {
            "left" => true,
            "right" => false,
            _ => throw new ScenarioUsageFailure($"the stick must be left or right, not '{args[0]}'"),
        };
        var at = new Vector2(ScenarioArgs.Within(args[1], "X", 1f), ScenarioArgs.Within(args[2], "Y", 1f));
        var frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.Seconds(args[3], "SECONDS")));
        SetStick(context, left, at);
        context.Frames(frames);
        SetStick(context, left, Vector2.Zero);
        context.Frame();
    }

    private static void SetStick(ScenarioContext context, bool left, Vector2 at)
    {
        if (left)
        {
            context.LeftStick = at;
        }
        else
        {
            context.RightStick = at;
        }
    }

    private static void Look(ScenarioContext context, IReadOnlyList<string> args)
    {
        var delta = new Vector2(ScenarioArgs.Within(args[0], "DX", LongestDrag), ScenarioArgs.Within(args[1], "DY", LongestDrag));
        context.Drag(FreePoint(context), delta, LookFrames, hoverFirst: false);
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
