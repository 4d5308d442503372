using SQLitePCL;

namespace Showroom.Engine.Storage;

/// <summary>
/// One open preference file, driven through SQLite's own API. Microsoft.Data.Sqlite's commands retry a
/// busy database for their whole timeout (and forever with a timeout of 0), which would freeze a frame
/// while another program holds the lock; here the busy timeout is zero and a busy file is reported at once.
/// </summary>
internal sealed class PreferenceFile : IDisposable
{
    private const string Upsert = "INSERT INTO preferences (key, type, value) VALUES (?1, ?2, ?3) "
        + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly sqlite3 db;
    private readonly sqlite3_stmt upsert;
    private readonly Dictionary<string, sqlite3_stmt> inserts = new(StringComparer.Ordinal);

    private PreferenceFile(sqlite3 db)
    {
        this.db = db;
        upsert = SqliteCalls.Prepare(db, Upsert);
    }

    /// <summary>Opens (or creates) the file for writing and proves it is ours and intact first, so a damaged one is left untouched.</summary>
    public static PreferenceFile Open(string path)
    {
        var db = SqliteCalls.Connect(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE);
        try
        {
            // Closing normally checkpoints the WAL into the file and deletes it; until the file has
            // passed its checks, leave both as found so a damaged one is moved aside intact.
            SetCheckpointOnClose(db, false);
            if (raw.sqlite3_db_readonly(db, "main") == 1)
            {
                // SQLite quietly opens a write-protected file for reading only; every write would then fail.
                throw new PreferenceFileException("The file can only be read.", SqliteCodes.ReadOnly);
            }

            PreferenceFileShape.CheckIntegrity(db);
            PreferenceFileShape.EnsureTable(db, create: true);
            SetCheckpointOnClose(db, true);
            MakeWritesDurable(db);
            return new PreferenceFile(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every value of a file that cannot be opened for writing. Without a log beside it, the file
    /// holds everything and is read as it stands, without locks, and without leaving a shared-memory file
    /// behind (one made now would carry the write-protected file's mode and block writing later). With a
    /// log, a plain read-only open sees it too; when even that is refused (a lock held in exclusive mode,
    /// a folder where SQLite cannot keep its shared memory) the file is read as it stands.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadWithoutWriting(string path)
    {
        var asItStands = "file:" + path.Replace("%", "%25", StringComparison.Ordinal).Replace("?", "%3f", StringComparison.Ordinal)
            .Replace("#", "%23", StringComparison.Ordinal) + "?immutable=1";
        if (!File.Exists(path + "-wal"))
        {
            return ReadAll(asItStands, raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI);
        }

        try
        {
            return ReadAll(path, raw.SQLITE_OPEN_READONLY);
        }
        catch (PreferenceFileException e) when (!e.IsCorruption)
        {
            return ReadAll(asItStands, raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI);
        }
    }

    public Dictionary<string, StoredValue> ReadAll() => ReadValues(db);

    /// <summary>Writes every value and appends every row in one transaction; returns SQLite's result code, 0 when all of it is on disk.</summary>
    public int TryWrite(IEnumerable<KeyValuePair<string, StoredValue>> writes, IReadOnlyList<TableRow> rows)
    {
        var rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
        if (rc != SqliteCodes.Ok)
        {
            return rc;
        }

        foreach (var (key, value) in writes)
        {
            raw.sqlite3_bind_text(upsert, 1, key);
            raw.sqlite3_bind_int64(upsert, 2, PreferenceRow.TypeCode(value));
            if (value.Type == PreferenceType.String)
            {
                raw.sqlite3_bind_text(upsert, 3, value.String);
            }
            else
            {
                raw.sqlite3_bind_int64(upsert, 3, PreferenceRow.Number(value));
            }

            rc = raw.sqlite3_step(upsert);
            raw.sqlite3_reset(upsert);
            if (rc != SqliteCodes.Done)
            {
                return RollBack(rc);
            }
        }

        foreach (var row in rows)
        {
            rc = Insert(row);
            if (rc != SqliteCodes.Done)
            {
                return RollBack(rc);
            }
        }

        rc = raw.sqlite3_exec(db, "COMMIT");
        return rc == SqliteCodes.Ok ? rc : RollBack(rc);
    }

    /// <summary>Every row of <paramref name="table"/> on disk, oldest first; none while the table has not been made yet, or is of another shape.</summary>
    public List<object[]> ReadRows(RowTable table)
    {
        var rows = new List<object[]>();
        SqliteCalls.Check(db, ReadShape(table, out var exists, out var matches));
        if (!(exists && matches))
        {
            return rows;
        }

        using var select = SqliteCalls.Prepare(db, $"SELECT {table.ColumnList} FROM \"{table.Name}\" ORDER BY rowid");
        int rc;
        while ((rc = raw.sqlite3_step(select)) == SqliteCodes.Row)
        {
            var row = new object[table.Columns.Count];
            for (var i = 0; i < row.Length; i++)
            {
                row[i] = table.Columns[i].Type switch
                {
                    RowColumnType.Integer => raw.sqlite3_column_int64(select, i),
                    RowColumnType.Real => raw.sqlite3_column_double(select, i),
                    _ => raw.sqlite3_column_text(select, i).utf8_to_string() ?? string.Empty,
                };
            }

            rows.Add(row);
        }

        SqliteCalls.Check(db, rc);
        return rows;
    }

    /// <summary>The rows of a read-only query over <paramref name="table"/>; null when the file holds no table of its shape, whose rows are then none.</summary>
    public List<object?[]>? Query(RowTable table, string sql, object?[] parameters)
    {
        SqliteCalls.Check(db, ReadShape(table, out var exists, out var matches));
        return exists && matches ? RowQuery.Execute(db, sql, parameters) : null;
    }

    /// <summary>Runs one statement on this connection; tests use it to set pragmas that bring on faults.</summary>
    internal void Execute(string sql) => SqliteCalls.Execute(db, sql);

    public void Dispose()
    {
        DropInserts();
        upsert.Dispose();
        db.Dispose();
    }

    private static Dictionary<string, StoredValue> ReadAll(string filename, int flags)
    {
        using var db = SqliteCalls.Connect(filename, flags);
        PreferenceFileShape.CheckIntegrity(db);
        PreferenceFileShape.EnsureTable(db, create: false);
        return ReadValues(db);
    }

    private static Dictionary<string, StoredValue> ReadValues(sqlite3 db)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var select = SqliteCalls.Prepare(db, "SELECT key, type, value FROM preferences");
        int rc;
        while ((rc = raw.sqlite3_step(select)) == SqliteCodes.Row)
        {
            var value = raw.sqlite3_column_type(select, 2) switch
            {
                raw.SQLITE_INTEGER => (object)raw.sqlite3_column_int64(select, 2),
                raw.SQLITE_TEXT => raw.sqlite3_column_text(select, 2).utf8_to_string(),
                _ => null,
            };
            if (raw.sqlite3_column_type(select, 1) == raw.SQLITE_INTEGER
                && PreferenceRow.Decode(raw.sqlite3_column_int64(select, 1), value) is { } decoded)
            {
                values[raw.sqlite3_column_text(select, 0).utf8_to_string()] = decoded;
            }
        }

        SqliteCalls.Check(db, rc);
        return values;
    }

    private static void SetCheckpointOnClose(sqlite3 db, bool enabled) =>
        SqliteCalls.Check(db, raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _));

    private static void MakeWritesDurable(sqlite3 db)
    {
        // WAL with synchronous=FULL fsyncs the log on every commit, so a write that returned survives
        // power loss; the fullfsync pragmas make macOS flush the drive cache too and are ignored elsewhere.
        SqliteCalls.Execute(db, "PRAGMA journal_mode=WAL");
        SqliteCalls.Execute(db, "PRAGMA synchronous=FULL");
        SqliteCalls.Execute(db, "PRAGMA fullfsync=ON");
        SqliteCalls.Execute(db, "PRAGMA checkpoint_fullfsync=ON");
    }


    // The table is made by the first row that reaches it, inside that row's transaction, so a file never
    // holds a table the game's actions have not written to. A table of that name in another shape (edited
    // by hand, say) is renamed aside rather than left to refuse every save from now on.
    private int Insert(TableRow row)
    {
        if (!inserts.TryGetValue(row.Table.Name, out var insert))
        {
            var rc = ReadShape(row.Table, out var exists, out var matches);
            if (rc == SqliteCodes.Ok && exists && !matches)
            {
                rc = SetAside(row.Table.Name);
            }

            if (rc == SqliteCodes.Ok && !(exists && matches))
            {
                rc = raw.sqlite3_exec(db, row.Table.CreateSql);
            }

            if (rc != SqliteCodes.Ok)
            {
                return rc;
            }

            rc = raw.sqlite3_prepare_v2(db, row.Table.InsertSql, out insert);
            if (rc != SqliteCodes.Ok)
            {
                insert.Dispose();
                return rc;
            }

            inserts[row.Table.Name] = insert;
        }

        for (var i = 0; i < row.Values.Length; i++)
        {
            _ = RowQuery.Bind(insert, i + 1, row.Values[i]);
        }

        var done = raw.sqlite3_step(insert);
        raw.sqlite3_reset(insert);
        return done;
    }

    /// <summary>Whether <paramref name="table"/> is in the file, and with exactly its columns in order.</summary>
    private int ReadShape(RowTable table, out bool exists, out bool matches)
    {
        using var info = SqliteCalls.Prepare(db, "SELECT name, type FROM pragma_table_info(?1)");
        raw.sqlite3_bind_text(info, 1, table.Name);
        var found = new List<(string Name, string Type)>();
        int rc;
        while ((rc = raw.sqlite3_step(info)) == SqliteCodes.Row)
        {
            found.Add((raw.sqlite3_column_text(info, 0).utf8_to_string() ?? "", raw.sqlite3_column_text(info, 1).utf8_to_string() ?? ""));
        }

        exists = found.Count > 0;
        matches = found.Count == table.Columns.Count && found.Zip(table.Columns).All(pair =>
            pair.First.Name == pair.Second.Name && string.Equals(pair.First.Type, RowTable.SqlType(pair.Second.Type), StringComparison.OrdinalIgnoreCase));
        return rc == SqliteCodes.Done ? SqliteCodes.Ok : rc;
    }

    private int SetAside(string name)
    {
        for (var attempt = 1; ; attempt++)
        {
            var aside = name + "_set_aside_" + attempt.ToString(System.Globalization.CultureInfo.InvariantCulture);
            using var taken = SqliteCalls.Prepare(db, "SELECT 1 FROM sqlite_schema WHERE name = ?1");
            raw.sqlite3_bind_text(taken, 1, aside);
            var rc = raw.sqlite3_step(taken);
            if (rc == SqliteCodes.Done)
            {
                return raw.sqlite3_exec(db, $"ALTER TABLE \"{name}\" RENAME TO \"{aside}\"");
            }

            if (rc != SqliteCodes.Row)
            {
                return rc;
            }
        }
    }

    private int RollBack(int rc)
    {
        if (raw.sqlite3_get_autocommit(db) == 0)
        {
            raw.sqlite3_exec(db, "ROLLBACK");
        }

        // The rollback may have undone the making of a table; its insert is prepared afresh next time.
        DropInserts();

        return rc;
    }

    private void DropInserts()
    {
        foreach (var insert in inserts.Values)
        {
            insert.Dispose();
        }

        inserts.Clear();
    }
}
