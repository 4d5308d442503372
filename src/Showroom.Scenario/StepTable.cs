using System.Text.RegularExpressions;

namespace Showroom.Scenario;

/// <summary>The steps the driver knows, by key, and how a line's words become a key and its arguments.</summary>
public sealed partial class StepTable
{
    private readonly Dictionary<string, IStepHandler> handlers = [];

    public StepTable()
    {
        foreach (var handler in new IStepHandler[] { new TimeSteps(this), new PrefSteps(), new ExpectSteps(), new WidgetSteps(), new InputSteps(), new BodySteps(), new ReportSteps(), new AdSteps(), new SceneSteps(), new ScreenSteps() })
        {
            foreach (var key in handler.Keys)
            {
                handlers[key] = handler;
            }
        }
    }

    [GeneratedRegex(@"\$([A-Za-z_][A-Za-z0-9_]*)", RegexOptions.CultureInvariant)]
    private static partial Regex VariablePattern();

    /// <summary>The handler of <paramref name="step"/>, or null when no step has its key; the key is its verb, or for "expect" and "pref" its first two words.</summary>
    public IStepHandler? Resolve(ScenarioStep step, out string key, out IReadOnlyList<string> args)
    {
        var words = step.Words;
        if (words.Count >= 2 && (words[0] == "expect" || words[0] == "pref"))
        {
            key = words[0] + " " + words[1];
            args = words.Skip(2).ToList();
        }
        else
        {
            key = words[0];
            args = words.Skip(1).ToList();
        }

        return handlers.GetValueOrDefault(key);
    }

    /// <summary>
    /// The expect step that <paramref name="words"/> write without their "expect", ready to run as often as
    /// a wait needs; a check no expect step has fails at once, naming the known ones.
    /// </summary>
    public Action<ScenarioContext> Check(IReadOnlyList<string> words)
    {
        var handler = Resolve(new ScenarioStep(0, "", ["expect", .. words]), out var key, out var args);
        if (handler is null)
        {
            var known = handlers.Keys.Where(k => k.StartsWith("expect ", StringComparison.Ordinal)).Select(k => k["expect ".Length..]).Order(StringComparer.Ordinal);
            throw new ScenarioUsageFailure($"there is no check '{words[0]}' (known: {string.Join(", ", known)})");
        }

        return context => handler.Run(key, args, context);
    }

    /// <summary>The arguments with every $NAME replaced by the environment variable NAME; an unset one fails the step.</summary>
    public static IReadOnlyList<string> Expand(IReadOnlyList<string> args) =>
        args.Select(a => VariablePattern().Replace(a, m =>
            Environment.GetEnvironmentVariable(m.Groups[1].Value) ?? throw new ScenarioFailure($"the environment variable {m.Groups[1].Value} is not set"))).ToList();
}
