using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Storage;

/// <summary>
/// What both stores share: the values as the player sees them, held in memory so a read never waits on
/// the disk, and the action journal that makes the writes of one action land together. A write outside
/// any action is committed at once. Used from the game thread only.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, StoredValue> values;
    private readonly ActionJournal journal = new();
    private readonly EngineLog? log;

    private protected PreferenceStore(Dictionary<string, StoredValue> values, EngineLog? log)
    {
        this.values = values;
        this.log = log;
    }

    public event Action? Committed;

    public abstract string? SaveProblem { get; }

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
        var all = new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);
        foreach (var (key, value) in journal.Writes)
        {
            all[key] = value;
        }

        return all.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value.ToEntry(pair.Key)).ToList();
    }

    public PreferenceAction BeginAction() => new(this, journal.Open());

    public void AppendRow(RowTable table, params object[] values)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(values);
        var row = new TableRow(table, table.Check(values));
        if (journal.IsOpen)
        {
            journal.Append(row);
            return;
        }

        Commit(new Dictionary<string, StoredValue>(StringComparer.Ordinal), [row]);
    }

    public abstract IReadOnlyList<object[]> ReadRows(RowTable table);

    public IReadOnlyList<object?[]> QueryRows(RowTable table, string sql, params object?[] parameters)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(sql);
        ArgumentNullException.ThrowIfNull(parameters);
        return QueryOver(table, sql, parameters);
    }

    private protected virtual IReadOnlyList<object?[]> QueryOver(RowTable table, string sql, object?[] parameters) =>
        RowQuery.Run(table, ReadRows(table), sql, parameters);

    public virtual void Flush()
    {
    }

    public void Dispose()
    {
        Flush();
        Close();
    }

    internal void CompleteAction(int depth) => journal.Complete(depth);

    internal void EndAction(int depth)
    {
        if (!journal.TryCloseQuietly(depth))
        {
            CloseAction(depth);
        }
    }

    private void CloseAction(int depth)
    {
        var dropped = journal.Close(depth, out var outermost);
        if (dropped is { Count: > 0 })
        {
            // The action stopped halfway: committing what it had written so far would save a state the
            // player never had, so its writes are dropped and the saved game stays as it was before it.
            log?.Write("An action stopped halfway; its changes were not saved: " + string.Join(", ", dropped));
        }

        if (outermost && journal.HasWrites)
        {
            var writes = new Dictionary<string, StoredValue>(journal.Writes, StringComparer.Ordinal);
            var rows = journal.Rows.ToArray();
            journal.Clear();
            Commit(writes, rows);
        }
    }

    /// <summary>Hands whole writes, and the rows appended with them, on to where they are kept; the values are already visible to reads.</summary>
    private protected abstract void Persist(IReadOnlyDictionary<string, StoredValue> writes, IReadOnlyList<TableRow> rows);

    private protected void RaiseCommitted() => Committed?.Invoke();

    private protected virtual void Close()
    {
    }

    private StoredValue? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return journal.TryGet(key, out var written) || values.TryGetValue(key, out written) ? written : null;
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (journal.IsOpen)
        {
            journal.Record(key, value);
            return;
        }

        Commit(new Dictionary<string, StoredValue>(1, StringComparer.Ordinal) { [key] = value }, []);
    }

    private void Commit(Dictionary<string, StoredValue> writes, IReadOnlyList<TableRow> rows)
    {
        foreach (var (key, value) in writes)
        {
            values[key] = value;
        }

        Persist(writes, rows);
    }
}
