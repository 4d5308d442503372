using Showroom.Engine.Core;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;

namespace Showroom.Scenario;

/// <summary>Finds the scene objects that steps name, with failures that say what was found instead.</summary>
public static class SceneQuery
{
    public static IReadOnlyList<SceneObject> Named(World world, string name) =>
        string.IsNullOrEmpty(name)
            ? throw new ScenarioUsageFailure("the NAME is empty: a step names the object it acts on")
            : world.AllObjects().Where(o => o.Name == name).ToList();

    /// <summary>The visible object of that name carrying <typeparamref name="T"/>, or a failure that says why there is none.</summary>
    public static T Visible<T>(World world, string name, string kind)
        where T : Component
    {
        var named = Named(world, name);
        if (named.Count == 0)
        {
            throw new ScenarioFailure($"there is no {kind} named {name}");
        }

        var carrying = named.Select(o => o.GetComponent<T>()).OfType<T>().ToList();
        if (carrying.Count == 0)
        {
            throw new ScenarioFailure($"{name} is not a {kind}");
        }

        return carrying.FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && c.Enabled)
            ?? throw new ScenarioFailure($"the {kind} {name} is hidden");
    }

    /// <summary>The text an object shows: its own label, its field's text, its label in the world, or the first label under it.</summary>
    public static string? TextOf(SceneObject obj) =>
        obj.GetComponent<Label>()?.PlainText
        ?? obj.GetComponent<InputField>()?.Text
        ?? obj.GetComponent<WorldLabel>()?.Text
        ?? obj.GetComponentInChildren<Label>()?.PlainText;
}
