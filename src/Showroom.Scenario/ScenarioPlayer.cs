using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>
/// Plays steps against a running game, one call after another: the pointer and held keys carry over
/// from one call to the next, as they would between the lines of one scenario.
/// </summary>
public sealed class ScenarioPlayer(IGameHost host, TextWriter output)
{
    public const string QuitReason = "the game has quit";

    private readonly StepTable table = new();

    public ScenarioContext Context { get; } = new(host, output);

    /// <summary>Plays <paramref name="scenarioText"/> from its first line; returns the failure line, or null when every step held.</summary>
    public string? Play(string scenarioText) =>
        ScenarioParser.TryParse(scenarioText, out var failure) is { } steps ? Play(steps) : failure;

    /// <summary>Plays the steps in order until one does not hold; returns its failure line, or null when every step held.</summary>
    public string? Play(IEnumerable<ScenarioStep> steps)
    {
        foreach (var step in steps)
        {
            if (Context.World.HasQuit)
            {
                return FailureLine(step.Number, step.Line, QuitReason);
            }

            var handler = table.Resolve(step, out var key, out var args);
            if (handler is null)
            {
                return FailureLine(step.Number, step.Line, $"unknown step '{key}'");
            }

            if (Execute(step, () => handler.Run(key, StepTable.Expand(args), Context)) is { } failure)
            {
                return failure;
            }
        }

        return null;
    }

    public static string FailureLine(int number, string line, string reason) => $"step {number}: {line}: {reason}";

    /// <summary>Runs one step's work; returns its failure line when it does not hold.</summary>
    public static string? Execute(ScenarioStep step, Action run)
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
}
