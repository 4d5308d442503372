namespace Showroom.Engine.Storage;

/// <summary>
/// The persistent map from string keys to int, float and string values that holds everything
/// the game remembers between runs. Each key has one type: it is always read with the type it
/// was written with.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Every stored entry, ordered by key; used by diagnostics dumps.</summary>
    IReadOnlyList<PreferenceEntry> Entries();
}

public enum PreferenceType
{
    Int,
    Float,
    String,
}

public sealed record PreferenceEntry(string Key, PreferenceType Type, string Value);
