using System.Text;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Text as the fonts can draw it: control characters are dropped (a line break stays, as the
/// layout's instruction to start a new line), a character the font lacks shows as a plain stand-in
/// so the reader sees that something is there, and the ellipsis falls back to three dots in a font
/// without one.
/// </summary>
internal sealed class DrawableText(Func<Rune, bool, bool> hasGlyph)
{
    public const char StandIn = '?';

    private static readonly Rune EllipsisRune = new('\u2026');

    public string Clean(string text, bool bold)
    {
        var clean = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                clean.Append('\n');
            }
            else if (!Rune.IsControl(rune))
            {
                var shown = hasGlyph(rune, bold) ? rune : new Rune(StandIn);
                clean.Append(units[..shown.EncodeToUtf16(units)]);
            }
        }

        return clean.Equals(text.AsSpan()) ? text : clean.ToString();
    }

    public string Ellipsis(bool bold) => hasGlyph(EllipsisRune, bold) ? EllipsisRune.ToString() : "...";
}
