using System.Numerics;
using Raylib_cs;
using Showroom.Engine.UI;

namespace Showroom.Desktop.Rendering;

/// <summary>Draws laid-out text on the screen, aligned in a rectangle.</summary>
internal sealed class TextPainter(FontCache fonts)
{
    // Where the baseline sits in a line, as a share of the font size; smaller pieces share the baseline of the largest.
    private const float Ascent = 0.8f;

    public void Draw(TextBlock block, Rectangle rect, HorizontalAlign horizontal, VerticalAlign vertical)
    {
        var y = Top(block, rect, vertical);
        foreach (var line in block.Lines)
        {
            var x = LineStart(line, rect, horizontal);
            var lead = line.Size * (TextLayout.LineSpacing - 1f) / 2f;
            foreach (var piece in line.Pieces)
            {
                var dy = lead + ((line.Size - piece.Size) * Ascent);
                Raylib.DrawTextEx(fonts.For(piece.Bold), piece.Text, new Vector2(MathF.Round(x + piece.X), MathF.Round(y + dy)), piece.Size, 0f, Colors.ToRaylib(piece.Color));
            }

            y += line.Height;
        }
    }

    /// <summary>The caret after <paramref name="prefix"/> on the block's first line: its top left and height.</summary>
    public (Vector2 Position, float Height) Caret(TextBlock block, Rectangle rect, HorizontalAlign horizontal, VerticalAlign vertical, string prefix, bool bold)
    {
        var line = block.Lines[0];
        var x = LineStart(line, rect, horizontal) + fonts.Measure(prefix, bold, line.Size).X;
        var lead = line.Size * (TextLayout.LineSpacing - 1f) / 2f;
        return (new Vector2(x, Top(block, rect, vertical) + lead), line.Size);
    }

    private static float Top(TextBlock block, Rectangle rect, VerticalAlign vertical) => vertical switch
    {
        VerticalAlign.Top => rect.Y,
        VerticalAlign.Bottom => rect.Y + rect.Height - block.Height,
        _ => rect.Y + ((rect.Height - block.Height) / 2f),
    };

    private static float LineStart(TextLine line, Rectangle rect, HorizontalAlign horizontal) => horizontal switch
    {
        HorizontalAlign.Left => rect.X,
        HorizontalAlign.Right => rect.X + rect.Width - line.Width,
        _ => rect.X + ((rect.Width - line.Width) / 2f),
    };
}
