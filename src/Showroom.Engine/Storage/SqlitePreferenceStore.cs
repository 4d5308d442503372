using Microsoft.Data.Sqlite;
using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Storage;

/// <summary>
/// The preference store over one SQLite file. Every write is its own transaction and is on disk when
/// the call returns. Reads go to the file, so the game always sees what a restart would see, except
/// for values whose write failed: those are kept in memory for the rest of the session. Used from
/// the game thread only.
/// </summary>
internal sealed class SqlitePreferenceStore : IPreferenceStore
{
    private readonly SqliteConnection connection;
    private readonly EngineLog log;
    private readonly SqliteCommand select;
    private readonly SqliteParameter selectKey;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand selectAll;
    private readonly Dictionary<string, StoredValue> unsaved = new(StringComparer.Ordinal);
    private bool failing;

    /// <summary>Takes ownership of a connection opened by <see cref="PreferenceDatabase.Open"/>.</summary>
    public SqlitePreferenceStore(SqliteConnection connection, EngineLog log)
    {
        this.connection = connection;
        this.log = log;

        select = connection.CreateCommand();
        select.CommandText = "SELECT type, value FROM preferences WHERE key = $key";
        selectKey = select.Parameters.Add("$key", SqliteType.Text);
        select.Prepare();

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO preferences (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertType = upsert.Parameters.Add("$type", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();

        selectAll = connection.CreateCommand();
        selectAll.CommandText = "SELECT key, type, value FROM preferences";
        selectAll.Prepare();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is { Type: PreferenceType.Int } value ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key) is { Type: PreferenceType.Float } value ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is { Type: PreferenceType.String } value ? value.String : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.Of(value));
    }

    public bool HasKey(string key) => Read(key) is not null;

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var all = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using var reader = selectAll.ExecuteReader();
            while (reader.Read())
            {
                if (PreferenceRow.Decode(reader.GetValue(1), reader.GetValue(2)) is { } value)
                {
                    all[reader.GetString(0)] = value;
                }
            }
        }
        catch (SqliteException e)
        {
            ReportFailure("Preference store could not be listed: " + e.Message);
        }

        foreach (var (key, value) in unsaved)
        {
            all[key] = value;
        }

        return all.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value.ToEntry(pair.Key)).ToList();
    }

    public void Dispose()
    {
        select.Dispose();
        upsert.Dispose();
        selectAll.Dispose();
        connection.Dispose();
    }

    private StoredValue? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (unsaved.TryGetValue(key, out var kept))
        {
            return kept;
        }

        selectKey.Value = key;
        try
        {
            using var reader = select.ExecuteReader();
            return reader.Read() ? PreferenceRow.Decode(reader.GetValue(0), reader.GetValue(1)) : null;
        }
        catch (SqliteException e)
        {
            ReportFailure("Preference read failed, using defaults: " + e.Message);
            return null;
        }
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        upsertKey.Value = key;
        upsertType.Value = PreferenceRow.TypeCode(value);
        upsertValue.Value = PreferenceRow.Value(value);
        try
        {
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            unsaved[key] = value;
            ReportFailure("Preference write failed, keeping changed values for this session only: " + e.Message);
            return;
        }

        unsaved.Remove(key);
        if (failing)
        {
            failing = false;
            log.Write("Preference writes are reaching the file again.");
        }
    }

    // One line per run of failures: a full disk under a slider dragged every frame must not flood the log.
    private void ReportFailure(string line)
    {
        if (!failing)
        {
            failing = true;
            log.Write(line);
        }
    }
}
