namespace Showroom.Game.Tests.UI.Layout;

/// <summary>
/// The widths of text as the window draws it, without a window: the advances of DejaVu Sans and DejaVu
/// Sans Bold, the faces the window finds, at the 72 px the window loads them at (whole pixels, as the
/// window's font keeps them). A width scales with the size; a character the faces lack is drawn as
/// a question mark.
/// </summary>
internal static class WindowFont
{
    public const float LoadedSize = 72f;

    // Printable ASCII, Latin-1 and the signs the window's font loads beyond them, in this order.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713,
    ];

    private static readonly byte[] Regular =
    [
        19, 24, 28, 51, 39, 58, 48, 17, 24, 24, 30, 51, 19, 22, 19, 20, 39, 39, 39, 39, 39, 39, 39, 39, 39, 39, 20, 20, 51, 51, 51, 32,
        61, 42, 42, 43, 47, 39, 35, 47, 46, 18, 18, 40, 34, 53, 46, 48, 37, 48, 42, 39, 37, 45, 42, 61, 42, 37, 42, 24, 20, 24, 51, 30,
        30, 37, 39, 34, 39, 38, 21, 39, 39, 17, 17, 35, 17, 60, 39, 37, 39, 39, 25, 32, 24, 39, 36, 50, 36, 36, 32, 39, 20, 39, 51, 19,
        24, 39, 39, 39, 39, 20, 30, 30, 61, 29, 37, 51, 22, 61, 30, 30, 51, 24, 24, 30, 39, 39, 19, 30, 24, 29, 37, 59, 59, 59, 32, 42,
        42, 42, 42, 42, 42, 60, 43, 39, 39, 39, 39, 18, 18, 18, 18, 47, 46, 48, 48, 48, 48, 48, 51, 48, 45, 45, 45, 45, 37, 37, 38, 37,
        37, 37, 37, 37, 37, 60, 34, 38, 38, 38, 38, 17, 17, 17, 17, 37, 39, 37, 37, 37, 37, 37, 51, 37, 39, 39, 39, 39, 36, 39, 36, 30,
        61, 19, 19, 32, 32, 36, 61, 39, 51, 51, 55, 51,
    ];

    private static readonly byte[] Bold =
    [
        21, 28, 32, 51, 43, 61, 53, 18, 28, 28, 32, 51, 23, 25, 23, 22, 43, 43, 43, 43, 43, 43, 43, 43, 43, 43, 24, 24, 51, 51, 51, 35,
        61, 47, 47, 45, 51, 42, 42, 50, 51, 23, 23, 47, 39, 61, 51, 52, 45, 52, 47, 44, 42, 50, 47, 68, 47, 44, 44, 28, 22, 28, 51, 30,
        30, 41, 44, 36, 44, 41, 26, 44, 44, 21, 21, 41, 21, 64, 44, 42, 44, 44, 30, 36, 29, 44, 40, 57, 39, 40, 36, 44, 22, 44, 51, 21,
        28, 43, 43, 39, 43, 22, 30, 30, 61, 34, 39, 51, 25, 61, 30, 30, 51, 27, 27, 30, 45, 39, 23, 30, 27, 34, 39, 64, 64, 64, 35, 47,
        47, 47, 47, 47, 47, 67, 45, 42, 42, 42, 42, 23, 23, 23, 23, 51, 51, 52, 52, 52, 52, 52, 51, 52, 50, 50, 50, 50, 44, 45, 44, 41,
        41, 41, 41, 41, 41, 64, 36, 41, 41, 41, 41, 21, 21, 21, 21, 42, 44, 42, 42, 42, 42, 42, 51, 42, 44, 44, 44, 44, 40, 44, 40, 30,
        61, 23, 23, 40, 40, 39, 61, 43, 51, 51, 55, 51,
    ];

    private static readonly Dictionary<int, int> Index = Codepoints.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);

    public static float Width(string text, bool bold, float size)
    {
        var advances = bold ? Bold : Regular;
        var sum = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            sum += advances[Index.TryGetValue(rune.Value, out var i) ? i : Index['?']];
        }

        return sum * size / LoadedSize;
    }
}
