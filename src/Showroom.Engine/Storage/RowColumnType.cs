namespace Showroom.Engine.Storage;

/// <summary>What a column holds: a long, a double or a string.</summary>
public enum RowColumnType
{
    Integer,
    Real,
    Text,
}
