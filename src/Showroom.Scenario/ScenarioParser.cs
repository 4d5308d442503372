using System.Text;

namespace Showroom.Scenario;

/// <summary>
/// Splits a scenario into steps: one a line, '#' starts a comment, a word in double quotes may hold
/// spaces. Words are checked against the known steps when they run, so the failure can name the step.
/// </summary>
public static class ScenarioParser
{
    public static IReadOnlyList<ScenarioStep> Parse(string text)
    {
        var steps = new List<ScenarioStep>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var words = Split(line, i + 1);
            if (words.Count > 0)
            {
                steps.Add(new ScenarioStep(i + 1, line, words));
            }
        }

        return steps;
    }

    /// <summary>The steps of <paramref name="text"/>, or null and the failure line of the first line that cannot be split.</summary>
    public static IReadOnlyList<ScenarioStep>? TryParse(string text, out string? failure)
    {
        try
        {
            failure = null;
            return Parse(text);
        }
        catch (ScenarioSyntaxException e)
        {
            failure = ScenarioPlayer.FailureLine(e.Number, e.Line, e.Message);
            return null;
        }
    }

    private static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var inQuotes = false;
        var hasWord = false;
        foreach (var ch in line)
        {
            if (inQuotes)
            {
                if (ch == '"')
                {
                    inQuotes = false;
                }
                else
                {
                    current.Append(ch);
                }

                continue;
            }

            if (ch == '#')
            {
                break;
            }

            if (ch == '"')
            {
                inQuotes = true;
                hasWord = true;
            }
            else if (char.IsWhiteSpace(ch))
            {
                if (hasWord)
                {
                    words.Add(current.ToString());
                    current.Clear();
                    hasWord = false;
                }
            }
            else
            {
                current.Append(ch);
                hasWord = true;
            }
        }

        if (inQuotes)
        {
            throw new ScenarioSyntaxException(number, line, "a double quote is not closed");
        }

        if (hasWord)
        {
            words.Add(current.ToString());
        }

        return words;
    }
}
