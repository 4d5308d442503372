/*
 * Wraps SQLite's C-style API so that callers handle exceptions instead of return codes. Connect
 * opens a handle the caller must dispose; the other methods work on that handle and pass their
 * result codes through Check.
 */
using SQLitePCL;

namespace Showroom.Engine.Storage;

/// <summary>The few calls of SQLite's own API the preference file needs, each turning a failure into a <see cref="PreferenceFileException"/>.</summary>
internal static class SqliteCalls
{
    /// <summary>
    /// Runs before any member is first used, so the native library is set up ahead of the first
    /// open.
    /// </summary>
    static SqliteCalls() => Batteries_V2.Init();

    public static sqlite3 Connect(string filename, int flags)
    {
        var rc = raw.sqlite3_open_v2(filename, out var db, flags, null);
        if (rc != SqliteCodes.Ok)
        {
            // The message and extended code are read from the handle, so this must come before
            // Dispose.
            var failure = new PreferenceFileException(Message(db, rc), raw.sqlite3_extended_errcode(db));
            db.Dispose();
            throw failure;
        }

        raw.sqlite3_extended_result_codes(db, 1);
        return db;
    }

    public static void Execute(sqlite3 db, string sql) => Check(db, raw.sqlite3_exec(db, sql));

    public static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        Check(db, raw.sqlite3_prepare_v2(db, sql, out var statement));
        return statement;
    }

    /// <summary>Every row of a query, its first <paramref name="width"/> columns as text.</summary>
    public static List<string[]> Rows(sqlite3 db, string sql, int width)
    {
        using var statement = Prepare(db, sql);
        var rows = new List<string[]>();
        int rc;
        while ((rc = raw.sqlite3_step(statement)) == SqliteCodes.Row)
        {
            var row = new string[width];
            for (var i = 0; i < width; i++)
            {
                row[i] = raw.sqlite3_column_text(statement, i).utf8_to_string() ?? string.Empty;
            }

            rows.Add(row);
        }

        // The loop ends on Done or on an error; Check throws for the error, so a partial list is
        // never returned.
        Check(db, rc);
        return rows;
    }

    public static void Check(sqlite3 db, int rc)
    {
        // Row (100) is not accepted: a step passed here must have finished, as an insert does with
        // Done (101).
        if (rc is not (SqliteCodes.Ok or SqliteCodes.Done))
        {
            throw new PreferenceFileException(Message(db, rc), raw.sqlite3_extended_errcode(db));
        }
    }

    private static string Message(sqlite3 db, int rc) =>
        $"SQLite error {rc}: {raw.sqlite3_errmsg(db).utf8_to_string() ?? raw.sqlite3_errstr(rc).utf8_to_string()}";
}
