/*
 * Places the lines of a finished block in a rectangle and draws them piece by piece, and works out
 * where a text caret belongs. Both go through the same vertical and horizontal alignment, so the
 * caret stays in step with the drawn text.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Engine.UI;

namespace Showroom.Desktop.Rendering;

/// <summary>Draws laid-out text on the screen, aligned in a rectangle.</summary>
internal sealed class TextPainter(FontCache fonts)
{
    public void Draw(TextBlock block, Rectangle rect, HorizontalAlign horizontal, VerticalAlign vertical)
    {
        var y = Top(block, rect, vertical);
        foreach (var line in block.Lines)
        {
            var x = rect.X + line.Start(rect.Width, horizontal);
            foreach (var piece in line.Pieces)
            {
                // Rounding happens only here, on the final position, so fractions do not add up
                // from line to line.
                Raylib.DrawTextEx(fonts.For(piece.Bold), piece.Text, new Vector2(MathF.Round(x + piece.X), MathF.Round(y + line.Top(piece))), piece.Size, 0f, Colors.ToRaylib(piece.Color));
            }

            y += line.Height;
        }
    }

    /// <summary>The caret after <paramref name="prefix"/> on the block's first line: its top left and height.</summary>
    public (Vector2 Position, float Height) Caret(TextBlock block, Rectangle rect, HorizontalAlign horizontal, VerticalAlign vertical, string prefix, bool bold)
    {
        var line = block.Lines[0];
        var x = rect.X + line.Start(rect.Width, horizontal) + fonts.Measure(prefix, bold, line.Size).X;
        // Half of the line's extra spacing: at size 40 the line is 46 tall, so the caret starts 3
        // down.
        var caretTop = line.Size * (TextLayout.LineSpacing - 1f) / 2f;
        return (new Vector2(x, Top(block, rect, vertical) + caretTop), line.Size);
    }

    /// <summary>
    /// Middle is the default; a block taller than the rectangle then sticks out equally above and
    /// below.
    /// </summary>
    private static float Top(TextBlock block, Rectangle rect, VerticalAlign vertical) => vertical switch
    {
        VerticalAlign.Top => rect.Y,
        VerticalAlign.Bottom => rect.Y + rect.Height - block.Height,
        _ => rect.Y + ((rect.Height - block.Height) / 2f),
    };
}
