namespace Showroom.Scenario;

/// <summary>Runs the steps of one kind. A step key is its verb, or for "expect" and "pref" its first two words.</summary>
public interface IStepHandler
{
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>True when the step lets time pass; leading "scene", "pref set" and "ad-fill" lines before the first such step apply before the first scene is built.</summary>
    bool AdvancesTime(string key);

    /// <summary>Runs the step; throws <see cref="ScenarioFailure"/> when it does not hold.</summary>
    void Run(string key, IReadOnlyList<string> args, ScenarioContext context);
}
