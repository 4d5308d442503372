using System.Text.RegularExpressions;

namespace Showroom.Scenario;

/// <summary>The steps the driver knows, by key, and how a line's words become a key and its arguments.</summary>
public sealed partial class StepTable
{
    private readonly Dictionary<string, IStepHandler> handlers = [];

    public StepTable()
    {
        foreach (var handler in new IStepHandler[] { new TimeSteps(), new PrefSteps(), new ExpectSteps(), new WidgetSteps(), new InputSteps(), new BodySteps(), new ReportSteps(), new AdSteps(), new SceneSteps() })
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

    /// <summary>The arguments with every $NAME replaced by the environment variable NAME; an unset one fails the step.</summary>
    public static IReadOnlyList<string> Expand(IReadOnlyList<string> args) =>
        args.Select(a => VariablePattern().Replace(a, m =>
            Environment.GetEnvironmentVariable(m.Groups[1].Value) ?? throw new ScenarioFailure($"the environment variable {m.Groups[1].Value} is not set"))).ToList();
}
