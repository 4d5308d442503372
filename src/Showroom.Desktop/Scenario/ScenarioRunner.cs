/*
 * Turns scenario text into steps and hands each to the handler registered for its key. Run goes
 * over the steps twice: first to apply early preferences to the world's store, then, once the
 * scenes and the host exist, to run the rest in order. Both passes use Resolve to split a step
 * into key and arguments, and Execute to turn a ScenarioFailure into a failure line. The first
 * failure ends the run.
 */
using System.Text.RegularExpressions;
using Showroom.Desktop.Hosting;
using Showroom.Engine.Core;

namespace Showroom.Desktop.Scenario;

/// <summary>
/// Plays a scenario against a world: the leading "pref set" lines go into the store before the first
/// scene is built, then every step runs in order until one does not hold.
/// </summary>
public sealed partial class ScenarioRunner
{
    private readonly Dictionary<string, IStepHandler> handlers = [];

    public ScenarioRunner()
    {
        foreach (var handler in new IStepHandler[] { new TimeSteps(), new PrefSteps(), new ExpectSteps(), new WidgetSteps(), new InputSteps(), new BodySteps(), new ReportSteps() })
        {
            foreach (var key in handler.Keys)
            {
                // If two handlers list the same key, the later one in the array wins.
                handlers[key] = handler;
            }
        }
    }

    [GeneratedRegex(@"\$([A-Za-z_][A-Za-z0-9_]*)", RegexOptions.CultureInvariant)]
    private static partial Regex VariablePattern();

    /// <summary>
    /// Runs <paramref name="scenarioText"/>: <paramref name="startScenes"/> builds the first scene,
    /// <paramref name="createHost"/> makes the host that runs the frames. Returns the failure line, or null when every step held.
    /// </summary>
    public string? Run(string scenarioText, World world, Action<World> startScenes, Func<World, IGameHost> createHost, TextWriter output)
    {
        IReadOnlyList<ScenarioStep> steps;
        try
        {
            steps = ScenarioParser.Parse(scenarioText);
        }
        catch (ScenarioSyntaxException e)
        {
            return FailureLine(e.Number, e.Line, e.Message);
        }

        var early = new HashSet<ScenarioStep>();
        foreach (var step in steps)
        {
            var handler = Resolve(step, out var key, out var args);
            // Stops at the first step that advances time, so a "pref set" after it runs in its
            // turn in the second pass. Other steps, unknown ones included, are passed over here
            // and do not end the scan.
            if (handler is not null && handler.AdvancesTime(key))
            {
                break;
            }

            if (handler is PrefSteps && key == PrefSteps.SetKey)
            {
                // A failure here returns before any scene is built or the host is made.
                if (Execute(step, () => PrefSteps.Apply(Expand(args), world.Store)) is { } failure)
                {
                    return failure;
                }

                early.Add(step);
            }
        }

        startScenes(world);
        var context = new ScenarioContext(createHost(world), output);
        // Steps already applied are left out, so that they do not run twice.
        foreach (var step in steps.Where(s => !early.Contains(s)))
        {
            var handler = Resolve(step, out var key, out var args);
            if (handler is null)
            {
                return FailureLine(step.Number, step.Line, $"unknown step '{key}'");
            }

            // Variables are expanded inside the delegate, so an unset one is reported as this
            // step's failure instead of escaping from Run.
            if (Execute(step, () => handler.Run(key, Expand(args), context)) is { } failure)
            {
                return failure;
            }
        }

        return null;
    }

    public static string FailureLine(int number, string line, string reason) => $"step {number}: {line}: {reason}";

    /// <summary>
    /// Null means the step held. Only ScenarioFailure is caught; any other exception leaves Run.
    /// </summary>
    private static string? Execute(ScenarioStep step, Action run)
    {
        try
        {
            run();
            return null;
        }
        catch (ScenarioFailure e)
        {
            return FailureLine(step.Number, step.Line, e.Message);
        }
    }

    /// <summary>
    /// Replaces each $NAME within a word, so "$DIR/a" with DIR set to "out" becomes "out/a". The
    /// inserted value is not searched for further variables.
    /// </summary>
    private static IReadOnlyList<string> Expand(IReadOnlyList<string> args) =>
        args.Select(a => VariablePattern().Replace(a, m =>
            Environment.GetEnvironmentVariable(m.Groups[1].Value) ?? throw new ScenarioFailure($"the environment variable {m.Groups[1].Value} is not set"))).ToList();

    /// <summary>
    /// "expect" and "pref" take their second word into the key: "pref set volume 1" gives key "pref
    /// set" and arguments "volume" and "1". Standing alone, either is its own key. The step must
    /// have at least one word. A null result means that no handler has the key, which is still set
    /// for the message.
    /// </summary>
    private IStepHandler? Resolve(ScenarioStep step, out string key, out IReadOnlyList<string> args)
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
}
