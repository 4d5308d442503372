using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Engine.UI;

namespace Showroom.Scenario;

/// <summary>
/// click NAME, type NAME TEXT, toggle NAME on|off, slide NAME VALUE. Each presses the widget where
/// it stands on screen, as a player would, so a widget covered by another one cannot be pressed.
/// </summary>
public sealed class WidgetSteps : IStepHandler
{
    public IReadOnlyCollection<string> Keys { get; } = ["click", "type", "toggle", "slide"];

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
            default:
                ScenarioArgs.Count(args, 2, "slide NAME VALUE");
                Slide(context, args[0], ScenarioArgs.Float(args[1], "VALUE"));
                break;
        }
    }

    private static void Click(ScenarioContext context, string name)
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

    /// <summary>Presses and releases at a point in window pixels, after checking that the widget is the one the press reaches there.</summary>
    private static void Press(ScenarioContext context, SceneObject widget, Vector2 screenPoint)
    {
        var ui = context.World.Ui;
        var reached = ui.HandlerAt(ui.ToReference(screenPoint));
        if (reached?.Owner != widget)
        {
            var cover = ui.HitTest(ui.ToReference(screenPoint));
            throw new ScenarioFailure($"{widget.Name} is covered by {cover?.Name ?? "nothing that takes the pointer"}");
        }

        var rest = context.Pointer;
        context.Pointer = screenPoint;
        context.Frame();
        context.PointerDown = true;
        context.Frame();
        context.PointerDown = false;
        context.Frame();
        context.Pointer = rest;
    }

    private static ScreenRect RectOf(ScenarioContext context, SceneObject widget)
    {
        var rect = widget.GetComponent<UiRect>() ?? throw new ScenarioFailure($"{widget.Name} has no place on screen");
        return context.World.Ui.ToScreen(rect.Rect);
    }

    private static Vector2 CentreOf(ScenarioContext context, SceneObject widget) => RectOf(context, widget).Center;
}
