namespace Showroom.Scenario;

/// <summary>A step that does not hold, or cannot be understood; the message says why.</summary>
public sealed class ScenarioFailure(string reason) : Exception(reason);
