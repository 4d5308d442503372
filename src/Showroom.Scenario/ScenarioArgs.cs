using System.Globalization;

namespace Showroom.Scenario;

/// <summary>Reads the words of a step, failing with a message that says which word is wrong and how.</summary>
public static class ScenarioArgs
{
    /// <summary>The longest stretch of time one step may cover: a typo such as "wait 60000" must not hang a test run for hours.</summary>
    public const float MaxStepSeconds = 3600f;

    public static void Count(IReadOnlyList<string> args, int expected, string usage)
    {
        if (args.Count != expected)
        {
            throw new ScenarioUsageFailure("expected: " + usage);
        }
    }

    public static float Float(string word, string what)
    {
        var value = Number(word, what);
        return Math.Abs(value) <= float.MaxValue ? (float)value : throw new ScenarioUsageFailure($"{what} is too large: {word}");
    }

    /// <summary>A number no further from 0 than <paramref name="most"/>.</summary>
    public static float Within(string word, string what, float most)
    {
        var value = Number(word, what);
        return Math.Abs(value) <= most
            ? (float)value
            : throw new ScenarioUsageFailure(string.Create(CultureInfo.InvariantCulture, $"{what} must lie between -{most} and {most}, not {word}"));
    }

    /// <summary>A stretch of simulated time: not negative and at most <see cref="MaxStepSeconds"/>.</summary>
    public static float Seconds(string word, string what)
    {
        var value = Number(word, what);
        if (value < 0d)
        {
            throw new ScenarioUsageFailure($"{what} must not be negative");
        }

        return value <= MaxStepSeconds
            ? (float)value
            : throw new ScenarioUsageFailure(string.Create(CultureInfo.InvariantCulture, $"{what} is too long: at most {MaxStepSeconds} (an hour) in one step, not {word}"));
    }

    public static int Int(string word, string what)
    {
        if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        throw new ScenarioUsageFailure(IsAllDigits(word)
            ? string.Create(CultureInfo.InvariantCulture, $"{what} must lie between {int.MinValue} and {int.MaxValue}, not {word}")
            : $"{what} must be a whole number, not '{word}'");
    }

    // Read as a double, so a number too large for a float is told apart from a word that is no number.
    private static double Number(string word, string what) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && !double.IsNaN(value)
            ? value
            : throw new ScenarioUsageFailure($"{what} must be a number, not '{word}'");

    private static bool IsAllDigits(string word)
    {
        var digits = word.StartsWith('-') || word.StartsWith('+') ? word.AsSpan(1) : word.AsSpan();
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
    }
}
