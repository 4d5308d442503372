namespace Showroom.Scenario;

/// <summary>A step that does not hold, or cannot be understood; the message says why.</summary>
public class ScenarioFailure(string reason) : Exception(reason);
