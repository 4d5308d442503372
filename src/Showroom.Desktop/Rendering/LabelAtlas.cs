using Raylib_cs;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// World labels drawn once into one large texture, text and plate together at the fonts' own size,
/// and kept there while their look stays the same, so a lot full of price boards is a few hundred
/// textured quads in one draw instead of thousands of glyphs. The texture holds colour premultiplied
/// by alpha, so its smaller mipmap levels blend without dark fringes.
/// </summary>
internal sealed class LabelAtlas(TextPainter painter) : IDisposable
{
    private const int Side = 2048;

    // Empty texels round each label, so the smaller mipmap levels do not bleed one label into the next.
    private const int Gap = 16;

    private readonly Dictionary<Look, Entry> entries = [];
    private readonly List<(Look Look, TextBlock Block)> pending = [];
    private DrawnMipmaps? target;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    // Where the texture was drawn into since its smaller levels were last made.
    private Rectangle? changed;

    public Texture2D Texture => target?.Texture ?? default;

    /// <summary>The label's place in the texture, when it has been drawn there; call <see cref="Bake"/> after asking for new ones.</summary>
    public Entry? Find(WorldLabel label, TextBlock block)
    {
        var look = new Look(label.Text, label.RichText, label.Bold, label.Color, label.Background, label.Align, label.Overflow, label.MaxWidth / label.Size, label.MaxHeight / label.Size);
        if (entries.TryGetValue(look, out var entry))
        {
            return entry;
        }

        if (!pending.Exists(p => p.Look == look))
        {
            pending.Add((look, block));
        }

        return null;
    }

    /// <summary>Draws the labels asked for since the last call into the texture. Call it outside the frame's drawing.</summary>
    public void Bake()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var room = MakeRoom();
        Raylib.BeginTextureMode(room.Target);

        // Drawn with premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(BlendFactors.SourceAlpha, BlendFactors.OneMinusSourceAlpha, BlendFactors.One, BlendFactors.OneMinusSourceAlpha, BlendFactors.Add, BlendFactors.Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var (look, block) in pending)
        {
            if (Place(block) is { } spot)
            {
                Paint(look, block, spot);
                entries[look] = new Entry(Uv(spot), spot.Width, spot.Height);
                MarkChanged(spot);
            }
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        pending.Clear();
        if (changed is { } region)
        {
            room.Build(region);
            changed = null;
        }
    }

    /// <summary>The texture, made now if it has not been yet (it is large: a frame that makes it is slower).</summary>
    public DrawnMipmaps MakeRoom()
    {
        if (target is null)
        {
            // A new texture's texels are undefined: it starts transparent, its levels all made at the first bake.
            target = new DrawnMipmaps(Side);
            Raylib.BeginTextureMode(target.Target);
            Clear();
            Raylib.EndTextureMode();
        }

        return target;
    }

    public void Dispose() => target?.Dispose();

    /// <summary>The margin of plate round a label's text, in font pixels; labels without a plate keep it empty.</summary>
    public static float Pad => FontCache.BaseSize * 0.25f;

    /// <summary>The widest and tallest a label's text may be, in font pixels, and still find a place in the texture.</summary>
    public static float Room => Side - Gap - (2f * Pad) - 1f;

    // The texture is drawn with y up, so a label's top row sits at the larger v.
    private static Rectangle Uv(Rectangle spot) => new(spot.X / Side, 1f - (spot.Y / Side), spot.Width / Side, -spot.Height / Side);

    private void Clear()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        changed = new Rectangle(0, 0, Side, Side);
    }

    // A label's smaller levels take in the empty texels round it too, which its text may just reach.
    private void MarkChanged(Rectangle spot)
    {
        var reach = new Rectangle(spot.X - (Gap / 2), spot.Y - (Gap / 2), spot.Width + Gap, spot.Height + Gap);
        changed = changed is { } before ? Union(before, reach) : reach;
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new Rectangle(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    private void Paint(Look look, TextBlock block, Rectangle spot)
    {
        if (look.Background is { } plate)
        {
            Raylib.DrawRectangleRec(spot, Colors.ToRaylib(plate));
        }

        painter.Draw(block, new Rectangle(spot.X + Pad, spot.Y + Pad, block.Width, block.Height), look.Align, VerticalAlign.Top);
    }

    // Shelf packing: labels go left to right in rows as tall as the tallest on them. When the texture is
    // full, it is emptied and refilled with the labels still in view as they are asked for again.
    private Rectangle? Place(TextBlock block)
    {
        var pad = 2f * Pad;
        var width = (int)MathF.Ceiling(block.Width + pad);
        var height = (int)MathF.Ceiling(block.Height + pad);
        if (width + Gap > Side || height + Gap > Side)
        {
            return null;
        }

        if (shelfX + width + Gap > Side)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        if (shelfY + height + Gap > Side)
        {
            entries.Clear();
            shelfX = 0;
            shelfY = 0;
            shelfHeight = 0;
            Clear();
        }

        var spot = new Rectangle(shelfX + (Gap / 2), shelfY + (Gap / 2), width, height);
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height + Gap);
        return spot;
    }

    /// <summary>Where a label lies in the texture (v runs downwards through negative height) and its size in font pixels.</summary>
    public sealed record Entry(Rectangle Uv, float Width, float Height);

    // The room is kept in font sizes, which is what decides where an ellipsis cuts.
    private readonly record struct Look(string Text, bool Rich, bool Bold, EngineColor Color, EngineColor? Background, HorizontalAlign Align, TextOverflow Overflow, float Width, float Height);
}
