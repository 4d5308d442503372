using System.Globalization;
using SQLitePCL;

namespace Showroom.Engine.Storage;

/// <summary>Proves a file is an intact preference store before anything is written to it, so a damaged or foreign one is left as found.</summary>
internal static class PreferenceFileShape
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

    public static void CheckIntegrity(sqlite3 db)
    {
        var rows = SqliteCalls.Rows(db, "PRAGMA quick_check", 1);
        if (rows.Count != 1 || rows[0][0] != "ok")
        {
            throw new PreferenceFileException("Integrity check failed: " + (rows.Count > 0 ? rows[0][0] : "no result"), SqliteCodes.Corrupt);
        }
    }

    /// <summary>Accepts the preferences table of the expected shape; an empty file gets one when <paramref name="create"/> is set.</summary>
    public static void EnsureTable(sqlite3 db, bool create)
    {
        var columns = SqliteCalls.Rows(db, $"SELECT name, type, pk FROM pragma_table_info('{TableName}')", 3);
        if (columns.Count == 0 && SqliteCalls.Rows(db, "SELECT count(*) FROM sqlite_schema", 1)[0][0] == "0")
        {
            if (create)
            {
                SqliteCalls.Execute(db, CreateTable);
            }

            return;
        }

        var matches = columns.Count == ExpectedColumns.Length && columns.Zip(ExpectedColumns).All(pair =>
            pair.First[0] == pair.Second.Name
            && string.Equals(pair.First[1], pair.Second.Type, StringComparison.OrdinalIgnoreCase)
            && pair.First[2] == pair.Second.PrimaryKey.ToString(CultureInfo.InvariantCulture));
        if (!matches)
        {
            throw new PreferenceFileException("The file does not hold a preferences table of the expected shape.", SqliteCodes.NotADatabase);
        }
    }
}
