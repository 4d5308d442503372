using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The regular and bold faces all text is drawn with, found through fontconfig and rasterised once
/// at a large size with mipmaps (<see cref="FontRaster"/>, most often ahead on a worker), so text
/// stays crisp scaled down and soft-edged scaled up. Without a font file Raylib's own font stands in.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int BaseSize = FontRaster.BaseSize;

    private readonly Dictionary<(int Codepoint, bool Bold), bool> glyphs = [];
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    public FontCache()
    {
        var raster = FontRaster.Take();
        (Regular, ownsRegular) = Load(raster.Regular);
        (Bold, ownsBold) = Load(raster.Bold) is { Owned: true } bold ? bold : (Regular, false);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    public Vector2 Measure(string text, bool bold, float size) => Raylib.MeasureTextEx(For(bold), text, size, 0f);

    /// <summary>Whether a face has its own glyph for a character; Raylib would quietly draw its fallback instead.</summary>
    public bool HasGlyph(Rune rune, bool bold)
    {
        var key = (rune.Value, bold);
        if (!glyphs.TryGetValue(key, out var has))
        {
            has = Raylib.GetGlyphInfo(For(bold), rune.Value).Value == rune.Value;
            glyphs[key] = has;
        }

        return has;
    }

    public void Dispose()
    {
        if (ownsBold)
        {
            Raylib.UnloadFont(Bold);
        }

        if (ownsRegular)
        {
            Raylib.UnloadFont(Regular);
        }
    }

    private static (Font Font, bool Owned) Load(FontRaster.Face? face)
    {
        if (face is null)
        {
            return (Raylib.GetFontDefault(), false);
        }

        var font = face.Send();
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return (Raylib.GetFontDefault(), false);
        }

        return (font, true);
    }
}
