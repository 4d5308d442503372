namespace Showroom.Engine.Storage;

/// <summary>
/// A preference store that lives only as long as the process: the stand-in when no file can be
/// written, and a light store for tests. Used from the game thread only.
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Type == PreferenceType.String ? value.String : defaultValue;

    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = StoredValue.Of(value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = StoredValue.Of(value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyList<PreferenceEntry> Entries() =>
        values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value.ToEntry(pair.Key)).ToList();

    public void Dispose()
    {
        // Nothing is held outside managed memory.
    }
}
