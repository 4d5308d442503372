using System.Numerics;
using Raylib_cs;
using Showroom.Engine.Rendering;
using Camera = Showroom.Engine.Rendering.Camera;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Draws world labels as textured glyph quads inside the 3D view, so walls and cars hide them as
/// they would hide a real sign. Billboards take the camera's right and up; fixed labels their own.
/// </summary>
internal sealed unsafe class WorldLabelPainter(FontCache fonts, TextBlocks blocks)
{
    public void Draw(IEnumerable<WorldLabel> labels, Camera camera)
    {
        foreach (var label in labels)
        {
            if (label.Text.Length == 0 || label.Color.A <= 0f || label.Size <= 0f)
            {
                continue;
            }

            var right = label.Billboard ? camera.Transform.Right : label.Transform.Right;
            var up = label.Billboard ? camera.Transform.Up : label.Transform.Up;
            var towardViewer = label.Billboard ? -camera.Transform.Forward : -label.Transform.Forward;
            DrawLabel(label, label.Transform.Position, right, up, towardViewer);
        }
    }

    private void DrawLabel(WorldLabel label, Vector3 origin, Vector3 right, Vector3 up, Vector3 towardViewer)
    {
        const float pixels = FontCache.BaseSize;
        var block = blocks.Get(label.Text, label.RichText, pixels, label.Bold, label.Color, float.PositiveInfinity, float.PositiveInfinity, false, false, pixels / WorldLabel.RichTextBaseSize);
        var unit = label.Size / pixels;

        // Pixel (x, y) of the block, y down, lands at this world point; the block is centred on the origin.
        Vector3 At(float x, float y) => origin + (right * ((x - (block.Width / 2f)) * unit)) + (up * (((block.Height / 2f) - y) * unit));

        if (label.Background is { } plate)
        {
            var pad = pixels * 0.25f;
            var back = -towardViewer * (label.Size * 0.02f);
            Quad(At(-pad, -pad) + back, At(block.Width + pad, -pad) + back, At(block.Width + pad, block.Height + pad) + back, At(-pad, block.Height + pad) + back, Vector2.Zero, Vector2.Zero, Colors.ToRaylib(plate), Rlgl.GetTextureIdDefault());
        }

        var y = 0f;
        foreach (var line in block.Lines)
        {
            var x = line.Start(block.Width, label.Align);
            foreach (var piece in line.Pieces)
            {
                DrawPiece(piece, x + piece.X, y + line.Top(piece), At);
            }

            y += line.Height;
        }
    }

    private void DrawPiece(TextPiece piece, float x, float y, Func<float, float, Vector3> at)
    {
        var font = fonts.For(piece.Bold);
        var scale = piece.Size / font.BaseSize;
        var color = Colors.ToRaylib(piece.Color);
        var texture = font.Texture;
        var padding = font.GlyphPadding;
        foreach (var rune in piece.Text.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ')
            {
                var left = x + ((glyph.OffsetX - padding) * scale);
                var top = y + ((glyph.OffsetY - padding) * scale);
                var width = (rec.Width + (2 * padding)) * scale;
                var height = (rec.Height + (2 * padding)) * scale;
                var uv0 = new Vector2((rec.X - padding) / texture.Width, (rec.Y - padding) / texture.Height);
                var uv1 = new Vector2((rec.X + rec.Width + padding) / texture.Width, (rec.Y + rec.Height + padding) / texture.Height);
                Quad(at(left, top), at(left + width, top), at(left + width, top + height), at(left, top + height), uv0, uv1, color, texture.Id);
            }

            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
    }

    // Corners go top left, top right, bottom right, bottom left, in engine space.
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uv0, Vector2 uv1, Raylib_cs.Color color, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uv0.X, uv0.Y);
        Vertex(d, uv0.X, uv1.Y);
        Vertex(c, uv1.X, uv1.Y);
        Vertex(b, uv1.X, uv0.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 engine, float u, float v)
    {
        var p = Space.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
