/*
 * Checks the state of the running scene for a scenario and throws a ScenarioFailure when it
 * differs from what the step expects; a check that returns normally has passed. Run picks the
 * check by its key, has ScenarioArgs.Count look at the arguments first, and then either tests the
 * log, events and buttons in place or calls ExpectScreen, ExpectShown or ExpectText. The checks
 * run no frames themselves, so they judge the scene as the earlier steps left it.
 */
using Showroom.Engine.Analytics;
using Showroom.Engine.UI;
using Showroom.Game.UI;

namespace Showroom.Scenario;

/// <summary>expect screen NAME, expect visible NAME, expect hidden NAME, expect log TEXT, expect event NAME, expect no-log TEXT, expect inactive NAME, expect clickable NAME, expect text NAME TEXT.</summary>
public sealed class ExpectSteps : IStepHandler
{
    /// <summary>
    /// Each key needs its own case in Run, except "expect text", which the default branch handles;
    /// a key added here alone would be checked as a text step.
    /// </summary>
    public IReadOnlyCollection<string> Keys { get; } = ["expect screen", "expect visible", "expect hidden", "expect log", "expect event", "expect no-log", "expect inactive", "expect clickable", "expect text"];

    public bool AdvancesTime(string key) => false;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        switch (key)
        {
            case "expect screen":
                ScenarioArgs.Count(args, 1, "expect screen NAME");
                ExpectScreen(args[0]);
                break;
            case "expect visible":
                ScenarioArgs.Count(args, 1, "expect visible NAME");
                ExpectShown(context, args[0], visible: true);
                break;
            case "expect hidden":
                ScenarioArgs.Count(args, 1, "expect hidden NAME");
                ExpectShown(context, args[0], visible: false);
                break;
            case "expect log":
                ScenarioArgs.Count(args, 1, "expect log TEXT");
                if (!context.World.Log.Contains(args[0]))
                {
                    throw new ScenarioFailure("the log holds no line with: " + args[0]);
                }

                break;
            case "expect event":
                ScenarioArgs.Count(args, 1, "expect event NAME");
                // Comparing with true makes a missing analytics service fail just like an event
                // that was not logged.
                if (context.World.Services.Find<AnalyticsService>()?.Logged.Contains(args[0]) != true)
                {
                    throw new ScenarioFailure("no analytics event was logged with the name: " + args[0]);
                }

                break;
            case "expect no-log":
                ScenarioArgs.Count(args, 1, "expect no-log TEXT");
                // Covers only what has been logged up to this step; a matching line written later
                // goes unnoticed.
                if (context.World.Log.Contains(args[0]))
                {
                    throw new ScenarioFailure("the log holds a line with: " + args[0]);
                }

                break;
            case "expect inactive":
                ScenarioArgs.Count(args, 1, "expect inactive NAME");
                // Inactive here means a button that is on show but takes no presses, unlike
                // "expect hidden", which looks at whether the object is active.
                if (SceneQuery.Visible<Button>(context.World, args[0], "button").Interactable)
                {
                    throw new ScenarioFailure($"the button {args[0]} takes presses");
                }

                break;
            case "expect clickable":
                ScenarioArgs.Count(args, 1, "expect clickable NAME");
                // The result is not used, so this step fails only if the call itself throws.
                WidgetSteps.Clickable(context, args[0]);
                break;
            default:
                ScenarioArgs.Count(args, 2, "expect text NAME TEXT");
                ExpectText(context, args[0], args[1]);
                break;
        }
    }

    private static void ExpectScreen(string name)
    {
        // TryParse also accepts plain numbers, even ones with no member behind them, so IsDefined
        // is needed to turn those away. A bad name is a ScenarioUsageFailure, raised before the
        // scene is looked at, which keeps a typo apart from a failed check.
        if (!Enum.TryParse<QVScreenName>(name, ignoreCase: false, out var expected) || !Enum.IsDefined(expected))
        {
            throw new ScenarioUsageFailure($"there is no screen named {name}");
        }

        var manager = GUIManager.Instance ?? throw new ScenarioFailure("this scene has no screen manager");
        // An empty stack counts as no screen, whatever CURRENTSCREENNAME holds; null differs from
        // every expected name, so the check then fails.
        var current = manager.navPanel.Count == 0 ? null : manager.CURRENTSCREENNAME;
        if (current != expected)
        {
            throw new ScenarioFailure($"the current screen is {current?.ToString() ?? "none (the stack is empty)"}");
        }
    }

    private static void ExpectShown(ScenarioContext context, string name, bool visible)
    {
        var named = SceneQuery.Named(context.World, name);
        // An unknown name fails even when hidden is expected, so a misspelled name cannot pass as
        // a hidden object.
        if (named.Count == 0)
        {
            throw new ScenarioFailure($"there is no object named {name}");
        }

        // Several objects may share a name. With one of two active, "expect visible" passes and
        // "expect hidden" fails, as hidden needs all of them inactive.
        var anyVisible = named.Any(o => o.ActiveInHierarchy);
        if (anyVisible != visible)
        {
            throw new ScenarioFailure(visible ? $"{name} is hidden" : $"{name} is visible");
        }
    }

    private static void ExpectText(ScenarioContext context, string name, string expected)
    {
        var named = SceneQuery.Named(context.World, name);
        if (named.Count == 0)
        {
            throw new ScenarioFailure($"there is no object named {name}");
        }

        // Inactive objects and those without text are dropped, so text on a hidden label does not
        // count.
        var shown = named.Where(o => o.ActiveInHierarchy).Select(SceneQuery.TextOf).Where(t => t is not null).ToList();
        if (shown.Count == 0)
        {
            throw new ScenarioFailure($"{name} shows no text (hidden, or not a label)");
        }

        // The whole text must match, case included: a label showing 2000 does not satisfy 200. One
        // match among objects of the same name is enough, while the failure message quotes only
        // the first.
        if (!shown.Contains(expected))
        {
            throw new ScenarioFailure($"{name} shows \"{shown[0]}\"");
        }
    }
}
