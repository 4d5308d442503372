using System.Globalization;
using System.Text.RegularExpressions;

namespace Showroom.Engine.Storage;

/// <summary>
/// A table that actions append rows to beside the saved values, in the same file and the same
/// transaction, so a row lands exactly when the values written with it do. The game declares the
/// columns; the store creates the table the first time a row reaches the file.
/// </summary>
public sealed partial class RowTable
{
    public RowTable(string name, IReadOnlyList<RowColumn> columns)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(columns);
        if (!PlainName().IsMatch(name) || columns.Count == 0 || columns.Any(column => !PlainName().IsMatch(column.Name)))
        {
            // Names go into the statements themselves (only values can be parameters), so only plain ones are taken.
            throw new ArgumentException("A table and its columns need plain names: letters, digits and underscores.", nameof(name));
        }

        Name = name;
        Columns = columns;
    }

    public string Name { get; }

    public IReadOnlyList<RowColumn> Columns { get; }

    /// <summary>The statement that makes the table, each column of its own type and never empty.</summary>
    internal string CreateSql => $"CREATE TABLE \"{Name}\" ({string.Join(", ", Columns.Select(column => $"\"{column.Name}\" {SqlType(column.Type)} NOT NULL"))})";

    /// <summary>The statement that adds a row, its values as parameters ?1, ?2, ... in the columns' order.</summary>
    internal string InsertSql =>
        $"INSERT INTO \"{Name}\" ({ColumnList}) VALUES ({string.Join(", ", Columns.Select((_, i) => "?" + (i + 1).ToString(CultureInfo.InvariantCulture)))})";

    /// <summary>The columns' names, quoted, in order.</summary>
    internal string ColumnList => string.Join(", ", Columns.Select(column => "\"" + column.Name + "\""));

    internal static string SqlType(RowColumnType type) => type switch
    {
        RowColumnType.Integer => "INTEGER",
        RowColumnType.Real => "REAL",
        _ => "TEXT",
    };

    /// <summary>Checks that <paramref name="values"/> fill the columns in order, each with its column's type.</summary>
    internal object[] Check(object[] values)
    {
        if (values.Length != Columns.Count)
        {
            throw new ArgumentException($"A row of {Name} has {Columns.Count} values, not {values.Length}.", nameof(values));
        }

        for (var i = 0; i < values.Length; i++)
        {
            var fits = Columns[i].Type switch
            {
                RowColumnType.Integer => values[i] is long,
                RowColumnType.Real => values[i] is double,
                _ => values[i] is string,
            };
            if (!fits)
            {
                throw new ArgumentException($"The value of {Name}.{Columns[i].Name} is not of type {Columns[i].Type}.", nameof(values));
            }
        }

        return (object[])values.Clone();
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex PlainName();
}
