using Showroom.Engine.Diagnostics;

namespace Showroom.Engine.Storage;

/// <summary>
/// The preference store over one SQLite file. The writes of an action reach the file in one transaction
/// when it ends, and are durable when that returns. Writes that cannot reach the file (a full disk,
/// a lock held by another program, a file that could only be read) are kept, folded per key so the
/// latest value wins, and written together the next time writing works: on a later action, on the
/// periodic retry or at close. The file therefore only ever moves from one state the player saw to a
/// later one. Used from the game thread only.
/// </summary>
internal sealed class SqlitePreferenceStore : PreferenceStore
{
    private readonly string path;
    private readonly EngineLog log;
    private readonly Dictionary<string, StoredValue> pending = new(StringComparer.Ordinal);

    // Rows are never folded: each is one event, kept in order and written in the same transaction as
    // the values pending with it, so a retry after a full disk lands both together.
    private readonly List<TableRow> pendingRows = [];
    private readonly bool mayReopen;
    private PreferenceFile? file;
    private string? problem;

    /// <summary>A store writing to <paramref name="file"/>, which it now owns.</summary>
    public SqlitePreferenceStore(string path, PreferenceFile file, EngineLog log)
        : base(file.ReadAll(), log)
    {
        this.path = path;
        this.file = file;
        this.log = log;
    }

    /// <summary>
    /// A store whose file cannot be written yet: it runs on <paramref name="values"/> (what could be read)
    /// and keeps every write. When <paramref name="mayReopen"/> is set it tries the file again on each
    /// retry; otherwise the file's content is unknown and nothing is written over it this session.
    /// </summary>
    public SqlitePreferenceStore(string path, Dictionary<string, StoredValue> values, string problem, bool mayReopen, EngineLog log)
        : base(values, log)
    {
        this.path = path;
        this.problem = problem;
        this.mayReopen = mayReopen;
        this.log = log;
    }

    public override string? SaveProblem => problem;

    /// <summary>The open file, for tests that bring on faults through its connection.</summary>
    internal PreferenceFile? File => file;

    public override void Flush()
    {
        if (file is null && !TryReopen())
        {
            return;
        }

        if (pending.Count == 0 && pendingRows.Count == 0)
        {
            Recovered();
            return;
        }

        var rc = file!.TryWrite(pending, pendingRows);
        if (rc != SqliteCodes.Ok)
        {
            Failed(SaveProblemReason.Describe(rc, path), $"SQLite error {rc}");
            return;
        }

        pending.Clear();
        pendingRows.Clear();
        Recovered();
        RaiseCommitted();
    }

    /// <summary>
    /// The rows in the file and those waiting to be written. A file the store could not open (another
    /// program holding it, say) keeps rows no one can see just now, so they are not passed off as none:
    /// that throws a <see cref="PreferenceFileException"/>.
    /// </summary>
    public override IReadOnlyList<object[]> ReadRows(RowTable table)
    {
        if (file is null && System.IO.File.Exists(path))
        {
            throw new PreferenceFileException("The rows of the save file can't be read right now: " + problem, SqliteCodes.CannotOpen);
        }

        var rows = file?.ReadRows(table) ?? [];
        rows.AddRange(TableRow.ValuesOf(pendingRows, table));
        return rows;
    }

    // With every row of the table in the file, the query runs there, on its own rows; otherwise over a copy holding the waiting rows too.
    private protected override IReadOnlyList<object?[]> QueryOver(RowTable table, string sql, object?[] parameters) =>
        file is not null && !pendingRows.Any(row => row.IsOf(table)) && file.Query(table, sql, parameters) is { } rows
            ? rows
            : base.QueryOver(table, sql, parameters);

    private protected override void Persist(IReadOnlyDictionary<string, StoredValue> writes, IReadOnlyList<TableRow> rows)
    {
        foreach (var (key, value) in writes)
        {
            pending[key] = value;
        }

        pendingRows.AddRange(rows);

        // With no file open, reopening (and asking the file system why it failed) is left to the
        // once-a-second retry, so a slider dragged every frame does not redo that work each frame.
        if (file is not null)
        {
            Flush();
        }
    }

    private protected override void Close()
    {
        if (pending.Count > 0 || pendingRows.Count > 0)
        {
            log.Write($"Preference store closed with {pending.Count} values and {pendingRows.Count} rows that could not be saved: {problem}");
        }

        file?.Dispose();
        file = null;
    }

    private bool TryReopen()
    {
        if (!mayReopen)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = PreferenceFile.Open(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(SaveProblemReason.FolderUnusable, e.Message);
            return false;
        }
        catch (PreferenceFileException e)
        {
            Failed(SaveProblemReason.Describe(e.ResultCode, path), e.Message);
            return false;
        }
    }

    // One line per change of reason: a full disk under a slider dragged every frame must not flood the log.
    private void Failed(string reason, string detail)
    {
        if (reason != problem)
        {
            log.Write($"Progress can't be saved right now ({reason}); keeping {pending.Count} changed values to write later: {detail}");
        }

        problem = reason;
    }

    private void Recovered()
    {
        if (problem is not null)
        {
            problem = null;
            log.Write("Preference writes are reaching the file again.");
        }
    }
}
