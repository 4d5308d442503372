namespace Showroom.Engine.Storage;

/// <summary>The SQLite primary result codes the store tells apart.</summary>
internal static class SqliteCodes
{
    /// <summary>SQLite folds detail into the upper bits of a result code; the low byte is the primary code.</summary>
    public const int PrimaryMask = 0xFF;

    public const int Ok = 0;
    public const int Permission = 3;
    public const int Busy = 5;
    public const int Locked = 6;
    public const int NoMemory = 7;
    public const int ReadOnly = 8;
    public const int IoError = 10;
    public const int Corrupt = 11;
    public const int Full = 13;
    public const int CannotOpen = 14;
    public const int Authorization = 23;
    public const int NotADatabase = 26;
    public const int Row = 100;
    public const int Done = 101;
}
