using System.Text;
using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>What a block of text is laid out from: its runs, its base style and the box it must fit.</summary>
/// <remarks>
/// <see cref="RunSizeFactor"/> turns the sizes written in rich-text tags into the units of <see cref="Size"/>.
/// With <see cref="Ellipsis"/> the text is cut to the box, once shrinking (if asked for) has done what it can.
/// </remarks>
internal readonly record struct TextRequest(IReadOnlyList<RichTextRun> Runs, float Size, bool Bold, EngineColor Color, float MaxWidth, float MaxHeight, bool Wrap, bool ShrinkToFit, float RunSizeFactor = 1f, bool Ellipsis = false);

/// <summary>
/// Breaks styled runs into lines: at explicit line breaks always, and between words when wrapping
/// (inside a word only when the word alone is wider than the box). Shrinking to fit tries smaller
/// sizes, down to half, until the block fits its box. Text comes from anywhere, saved names
/// included, so it is first made drawable, and a size tag is held to what can be drawn.
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.15f;
    public const float SmallestScale = 0.5f;

    /// <summary>How many times the block's own size a size tag may ask for.</summary>
    public const float LargestRunScale = 8f;

    private readonly Func<string, bool, float, float> measure;
    private readonly DrawableText drawable;
    private readonly EllipsisCut cut;

    /// <param name="measure">The width of a text in a face and at a size.</param>
    /// <param name="hasGlyph">Whether the regular (false) or bold (true) face can draw a character; every one by default.</param>
    public TextLayout(Func<string, bool, float, float> measure, Func<Rune, bool, bool>? hasGlyph = null)
    {
        this.measure = measure;
        drawable = new DrawableText(hasGlyph ?? ((_, _) => true));
        cut = new EllipsisCut(measure, drawable);
    }

    public TextBlock Layout(TextRequest request)
    {
        request = request with { Runs = [.. request.Runs.Select(r => r with { Text = drawable.Clean(r.Text, r.Bold || request.Bold) })] };
        var block = Shrunk(request);
        return request.Ellipsis && !Fits(block, request) ? cut.Cut(block, request.MaxWidth, request.MaxHeight) : block;
    }

    private TextBlock Shrunk(TextRequest request)
    {
        var block = LayoutAt(request, 1f);
        if (!request.ShrinkToFit || Fits(block, request))
        {
            return block;
        }

        for (var scale = 0.95f; scale > SmallestScale; scale -= 0.05f)
        {
            block = LayoutAt(request, scale);
            if (Fits(block, request))
            {
                return block;
            }
        }

        return LayoutAt(request, SmallestScale);
    }

    private static bool Fits(TextBlock block, TextRequest request) =>
        block.Width <= request.MaxWidth + EllipsisCut.Slack && block.Height <= request.MaxHeight + EllipsisCut.Slack;

    // A size tag that is no number, not above 0, or far larger than the block's size would leave nothing drawable.
    private static float RunSize(RichTextRun run, TextRequest request) =>
        run.Size * request.RunSizeFactor is { } tagged && float.IsFinite(tagged) && tagged > 0f
            ? Math.Min(tagged, request.Size * LargestRunScale)
            : request.Size;

    private TextBlock LayoutAt(TextRequest request, float scale)
    {
        var lines = new List<TextLine>();
        var builder = new LineBuilder(measure);
        var maxWidth = request.Wrap ? request.MaxWidth : float.PositiveInfinity;
        foreach (var run in request.Runs)
        {
            var size = RunSize(run, request) * scale;
            var bold = run.Bold || request.Bold;
            var color = run.Color is { } c ? c.WithAlpha(c.A * request.Color.A) : request.Color;
            foreach (var token in Tokens(run.Text))
            {
                if (token == "\n")
                {
                    lines.Add(builder.Finish(size));
                    continue;
                }

                var width = measure(token, bold, size);
                var isSpace = token[0] == ' ';
                if (!isSpace && builder.Width + width > maxWidth && !builder.IsEmpty)
                {
                    lines.Add(builder.Finish(size));
                }

                if (isSpace && builder.IsEmpty && lines.Count > 0 && request.Wrap)
                {
                    continue;
                }

                if (!isSpace && width > maxWidth)
                {
                    foreach (var part in SplitToWidth(token, bold, size, maxWidth))
                    {
                        if (!builder.IsEmpty)
                        {
                            lines.Add(builder.Finish(size));
                        }

                        builder.Add(part, bold, size, color);
                    }

                    continue;
                }

                builder.Add(token, bold, size, color);
            }
        }

        lines.Add(builder.Finish(request.Size * scale));
        var height = lines.Sum(l => l.Height);
        return new TextBlock(lines, lines.Max(l => l.Width), height, scale);
    }

    // Words, runs of spaces and line breaks, in order.
    private static IEnumerable<string> Tokens(string text)
    {
        var current = new StringBuilder();
        var inSpace = false;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                if (current.Length > 0)
                {
                    yield return current.ToString();
                    current.Clear();
                }

                yield return "\n";
                continue;
            }

            var space = ch == ' ';
            if (current.Length > 0 && space != inSpace)
            {
                yield return current.ToString();
                current.Clear();
            }

            inSpace = space;
            current.Append(ch);
        }

        if (current.Length > 0)
        {
            yield return current.ToString();
        }
    }

    private IEnumerable<string> SplitToWidth(string word, bool bold, float size, float maxWidth)
    {
        var start = 0;
        for (var end = 1; end <= word.Length; end++)
        {
            if (end - start > 1 && measure(word[start..end], bold, size) > maxWidth)
            {
                yield return word[start..(end - 1)];
                start = end - 1;
            }
        }

        yield return word[start..];
    }

    /// <summary>Collects the pieces of the line being filled, joining neighbours of the same style.</summary>
    private sealed class LineBuilder(Func<string, bool, float, float> measure)
    {
        private readonly List<TextPiece> pieces = [];
        private float largest;

        public float Width { get; private set; }

        public bool IsEmpty => pieces.Count == 0;

        public void Add(string text, bool bold, float size, EngineColor color)
        {
            if (pieces.Count > 0 && pieces[^1] is var last && last.Bold == bold && last.Size == size && last.Color == color)
            {
                pieces[^1] = last with { Text = last.Text + text };
            }
            else
            {
                pieces.Add(new TextPiece(text, bold, size, color, Width));
            }

            Width += measure(text, bold, size);
            largest = Math.Max(largest, size);
        }

        /// <summary>Ends the line; trailing spaces do not count towards its width. An empty line is <paramref name="emptySize"/> tall.</summary>
        public TextLine Finish(float emptySize)
        {
            if (pieces.Count > 0 && pieces[^1].Text.EndsWith(' '))
            {
                var last = pieces[^1];
                var trimmed = last.Text.TrimEnd(' ');
                Width = last.X + measure(trimmed, last.Bold, last.Size);
                pieces[^1] = last with { Text = trimmed };
            }

            var size = pieces.Count > 0 ? largest : emptySize;
            var line = new TextLine([.. pieces], Width, size * LineSpacing, size);
            pieces.Clear();
            Width = 0f;
            largest = 0f;
            return line;
        }
    }
}
