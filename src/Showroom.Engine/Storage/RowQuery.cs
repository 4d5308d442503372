using SQLitePCL;

namespace Showroom.Engine.Storage;

/// <summary>
/// Runs a read-only SQL query (aggregates, grouping, ordering) over the rows of one table: on the save
/// file itself when every row has reached it, otherwise over a private in-memory copy that holds the rows still waiting to be
/// written too; a statement that would write is refused before it runs. Values go in as parameters (?1, ?2, …).
/// </summary>
internal static class RowQuery
{
    public static List<object?[]> Run(RowTable table, IReadOnlyList<object[]> rows, string sql, object?[] parameters)
    {
        using var db = SqliteCalls.Connect(":memory:", raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE | raw.SQLITE_OPEN_MEMORY);
        Load(db, table, rows);
        return Execute(db, sql, parameters);
    }

    /// <summary>Runs the query on <paramref name="db"/> as it stands, refusing any statement that would write.</summary>
    public static List<object?[]> Execute(sqlite3 db, string sql, object?[] parameters)
    {
        using var query = SqliteCalls.Prepare(db, sql);
        if (raw.sqlite3_stmt_readonly(query) == 0)
        {
            throw new ArgumentException("A row query only reads.", nameof(sql));
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            SqliteCalls.Check(db, Bind(query, i + 1, parameters[i]));
        }

        var result = new List<object?[]>();
        int rc;
        while ((rc = raw.sqlite3_step(query)) == SqliteCodes.Row)
        {
            var row = new object?[raw.sqlite3_column_count(query)];
            for (var i = 0; i < row.Length; i++)
            {
                row[i] = raw.sqlite3_column_type(query, i) switch
                {
                    raw.SQLITE_INTEGER => raw.sqlite3_column_int64(query, i),
                    raw.SQLITE_FLOAT => raw.sqlite3_column_double(query, i),
                    raw.SQLITE_NULL => null,
                    _ => raw.sqlite3_column_text(query, i).utf8_to_string() ?? string.Empty,
                };
            }

            result.Add(row);
        }

        SqliteCalls.Check(db, rc);
        return result;
    }

    private static void Load(sqlite3 db, RowTable table, IReadOnlyList<object[]> rows)
    {
        SqliteCalls.Execute(db, table.CreateSql);
        SqliteCalls.Execute(db, "BEGIN");
        using (var insert = SqliteCalls.Prepare(db, table.InsertSql))
        {
            foreach (var row in rows)
            {
                for (var i = 0; i < row.Length; i++)
                {
                    SqliteCalls.Check(db, Bind(insert, i + 1, row[i]));
                }

                SqliteCalls.Check(db, raw.sqlite3_step(insert));
                SqliteCalls.Check(db, raw.sqlite3_reset(insert));
            }
        }

        SqliteCalls.Execute(db, "COMMIT");
    }

    internal static int Bind(sqlite3_stmt statement, int index, object? value) => value switch
    {
        null => raw.sqlite3_bind_null(statement, index),
        long number => raw.sqlite3_bind_int64(statement, index, number),
        int number => raw.sqlite3_bind_int64(statement, index, number),
        double real => raw.sqlite3_bind_double(statement, index, real),
        float real => raw.sqlite3_bind_double(statement, index, real),
        string text => raw.sqlite3_bind_text(statement, index, text),
        _ => throw new ArgumentException($"A query parameter of type {value.GetType().Name} cannot be bound."),
    };
}
