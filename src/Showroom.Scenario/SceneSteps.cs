namespace Showroom.Scenario;

/// <summary>
/// scene NAME: the scene the scenario starts in, in place of the game's first scene. It is read with the
/// leading "pref set" and "ad-fill" lines, before the first scene is built; anywhere later it fails.
/// </summary>
public sealed class SceneSteps : IStepHandler
{
    public const string SceneKey = "scene";

    public IReadOnlyCollection<string> Keys { get; } = [SceneKey];

    public bool AdvancesTime(string key) => false;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context) =>
        throw new ScenarioFailure($"the first scene ({context.World.Scenes.ActiveScene}) is already built: a scene line comes before the first step that lets time pass");

    /// <summary>The scene a leading line names; a second leading line fails, as only one scene can come first.</summary>
    public static string Choose(IReadOnlyList<string> args, string? chosen)
    {
        ScenarioArgs.Count(args, 1, "scene NAME");
        return chosen is null ? args[0] : throw new ScenarioFailure($"the first scene is already chosen: {chosen}");
    }
}
