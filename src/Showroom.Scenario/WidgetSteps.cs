using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Scenario;

/// <summary>
/// click NAME, type NAME TEXT, toggle NAME on|off, slide NAME VALUE, drag NAME DX DY. Each presses
/// the widget where it stands on screen, as a player would, so a widget covered by another one cannot
/// be pressed.
/// </summary>
public sealed class WidgetSteps : IStepHandler
{
    private const int DragFrames = 10;

    // Several window widths; beyond it a number is a typo.
    private const float LongestDrag = 10_000f;

    public IReadOnlyCollection<string> Keys { get; } = ["click", "type", "toggle", "slide", "drag"];

    public bool AdvancesTime(string key) => true;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        switch (key)
        {
            case "click":
                ScenarioArgs.Count(args, 1, "click NAME");
                Click(context, args[0]);
                break;
            case "type":
                ScenarioArgs.Count(args, 2, "type NAME TEXT");
                Type(context, args[0], args[1]);
                break;
            case "toggle":
                ScenarioArgs.Count(args, 2, "toggle NAME on|off");
                Toggle(context, args[0], args[1]);
                break;
            case "slide":
                ScenarioArgs.Count(args, 2, "slide NAME VALUE");
                Slide(context, args[0], ScenarioArgs.Float(args[1], "VALUE"));
                break;
            default:
                ScenarioArgs.Count(args, 3, "drag NAME DX DY");
                Drag(context, args[0], new Vector2(ScenarioArgs.Within(args[1], "DX", LongestDrag), ScenarioArgs.Within(args[2], "DY", LongestDrag)));
                break;
        }
    }

    /// <summary>The button a click on <paramref name="name"/> would press, or a failure that says why a press cannot reach one.</summary>
    public static Button Clickable(ScenarioContext context, string name)
    {
        var button = SceneQuery.Visible<Button>(context.World, name, "button");

        // Pop-ups over a screen may carry a button of the same name (each its own Back): a player presses the one on top.
        var ui = context.World.Ui;
        button = SceneQuery.Named(context.World, name)
            .Select(o => o.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => b.SceneObject.ActiveInHierarchy && b.Enabled)
            .FirstOrDefault(b => ui.HandlerAt(ui.ToReference(CentreOf(context, b.SceneObject)))?.Owner == b.SceneObject) ?? button;
        if (!button.Interactable)
        {
            throw new ScenarioFailure($"the button {name} is not interactable");
        }

        Reach(context, button.SceneObject, CentreOf(context, button.SceneObject));
        return button;
    }

    private static void Click(ScenarioContext context, string name)
    {
        var button = Clickable(context, name);
        Press(context, button.SceneObject, CentreOf(context, button.SceneObject));
    }

    private static void Type(ScenarioContext context, string name, string text)
    {
        var field = SceneQuery.Visible<InputField>(context.World, name, "input field");
        if (!field.Interactable)
        {
            throw new ScenarioFailure($"the input field {name} is not interactable");
        }

        Press(context, field.SceneObject, CentreOf(context, field.SceneObject));
        field.Text = "";
        context.Frame();
        foreach (var ch in text)
        {
            context.Frame(ch.ToString());
        }
    }

    private static void Toggle(ScenarioContext context, string name, string state)
    {
        var wanted = state switch
        {
            "on" => true,
            "off" => false,
            _ => throw new ScenarioFailure($"the state must be on or off, not '{state}'"),
        };
        var toggle = SceneQuery.Visible<Toggle>(context.World, name, "toggle");
        if (toggle.IsOn != wanted)
        {
            Press(context, toggle.SceneObject, CentreOf(context, toggle.SceneObject));
        }
    }

    private static void Slide(ScenarioContext context, string name, float value)
    {
        var slider = SceneQuery.Visible<Slider>(context.World, name, "slider");
        if (value < slider.MinValue || value > slider.MaxValue)
        {
            throw new ScenarioFailure($"the slider {name} runs from {slider.MinValue} to {slider.MaxValue}");
        }

        var rect = RectOf(context, slider.SceneObject);
        var t = slider.MaxValue > slider.MinValue ? (value - slider.MinValue) / (slider.MaxValue - slider.MinValue) : 0f;
        Press(context, slider.SceneObject, new Vector2(rect.X + (rect.Width * t), rect.Center.Y));
        if (Math.Abs(slider.Value - value) > (slider.MaxValue - slider.MinValue) / 100f)
        {
            // A press lands on a pixel; the exact value is set as a player's fine drag would end.
            slider.Value = value;
            context.Frame();
        }
    }

    // The press starts at the widget's centre, which must be the widget or something on it, whether it
    // takes presses or not (a locked level's button); the pointer then moves in even steps and lets go.
    private static void Drag(ScenarioContext context, string name, Vector2 delta)
    {
        var widget = SceneQuery.Visible<UiRect>(context.World, name, "widget").SceneObject;
        var start = CentreOf(context, widget);
        var ui = context.World.Ui;
        var hit = ui.HitTest(ui.ToReference(start));
        if (hit is null || (hit != widget && !hit.IsDescendantOf(widget)))
        {
            throw new ScenarioFailure($"{name} is covered by {hit?.Name ?? "nothing that takes the pointer"}");
        }

        context.Drag(start, delta, DragFrames, hoverFirst: true);
    }

    /// <summary>Presses and releases at a point in window pixels, after checking that the widget is the one the press reaches there.</summary>
    private static void Press(ScenarioContext context, SceneObject widget, Vector2 screenPoint)
    {
        Reach(context, widget, screenPoint);
        var rest = context.Pointer;
        context.Pointer = screenPoint;
        context.Frame();
        context.PointerDown = true;
        context.Frame();
        context.PointerDown = false;
        context.Frame();
        context.Pointer = rest;
    }

    private static void Reach(ScenarioContext context, SceneObject widget, Vector2 screenPoint)
    {
        var ui = context.World.Ui;
        var reached = ui.HandlerAt(ui.ToReference(screenPoint));
        if (reached?.Owner != widget)
        {
            var cover = ui.HitTest(ui.ToReference(screenPoint));
            throw new ScenarioFailure($"{widget.Name} is covered by {cover?.Name ?? "nothing that takes the pointer"}");
        }
    }

    private static ScreenRect RectOf(ScenarioContext context, SceneObject widget)
    {
        var rect = widget.GetComponent<UiRect>() ?? throw new ScenarioFailure($"{widget.Name} has no place on screen");
        return context.World.Ui.ToScreen(rect.Rect);
    }

    private static Vector2 CentreOf(ScenarioContext context, SceneObject widget) => RectOf(context, widget).Center;
}
