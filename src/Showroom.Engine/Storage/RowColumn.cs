namespace Showroom.Engine.Storage;

/// <summary>One column of a <see cref="RowTable"/>: its plain name and the type its values have.</summary>
public sealed record RowColumn(string Name, RowColumnType Type);
