/*
 * Holds a value in the field its Type names, while the Of factories set the other fields to fixed
 * defaults, so record equality depends only on type and value.
 */
using System.Globalization;

namespace Showroom.Engine.Storage;

/// <summary>One typed preference value, as both stores hold it.</summary>
internal readonly record struct StoredValue(PreferenceType Type, int Int, float Float, string String)
{
    public static StoredValue Of(int value) => new(PreferenceType.Int, value, 0f, string.Empty);

    public static StoredValue Of(float value) => new(PreferenceType.Float, 0, value, string.Empty);

    public static StoredValue Of(string value) => new(PreferenceType.String, 0, 0f, value);

    /// <summary>
    /// Invariant culture keeps 0.5 as "0.5" where the local format would give "0,5".
    /// </summary>
    public PreferenceEntry ToEntry(string key) => new(key, Type, Type switch
    {
        PreferenceType.Int => Int.ToString(CultureInfo.InvariantCulture),
        PreferenceType.Float => Float.ToString(CultureInfo.InvariantCulture),
        _ => String,
    });
}
