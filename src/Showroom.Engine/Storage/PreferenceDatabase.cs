using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Showroom.Engine.Storage;

/// <summary>
/// Opens the preference file and proves it is ours and intact before anything is written to it,
/// so a damaged file is moved aside untouched.
/// </summary>
internal static class PreferenceDatabase
{
    private const string TableName = "preferences";

    private const string CreateTable =
        "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";

    private static readonly (string Name, string Type, long PrimaryKey)[] ExpectedColumns =
    [
        ("key", "TEXT", 1),
        ("type", "INTEGER", 0),
        ("value", "", 0),
    ];

    // A write that cannot get the lock within this long (another process holding it) is treated
    // as a failed write rather than freezing the game.
    private const int BusyTimeoutSeconds = 1;

    /// <summary>Returns an open connection to a checked file; throws when the file is unreadable or not a preference store.</summary>
    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled handle would keep the file open after Dispose and stop a damaged file from being moved aside cleanly.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();

            // Closing normally checkpoints the WAL into the file and deletes it; until the file has
            // passed its checks, leave both as found so a damaged one is moved aside intact.
            SetCheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            EnsureTable(connection);
            SetCheckpointOnClose(connection, true);
            MakeWritesDurable(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var first = reader.Read() ? reader.GetString(0) : null;
        if (first != "ok" || reader.Read())
        {
            throw new InvalidDataException("Integrity check failed: " + (first ?? "no result"));
        }
    }

    private static void EnsureTable(SqliteConnection connection)
    {
        var columns = ReadColumns(connection);
        if (columns.Count == 0 && CountSchemaObjects(connection) == 0)
        {
            Execute(connection, CreateTable);
            return;
        }

        var matches = columns.Count == ExpectedColumns.Length && columns.Zip(ExpectedColumns).All(pair =>
            pair.First.Name == pair.Second.Name
            && string.Equals(pair.First.Type, pair.Second.Type, StringComparison.OrdinalIgnoreCase)
            && pair.First.PrimaryKey == pair.Second.PrimaryKey);
        if (!matches)
        {
            throw new InvalidDataException("The file does not hold a preferences table of the expected shape.");
        }
    }

    private static List<(string Name, string Type, long PrimaryKey)> ReadColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info($table)";
        command.Parameters.AddWithValue("$table", TableName);
        using var reader = command.ExecuteReader();
        var columns = new List<(string, string, long)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        }

        return columns;
    }

    private static long CountSchemaObjects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema";
        return (long)command.ExecuteScalar()!;
    }

    private static void MakeWritesDurable(SqliteConnection connection)
    {
        // WAL with synchronous=FULL fsyncs the log on every commit, so a write that returned survives
        // power loss; the fullfsync pragmas make macOS flush the drive cache too and are ignored elsewhere.
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=FULL");
        Execute(connection, "PRAGMA fullfsync=ON");
        Execute(connection, "PRAGMA checkpoint_fullfsync=ON");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
