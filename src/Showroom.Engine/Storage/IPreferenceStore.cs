namespace Showroom.Engine.Storage;

/// <summary>
/// The persistent map from string keys to int, float and string values that holds everything
/// the game remembers between runs. Each key has one type: it is always read with the type it
/// was written with. The writes of one action (see <see cref="BeginAction"/>) are kept together:
/// saved whole or not at all.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>Raised each time written values have reached the store's keeping together.</summary>
    event Action? Committed;

    /// <summary>Null while everything written reaches the file; otherwise a short reason for the player, such as "the disk is full".</summary>
    string? SaveProblem { get; }

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Every entry as the game sees it, ordered by key; used by diagnostics dumps.</summary>
    IReadOnlyList<PreferenceEntry> Entries();

    /// <summary>Opens an action; one opened inside another joins it and commits with it.</summary>
    PreferenceAction BeginAction();

    /// <summary>
    /// Appends a row to <paramref name="table"/>, its values in the order of the table's columns. Within an
    /// action the row is kept with the action's writes: saved in the same transaction, or dropped with them.
    /// </summary>
    void AppendRow(RowTable table, params object[] values);

    /// <summary>Every row of <paramref name="table"/> in the order appended, those still waiting to be written included.</summary>
    IReadOnlyList<object[]> ReadRows(RowTable table);

    /// <summary>
    /// Runs a read-only SQL query over every row of <paramref name="table"/> (as <see cref="ReadRows"/> sees
    /// them), its values bound from <paramref name="parameters"/> as ?1, ?2, …; each result value is a long,
    /// a double, a string or null.
    /// </summary>
    IReadOnlyList<object?[]> QueryRows(RowTable table, string sql, params object?[] parameters);

    /// <summary>Tries again to write what could not be written so far.</summary>
    void Flush();
}

public enum PreferenceType
{
    Int,
    Float,
    String,
}

public sealed record PreferenceEntry(string Key, PreferenceType Type, string Value);
