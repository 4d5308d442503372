/*
 * Lays out texts with made-up font measures, so that the expected breaks, scales and cuts can be
 * worked out by hand. Request turns a plain string into a single run, and Texts joins the pieces
 * of each resulting line for comparison. Layout accepts any character, while LatinOnly also gets a
 * test of which characters the font has. Tests of styled text send their runs through
 * RichTextParser instead.
 */
using Showroom.Desktop.Rendering;
using Showroom.Engine.UI;
using EngineColor = Showroom.Engine.Rendering.Color;

namespace Showroom.Desktop.Tests.Rendering;

/// <summary>Line breaking and shrinking, measured with a font whose every character is half its size wide.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// At size 10 a character is 5 wide, or 6 in bold; the widths in the rows below follow from
    /// this.
    /// </summary>
    private static readonly TextLayout Layout = new((text, bold, size) => text.Length * size * 0.5f * (bold ? 1.2f : 1f));

    /// <summary>
    /// In the first row "one two" takes 7 × 5 = 35 of the 40, while the whole text would need 65.
    /// In the fourth, 30 holds six letters, so the word itself is split. Without wrapping the line
    /// stays whole, even though it is too wide.
    /// </summary>
    [Theory]
    [InlineData("one two three", 10f, 40f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 10f, 40f, false, new[] { "one two three" })]
    [InlineData("first\nsecond", 10f, 1000f, true, new[] { "first", "second" })]
    [InlineData("abcdefghijkl", 10f, 30f, true, new[] { "abcdef", "ghijkl" })]
    [InlineData("tail  ", 10f, 1000f, true, new[] { "tail" })]
    public void Lines_break_between_words_at_line_breaks_and_inside_words_too_wide_for_the_box(string text, float size, float width, bool wrap, string[] lines)
    {
        var block = Layout.Layout(Request(text, size, width, 1000f, wrap, shrink: false));

        Assert.Equal(lines, block.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text))));
        // An unwrapped line may be wider than its box; the filter then leaves nothing to check.
        Assert.All(block.Lines.Where(_ => wrap), l => Assert.True(l.Width <= width, $"a line is {l.Width} wide"));
    }

    /// <summary>
    /// The ten characters are 100 wide at size 20, so 50 needs a scale of 0.5, and 10 would need
    /// 0.1 but stops at the smallest scale. In the last row two lines would be too high for 14, so
    /// the text shrinks until it fits on one: 60 / 100 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(100f, 30f, false, 1f)]
    [InlineData(50f, 30f, false, 0.5f)]
    [InlineData(10f, 30f, false, TextLayout.SmallestScale)]
    [InlineData(60f, 14f, true, 0.6f)]
    public void Shrinking_takes_the_largest_size_that_fits_but_never_below_half(float width, float height, bool wrap, float scale)
    {
        var block = Layout.Layout(Request("ten chars!", 20f, width, height, wrap, shrink: true));

        Assert.Equal(scale, block.Scale, 3);
    }

    [Fact]
    public void Rich_runs_keep_their_own_style_and_sit_side_by_side()
    {
        var runs = RichTextParser.Parse("Price <b><color=#ff0000>500</color></b> <size=40>coins</size>");
        // RunSizeFactor scales the sizes written in tags, not the base size: 40 × 0.5 gives 20 for
        // "coins", and the other runs stay at 10.
        var block = Layout.Layout(new TextRequest(runs, 10f, false, EngineColor.White, 1000f, 1000f, Wrap: true, ShrinkToFit: false, RunSizeFactor: 0.5f));

        var pieces = Assert.Single(block.Lines).Pieces;
        Assert.Equal(["Price ", "500", " ", "coins"], pieces.Select(p => p.Text));
        Assert.True(pieces[1].Bold);
        Assert.Equal(EngineColor.Hex("#ff0000"), pieces[1].Color);
        Assert.Equal(20f, pieces[3].Size);
        // The bold "500" is 18 wide, and the space after it starts exactly where it ends.
        Assert.Equal(pieces[1].X + (3 * 10f * 0.5f * 1.2f), pieces[2].X, 3);
    }

    /// <summary>
    /// A width of 100 holds 20 characters and the ellipsis takes one place, leaving 19 letters. The
    /// second row needs 150 of 1000 and gets no ellipsis. In the third, the height allows two lines
    /// and only the last is marked.
    /// </summary>
    [Theory]
    [InlineData(10000, 10f, 100f, 1000f, false, new[] { "aaaaaaaaaaaaaaaaaaa\u2026" })]
    [InlineData(30, 10f, 1000f, 1000f, false, new[] { "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa" })]
    [InlineData(10000, 10f, 100f, 25f, true, new[] { "aaaaaaaaaaaaaaaaaaaa", "aaaaaaaaaaaaaaaaaaa\u2026" })]
    public void A_long_text_is_cut_where_its_box_ends_and_ends_in_an_ellipsis(int length, float size, float width, float height, bool wrap, string[] lines)
    {
        var block = Layout.Layout(Request(new string('a', length), size, width, height, wrap, shrink: false, ellipsis: true));

        Assert.Equal(lines, Texts(block));
        Assert.True(block.Width <= width && block.Height <= height, $"the block is {block.Width} by {block.Height}");
    }

    /// <summary>
    /// "Dune Motors" with its ellipsis is 12 characters, exactly the 60 allowed. In the third row
    /// the width is ample, but only one line fits the height, so the ellipsis stands for the lost
    /// line.
    /// </summary>
    [Theory]
    [InlineData("one two three four five", 40f, 25f, true, new[] { "one two", "three\u2026" })]
    [InlineData("Dune Motors of the Coast", 60f, 1000f, false, new[] { "Dune Motors\u2026" })]
    [InlineData("Dune\nMotors", 1000f, 12f, false, new[] { "Dune\u2026" })]
    [InlineData("Dune Motors", 1000f, 1000f, false, new[] { "Dune Motors" })]
    public void The_ellipsis_follows_the_last_word_that_fits_and_marks_the_lines_that_were_dropped(string text, float width, float height, bool wrap, string[] lines)
    {
        var block = Layout.Layout(Request(text, 10f, width, height, wrap, shrink: false, ellipsis: true));

        Assert.Equal(lines, Texts(block));
    }

    [Fact]
    public void Shrinking_comes_first_and_only_what_still_does_not_fit_is_cut()
    {
        var block = Layout.Layout(Request(new string('a', 100), 20f, 100f, 1000f, wrap: false, shrink: true, ellipsis: true));

        Assert.Equal(TextLayout.SmallestScale, block.Scale, 3);
        // 100 letters at half of size 20 are still 500 wide; at 5 each, 19 letters and the
        // ellipsis fill the 100.
        Assert.Equal(new string('a', 19) + "\u2026", Assert.Single(Texts(block)));
    }

    /// <summary>
    /// A character outside the font gives one question mark, even when it takes two chars as a
    /// surrogate pair, and so does a lone half.
    /// </summary>
    [Theory]
    [InlineData("Dune\u0000 Mo\u0007to\u001Frs\u007F\u0085\u009F\r\t", "Dune Motors")]
    [InlineData("Dune \u2603 Motors", "Dune ? Motors")]
    [InlineData("Dune \U0001F697 Motors", "Dune ? Motors")]
    [InlineData("Dune (half a character) Motors", "Dune ? Motors")]
    public void Control_characters_show_not_at_all_and_characters_the_font_lacks_show_a_stand_in(string text, string shown)
    {
        // A lone half of a surrogate pair does not survive the test runner's own encoding, so it is put in here.
        var block = LatinOnly.Layout(Request(text.Replace("(half a character)", "\uD83D", StringComparison.Ordinal), 10f, 1000f, 1000f, wrap: false, shrink: false));

        Assert.Equal(shown, Assert.Single(Texts(block)));
        // At 5 for each character shown, removed control characters take up no room.
        Assert.Equal(shown.Length * 5f, block.Width, 3);
    }

    [Fact]
    public void A_font_without_an_ellipsis_ends_a_cut_line_with_three_dots()
    {
        var block = LatinOnly.Layout(Request(new string('a', 50), 10f, 100f, 1000f, wrap: false, shrink: false, ellipsis: true));

        // The ellipsis, U+2026, lies beyond Latin-1. Three dots need three places of the 20, which
        // leaves 17 letters.
        Assert.Equal(new string('a', 17) + "...", Assert.Single(Texts(block)));
    }

    [Theory]
    [InlineData("<size=1e30>big</size>")]
    [InlineData("<size=NaN>big</size>")]
    [InlineData("<size=-5>big</size>")]
    [InlineData("<size=0>big</size>")]
    public void A_size_tag_that_cannot_be_drawn_is_held_to_a_size_that_can(string text)
    {
        var block = Layout.Layout(new TextRequest(RichTextParser.Parse(text), 10f, false, EngineColor.White, 1000f, 1000f, Wrap: false, ShrinkToFit: false));

        var piece = Assert.Single(Assert.Single(block.Lines).Pieces);
        // Zero, negative and NaN sizes must not fall below the base size of 10, and the huge one
        // is capped at LargestRunScale times it.
        Assert.InRange(piece.Size, 10f, 10f * TextLayout.LargestRunScale);
        Assert.True(float.IsFinite(block.Width) && float.IsFinite(block.Height));
    }

    // A font of Latin-1 alone, like the stand-in font the window falls back to without a font file.
    private static readonly TextLayout LatinOnly = new((text, bold, size) => text.Length * size * 0.5f, (rune, _) => rune.Value < 0x100);

    private static IEnumerable<string> Texts(TextBlock block) => block.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text)));

    /// <summary>
    /// The text skips the rich text parser, and the run brings no colour or size of its own, so the
    /// request's values apply.
    /// </summary>
    private static TextRequest Request(string text, float size, float width, float height, bool wrap, bool shrink, bool ellipsis = false) =>
        new([new RichTextRun(text, false, null, null)], size, false, EngineColor.White, width, height, wrap, shrink, Ellipsis: ellipsis);
}
