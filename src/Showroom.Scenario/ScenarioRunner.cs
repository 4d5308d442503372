using Showroom.Engine.Core;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>
/// Plays a scenario against a world: the leading "pref set" and "ad-fill" lines are applied before the
/// first scene is built, then every step runs in order until one does not hold.
/// </summary>
public sealed class ScenarioRunner
{
    private readonly StepTable table = new();

    /// <summary>
    /// Runs <paramref name="scenarioText"/>: <paramref name="startScenes"/> builds the first scene,
    /// <paramref name="createHost"/> makes the host that runs the frames. Returns the failure line, or null when every step held.
    /// </summary>
    public string? Run(string scenarioText, World world, Action<World> startScenes, Func<World, IGameHost> createHost, TextWriter output)
    {
        if (ScenarioParser.TryParse(scenarioText, out var unsplit) is not { } steps)
        {
            return unsplit;
        }

        var early = new HashSet<ScenarioStep>();
        foreach (var step in steps)
        {
            var handler = table.Resolve(step, out var key, out var args);
            if (handler is not null && handler.AdvancesTime(key))
            {
                break;
            }

            Action? setUp = handler switch
            {
                PrefSteps when key == PrefSteps.SetKey => () => PrefSteps.Apply(StepTable.Expand(args), world.Store),
                AdSteps => () => AdSteps.Apply(StepTable.Expand(args), world),
                _ => null,
            };
            if (setUp is not null)
            {
                if (ScenarioPlayer.Execute(step, setUp) is { } failure)
                {
                    return failure;
                }

                early.Add(step);
            }
        }

        startScenes(world);
        return new ScenarioPlayer(createHost(world), output).Play(steps.Where(s => !early.Contains(s)));
    }
}
