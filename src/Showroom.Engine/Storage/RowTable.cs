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
