/*
 * Writes single preferences into the world's store and checks them against expected text. Run
 * sends both step keys to static methods that need only the words and a store, so Apply can also
 * be called without a running scenario. A check looks the entry up first, because its stored type
 * decides how the expected word is compared.
 */
using System.Globalization;
using Showroom.Engine.Storage;

namespace Showroom.Scenario;

/// <summary>pref set KEY int|float|string VALUE, expect pref KEY VALUE (VALUE "absent" when the key must not exist).</summary>
public sealed class PrefSteps : IStepHandler
{
    public const string SetKey = "pref set";
    public const string ExpectKey = "expect pref";

    public IReadOnlyCollection<string> Keys { get; } = [SetKey, ExpectKey];

    public bool AdvancesTime(string key) => false;

    public void Run(string key, IReadOnlyList<string> args, ScenarioContext context)
    {
        if (key == SetKey)
        {
            Apply(args, context.World.Store);
        }
        else
        {
            Expect(args, context.World.Store);
        }
    }

    /// <summary>Writes one "pref set" line's value; also used before the first scene is built.</summary>
    public static void Apply(IReadOnlyList<string> args, IPreferenceStore store)
    {
        ScenarioArgs.Count(args, 3, "pref set KEY int|float|string VALUE");
        var (prefKey, type, value) = (args[0], args[1], args[2]);
        // A quoted empty word ("") survives the parser as an argument, so the count check alone
        // does not catch an empty key.
        if (prefKey.Length == 0)
        {
            throw new ScenarioFailure("the KEY is empty: a value is saved under a name");
        }

        switch (type)
        {
            case "int":
                store.SetInt(prefKey, ScenarioArgs.Int(value, "VALUE"));
                break;
            case "float":
                store.SetFloat(prefKey, ScenarioArgs.Float(value, "VALUE"));
                break;
            case "string":
                store.SetString(prefKey, value);
                break;
            default:
                throw new ScenarioFailure($"the type must be int, float or string, not '{type}'");
        }
    }

    private static void Expect(IReadOnlyList<string> args, IPreferenceStore store)
    {
        ScenarioArgs.Count(args, 2, "expect pref KEY VALUE");
        var (prefKey, expected) = (args[0], args[1]);
        var entry = store.Entries().FirstOrDefault(e => e.Key == prefKey);
        if (entry is null)
        {
            // With no entry, "absent" is the only expectation that holds; any other word fails as
            // not set.
            if (expected == "absent")
            {
                return;
            }

            throw new ScenarioFailure($"{prefKey} is not set");
        }

        // Floats match within 1e-4, scaled by the expected value once that exceeds 1 in size:
        // expecting 0.5 allows 0.0001 either way, expecting 250 allows 0.025. An expected word
        // that is no number simply does not match. Ints are compared as text, so "07" does not
        // match a stored 7.
        var holds = entry.Type switch
        {
            PreferenceType.Float => float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                && Math.Abs(f - store.GetFloat(prefKey)) <= 1e-4f * Math.Max(1f, Math.Abs(f)),
            PreferenceType.Int => expected == store.GetInt(prefKey).ToString(CultureInfo.InvariantCulture),
            _ => expected == entry.Value,
        };
        if (!holds)
        {
            throw new ScenarioFailure($"{prefKey} is {entry.Value} ({entry.Type.ToString().ToLowerInvariant()}), expected {expected}");
        }
    }
}
