using System.Diagnostics;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// The regular and bold faces found through fontconfig and rasterised, glyphs and atlas with its
/// mipmaps, without touching the GPU: so it runs on a worker from launch while the window opens, and
/// the window only sends the two atlases. A face without a usable file is null.
/// </summary>
internal sealed unsafe class FontRaster
{
    public const int BaseSize = 72;

    // Raylib's padding round each glyph in the atlas, which its own font loading uses.
    private const int GlyphPadding = 4;

    // Latin-1 and the punctuation and signs a game's texts use.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713,
    ];

    private static readonly Lock Gate = new();
    private static Task<FontRaster>? ahead;

    private FontRaster(Face? regular, Face? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public Face? Regular { get; }

    public Face? Bold { get; }

    /// <summary>Starts rasterising on a worker thread and returns at once.</summary>
    public static void StartAhead()
    {
        lock (Gate)
        {
            ahead ??= Task.Run(Make);
        }
    }

    /// <summary>The faces rasterised ahead, waited for if the worker is still on them; made now when nobody started it.</summary>
    public static FontRaster Take()
    {
        Task<FontRaster>? started;
        lock (Gate)
        {
            started = ahead;
            ahead = null;
        }

        return started is null ? Make() : started.GetAwaiter().GetResult();
    }

    private static FontRaster Make() => new(Rasterise(FindFile("DejaVu Sans")), Rasterise(FindFile("DejaVu Sans:bold")));

    /// <summary>The font file fontconfig picks for a pattern, or null when there is no fontconfig or no such file.</summary>
    private static string? FindFile(string pattern)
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

    // The smaller copies are made here rather than by OpenGL: a software rasteriser makes them through
    // a program it first has to compile, which cost a tenth of a second at start-up.
    private static Face? Rasterise(string? path)
    {
        byte[] data;
        try
        {
            data = path is null ? [] : File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (data.Length == 0)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(ref atlas);
        return new Face(glyphs, recs, Codepoints.Length, atlas);
    }

    /// <summary>One face's glyphs, their places in the atlas and the atlas image, which <see cref="FontCache"/> takes over.</summary>
    public sealed class Face(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Image atlas)
    {
        /// <summary>The font drawn from the atlas sent to the GPU; the atlas image is let go.</summary>
        public Font Send()
        {
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new Font { BaseSize = BaseSize, GlyphCount = glyphCount, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs, Texture = texture };
        }
    }
}
