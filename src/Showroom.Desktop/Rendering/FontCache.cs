using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The regular and bold faces all text is drawn with, found through fontconfig and rasterised once
/// at a large size with mipmaps, so text stays crisp scaled down and soft-edged scaled up. Without a
/// font file Raylib's own font stands in.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int BaseSize = 72;

    // Latin-1 and the punctuation and signs a game's texts use.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713,
    ];

    private readonly Dictionary<(int Codepoint, bool Bold), bool> glyphs = [];
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    public FontCache()
    {
        (Regular, ownsRegular) = Load(FindFile("DejaVu Sans"));
        (Bold, ownsBold) = Load(FindFile("DejaVu Sans:bold")) is { Owned: true } bold ? bold : (Regular, false);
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

    /// <summary>The font file fontconfig picks for a pattern, or null when there is no fontconfig or no such file.</summary>
    internal static string? FindFile(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            var usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && usable && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static (Font Font, bool Owned) Load(string? path)
    {
        if (path is null)
        {
            return (Raylib.GetFontDefault(), false);
        }

        var font = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            return (Raylib.GetFontDefault(), false);
        }

        // The smaller copies are made here rather than by OpenGL: a software rasteriser makes them
        // through a program it first has to compile, which cost a tenth of a second at start-up.
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageMipmaps(ref atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }
}
