namespace Showroom.Engine.Storage;

/// <summary>One row on its way to its table.</summary>
internal readonly record struct TableRow(RowTable Table, object[] Values);
