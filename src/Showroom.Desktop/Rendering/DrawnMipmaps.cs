using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// A square texture that is drawn into, with mipmap levels that are drawn too: each level is the one
/// above halved through linear filtering, which averages every 2 × 2 texels exactly. The driver's own
/// mipmap generator would do the same, but a software rasteriser builds its program for that afresh
/// at every launch, which froze the first frame that needed it for about a tenth of a second; the
/// drawing here runs on Raylib's default program, whose compiled forms the shader cache keeps.
/// </summary>
internal sealed unsafe class DrawnMipmaps : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly int side;
    private readonly int levels;
    private readonly uint texture;
    private readonly uint framebuffer;

    // Level k of the texture, once more as a texture of its own: a level is drawn from the one above,
    // and a texture must not be read while one of its own levels is being drawn into.
    private readonly uint[] copies;
    private bool disposed;

    public DrawnMipmaps(int side)
    {
        this.side = side;
        levels = 1 + (int)Math.Log2(side);
        texture = Rlgl.LoadTexture(null, side, side, Format, levels);
        framebuffer = Rlgl.LoadFramebuffer();
        copies = new uint[levels - 1];
        for (var level = 1; level < levels - 1; level++)
        {
            copies[level] = Rlgl.LoadTexture(null, SideOf(level), SideOf(level), Format, 1);
            Raylib.SetTextureFilter(Single(copies[level], SideOf(level)), TextureFilter.Bilinear);
        }
    }

    /// <summary>The whole texture, to draw with; sampled trilinearly once <see cref="Build"/> has filled its levels.</summary>
    public Texture2D Texture => new() { Id = texture, Width = side, Height = side, Mipmaps = levels, Format = Format };

    /// <summary>The texture's full-size level as something to draw into between Begin and EndTextureMode.</summary>
    public RenderTexture2D Target => TargetOf(texture, 0, side);

    /// <summary>
    /// Draws the smaller levels again where <paramref name="changed"/> (in texels of the full-size level,
    /// rows counted from the top as it is drawn into) reaches them; the rest of each level is kept.
    /// Call it outside other drawing into a texture.
    /// </summary>
    public void Build(Rectangle changed)
    {
        var x0 = Math.Clamp((int)MathF.Floor(changed.X), 0, side);
        var y0 = Math.Clamp((int)MathF.Floor(changed.Y), 0, side);
        var x1 = Math.Clamp((int)MathF.Ceiling(changed.X + changed.Width), x0, side);
        var y1 = Math.Clamp((int)MathF.Ceiling(changed.Y + changed.Height), y0, side);
        if (x0 == x1 || y0 == y1)
        {
            return;
        }

        // Read through the full-size level alone while the levels below are being made (told it has
        // one level, Raylib sets a filter that reads no other).
        var above = Single(texture, side);
        Raylib.SetTextureFilter(above, TextureFilter.Bilinear);
        for (var level = 1; level < levels; level++)
        {
            // A texel of this level covers 2 × 2 of the level above, so the reach widens outwards.
            x0 /= 2;
            y0 /= 2;
            x1 = (x1 + 1) / 2;
            y1 = (y1 + 1) / 2;
            var region = new Rectangle(x0, y0, x1 - x0, y1 - y0);
            DrawHalved(above, texture, level, region);
            if (level < levels - 1)
            {
                DrawHalved(above, copies[level], 0, region);
                above = Single(copies[level], SideOf(level));
            }
        }

        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var copy in copies.Where(c => c != 0))
        {
            Rlgl.UnloadTexture(copy);
        }

        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(texture);
    }

    private int SideOf(int level) => Math.Max(1, side >> level);

    // A texture of one level, `size` texels square.
    private static Texture2D Single(uint id, int size) => new() { Id = id, Width = size, Height = size, Mipmaps = 1, Format = Format };

    private RenderTexture2D TargetOf(uint into, int intoLevel, int size)
    {
        Rlgl.FramebufferAttach(framebuffer, into, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, intoLevel);
        return new RenderTexture2D { Id = framebuffer, Texture = Single(into, size) };
    }

    // Draws `region` of a level from the texels of `above` it covers, into level `intoLevel` of
    // `into`, replacing what was there: the blend takes the drawn texel alone, so transparent texels
    // are copied as they are.
    private void DrawHalved(Texture2D above, uint into, int intoLevel, Rectangle region)
    {
        Raylib.BeginTextureMode(TargetOf(into, intoLevel, Math.Max(1, above.Width / 2)));
        Rlgl.SetBlendFactorsSeparate(BlendFactors.One, BlendFactors.Zero, BlendFactors.One, BlendFactors.Zero, BlendFactors.Add, BlendFactors.Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);

        // A texture's rows run upwards from where it is drawn into, so the source is read flipped (a
        // negative height, from its lowest row) to cancel the draw's own flip.
        var source = new Rectangle(2f * region.X, above.Height - (2f * (region.Y + region.Height)), 2f * region.Width, -2f * region.Height);
        Raylib.DrawTexturePro(above, source, region, Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
