namespace Showroom.Engine.Storage;

/// <summary>
/// How one value is laid out in the type and value columns. Floats are kept as their bit pattern so
/// every float, NaN payloads and negative zero included, comes back exactly as it was written.
/// </summary>
internal static class PreferenceRow
{
    // The codes are part of the file format, so they are pinned here rather than following the enum's order.
    private const long IntCode = 1;
    private const long FloatCode = 2;
    private const long StringCode = 3;

    public static long TypeCode(StoredValue value) => value.Type switch
    {
        PreferenceType.Int => IntCode,
        PreferenceType.Float => FloatCode,
        _ => StringCode,
    };

    /// <summary>The number an int or float value is kept as.</summary>
    public static long Number(StoredValue value) =>
        value.Type == PreferenceType.Float ? BitConverter.SingleToInt32Bits(value.Float) : value.Int;

    /// <summary>Reads a row back; a row this version did not write (hand-edited, say) reads as absent.</summary>
    public static StoredValue? Decode(long typeCode, object? value) => (typeCode, value) switch
    {
        (IntCode, long number) when IsInt32(number) => StoredValue.Of((int)number),
        (FloatCode, long bits) when IsInt32(bits) => StoredValue.Of(BitConverter.Int32BitsToSingle((int)bits)),
        (StringCode, string text) => StoredValue.Of(text),
        _ => null,
    };

    private static bool IsInt32(long number) => number is >= int.MinValue and <= int.MaxValue;
}
