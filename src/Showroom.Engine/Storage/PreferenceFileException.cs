namespace Showroom.Engine.Storage;

/// <summary>The preference file could not be opened or used; <see cref="ResultCode"/> is SQLite's (extended) result code.</summary>
public sealed class PreferenceFileException(string message, int resultCode) : Exception(message)
{
    // SQLite folds detail into the upper bits of its result codes; the low byte is the primary code.
    private const int PrimaryCodeMask = 0xFF;

    public int ResultCode { get; } = resultCode;

    public int PrimaryCode => ResultCode & PrimaryCodeMask;

    /// <summary>True only when the content itself is damaged or foreign; every other failure leaves the file alone.</summary>
    public bool IsCorruption => PrimaryCode is SqliteCodes.Corrupt or SqliteCodes.NotADatabase;
}
