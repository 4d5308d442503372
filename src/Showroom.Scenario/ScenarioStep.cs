namespace Showroom.Scenario;

/// <summary>One line of a scenario: its number in the file (from 1), the line as written and its words.</summary>
public sealed record ScenarioStep(int Number, string Line, IReadOnlyList<string> Words);
