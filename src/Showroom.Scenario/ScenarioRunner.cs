using Showroom.Engine.Core;
using Showroom.Scenario.Hosting;

namespace Showroom.Scenario;

/// <summary>
/// Plays a scenario against a world: the leading "scene", "pref set" and "ad-fill" lines are applied
/// before the first scene is built, then every step runs in order until one does not hold.
/// </summary>
public sealed class ScenarioRunner
{
    private readonly StepTable table = new();

    /// <summary>
    /// Runs <paramref name="scenarioText"/>: <paramref name="startScenes"/> builds the first scene, the one
    /// the scenario's leading "scene" line names or, given null, the caller's own; <paramref name="createHost"/>
    /// makes the host that runs the frames. Returns the failure line, or null when every step held.
    /// </summary>
    public string? Run(string scenarioText, World world, Action<World, string?> startScenes, Func<World, IGameHost> createHost, TextWriter output)
    {
        if (ScenarioParser.TryParse(scenarioText, out var unsplit) is not { } steps)
        {
            return unsplit;
        }

        var early = new HashSet<ScenarioStep>();
        string? scene = null;
        ScenarioStep? sceneStep = null;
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
                AdSteps when key == AdSteps.FillKey => () => AdSteps.Apply(StepTable.Expand(args), world),
                SceneSteps => () => (scene, sceneStep) = (SceneSteps.Choose(StepTable.Expand(args), scene), step),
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

        startScenes(world, scene);
        if (sceneStep is not null && world.Scenes.ActiveScene != scene)
        {
            return ScenarioPlayer.FailureLine(sceneStep.Number, sceneStep.Line, $"there is no scene named {scene} (known: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))})");
        }

        return new ScenarioPlayer(createHost(world), output).Play(steps.Where(s => !early.Contains(s)));
    }
}
