using System.Text;
using Showroom.Engine.UI;

namespace Showroom.Game.Tests.UI.Layout;

/// <summary>A label's text as the window lays it into the label's box: whether it fits, and the part of the box its letters cover.</summary>
internal readonly record struct LaidText(bool Fits, ScreenRect Ink);

/// <summary>
/// How the window lays a label's text out, measured with <see cref="WindowFont"/>: lines break between
/// words (inside a word only when the word alone is wider than the box) and are 1.15 times their size
/// tall; a label that may shrink tries sizes down to half its own until the text fits. Text that still
/// does not fit is drawn past its box, unless the label cuts it with an ellipsis.
/// </summary>
internal static class WindowText
{
    private const float LineSpacing = 1.15f;
    private const float SmallestScale = 0.5f;

    // What the window lets a text overhang its box by before it counts as not fitting.
    private const float Slack = 0.5f;

    public static LaidText Lay(Label label, ScreenRect box)
    {
        IReadOnlyList<RichTextRun> runs = label.RichText ? RichTextParser.Parse(label.Text) : [new RichTextRun(label.Text, false, null, null)];
        var size = Block(label, runs, box.Width, 1f);
        if (!Fits(size, box) && label.ShrinkToFit)
        {
            for (var scale = 0.95f; scale > SmallestScale; scale -= 0.05f)
            {
                size = Block(label, runs, box.Width, scale);
                if (Fits(size, box))
                {
                    break;
                }
            }

            if (!Fits(size, box))
            {
                size = Block(label, runs, box.Width, SmallestScale);
            }
        }

        var fits = Fits(size, box);
        var (width, height) = fits || label.Overflow != TextOverflow.Ellipsis ? size : (Math.Min(size.Width, box.Width), Math.Min(size.Height, box.Height));
        var x = box.X + ((box.Width - width) * Share(label.HorizontalAlign));
        var y = box.Y + ((box.Height - height) * label.VerticalAlign switch { VerticalAlign.Top => 0f, VerticalAlign.Bottom => 1f, _ => 0.5f });
        return new LaidText(fits, new ScreenRect(x, y, width, height));
    }

    private static float Share(HorizontalAlign align) => align switch
    {
        HorizontalAlign.Left => 0f,
        HorizontalAlign.Right => 1f,
        _ => 0.5f,
    };

    private static bool Fits((float Width, float Height) size, ScreenRect box) =>
        size.Width <= box.Width + Slack && size.Height <= box.Height + Slack;

    private static (float Width, float Height) Block(Label label, IReadOnlyList<RichTextRun> runs, float boxWidth, float scale)
    {
        var maxWidth = label.WordWrap ? boxWidth : float.PositiveInfinity;
        var line = new Line();
        var width = 0f;
        var height = 0f;
        var lines = 0;

        void Finish(float emptySize)
        {
            width = Math.Max(width, line.Width - line.Trailing);
            height += (line.Largest > 0f ? line.Largest : emptySize) * LineSpacing;
            lines++;
            line = new Line();
        }

        foreach (var run in runs)
        {
            var size = (run.Size ?? label.FontSize) * scale;
            var bold = run.Bold || label.Bold;
            foreach (var token in Tokens(run.Text))
            {
                if (token == "\n")
                {
                    Finish(size);
                    continue;
                }

                var tokenWidth = WindowFont.Width(token, bold, size);
                var isSpace = token[0] == ' ';
                if (!isSpace && line.Width + tokenWidth > maxWidth && !line.IsEmpty)
                {
                    Finish(size);
                }

                if (isSpace && line.IsEmpty && lines > 0 && label.WordWrap)
                {
                    continue;
                }

                if (!isSpace && tokenWidth > maxWidth)
                {
                    foreach (var part in SplitToWidth(token, bold, size, maxWidth))
                    {
                        if (!line.IsEmpty)
                        {
                            Finish(size);
                        }

                        line.Add(WindowFont.Width(part, bold, size), size, space: false);
                    }

                    continue;
                }

                line.Add(tokenWidth, size, isSpace);
            }
        }

        Finish(label.FontSize * scale);
        return (width, height);
    }

    // Words, runs of spaces and line breaks, in order.
    private static IEnumerable<string> Tokens(string text)
    {
        var current = new StringBuilder();
        var inSpace = false;
        foreach (var ch in text)
        {
            if (ch == '\n' || (current.Length > 0 && (ch == ' ') != inSpace))
            {
                if (current.Length > 0)
                {
                    yield return current.ToString();
                    current.Clear();
                }

                if (ch == '\n')
                {
                    yield return "\n";
                    continue;
                }
            }

            inSpace = ch == ' ';
            current.Append(ch);
        }

        if (current.Length > 0)
        {
            yield return current.ToString();
        }
    }

    private static IEnumerable<string> SplitToWidth(string word, bool bold, float size, float maxWidth)
    {
        var start = 0;
        for (var end = 1; end <= word.Length; end++)
        {
            if (end - start > 1 && WindowFont.Width(word[start..end], bold, size) > maxWidth)
            {
                yield return word[start..(end - 1)];
                start = end - 1;
            }
        }

        yield return word[start..];
    }

    private sealed class Line
    {
        public float Width { get; private set; }

        public float Largest { get; private set; }

        // The width of the spaces the line ends in, which do not count towards it.
        public float Trailing { get; private set; }

        public bool IsEmpty { get; private set; } = true;

        public void Add(float width, float size, bool space)
        {
            Width += width;
            Largest = Math.Max(Largest, size);
            Trailing = space ? Trailing + width : 0f;
            IsEmpty = false;
        }
    }
}
