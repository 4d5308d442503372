namespace Showroom.Scenario;

/// <summary>
/// A step written wrong: the wrong number of words, or a value it can never take. Waiting cannot mend
/// it, so a "wait until" whose check is written wrong fails at once instead of after its whole time.
/// </summary>
public sealed class ScenarioUsageFailure(string reason) : ScenarioFailure(reason);
