/*
 * Checks and converts the words of a scenario step, throwing ScenarioFailure on a bad one, which
 * the runner turns into that step's failure line.
 */
using System.Globalization;

namespace Showroom.Desktop.Scenario;

/// <summary>Reads the words of a step, failing with a message that says which word is wrong.</summary>
public static class ScenarioArgs
{
    public static void Count(IReadOnlyList<string> args, int expected, string usage)
    {
        if (args.Count != expected)
        {
            throw new ScenarioFailure("expected: " + usage);
        }
    }

    public static float Float(string word, string what)
    {
        // Invariant culture keeps "0.5" the same number on every machine; the finite check turns
        // away "NaN" and "Infinity", which parsing alone accepts.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new ScenarioFailure($"{what} must be a number, not '{word}'");
        }

        return value;
    }

    public static float NonNegative(string word, string what)
    {
        var value = Float(word, what);
        return value >= 0f ? value : throw new ScenarioFailure($"{what} must not be negative");
    }

    public static int Int(string word, string what)
    {
        // A sign is allowed, but "3.0" fails, and so does a number too large for an int.
        if (!int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            throw new ScenarioFailure($"{what} must be a whole number, not '{word}'");
        }

        return value;
    }
}
