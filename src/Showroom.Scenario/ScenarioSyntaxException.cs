namespace Showroom.Scenario;

/// <summary>A line that cannot be split into words.</summary>
public sealed class ScenarioSyntaxException(int number, string line, string reason) : Exception(reason)
{
    public int Number { get; } = number;

    public string Line { get; } = line;
}
