namespace Showroom.Desktop.Rendering;

/// <summary>
/// Cuts laid-out text to its box: lines below the box are dropped, and a line that runs past the
/// box's width, or the last one kept when lines were dropped, ends in an ellipsis where it still
/// fits. The cut is found by halving, so a very long line costs a few measurements, not one a character.
/// </summary>
internal sealed class EllipsisCut(Func<string, bool, float, float> measure, DrawableText drawable)
{
    public const float Slack = 0.5f;

    public TextBlock Cut(TextBlock block, float maxWidth, float maxHeight)
    {
        var kept = new List<TextLine>();
        var height = 0f;
        foreach (var line in block.Lines)
        {
            if (kept.Count > 0 && height + line.Height > maxHeight + Slack)
            {
                break;
            }

            kept.Add(line);
            height += line.Height;
        }

        var dropped = kept.Count < block.Lines.Count;
        for (var i = 0; i < kept.Count; i++)
        {
            if (kept[i].Width > maxWidth + Slack || (dropped && i == kept.Count - 1))
            {
                kept[i] = End(kept[i], maxWidth);
            }
        }

        return new TextBlock(kept, kept.Max(l => l.Width), height, block.Scale);
    }

    // The furthest point of the line after which an ellipsis in that point's style still fits.
    private TextLine End(TextLine line, float maxWidth)
    {
        var pieces = line.Pieces;
        var cutAt = -1;
        var cutText = "";
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var room = maxWidth - piece.X - measure(drawable.Ellipsis(piece.Bold), piece.Bold, piece.Size);
            if (measure(piece.Text, piece.Bold, piece.Size) <= room)
            {
                (cutAt, cutText) = (i, piece.Text);
                continue;
            }

            var prefix = LongestPrefix(piece, room);
            if (prefix.Length > 0 || cutAt < 0)
            {
                (cutAt, cutText) = (i, prefix);
            }

            break;
        }

        var ended = pieces[cutAt];
        var text = cutText.TrimEnd(' ') + drawable.Ellipsis(ended.Bold);
        var kept = pieces.Take(cutAt).Append(ended with { Text = text }).ToList();
        return line with { Pieces = kept, Width = ended.X + measure(text, ended.Bold, ended.Size) };
    }

    private string LongestPrefix(TextPiece piece, float room)
    {
        var text = piece.Text;
        var (low, high) = (0, text.Length);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (measure(text[..middle], piece.Bold, piece.Size) <= room)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        // Never split a character written as two UTF-16 units.
        if (low > 0 && low < text.Length && char.IsLowSurrogate(text[low]))
        {
            low--;
        }

        return text[..low];
    }
}
