/*
 * Get looks up a finished TextBlock by all its arguments and, on a miss, turns the text into runs,
 * lays them out with the fonts' measurements and keeps the result.
 */
using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Laid-out text, kept while its text, style and box stay the same, so a screen of labels is not
/// measured afresh every frame.
/// </summary>
internal sealed class TextBlocks(FontCache fonts)
{
    private const int MaxKept = 4096;

    private readonly TextLayout layout = new((text, bold, size) => fonts.Measure(text, bold, size).X, fonts.HasGlyph);
    private readonly Dictionary<Key, TextBlock> kept = [];

    public TextBlock Get(string text, bool rich, float size, bool bold, EngineColor color, float maxWidth, float maxHeight, bool wrap, bool shrink, float runSizeFactor, bool ellipsis)
    {
        var key = new Key(text, rich, size, bold, color, maxWidth, maxHeight, wrap, shrink, runSizeFactor, ellipsis);
        if (kept.TryGetValue(key, out var block))
        {
            return block;
        }

        // At the limit everything is dropped, not just the oldest, so text still on screen is laid
        // out once more when next asked for.
        if (kept.Count >= MaxKept)
        {
            kept.Clear();
        }

        IReadOnlyList<RichTextRun> runs = rich ? RichTextParser.Parse(text) : [new RichTextRun(text, false, null, null)];
        block = layout.Layout(new TextRequest(runs, size, bold, color, maxWidth, maxHeight, wrap, shrink, runSizeFactor, ellipsis));
        kept[key] = block;
        return block;
    }

    /// <summary>
    /// Compared by value, floats included. Any new argument that affects layout must be added here,
    /// or Get would return a block made for other settings.
    /// </summary>
    private readonly record struct Key(string Text, bool Rich, float Size, bool Bold, EngineColor Color, float MaxWidth, float MaxHeight, bool Wrap, bool Shrink, float RunSizeFactor, bool Ellipsis);
}
