namespace Showroom.Engine.Storage;

/// <summary>The preference file could not be opened or used; <see cref="ResultCode"/> is SQLite's (extended) result code.</summary>
public sealed class PreferenceFileException(string message, int resultCode) : Exception(message)
{
    public int ResultCode { get; } = resultCode;

    public int PrimaryCode => ResultCode & SqliteCodes.PrimaryMask;

    /// <summary>True only when the content itself is damaged or foreign; every other failure leaves the file alone.</summary>
    public bool IsCorruption => PrimaryCode is SqliteCodes.Corrupt or SqliteCodes.NotADatabase;
}
