namespace Showroom.Engine.Storage;

/// <summary>One row on its way to its table.</summary>
internal readonly record struct TableRow(RowTable Table, object[] Values)
{
    public bool IsOf(RowTable table) => Table.Name == table.Name;

    /// <summary>Copies of the values of the rows of <paramref name="table"/>, so a reader cannot change a row waiting to be written.</summary>
    public static IEnumerable<object[]> ValuesOf(IEnumerable<TableRow> rows, RowTable table) =>
        rows.Where(row => row.IsOf(table)).Select(row => (object[])row.Values.Clone());
}
